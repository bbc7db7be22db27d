/*
 * Shows the price of a piggy bank and leads to its confirmation panel. OnShow keeps the config and
 * wires the button, and OpenPanel passes that config on. OnHide undoes both and closes the panel
 * too, so it can't outlive the button.
 */
using Korvel.Economy.Prices;
using Korvel.Offers.InApps;
using Korvel.Platform.Services;
using Korvel.Screens.Store;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Offers;

/// <summary>The bank's price; a tap opens the panel that confirms the purchase.</summary>
public sealed class PiggyBankPopupButton : UIElement
{
    public CurrencyButton? currencyInfo;
    public Button? popupOpenBtn;
    public PiggyBankPopupPanel? popupPanel;

    private InAppPiggyBank? _config;

    protected override void OnShow(object? obj, TransitionMode mode)
    {
        _config = obj as InAppPiggyBank;
        // Cleared before the config is checked: repeated shows don't add OpenPanel twice, and a
        // show without a bank leaves the button doing nothing.
        popupOpenBtn?.OnClick.RemoveAllListeners();
        if (_config is null)
            return;
        currencyInfo?.OnShow(PriceOf(_config));
        popupOpenBtn?.OnClick.AddListener(OpenPanel);
    }

    protected override void OnHide(TransitionMode mode)
    {
        popupOpenBtn?.OnClick.RemoveAllListeners();
        popupPanel?.Hide(TransitionMode.OpenOrClose);
        _config = null;
    }

    private void OpenPanel()
    {
        if (_config is { } config)
            popupPanel?.Show(config, TransitionMode.OpenOrClose);
    }

    /// <summary>The store's own price text for the product.</summary>
    public static PriceInfo PriceOf(InAppPurchaseConfig config) =>
        RealMoneyPriceInfo.RegularProduct(PlatformProviders.Purchases?.GetProduct(config.ProductId));
}
