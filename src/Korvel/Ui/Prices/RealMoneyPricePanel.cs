using System.Globalization;
using Korvel.Economy.Prices;

namespace Korvel.Ui.Prices;

/// <summary>A price in real money, as "4.5 USD"; never below one cent.</summary>
public class RealMoneyPricePanel : PriceHandler
{
    public Label? _priceText;

    // TODO(store): write the store's own localized price for a store product once its price record lands.
    protected override void OnRealMoneyPriceReceived(PriceInfo priceInfo)
    {
        if (_priceText is not null)
            _priceText.Text =
                Math.Max(priceInfo.Price, 0.01).ToString("0.##", CultureInfo.InvariantCulture)
                + " "
                + priceInfo.CurrencyCode;
    }
}
