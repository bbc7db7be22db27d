using Korvel.Offers.InApps;
using Korvel.Platform.LiveOps;
using Korvel.Shell.Holders;
using Korvel.Shell.Instances;
using Korvel.Shell.Readiness;
using Korvel.Ui.Screens;

namespace Korvel.Offers.LiveOps;

public sealed class KorvelOfferGameImplementation : IOfferGameImplementation
{
    /// <summary>In play or on the welcome-back screen, with no tutorial running.</summary>
    public Observable<Unit> GameReadyForOffersHandling() =>
        GameStatusBuilder.Custom(SessionState.WelcomeBack | SessionState.InGame, true, false).BuildAsObservable();

    public LiveOpsOffersStatusComponent? OffersStatus() => Game.GameInstanceController?.LiveOpsOffersStatus;

    public InAppsStatusComponent? InAppsStatus() => Game.GameInstanceController?.InAppsStatus;

    public bool RewardMakesSense(IReadOnlyList<LiveOpsItem>? reward) => reward.MakesSense();

    public bool RewardCanBeApplied(IReadOnlyList<LiveOpsItem>? reward) =>
        reward is not null && reward.All(item => item.CanBeApplied());

    public void ApplyReward(IReadOnlyList<LiveOpsItem>? reward, bool dontApplyConsumables) =>
        reward?.Apply(dontApplyConsumables);

    public UiCommand? ShowOffer(OfferLifecycle lifecycle)
    {
        // TODO(offers): queue the generic offer popup (screen 10001, priority 45, in play only) with the offer's
        // purchase as its context, counting each showing through lifecycle.OnOfferPopupShown.
        return null;
    }
}
