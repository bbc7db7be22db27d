using System.Globalization;
using Korvel.Shell.Holders;
using Korvel.Ui.Progress;
using Korvel.Ui.Screens;
using Korvel.Ui.Skins;

namespace Korvel.Screens.WelcomeBack;

/// <summary>The safe before and after the time away's income, as two bars one above the other.</summary>
public sealed class WelcomeBackMoneyPanel : UIElement
{
    public SkinSwitcher? _cashDeltaSkin;
    public Label? _cashDeltaText;
    public ProgressBar? _storageBar;
    public ProgressBar? _moneyDeltaBar;

    protected override void OnShow(object? obj, TransitionMode mode)
    {
        var income = OfflineFigures.BackOnline.Income;
        var money = Game.CurrentCenter?.MoneyController;
        float max = money?.MaxMoney.CurrentValue ?? 0;
        var cash = money?.Money.CurrentValue ?? 0;
        var shown = (int)MathF.Min(max, income);
        _cashDeltaSkin?.ActivateSkin(income > 0 ? 0 : 1);
        if (_cashDeltaText is not null)
            _cashDeltaText.Text = (income > 0 ? "+" : "") + shown.ToString(CultureInfo.InvariantCulture);
        if (income > 0)
        {
            SetBar(_storageBar, (cash - shown) / max);
            SetBar(_moneyDeltaBar, cash / max);
        }
        else
        {
            SetBar(_storageBar, cash / max);
            SetBar(_moneyDeltaBar, (cash + Math.Abs(income)) / max);
        }
    }

    /// <summary>A safe of no size draws empty bars rather than dividing by zero.</summary>
    private static void SetBar(ProgressBar? bar, float value) =>
        bar?.SetValue(float.IsFinite(value) ? Math.Clamp(value, 0, 1) : 0);
}
