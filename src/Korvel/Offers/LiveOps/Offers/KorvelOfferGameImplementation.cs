/*
 * Answers the offers manager's questions about the running game and carries out its requests.
 * Status components are looked up on the current game instance, rewards are judged and granted by
 * the item extensions, and popups go through the UI command queue. The lifecycle learns through a
 * callback that its popup was shown.
 */
using Korvel.Offers.InApps;
using Korvel.Platform.LiveOps;
using Korvel.Shell.Holders;
using Korvel.Shell.Instances;
using Korvel.Shell.Readiness;
using Korvel.Ui.Screens;

namespace Korvel.Offers.LiveOps;

public sealed class KorvelOfferGameImplementation : IOfferGameImplementation
{
    public const int OfferPopupPriority = 45;

    /// <summary>In play or on the welcome-back screen, with no tutorial running.</summary>
    public Observable<Unit> GameReadyForOffersHandling() =>
        GameStatusBuilder.Custom(SessionState.WelcomeBack | SessionState.InGame, true, false).BuildAsObservable();

    /// <summary>
    /// Looked up afresh on each call, so it follows the loaded game; null when there is none, which
    /// callers must allow for.
    /// </summary>
    public LiveOpsOffersStatusComponent? OffersStatus() => Game.GameInstanceController?.OffersStatusComponent;

    public InAppsStatusComponent? InAppsStatus() => Game.GameInstanceController?.InAppsStatus;

    public bool RewardMakesSense(IReadOnlyList<LiveOpsItem>? reward) => reward.MakesSense();

    /// <summary>
    /// A null reward cannot be applied, though RewardMakesSense accepts it; an empty one passes, as
    /// All is true for no items.
    /// </summary>
    public bool RewardCanBeApplied(IReadOnlyList<LiveOpsItem>? reward) =>
        reward is not null && reward.All(item => item.CanBeApplied());

    /// <summary>
    /// With dontApplyConsumables, officers are still unlocked, but cards, chests and gems are left
    /// out.
    /// </summary>
    public void ApplyReward(IReadOnlyList<LiveOpsItem>? reward, bool dontApplyConsumables) =>
        reward?.Apply(dontApplyConsumables);

    public UiCommand? ShowOffer(OfferLifecycle lifecycle)
    {
        // Without a purchase there is nothing to sell in the popup, so nothing is queued.
        if (lifecycle.OfferPurchase is not { } purchase)
            return null;
        // One popup at a time, never over another screen, nor in a tutorial or an attack: the offer waits its turn.
        var ready = GameStatusBuilder
            .Default()
            .AddCondition(static () =>
                Game.CurrentCenter?.CombatController?.IsCombatInAnyPhase.CurrentValue != true
                && (
                    UiManager.Instance is not { } screens
                    || !(
                        screens.IsShowing(UiElementType.ChainOfOffersPopup)
                        || screens.IsShowing(UiElementType.ReradOdurizPopup)
                    )
                )
            );
        // The condition is evaluated through the delegate, not at queueing time. A missing centre,
        // combat controller or UI manager does not block the popup.
        return UiCommand
            .FromType(UiElementType.GenericOfferPopup, purchase)
            .Persistent(OfferPopupPriority, _ => ready.BuildAsResult())
            .Callback(shown =>
            {
                // A null result means no popup appeared, so the lifecycle is not told of a
                // showing.
                if (shown is not null)
                    lifecycle.OnOfferPopupShown();
            })
            .EnqueueCommand();
    }
}
