using Korvel.Core.StateMachines;
using Korvel.Quests.Scenarios;

namespace Korvel.Quests.Tutorials;

/// <summary>
/// A step whose work ends in a later frame. Interrupted before then, by a reload or a switch of base, it fails with
/// no error at once and lets the work's late end go unreported, so the scenario stops cleanly.
/// </summary>
public abstract class AwaitedStep : ScenarioStep, IInterruptibleState
{
    private IStackStateMachine? waiting;

    /// <summary>True once the step has been interrupted; the work may look at it to stop early.</summary>
    protected bool Interrupted { get; private set; }

    public sealed override void Enter(IStackStateMachine stateMachine)
    {
        waiting = stateMachine;
        Interrupted = false;
        Run(stateMachine).Forget();
    }

    public void Interrupt(IStackStateMachine stateMachine, InterruptionMode mode)
    {
        if (waiting is null)
            return;
        waiting = null;
        Interrupted = true;
        OnInterrupted();
        stateMachine.StateFailed(this, null);
    }

    /// <summary>The work; the step completes when it ends, unless interrupted meanwhile.</summary>
    protected abstract Task Perform(IStackStateMachine stateMachine);

    /// <summary>Stops what the work leaves running, such as a walk.</summary>
    protected virtual void OnInterrupted() { }

    private async Task Run(IStackStateMachine stateMachine)
    {
        try
        {
            await Perform(stateMachine);
        }
        catch (Exception error)
        {
            if (!ReferenceEquals(waiting, stateMachine))
                return;
            waiting = null;
            Log.Exception(error);
            stateMachine.StateFailed(this, null);
            return;
        }
        if (!ReferenceEquals(waiting, stateMachine))
            return;
        waiting = null;
        stateMachine.StateCompleted(this);
    }
}
