/*
 * Walks a booted game through the chained offer one step at a time, saving a picture at each. Some
 * steps are taken through the interface by tapping, others by calling the offer controller
 * directly. Each step relies on the one before having moved the chain on, so their order is fixed.
 * Until gates the stages that depend on the game, with a limit for each wait.
 */
using Korvel.Playtest.Driving;
using Korvel.Screens.Offers.Chained;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;
using static Korvel.Playtest.Gallery.InTheBase;

namespace Korvel.Playtest.Gallery;

/// <summary>
/// The chained offer: its HUD button once the offer opens; its screen on the free step; the row moving on and settled
/// on the advertisement step; the stand-in advertisement; the gold step; the step sold for money.
/// </summary>
internal sealed class ChainedOfferPage : IGalleryPage
{
    private static bool Showing(UiElementType type) => UiManager.Instance!.IsShowing(type);

    /// <summary>
    /// Works only while the chained offer's screen is active and has a panel; otherwise the lookup
    /// throws.
    /// </summary>
    private static ChainedOfferPanel First =>
        UiManager.Instance!.GetActiveUiElement<ChainedOfferScreen>()!.ShownPanels.First();

    public void Show(Studio studio)
    {
        var game = Boot(studio);
        studio.Advance(1);
        var offer = Game.ChainedOfferController!;
        // The timer is run forward so that the offer opens within the five-second wait.
        offer.Timer!.FastForward();
        game.Until(() => offer.IsActive.CurrentValue, "the chained offer", 5);
        studio.Advance(1);
        studio.Save("chained-offer-button");

        game.Tap("ChainedOfferButton");
        game.Until(() => Showing(UiElementType.ChainedOffer), "the chained offer's screen", 5);
        studio.Advance(1);
        studio.Save("chained-offer");

        offer.Grant(offer.GetActiveOffers()[0]);
        // A quarter of a second catches the row still moving; the next 1.5 seconds let it settle.
        studio.Advance(0.25);
        studio.Save("chained-offer-moving");
        studio.Advance(1.5);
        studio.Save("chained-offer-advert-step");

        game.Tap(UiQuery.ScreenCenter(First._adsButton!.SceneObject));
        game.Until(() => Sight.Find("Collect") is not null, "the advertisement", 10);
        studio.Advance(6);
        game.Tap("Collect");
        game.Until(() => Showing(UiElementType.CaseOpeningScreen), "the opening", 5);
        studio.Save("chained-offer-opening");
        // The opening screen is hidden by code so that the chain behind it can be photographed.
        UiManager.Instance!.HideUiElement(UiElementType.CaseOpeningScreen);
        studio.Advance(2);
        studio.Save("chained-offer-gold-step");

        // The active offers are read again because the chain has moved on since the free step.
        offer.BuyForGold(offer.GetActiveOffers()[0]);
        game.Until(() => Showing(UiElementType.CaseOpeningScreen), "the opening", 5);
        UiManager.Instance!.HideUiElement(UiElementType.CaseOpeningScreen);
        studio.Advance(2);
        studio.Save("chained-offer-money-step");
    }
}
