using Korvel.Screens.Store;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Hud;

/// <summary>A way out of advertisements: for a player without no-ads it opens the store at the no-ads offer.</summary>
public sealed class NoAdsBanner : UIElement
{
    public SceneObject? noAdsBanner;
    public Button? noAdsButton;

    protected override void OnShow(object? obj, TransitionMode mode)
    {
        noAdsButton?.OnClick.RemoveListener(OpenStore);
        var owned = Game.GameInstanceController?.AdsController is { HasNoAds: true };
        noAdsBanner?.SetActive(!owned);
        if (!owned)
            noAdsButton?.OnClick.AddListener(OpenStore);
    }

    protected override void OnHide(TransitionMode mode) => noAdsButton?.OnClick.RemoveListener(OpenStore);

    private static void OpenStore() =>
        ShowStoreButton.Open(StoreShowContext.Element(StoreElementsIds.predifined_no_ads), force: true);
}
