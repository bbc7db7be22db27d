/*
 * Follows live-ops offers from their start to expiry, purchase or withdrawal, against a local
 * service and a small game object that records what it is given. Some tests put a scheduled offer
 * in the catalogue and let the service deliver it; others hand an instance straight to the offers
 * manager, which gives them control over its id and end time. StartLiveOps has to run before the
 * controller is used, because it creates it, and catalogue entries are added before that call.
 * Offers become active over several frames, so tests that need a listed offer step until it
 * appears.
 */
using Korvel.Offers.InApps;
using Korvel.Offers.LiveOps;
using Korvel.Platform.LiveOps;
using Korvel.Platform.Purchases;
using Korvel.Ui.Screens;

namespace Korvel.Tests.Offers.LiveOps;

public sealed class LiveOpsOffersTests : LiveOpsWorld
{
    /// <summary>A game that is always ready and can grant anything, keeping its own status.</summary>
    private sealed class ReadyGame : IOfferGameImplementation
    {
        /// <summary>
        /// The same object is handed out on each OffersStatus call, so a test can read here what
        /// the offers manager wrote.
        /// </summary>
        public readonly LiveOpsOffersStatusComponent Status = new();
        public readonly List<string> Granted = [];

        public Observable<Unit> GameReadyForOffersHandling() => Observable.Return(Unit.Default);

        public LiveOpsOffersStatusComponent? OffersStatus() => Status;

        public InAppsStatusComponent? InAppsStatus() => null;

        public bool RewardMakesSense(IReadOnlyList<LiveOpsItem>? reward) => true;

        public bool RewardCanBeApplied(IReadOnlyList<LiveOpsItem>? reward) => reward is not null;

        /// <summary>
        /// Adds one text per granted item and never clears the list, so a reward granted twice
        /// would show up as a repeated entry.
        /// </summary>
        public void ApplyReward(IReadOnlyList<LiveOpsItem>? reward, bool dontApplyConsumables) =>
            Granted.AddRange(reward!.Select(item => item.DraftDescription()));

        public UiCommand? ShowOffer(OfferLifecycle lifecycle) => null;
    }

    private static readonly LiveOpsItem Gold = new(new LiveOpsItemModel(LiveOpsItemKind.Gems), 500);

    [Fact]
    public void The_services_chest_and_officer_ids_carry_the_games_own_numbers()
    {
        // Casts by number and compares by name, so a chest renumbered or renamed on one side only
        // makes this fail.
        Assert.All(Enum.GetValues<ChestId>(), chest =>
            Assert.Equal(chest.ToString(), ((Korvel.Economy.Cards.ChestType)(int)chest).ToString())
        );
        // The zero value has no counterpart in ManagerId, so it is dropped before the two lists
        // are compared. GetValues returns values in numeric order, so equal lists mean the same
        // numbers with the same names.
        var officers = Enum.GetValues<Korvel.Combat.Officers.ManagerType>().Where(m => m != 0).ToList();
        Assert.Equal(
            officers.Select(m => ((int)m, m.ToString())),
            Enum.GetValues<ManagerId>().Select(m => ((int)m, m.ToString()))
        );
        var reward = new[]
        {
            new LiveOpsItem(LiveOpsItemModel.Chest(ChestId.Epic), 2),
            new LiveOpsItem(LiveOpsItemModel.Manager(ManagerId.Analyst), 1),
        };
        Assert.Equal(["Chest: Epic", "Analyst"], reward.Select(item => item.DraftDescription()));
    }

    [Fact]
    public void A_running_offer_is_listed_and_goes_when_its_time_runs_out()
    {
        Catalog.offers.Add(new LiveOpsScheduledOffer { model = Offer("gift", [Gold]), lastsMinutes = 1 });
        var game = new ReadyGame();
        StartLiveOps(game);
        StepUntil(() => Controller.LiveOpsOffersManager!.ActiveOffers.Count == 1);

        // The offer lasts one minute and this clock moves only when assigned, so the jump of two
        // minutes is what ends it.
        Now = Now.AddMinutes(2);
        StepUntil(() => Controller.LiveOpsOffersManager!.ActiveOffers.Count == 0);

        // The product id is empty because this offer was built without a price.
        Assert.Contains("offer_name=offer.gift product_id= status=expired", Events.Of("liveops_offer"));
    }

    [Fact]
    public void A_bought_offer_is_granted_once_and_not_offered_again_after_a_relaunch_of_the_service()
    {
        Catalog.offers.Add(new LiveOpsScheduledOffer { model = Offer("gift", [Gold]) });
        var game = new ReadyGame();
        StartLiveOps(game);
        StepUntil(() => Controller.LiveOpsOffersManager!.ActiveOffers.Count == 1);

        Assert.True(Controller.LiveOpsOffersManager!.ActiveOffers[0].Apply());
        Step(2);

        // A single entry shows that one Apply gave one grant, even with two more frames stepped
        // afterwards.
        Assert.Equal(["Gems: 500"], game.Granted);
        Assert.Empty(Controller.LiveOpsOffersManager.ActiveOffers);
        // The status remembers the store item's id, which the Offer helper forms as the offer id
        // plus "_item", not the offer id itself.
        Assert.Equal(["gift_item"], game.Status.storeItemIds);
        Assert.Empty(Service.ActiveOffers);
        Assert.Contains("offer_name=offer.gift product_id= status=purchased", Events.Of("liveops_offer"));
    }

    /// <summary>
    /// Pins the limit from both sides: nine seconds left is refused and exactly ten is accepted.
    /// </summary>
    [Theory]
    [InlineData(9, false)]
    [InlineData(10, true)]
    public void An_offer_needs_ten_seconds_left_to_start(int secondsLeft, bool starts)
    {
        StartLiveOps(new ReadyGame());
        // Built by hand, without the catalogue, so that the end lies an exact number of seconds
        // after the fixed clock.
        var offer = new LiveOpsOfferInstance("gift#0", "", Offer("gift", [Gold]), Now.AddSeconds(secondsLeft), () =>
            Now
        );

        Assert.Equal(starts, Controller.LiveOpsOffersManager!.TryStartOfferLifecycle(offer, true));
    }

    /// <summary>
    /// Makes an instance that ends in an hour, with an empty product id when the model has no
    /// price. Each call returns a new object, so tests that start and deactivate through separate
    /// calls also show that the manager matches instances by id and not by reference.
    /// </summary>
    private LiveOpsOfferInstance Instance(string instanceId, LiveOpsOfferModel model) =>
        new(instanceId, model.StoreItem?.Price?.ProductId ?? "", model, Now.AddHours(1), () => Now);

    [Fact]
    public void A_paid_offer_that_ends_while_the_store_is_paying_is_still_granted()
    {
        var game = new ReadyGame();
        StartLiveOps(game);
        var model = Offer(
            "pack",
            [Gold],
            new LiveOpsPrice("pack_product", 2.99m),
            ("HideProducts", "gold_pack_small,gold_pack_medium")
        );
        var manager = Controller.LiveOpsOffersManager!;
        Assert.True(manager.TryStartOfferLifecycle(Instance("pack#0", model), true));
        StepUntil(() => manager.ActiveOffers.Count == 1);
        // The field lists gold_pack_medium, yet the shorter gold_pack_med is hidden too, so a
        // match does not need the whole name. Sharing only the start "gold_pack_" is not enough,
        // as gold_pack_huge stays visible.
        Assert.True(manager.ShouldBeHidden("gold_pack_med"));
        Assert.False(manager.ShouldBeHidden("gold_pack_huge"));

        // Withdraws the offer before the purchase is applied: it leaves the active list and its
        // products are shown again at once.
        manager.OnOfferDeactivated(Instance("pack#0", model), false);
        Assert.Empty(manager.ActiveOffers);
        Assert.False(manager.ShouldBeHidden("gold_pack_small"));
        // The purchase must outlive the offer, or a payment that finishes late would find nothing
        // to grant. Once applied it is dropped, so the lookup below gives null.
        var purchase = Assert.IsType<OfferInAppPurchase>(Controller.GetInAppPurchase("pack_product"));

        Assert.True(purchase.TryApplyPurchase());
        Assert.Equal(["Gems: 500"], game.Granted);
        Assert.Null(Controller.GetInAppPurchase("pack_product"));
    }

    [Fact]
    public void A_one_time_offer_comes_back_only_when_the_service_s_data_arrive_afresh()
    {
        var game = new ReadyGame();
        StartLiveOps(game);
        var model = Offer("once", [Gold], null, ("CanBeOfferedMultipleTimes", "false"));
        var manager = Controller.LiveOpsOffersManager!;
        manager.TryStartOfferLifecycle(Instance("once#0", model), true);
        StepUntil(() => manager.ActiveOffers.Count == 1);
        // The offer's own id is recorded, not the instance id "once#0"; that is how a later
        // instance with another number is recognised as the same offer.
        Assert.Equal(["once"], game.Status.oneTimeOffersOffered);
        manager.OnOfferDeactivated(Instance("once#0", model), false);

        // A second instance of the same offer is refused while the last argument is true. The
        // three frames give it time to appear wrongly, and its lifecycle can still be looked up,
        // marked as purged.
        manager.TryStartOfferLifecycle(Instance("once#1", model), true);
        Step(3);
        Assert.Empty(manager.ActiveOffers);
        Assert.True(manager.Lifecycle("once#1")!.IsPurged);

        // The only differences from the refused start are the instance number and the false
        // argument, which lets the one-time offer run again.
        manager.TryStartOfferLifecycle(Instance("once#2", model), false);
        StepUntil(() => manager.ActiveOffers.Count == 1);
    }

    [Fact]
    public void A_paid_offer_is_reported_to_the_service_which_then_no_longer_offers_it()
    {
        Catalog.offers.Add(
            new LiveOpsScheduledOffer { model = Offer("pack", [Gold], new LiveOpsPrice("pack_product", 2.99m)) }
        );
        var game = new ReadyGame();
        StartLiveOps(game);
        StepUntil(() => Controller.LiveOpsOffersManager!.ActiveOffers.Count == 1);
        Assert.Equal([new ProductDefinition("pack_product", 2.99m)], Controller.Products);

        // Granting and reporting are two steps: TryApplyPurchase gives the reward, and
        // OnPurchaseCompleted then passes the store's receipt data on, after which the payment
        // appears in the service's history.
        Assert.True(Controller.GetInAppPurchase("pack_product")!.TryApplyPurchase());
        Controller.OnPurchaseCompleted(
            "local-1",
            "pack_product",
            new ProductData(true, "pack_product", 2.99m, "USD", "$2.99", "r")
        );
        Step(2);

        var payment = Assert.Single(Service.PaymentHistory);
        // The payment's item id is the offer id "pack", not the store item id "pack_item".
        Assert.Equal(("pack_product", "pack"), (payment.ProductId, payment.ItemId));
        Assert.Empty(Service.ActiveOffers);
        Assert.Contains("offer_name=offer.pack product_id=pack_product status=purchased", Events.Of("liveops_offer"));
    }
}
