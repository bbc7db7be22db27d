using Korvel.Offers.InApps;
using Korvel.Platform.LiveOps;
using Korvel.Ui.Screens;

namespace Korvel.Offers.LiveOps;

/// <summary>What the live-ops offers need of the running game.</summary>
public interface IOfferGameImplementation
{
    /// <summary>Fires once, when the game can take an offer.</summary>
    Observable<Unit> GameReadyForOffersHandling();

    LiveOpsOffersStatusComponent? OffersStatus();

    InAppsStatusComponent? InAppsStatus();

    bool RewardMakesSense(IReadOnlyList<LiveOpsItem>? reward);

    bool RewardCanBeApplied(IReadOnlyList<LiveOpsItem>? reward);

    void ApplyReward(IReadOnlyList<LiveOpsItem>? reward, bool dontApplyConsumables);

    /// <summary>Queues the offer's popup and returns its command, or none when no popup can be shown.</summary>
    UiCommand? ShowOffer(OfferLifecycle lifecycle);
}
