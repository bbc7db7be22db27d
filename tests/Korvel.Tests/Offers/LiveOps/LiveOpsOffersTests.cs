using Korvel.Offers.InApps;
using Korvel.Offers.LiveOps;
using Korvel.Platform.LiveOps;
using Korvel.Ui.Screens;

namespace Korvel.Tests.Offers.LiveOps;

public sealed class LiveOpsOffersTests : LiveOpsWorld
{
    /// <summary>A game that is always ready and can grant anything, keeping its own status.</summary>
    private sealed class ReadyGame : IOfferGameImplementation
    {
        public readonly LiveOpsOffersStatusComponent Status = new();
        public readonly List<string> Granted = [];

        public Observable<Unit> GameReadyForOffersHandling() => Observable.Return(Unit.Default);

        public LiveOpsOffersStatusComponent? OffersStatus() => Status;

        public InAppsStatusComponent? InAppsStatus() => null;

        public bool RewardMakesSense(IReadOnlyList<LiveOpsItem>? reward) => true;

        public bool RewardCanBeApplied(IReadOnlyList<LiveOpsItem>? reward) => reward is not null;

        public void ApplyReward(IReadOnlyList<LiveOpsItem>? reward, bool dontApplyConsumables) =>
            Granted.AddRange(reward!.Select(item => item.DraftDescription()));

        public UiCommand? ShowOffer(OfferLifecycle lifecycle) => null;
    }

    private static readonly LiveOpsItem Gold = new(new LiveOpsItemModel(LiveOpsItemKind.Gems), 500);

    [Fact]
    public void A_running_offer_is_listed_and_goes_when_its_time_runs_out()
    {
        Catalog.offers.Add(new LiveOpsScheduledOffer { model = Offer("gift", [Gold]), lastsMinutes = 1 });
        var game = new ReadyGame();
        StartLiveOps(game);
        StepUntil(() => Controller.LiveOpsOffersManager!.ActiveOffers.Count == 1);

        Now = Now.AddMinutes(2);
        StepUntil(() => Controller.LiveOpsOffersManager!.ActiveOffers.Count == 0);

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

        Assert.Equal(["Gems: 500"], game.Granted);
        Assert.Empty(Controller.LiveOpsOffersManager.ActiveOffers);
        Assert.Equal(["gift_item"], game.Status.storeItemIds);
        Assert.Empty(Service.ActiveOffers);
        Assert.Contains("offer_name=offer.gift product_id= status=purchased", Events.Of("liveops_offer"));
    }

    [Theory]
    [InlineData(9, false)]
    [InlineData(10, true)]
    public void An_offer_needs_ten_seconds_left_to_start(int secondsLeft, bool starts)
    {
        StartLiveOps(new ReadyGame());
        var offer = new LiveOpsOfferInstance("gift#0", "", Offer("gift", [Gold]), Now.AddSeconds(secondsLeft), () =>
            Now
        );

        Assert.Equal(starts, Controller.LiveOpsOffersManager!.TryStartOfferLifecycle(offer, true));
    }
}
