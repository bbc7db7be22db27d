/*
 * Brings a booted game into a state where its many offers show on the HUD at once, then
 * photographs the HUD, the calendar, the store and the interstitial panel. The setup reaches into
 * the controllers directly: timers are run forward, balances set, and offers started or added by
 * hand. Popups opened on the way are hidden before the next picture, since they would cover it.
 * Offer and Item build the two live offers, and Announcement stands behind the interstitial panel.
 */
using Korvel.Economy.Cards;
using Korvel.Offers.Interstitials;
using Korvel.Offers.LiveOps;
using Korvel.Offers.PiggyBank;
using Korvel.Offers.Rewards;
using Korvel.Platform.LiveOps;
using Korvel.Screens.Hud;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;
using static Korvel.Playtest.Gallery.InTheBase;

namespace Korvel.Playtest.Gallery;

/// <summary>
/// The HUD's offers, on a Friday of an outbreak weekend with a card owned, so that every button shows: the chain's button, two live offers in their strip (and paged on), the calendar button marked;
/// the calendar with today's reward and once it is taken; the store opened at a live offer; the advertisement's
/// countdown and its thanks.
/// </summary>
internal sealed class HudOffersPage : IGalleryPage
{
    public void Show(Studio studio)
    {
        // A Friday of an outbreak weekend, so that the event's buttons show with the rest.
        studio.Clock.UtcNow = new DateTime(2026, 3, 6, 12, 0, 0, DateTimeKind.Utc);
        var game = Boot(studio);
        (
            (Korvel.Economy.Events.ZombieEventController)
                Game.GetEventController(Korvel.Bases.Centers.CenterType.ZombieEvent)!
        )
            .InstanceStatus
            .IsUnlocked = true;
        // Adding one level to the first common card is enough for the game to own a card.
        var card = Game.CardsController.GetCardsOfRarity(Korvel.Economy.Cards.CardRarity.Common)[0];
        Game.CardsController.AddLevels(card.ID, 1);
        // The HUD shown again picks the event and the card up.
        UiManager.Instance!.HideUiElement(UiElementType.GameView);
        // A second passes between hiding and showing so that the view has closed before it is
        // asked for again.
        studio.Advance(1);
        UiManager.Instance!.ShowUiElement(UiElementType.GameView);
        studio.Advance(1);
        var bank = Game.GameInstanceController!.Entity.GetOrAddComponent<PiggyBankStatus>();
        // Running the start timer forward spares the wait for the bank to open, and the balance is
        // then written directly.
        bank.startTimer!.FastForward();
        bank.currentBankValue.Value = 300;
        var stash = Game.ReradOdurizController!;
        stash.TryStartOffer(stash.CheatOffer!, true);
        stash.Claimed(50);
        // The popup is awaited before it is hidden; hiding it too early would let it appear over
        // the later pictures.
        game.Until(() => UiManager.Instance!.IsShowing(UiElementType.ReradOdurizPopup), "the stash's popup", 5);
        UiManager.Instance!.HideUiElement(UiElementType.ReradOdurizPopup);
        studio.Advance(1);
        Game.ChainOfOffersController!.MainOfferScope!.Instances[0].TryStart();
        game.Until(() => UiManager.Instance!.IsShowing(UiElementType.ChainOfOffersPopup), "the chain's popup", 5);
        studio.Advance(1);
        UiManager.Instance!.HideUiElement(UiElementType.ChainOfOffersPopup);
        var manager = App.LiveOpsController!.LiveOpsOffersManager!;
        // The offers go straight into the manager's active list. The first costs money, while the
        // second passes no price and so is sold for gems.
        manager.ActiveOffers.Add(
            Offer(manager, "gallery_pack", 2.99m, [Item(LiveOpsItemKind.Gems, 0, 500)], "Starter pack", 5)
        );
        manager.ActiveOffers.Add(
            Offer(
                manager,
                "gallery_crate",
                null,
                [Item(LiveOpsItemKind.Chest, (int)ChestType.Uncommon, 1)],
                "A crate for the quartermaster",
                30
            )
        );
        studio.Advance(2);
        studio.Save("hud");

        // The live offers and the offer buttons have separate pagers, so each is tapped before the
        // one picture of both.
        game.Tap("LiveOffers/Next");
        studio.Advance(1);
        game.Tap("OfferButtons/Next");
        studio.Advance(1);
        studio.Save("hud-paged");

        game.Tap("CalendarButton");
        studio.Advance(1.5);
        studio.Save("calendar");
        // The reward is claimed through the calendar itself, so the second picture shows what the
        // tap changed.
        game.Tap("Day");
        studio.Advance(0.5);
        studio.Save("calendar-taken");
        UiManager.Instance!.HideUiElement(UiElementType.CalendarScreen);
        studio.Advance(1);

        game.Tap("OfferTile");
        studio.Advance(2);
        // The store's first opening warns once what a new game keeps.
        UiManager.Instance!.HideUiElement(UiElementType.PopupScreen);
        studio.Advance(0.5);
        studio.Save("store-live-offer");
        UiManager.Instance!.HideUiElement(UiElementType.Store);
        studio.Advance(1);

        var view = (GameView)UiManager.Instance!.GetActiveUiElement(UiElementType.GameView)!;
        var source = new Announcement(Game.GameInstanceController!.InterstitialController.GetRandomReward());
        view.ToggleInterstitialPanel(true, source);
        studio.Advance(1);
        studio.Save("interstitial-countdown");
        // The state is set by hand, so the thanks appear without an advertisement being played.
        source.state.Value = EInterstitialState.Watched;
        studio.Advance(0.3);
        studio.Save("interstitial-watched");
        view.ToggleInterstitialPanel(false, source);
        studio.Advance(1);
    }

    /// <summary>
    /// Feeds the interstitial panel with a state the page controls. Progress stays at 0.6, so the
    /// countdown picture does not depend on how much time has passed.
    /// </summary>
    private sealed class Announcement(GenericReward? reward) : IInterstitialSource, Korvel.Services.Timers.IProgress
    {
        public readonly ReactiveProperty<EInterstitialState> state = new(EInterstitialState.BeforeAds);
        public ReadOnlyReactiveProperty<EInterstitialState> State => state;
        public GenericReward? Reward => reward;
        public float Progress => 0.6f;
    }

    private static OfferPurchase Offer(
        LiveOpsOffersManager manager,
        string name,
        decimal? price,
        LiveOpsItem[] reward,
        string title,
        int hours
    )
    {
        // A price of 2.99 becomes a real-money price on the starter pack's product; null becomes a
        // price of 60 gems.
        var cost = price is { } money
            ? new LiveOpsPrice(Korvel.Content.Offers.LiveOps.LiveOpsContent.StarterPack, money)
            : new LiveOpsPrice(Items: [Item(LiveOpsItemKind.Gems, 0, 60)]);
        var model = new LiveOpsOfferModel(
            name,
            KorvelOffer.TypeName,
            name,
            "liveops/starter",
            new LiveOpsStoreItem($"{name}_item", cost, reward),
            new Dictionary<string, string> { ["Title"] = title }
        );
        // The same clock sets the instance's time and is handed to it, so an offer of 5 hours is
        // measured against the clock it was made with.
        var clock = () => DateTime.UtcNow;
        // A price without a product id passes an empty string here.
        var info = new LiveOpsOfferInstance(name, cost.ProductId ?? "", model, clock().AddHours(hours), clock);
        return new OfferPurchase(info, KorvelOffer.From(model)!, manager, new KorvelOfferGameImplementation());
    }

    /// <summary>
    /// The id's meaning depends on the kind: gems pass 0, while a chest passes its ChestType as a
    /// number.
    /// </summary>
    private static LiveOpsItem Item(LiveOpsItemKind kind, int id, int amount) =>
        new(new LiveOpsItemModel(kind, id), amount);
}
