/*
 * Walks through the store of a booted game by tapping labels, saving a frame at each stop. The
 * steps form one chain: a tap relies on the screen that earlier steps left open, and popups are
 * hidden before the tour goes on. The two promo screens are the exception, being opened straight
 * through the screen manager.
 */
using Korvel.Screens.Store;
using Korvel.Ui.Screens;
using static Korvel.Playtest.Gallery.InTheBase;

namespace Korvel.Playtest.Gallery;

/// <summary>
/// The store in a new game, opened from the HUD, at each of its tabs; a chest's details; the purchase dialog over a
/// gold pack.
/// </summary>
internal sealed class StoreScreensPage : IGalleryPage
{
    public void Show(Studio studio)
    {
        var game = Boot(studio);
        studio.Advance(1);
        game.Tap("StoreButton");
        studio.Advance(2);
        studio.Save("store-wipe-warning");
        UiManager.Instance!.HideUiElement(UiElementType.PopupScreen);
        studio.Advance(1);
        studio.Save("store");
        // Each label is both the tap target and, in lower case, the frame's name: "Officers" gives
        // store-officers. The loop ends on Offers, so Chests and Gold are tapped again below.
        foreach (var tab in new[] { "Officers", "Chests", "Gold", "Boosts", "Offers" })
        {
            game.Tap(tab);
            studio.Advance(1);
            studio.Save($"store-{tab.ToLowerInvariant()}");
        }
        game.Tap("Chests");
        studio.Advance(1);
        game.Tap("Info");
        studio.Advance(1);
        studio.Save("store-chest-details");
        UiManager.Instance!.HideUiElement(UiElementType.StoreElementInfoPopup);
        studio.Advance(1);
        game.Tap("Gold");
        studio.Advance(1);
        // The pack is found by its price label, so this step needs a pack at exactly that price
        // under the Gold tab.
        game.Tap("$0.99");
        studio.Advance(1);
        studio.Save("store-purchase-dialog");
        game.Tap("Cancel");
        UiManager.Instance!.HideUiElement(UiElementType.Store);
        studio.Advance(1);
        UiManager.Instance!.ShowUiElement(UiElementType.NoAdsScreen, force: true);
        studio.Advance(1);
        studio.Save("no-ads");
        UiManager.Instance!.HideUiElement(UiElementType.NoAdsScreen);
        studio.Advance(1);
        UiManager.Instance!.ShowUiElement(UiElementType.InterstitialPromoScreen, force: true);
        studio.Advance(1);
        studio.Save("interstitial-promo");
        UiManager.Instance!.HideUiElement(UiElementType.InterstitialPromoScreen);
        studio.Advance(1);
        studio.Save("hud-store-button");
        game.Tap("Finances");
        studio.Advance(1);
        studio.Save("finances-hire");
        game.Tap("Hire");
        studio.Advance(2);
        studio.Save("store-from-finances");
    }
}
