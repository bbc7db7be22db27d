/*
 * Checks the finances part of the HUD against a running economy: the cash balance with its fill
 * bar and lock, the signed income, and the effects that flash when money changes. The constructor
 * builds the panel by hand and shows it, and the tests then change the wallet, the cash cap or the
 * income and step once before reading the labels. The flashes are tested apart, by publishing
 * money messages directly to a panel of their own.
 */
using Korvel.Core.Messages;
using Korvel.Economy.Money;
using Korvel.Screens.Hud;
using Korvel.Shell.Holders;
using Korvel.Tests.Economy;
using Korvel.Ui.Progress;
using Korvel.Ui.Screens;

namespace Korvel.Tests.Screens.Hud;

public class FinancesPanelTests : EconomyWorld
{
    private static readonly Color Normal = new(1, 1, 1);
    private static readonly Color Full = new(1, 0.5f, 0);

    private readonly FinancesPanel _panel;
    private readonly Label _balance;
    private readonly Label _income;
    private readonly FillImageProgressBar _bar;
    private readonly SceneObject _lock;
    /// <summary>
    /// The panel is given this same object, so the tests compare with its colours instead of
    /// repeating their values.
    /// </summary>
    private readonly StonksTextColorConfig _colors = new();

    public FinancesPanelTests()
    {
        // The helper must exist before the panel is shown, because the panel takes its cash and
        // income icons from it.
        HudHelper.Spawn();
        var root = RectTransform.NewObject("Finances").Spawn();
        Image Picture(string name) => root.AddChild(RectTransform.NewObject(name)).Add(new Image());
        Label Text(string name) => root.AddChild(RectTransform.NewObject(name)).Add(new Label());
        var cashIcon = Picture("Cash");
        var incomeIcon = Picture("IncomeIcon");
        _balance = Text("Balance");
        _income = Text("Income");
        var fill = Picture("Fill");
        _bar = fill.SceneObject.Add(new FillImageProgressBar { progressPicture = fill });
        _lock = Picture("Lock").SceneObject;
        _panel = root.Add(
            new FinancesPanel
            {
                _stonksTextColorConfig = _colors,
                _currentBalance = new FinanceBalanceOutput
                {
                    stat = root.Add(new StatDefinitionGroup { statIcon = cashIcon, _text = _balance }),
                    defaultColor = Normal,
                    capLimitedColor = Full,
                },
                _income = root.Add(new StatDefinitionGroup { statIcon = incomeIcon, _text = _income }),
                _cashIcon = cashIcon,
                _incomeIcon = incomeIcon,
                _buildSafeButton = new SafeButton { withButton = false },
                _progressBar = new FinanceBalanceSlider { progressBar = _bar, lockContainer = _lock },
            }
        );
        Step();
        _panel.Show(null);
        Step();
        Assert.Same(HudHelper.Cash, cashIcon.Sprite);
        Assert.Same(HudHelper.Income, incomeIcon.Sprite);
    }

    [Fact]
    public void Cash_at_the_safes_capacity_looks_full_and_a_coin_less_looks_normal_again()
    {
        // Adds just the difference, so the balance lands on 1000, the starting capacity, whatever
        // the wallet held before.
        Wallet.AddMoney(1000 - Wallet.Money.CurrentValue);
        Step();
        Assert.Equal(("1000", Full, 1f, true), (_balance.Text, _balance.Color, _bar.Progress, _lock.ActiveSelf));

        // One coin is enough to leave the full state: the colour returns, the lock goes and the
        // bar falls to 999 / 1000.
        Wallet.SpendMoney(1);
        Step();
        Assert.Equal(("999", Normal, true), (_balance.Text, _balance.Color, !_lock.ActiveSelf));
        Assert.Equal(0.999f, _bar.Progress, 3);

        // The cap alone changes here, so the bar has to follow it as well as the balance: 999 /
        // 2000 = 0.4995.
        SetCashCap(2000);
        Step();
        Assert.Equal(0.4995f, _bar.Progress, 3);
    }

    [Fact]
    public void An_income_is_signed_and_coloured_and_a_loss_is_cut_to_whole_coins()
    {
        Income.Activate();
        Step();
        Assert.Equal(("+100", _colors.TextColorStonks), (_income.Text, _income.Color));

        // 100 - 112.7 is -12.7, which is cut towards zero and shown as -12; rounding, or taking
        // the floor, would give -13.
        Income.AddMissionIncome(-112.7f);
        Step();
        Assert.Equal(("-12", _colors.TextColorNotStonks), (_income.Text, _income.Color));
    }

    [Fact]
    public void Cash_flashes_up_on_a_gain_and_down_on_a_loss()
    {
        var gain = new SceneObject("Gain").Spawn();
        var loss = new SceneObject("Loss").Spawn();
        gain.SetActive(false);
        loss.SetActive(false);
        var flashes = new SceneObject("Flashes")
            .Spawn()
            .Add(new FinancesEffectsPanel { positiveEffects = [gain], negativeEffects = [loss] });
        flashes.Show(null);

        // The first two numbers are the balance before and after. Equal ones are no change and
        // light neither effect.
        Game.MessageBroker!.Publish(new MoneyChangedMessage(10, 10, 1000));
        Assert.False(gain.ActiveSelf || loss.ActiveSelf);
        Game.MessageBroker.Publish(new MoneyChangedMessage(10, 20, 1000));
        Assert.True(gain.ActiveSelf && !loss.ActiveSelf);
        Game.MessageBroker.Publish(new MoneyChangedMessage(20, 5, 1000));
        // Going from 20 to 5 is a loss. The gain object is not looked at, since it may still be on
        // from the message before.
        Assert.True(loss.ActiveSelf);

        flashes.Hide(TransitionMode.OpenOrClose);
        // Both are reset by hand, so that an active gain object after the next message could only
        // come from a panel still listening.
        gain.SetActive(false);
        loss.SetActive(false);
        Game.MessageBroker.Publish(new MoneyChangedMessage(10, 20, 1000));
        Assert.False(gain.ActiveSelf);
    }
}
