using Korvel.Offers.InApps;
using Korvel.Platform.Purchases;
using Korvel.Platform.Services;
using Korvel.Services.Texts;
using Korvel.Ui.Screens;

namespace Korvel.Ui.Buttons;

/// <summary>
/// A real-money product on a button: its price as the device's store writes it, and a tap that asks the store to sell
/// it. A product the store does not know leaves the button dim and its price as it was.
/// </summary>
public class PurchaseButton : UIElement
{
    public Button? button;
    public Label? price;
    public InAppPurchaseConfig? inAppPurchase;
    private bool _listening;

    public bool IsBlocked
    {
        get => button is not { Interactable: true };
        set
        {
            if (button is not null)
                button.Interactable = !value;
        }
    }

    protected override void OnShow(object? obj, TransitionMode mode)
    {
        StopListening();
        inAppPurchase = obj is null ? null : (InAppPurchaseConfig)obj;
        var product = inAppPurchase is null ? null : Known(inAppPurchase.ProductId);
        if (product is null)
        {
            IsBlocked = true;
            return;
        }
        if (price is not null)
            price.Text = CurrencyHelper.GetLocalizedString(
                price.Font,
                new ProductPriceData(product.PriceText, product.IsoCurrencyCode, (double)product.Price)
            );
        IsBlocked = false;
        if (button is not null)
        {
            button.OnClick.AddListener(Buy);
            _listening = true;
        }
    }

    protected override void OnHide(TransitionMode mode)
    {
        StopListening();
        inAppPurchase = null;
    }

    protected override void OnDestroyed() => StopListening();

    private static ProductData? Known(string productId)
    {
        if (PlatformProviders.Purchases is not { } store || productId.Length == 0)
            return null;
        var product = store.GetProduct(productId);
        return product.IsValid ? product : null;
    }

    private void Buy()
    {
        if (inAppPurchase is { } shown)
            PlatformProviders.Purchases.Buy(shown.ProductId);
    }

    private void StopListening()
    {
        if (_listening)
            button?.OnClick.RemoveListener(Buy);
        _listening = false;
    }
}
