using System.Globalization;
using Korvel.Analytics.Ads;
using Korvel.Shell.Holders;
using Korvel.Ui.Buttons;
using Korvel.Ui.Screens;

namespace Korvel.Screens.WelcomeBack;

/// <summary>The cash earned while away, and an advertisement that pays it once more.</summary>
public sealed class WelcomeBackOfflineIncomePanel : WelcomeBackScreenElement, IAdAction
{
    public AdsButton? _adsButton;
    public Label? _text;
    public SceneObject? _moneyPanel;
    private int _cashDelta;

    public AdSource AdSource => AdSource.WelcomeBackScreenDoubleOfflineIncome;

    public override void Show()
    {
        _moneyPanel?.SetActive(true);
        _cashDelta = OfflineFigures.BackOnline.Income;
        SetText(_cashDelta);
        if (_adsButton is null)
            return;
        // A full safe would take nothing more: the advertisement is not offered for a reward that cannot be paid.
        if (_cashDelta <= 0 || SafeRoom() <= 0)
        {
            _adsButton.IsBlocked = true;
            _adsButton.SceneObject.SetActive(false);
            return;
        }
        _adsButton.IsBlocked = false;
        _adsButton.SceneObject.SetActive(true);
        _adsButton.Show(this, TransitionMode.OpenOrClose);
    }

    public override void Hide() => _adsButton?.Hide(TransitionMode.OpenOrClose);

    public void OnFinish()
    {
        if (_adsButton is not null)
            _adsButton.IsBlocked = true;
        var money = Game.CurrentCenter?.MoneyController;
        var before = money?.Money.CurrentValue ?? 0;
        money?.AddMoney(_cashDelta);
        // The safe caps the second payment, and the panel shows what was really paid.
        var paid = (int)((money?.Money.CurrentValue ?? before) - before);
        SetText(_cashDelta + paid);
    }

    private static float SafeRoom() =>
        Game.CurrentCenter?.MoneyController is { } money ? money.MaxMoney.CurrentValue - money.Money.CurrentValue : 0;

    public void OnFail()
    {
        if (_adsButton is not null)
            _adsButton.IsBlocked = true;
    }

    private void SetText(int cash)
    {
        if (_text is not null)
            _text.Text = (cash >= 0 ? "+" : "") + cash.ToString(CultureInfo.InvariantCulture);
    }
}
