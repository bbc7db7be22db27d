/*
 * Completes when the screen manager's stream signals that screens are neither locked nor being
 * prepared; an interruption drops the subscription and reports failure instead.
 */
using Korvel.Core.StateMachines;
using Korvel.Ui.Screens;

namespace Korvel.Quests.Scenarios;

/// <summary>Waits for the first frame at whose end no screen is being made or holds the others back.</summary>
public sealed class WaitForNoScreensOpened : ScenarioStep, IInterruptibleState
{
    private IDisposable? sub;

    public override void Enter(IStackStateMachine stateMachine)
    {
        // Without a manager there is no stream to wait on, so the step ends at once and the
        // sequence isn't held up.
        if (UiManager.Instance is not { } manager)
        {
            stateMachine.StateCompleted(this);
            return;
        }
        sub = manager.OnNotLockedOrPreparing.Subscribe((State: this, Machine: stateMachine), static (_, wait) =>
            wait.Machine.StateCompleted(wait.State)
        );
    }

    public void Interrupt(IStackStateMachine stateMachine, InterruptionMode mode)
    {
        // Checked before anything is touched: another mode throws and leaves the wait in force.
        if (mode is not (InterruptionMode.Cancel or InterruptionMode.Complete))
            throw new ArgumentOutOfRangeException(nameof(mode), mode, "Only cancel or complete interrupts a step.");
        sub?.Dispose();
        sub = null;
        stateMachine.StateFailed(this, null);
    }
}
