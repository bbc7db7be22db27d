/*
 * Keeps the cash, its cap and the hourly income on screen for the current center. OnStarted sets
 * the icons and click handlers, and ShowSelf subscribes to the center's values. Any change of cash
 * or cap goes through RedrawBalance, which passes the same pair of numbers to the safe button, the
 * balance text and the bar. All three use one rule, that the safe is full once the cash is no
 * longer below the cap, so they switch together.
 */
using System.Globalization;
using Korvel.Agents.Stats;
using Korvel.Core.Messaging;
using Korvel.Economy.Money;
using Korvel.Shell.Holders;
using Korvel.Ui.Colors;
using Korvel.Ui.Progress;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Hud;

/// <summary>The cash left against the safe's capacity, and the hourly income.</summary>
public sealed class FinancesPanel : UiElementsRoot
{
    public required StonksTextColorConfig _stonksTextColorConfig;
    public required FinanceBalanceOutput _currentBalance;
    public required StatDefinitionGroup _income;
    public required Image _cashIcon;
    public required Image _incomeIcon;

    public Button? _incomeInfoButton;
    public required SafeButton _buildSafeButton;
    public UiElementType _hiddenElement = UiElementType.GameView;
    public required FinanceBalanceSlider _progressBar;

    private MoneyController? _moneyController;

    protected override void OnStarted()
    {
        _cashIcon.Sprite = UiHelper.CashIcon();
        _incomeIcon.Sprite = UiHelper.StatIcon(Stat.Income);
        _incomeInfoButton?.OnClick.AddListener(OnIncomeInfoButtonClicked);
        _buildSafeButton.AddListener(OnBuildSafeButtonClicked);
    }

    public void OnIncomeInfoButtonClicked() => UiManager.Instance?.ShowUiElement(UiElementType.StatisticsScreen);

    protected override void ShowSelf(object? obj, TransitionMode mode)
    {
        // Without a center nothing is subscribed, and the outputs keep what they last showed.
        if (Game.CurrentCenter is not { } center)
            return;
        _moneyController = center.MoneyController;
        // Both streams lead to one redraw because fullness depends on both: a raised cap can end
        // the full state with no change in cash.
        Observable
            .Merge(_moneyController.Money.AsUnitObservable(), _moneyController.MaxMoney.AsUnitObservable())
            .UntilPurge(this)
            .Subscribe(this, static (_, self) => self.RedrawBalance());
        center
            .IncomeController.TotalIncomePerHour.UntilPurge(this)
            .Subscribe(this, static (income, self) => self.RedrawIncome(income));
    }

    protected override void HideSelf(TransitionMode mode) { }

    public void OnBuildSafeButtonClicked()
    {
        // Both are checked before anything is hidden, so a missing headquarters does not leave the
        // player without a screen.
        if (UiManager.Instance is not { } screens || Game.CurrentCenter?.Headquarters is not { } headquarters)
            return;
        screens.HideUiElement(_hiddenElement);
        screens.ShowUiElement(UiElementType.ModuleScreen_Built, headquarters);
    }

    /// <summary>
    /// Needs _moneyController, which ShowSelf sets before it subscribes.
    /// </summary>
    private void RedrawBalance()
    {
        var left = _moneyController!.MoneyLeftInt;
        var cap = _moneyController.MaxMoney.CurrentValue;
        _buildSafeButton.UpdateState(left, cap);
        _currentBalance.UpdateValue(left, cap);
        _progressBar.UpdateValue(left, cap);
    }

    private void RedrawIncome(float income)
    {
        // Zero counts as a gain and reads +0. A loss loses its fraction in the cast, so -12.7
        // reads -12, and brings its own minus sign.
        if (income >= 0)
            _income.ShowStonksValue(
                "+" + income.ToString(CultureInfo.CurrentCulture),
                _stonksTextColorConfig.TextColorStonks
            );
        else
            _income.ShowStonksValue(
                ((int)income).ToString(CultureInfo.CurrentCulture),
                _stonksTextColorConfig.TextColorNotStonks
            );
    }
}

/// <summary>The cash left, drawn in another colour once the safe is full.</summary>
public sealed class FinanceBalanceOutput
{
    public required StatDefinitionGroup stat;
    public Color defaultColor = new(1, 1, 1, 1);
    public Color capLimitedColor = new(1, 0.6f, 0.2f, 1);

    public void UpdateValue(int moneyLeft, int moneyCap)
    {
        // Cash equal to the cap already takes the limited colour: 500 of 500 is full, 499 is not.
        stat._text.Color = moneyLeft < moneyCap ? defaultColor : capLimitedColor;
        stat.ShowValue(moneyLeft);
    }
}

/// <summary>How full the safe is, with a lock once it is.</summary>
public sealed class FinanceBalanceSlider
{
    public required ProgressBar progressBar;
    public ColoredStatePanel? coloredState;
    public SceneObject? lockContainer;

    public void UpdateValue(int moneyLeft, int moneyCap)
    {
        // The cast to float keeps the fraction, so 30 of 120 gives 0.25 where whole numbers would
        // give 0. Cash above the cap stays at 1, and a cap of 0 counts as full, which also avoids
        // dividing by zero.
        progressBar.SetValue(moneyCap > 0 ? Math.Clamp((float)moneyLeft / moneyCap, 0, 1) : 1);
        coloredState?.OnUpdate(moneyLeft < moneyCap);
        lockContainer?.SetActive(moneyLeft >= moneyCap);
    }
}

/// <summary>The shortcut to the safe; once it is full and can still grow, an effect takes the button's place.</summary>
public sealed class SafeButton
{
    public bool withButton = true;
    public Button? button;
    public Image? img;
    public Sprite? defaultStateSrc;
    public Sprite? capLimitedStateSrc;
    public SceneObject? capLimitedParticle;

    private readonly List<IDisposable> _listeners = [];

    public void UpdateState(int moneyLeft, int moneyCap)
    {
        // With withButton off, the methods that draw or add listeners do nothing, so the object
        // can be left without its parts.
        if (!withButton)
            return;
        if (moneyLeft < moneyCap)
            ShowDefaultState();
        else
            ShowCapLimitedState();
    }

    public void AddListener(Action callback)
    {
        if (!withButton || button is null)
            return;
        // The subscription is kept so that RemoveAllListeners can dispose it; a second call adds a
        // listener and does not replace the first.
        _listeners.Add(button.OnClickAsObservable().Subscribe(callback, static (_, c) => c?.Invoke()));
    }

    public void RemoveAllListeners()
    {
        foreach (var listener in _listeners)
            listener.Dispose();
        _listeners.Clear();
    }

    public void ShowDefaultState()
    {
        if (!withButton)
            return;
        // Alpha goes back to 1 because the full state may have made the image transparent.
        if (img is not null)
            (img.Sprite, img.Color) = (defaultStateSrc, img.Color.WithAlpha(1));
        capLimitedParticle?.SetActive(false);
    }

    public void ShowCapLimitedState()
    {
        if (!withButton)
            return;
        // With no center or headquarters the safe counts as fully grown, so the image stays
        // visible and no effect plays.
        var finalTier = Game.CurrentCenter?.Headquarters?.IsSafeFinalTier ?? true;
        // Image and effect are opposites: a safe that can still grow gets alpha 0 and the effect,
        // one at its final tier alpha 1 and none.
        if (img is not null)
            (img.Sprite, img.Color) = (capLimitedStateSrc, img.Color.WithAlpha(finalTier ? 1 : 0));
        capLimitedParticle?.SetActive(!finalTier);
    }
}
