/*
 * Binds the labels and income outputs to the current center's money and income controllers. OnShow
 * makes one subscription per figure, and from then on each change redraws only its own output
 * through Whole, ShowTotal, UpdateVaultCapacity or Follow. Without a current center nothing is
 * subscribed and the labels keep their earlier text.
 */
using System.Globalization;
using Korvel.Core.Messaging;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Finances;

/// <summary>The balance and the safe, the hourly income by source, the wages and the total, kept up to date.</summary>
public sealed class StatisticPanel : UIElement
{
    public required Label _balance;
    public required Label _vaultCapacity;
    public required IncomeOutput missionsIncome;
    public required IncomeOutput baseIncome;
    public required IncomeOutput otherCentersIncome;
    public required Label _salaries;
    public TwoColorGradient? _totalColorGradient;
    public Color _positiveTotalColor = Color.White;
    public Color _negativeTotalColor = Color.White;
    public required Label _totalText;
    public Color _positiveTotalTextColor = Color.White;
    public Color _negativeTotalTextColor = Color.White;

    protected override void OnShow(object? obj, TransitionMode mode)
    {
        if (Game.CurrentCenter is not { } center)
            return;
        var money = center.MoneyController;
        var income = center.IncomeController;
        // Static lambdas cannot capture, so the panel is handed to Subscribe as state and comes
        // back as self. UntilPurge ties each subscription to this panel.
        money.Money.UntilPurge(this).Subscribe(this, static (cash, self) => self._balance.Text = Whole(cash));
        money.MaxMoney.UntilPurge(this).Subscribe(this, static (cap, self) => self.UpdateVaultCapacity(cap));
        // Wages are negated to read as an expense: 250 is shown as -250.
        income.Salaries.UntilPurge(this).Subscribe(this, static (wages, self) => self._salaries.Text = Whole(-wages));
        income.TotalIncomePerHour.UntilPurge(this).Subscribe(this, static (total, self) => self.ShowTotal(total));
        Follow(income.MissionsIncome, missionsIncome);
        Follow(income.RegularIncome, baseIncome);
        Follow(income.OtherCentersIncome, otherCentersIncome);
    }

    public void UpdateVaultCapacity(int capacity) =>
        _vaultCapacity.Text = capacity.ToString(CultureInfo.CurrentCulture);

    public void ShowTotal(float value)
    {
        // The cast cuts toward zero before the sign is tested, so 0.9 becomes 0 and gets no plus
        // sign and the negative colors.
        var total = (int)value;
        var positive = total > 0;
        _totalText.Text = positive ? "+" + total.ToString(CultureInfo.CurrentCulture) : Whole(total);
        _totalText.Color = positive ? _positiveTotalTextColor : _negativeTotalTextColor;
        if (_totalColorGradient is null)
            return;
        var color = positive ? _positiveTotalColor : _negativeTotalColor;
        _totalColorGradient.From = color;
        // The gradient fades to the same color at zero alpha, so only the opacity changes along
        // it.
        _totalColorGradient.To = color.WithAlpha(0);
    }

    /// <summary>
    /// Shared by the three income sources; the output itself is the subscription state, and
    /// fractions are cut off before it gets the value.
    /// </summary>
    private void Follow(ReadOnlyReactiveProperty<float> source, IncomeOutput output) =>
        source.UntilPurge(this).Subscribe(output, static (value, o) => o.DoUpdateOutput((int)value));

    private static string Whole(float value) => ((int)value).ToString(CultureInfo.CurrentCulture);
}
