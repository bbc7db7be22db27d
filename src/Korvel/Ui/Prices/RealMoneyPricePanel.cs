using System.Globalization;
using Korvel.Economy.Prices;
using Korvel.Services.Texts;

namespace Korvel.Ui.Prices;

/// <summary>A price in real money: the store's own text for a store product, else as "4.5 USD", never below one cent.</summary>
public class RealMoneyPricePanel : PriceHandler
{
    public Label? _priceText;

    protected override void OnRealMoneyPriceReceived(PriceInfo priceInfo)
    {
        if (_priceText is null)
            return;
        _priceText.Text = priceInfo is RealMoneyPriceInfo { ProductData: var product }
            ? CurrencyHelper.GetLocalizedString(
                _priceText.Font,
                new ProductPriceData(product.PriceText, product.IsoCurrencyCode, (double)product.Price)
            )
            : Math.Max(priceInfo.Price, 0.01).ToString("0.##", CultureInfo.InvariantCulture)
                + " "
                + priceInfo.CurrencyCode;
    }
}
