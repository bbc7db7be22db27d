/*
 * Writes a price and its currency icon, then switches its object on; whether the price can be paid
 * is set apart from that, through SetAffordable, which raises one of two authored events.
 */
using System.Globalization;
using Korvel.Economy.Prices;
using Korvel.Screens.Hud;

namespace Korvel.Screens.Store;

/// <summary>The face of a price in gold or cash: the amount, its icon, and a look for whether it can be paid.</summary>
public sealed class HardGoldButton : SceneComponent
{
    public Label? hardGoldOutput;
    public Image? hardGoldImage;
    public AuthoredEvent afforableButtonState = new();
    public AuthoredEvent nonAfforableButtonState = new();

    public void OnShow(PriceInfo price)
    {
        // The floor keeps the label from reading below 0.01: a price of 0 shows "0.01", 4.5 shows
        // "4.5" and 3 shows "3".
        if (hardGoldOutput is not null)
            hardGoldOutput.Text = string.Format(CultureInfo.InvariantCulture, "{0:0.##}", Math.Max(price.Price, 0.01));
        // Any other currency throws here, before the icon changes or the object is switched on.
        var icon = price.CurrencyCode switch
        {
            ProjectCurrencyCodes.GOLD => UiHelper.GoldIcon(),
            ProjectCurrencyCodes.SOFT => UiHelper.CashIcon(),
            _ => throw new ArgumentOutOfRangeException(nameof(price), price.CurrencyCode, "Not a game currency."),
        };
        if (hardGoldImage is not null)
            hardGoldImage.Sprite = icon;
        SceneObject.SetActive(true);
    }

    public void OnHide() => SceneObject.SetActive(false);

    public void SetAffordable(bool value)
    {
        if (value)
            afforableButtonState.Invoke();
        else
            nonAfforableButtonState.Invoke();
    }
}
