/*
 * Draws a price as plain text or as a sale. OnShow chooses by the price's class: real money shows
 * the product's own text, with the full price and the reduction if it is on sale, and other prices
 * are written as a number and a currency code. SetSaleMode swaps the two looks.
 */
using System.Globalization;
using Korvel.Economy.Prices;

namespace Korvel.Screens.Store;

/// <summary>The face of a real-money price, with an optional sale look: the full price struck through and a sticker.</summary>
public sealed class CurrencyButton : SceneComponent
{
    public Label? currencyOutput;
    /// <summary>
    /// While false, SetSaleMode does nothing and a reduced product is shown like a regular one.
    /// </summary>
    public bool enableSaleMode;
    public Label? salePrice;
    public Label? saleOriginalPrice;
    public Label? saleValue;
    public Image? saleSticker;
    public Image? saleCrossLine;

    /// <summary>A product the store knows shows its own price text; an offer at a reduction shows its full price too.</summary>
    public void OnShow(PriceInfo price)
    {
        if (price is RealMoneyPriceInfo { ProductData: var product } realMoney)
        {
            SceneObject.SetActive(true);
            var sale = enableSaleMode && realMoney.IsSale;
            SetSaleMode(sale);
            if (currencyOutput is not null)
                currencyOutput.Text = product.PriceText;
            if (sale)
            {
                var original = realMoney.OriginalData!;
                if (salePrice is not null)
                    salePrice.Text = product.PriceText;
                if (saleOriginalPrice is not null)
                    saleOriginalPrice.Text = original.PriceText;
                // A full price of 10 and a current price of 7.50 give 2.50 * 100 / 10 = 25, shown
                // as "-25%".
                if (saleValue is not null)
                    saleValue.Text = string.Format(
                        CultureInfo.InvariantCulture,
                        "-{0}%",
                        (int)Math.Round((float)((original.Price - product.Price) * 100 / original.Price))
                    );
            }
            return;
        }
        SetSaleMode(false);
        // Prices under 0.01 are shown as 0.01, and trailing zeros are dropped, so 4.50 becomes
        // "4.5".
        if (currencyOutput is not null)
            currencyOutput.Text = string.Format(
                CultureInfo.InvariantCulture,
                "{0:0.##} {1}",
                Math.Max(price.Price, 0.01),
                price.CurrencyCode
            );
    }

    public void OnHide() => SceneObject.SetActive(false);

    public void SetSaleMode(bool on)
    {
        if (!enableSaleMode)
            return;
        foreach (var piece in (SceneComponent?[])[saleSticker, saleValue, saleCrossLine, saleOriginalPrice, salePrice])
            piece?.SceneObject.SetActive(on);
        currencyOutput?.SceneObject.SetActive(!on);
    }
}
