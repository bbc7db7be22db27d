/*
 * Writes a price's amount into a label and sets the icon for its currency, once the base class has
 * sorted the price as game currency.
 */
using Korvel.Economy.Prices;
using Korvel.Screens.Hud;

namespace Korvel.Ui.Prices;

/// <summary>A price in gold or cash: the amount with group separators, and the currency's icon.</summary>
public class GameCurrencyPricePanel : PriceHandler
{
    public Label? _priceText;
    public Image? _currencyIcon;

    protected override void OnGameCurrencyPriceReceived(PriceInfo priceInfo)
    {
        if (_priceText is not null)
            _priceText.Text = UiHelper.AsMoneyInteger((float)priceInfo.Price, false, false).text;
        // Chosen even when no icon image is set, so a code other than these two throws, by which
        // time the text has already changed.
        var icon = priceInfo.CurrencyCode switch
        {
            ProjectCurrencyCodes.GOLD => UiHelper.GoldIcon(),
            ProjectCurrencyCodes.SOFT => UiHelper.CashIcon(),
            _ => throw new ArgumentOutOfRangeException(nameof(priceInfo), priceInfo.CurrencyCode, null),
        };
        if (_currencyIcon is not null)
            _currencyIcon.Sprite = icon;
    }
}
