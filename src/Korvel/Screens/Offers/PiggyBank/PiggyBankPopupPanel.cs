using Korvel.Offers.InApps;
using Korvel.Screens.Store;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Offers;

/// <summary>
/// Confirms breaking the bank: buy asks the store, cancel closes the panel. The panel stays open over the store's dialog;
/// a completed purchase breaks the bank, which closes the whole screen.
/// </summary>
public sealed class PiggyBankPopupPanel : UIElement
{
    public CurrencyButton? currencyInfo;
    public Button? buyButton;
    public Button? cancelButton;

    private InAppPiggyBank? _config;

    protected override void OnCreated() => SceneObject.SetActive(false);

    protected override void OnShow(object? obj, TransitionMode mode)
    {
        RemoveListeners();
        _config = obj as InAppPiggyBank;
        if (_config is not { } config)
            return;
        currencyInfo?.OnShow(PiggyBankPopupButton.PriceOf(config));
        // The store sells only what it has listed to the player; this panel lists the bank's product.
        Game.StoreController?.GetTOfferPurchases<InAppPiggyBank>();
        cancelButton?.OnClick.AddListener(Cancel);
        buyButton?.OnClick.AddListener(Buy);
        SceneObject.SetActive(true);
    }

    protected override void OnHide(TransitionMode mode)
    {
        RemoveListeners();
        _config = null;
        SceneObject.SetActive(false);
    }

    private void Cancel() => Hide(TransitionMode.OpenOrClose);

    private void Buy()
    {
        if (_config is { } config)
            Game.StoreController?.InitiatePurchase(config.ProductId);
    }

    private void RemoveListeners()
    {
        buyButton?.OnClick.RemoveAllListeners();
        cancelButton?.OnClick.RemoveAllListeners();
    }
}
