/*
 * Merges a check of no-ads on every frame with the interstitial controller's stream, and completes
 * on whichever signals first.
 */
using Korvel.Core.StateMachines;
using Korvel.Shell.Holders;

namespace Korvel.Quests.Scenarios;

/// <summary>Waits until an interstitial advertisement has ended, or the player owns no-ads.</summary>
public sealed class WaitForAdsWatchedStep : ScenarioStep, IInterruptibleState
{
    private IDisposable? sub;

    public override void Enter(IStackStateMachine stateMachine)
    {
        // Polling lets no-ads gained during the wait end it too; a missing controller counts as
        // not owned.
        var noAds = FrameStreams
            .EveryUpdate()
            .Where(static _ => Game.GameInstanceController?.AdsController?.HasNoAds == true)
            .Select(static _ => Unit.Default);
        // The stream is looked up once, on entry; without it only no-ads can end the wait.
        var ended = Game.GameInstanceController?.InterstitialController?.AdsWatched is { } watched
            ? noAds.Merge(watched)
            : noAds;
        sub = ended
            .Take(1)
            .Subscribe((State: this, Machine: stateMachine), static (_, wait) =>
                wait.Machine.StateCompleted(wait.State)
            );
    }

    public void Interrupt(IStackStateMachine stateMachine, InterruptionMode mode)
    {
        if (mode is not (InterruptionMode.Cancel or InterruptionMode.Complete))
            throw new ArgumentOutOfRangeException(nameof(mode), mode, "Only cancel or complete interrupts a step.");
        // Dropped before the failure is reported, so that a later signal can't complete a step
        // that has ended.
        sub?.Dispose();
        sub = null;
        stateMachine.StateFailed(this, null);
    }
}
