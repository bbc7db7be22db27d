using System.Globalization;
using Korvel.Economy.Prices;

namespace Korvel.Screens.Store;

/// <summary>The face of a real-money price, with an optional sale look: the full price struck through and a sticker.</summary>
public sealed class CurrencyButton : SceneComponent
{
    public Label? currencyOutput;
    public bool enableSaleMode;
    public Label? salePrice;
    public Label? saleOriginalPrice;
    public Label? saleValue;
    public Image? saleSticker;
    public Image? saleCrossLine;

    public void OnShow(PriceInfo price)
    {
        // TODO(store): a product the device's store knows (RealMoneyPriceInfo) shows its localized price, as a sale
        // when its full price is higher, and shows the face.
        SetSaleMode(false);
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
