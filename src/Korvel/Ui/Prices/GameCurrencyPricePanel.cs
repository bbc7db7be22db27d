using System.Globalization;
using Korvel.Economy.Prices;

namespace Korvel.Ui.Prices;

/// <summary>A price in gold or cash: the amount with group separators, and the currency's icon.</summary>
public class GameCurrencyPricePanel : PriceHandler
{
    public Label? _priceText;
    public Image? _currencyIcon;

    // TODO(hud): take both icons from UiHelper once the HUD's UI configuration lands.
    public Sprite? cashIcon;
    public Sprite? goldIcon;

    protected override void OnGameCurrencyPriceReceived(PriceInfo priceInfo)
    {
        if (_priceText is not null)
            _priceText.Text = ((float)priceInfo.Price).ToString("N0", CultureInfo.CurrentCulture);
        var icon = priceInfo.CurrencyCode switch
        {
            ProjectCurrencyCodes.GOLD => goldIcon,
            ProjectCurrencyCodes.SOFT => cashIcon,
            _ => throw new ArgumentOutOfRangeException(nameof(priceInfo), priceInfo.CurrencyCode, null),
        };
        if (_currencyIcon is not null)
            _currencyIcon.Sprite = icon;
    }
}
