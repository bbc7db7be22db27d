/*
 * Fills whichever of the two optional parts, picture and label, are present.
 */
using System.Globalization;
using Korvel.Economy.Money;

namespace Korvel.Screens.Hud;

/// <summary>A currency's icon beside an amount.</summary>
public class CurrencyGroup : SceneComponent
{
    public Image? picture;
    public Label? text;

    public void Show(Currency currency, int amount)
    {
        // Chosen before anything is drawn, so an unknown currency throws and leaves the old
        // picture and amount in place, even when there is no picture to fill.
        var icon = currency switch
        {
            Currency.Cash => UiHelper.CashIcon(),
            Currency.Gold => UiHelper.GoldIcon(),
            _ => throw new ArgumentOutOfRangeException(nameof(currency), currency, null),
        };
        if (picture is not null)
            picture.Sprite = icon;
        if (text is not null)
            text.Text = amount.ToString(CultureInfo.InvariantCulture);
    }
}
