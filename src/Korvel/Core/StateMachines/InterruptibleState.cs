namespace Korvel.Core.StateMachines;

/// <summary>
/// A step that takes part in interruptions. Entered while its machine is being interrupted, it skips its work: it
/// cancels itself after a cancel and completes itself after a complete. Each hook reports to the machine once.
/// </summary>
public abstract class InterruptibleState : IInterruptibleState
{
    private IStackStateMachine? stateMachine;

    /// <summary>The machine that last entered this state, for reports that come later.</summary>
    protected IStackStateMachine? StateMachine => stateMachine;

    public void Enter(IStackStateMachine stateMachine)
    {
        this.stateMachine = stateMachine;
        switch (stateMachine.InterruptionMode)
        {
            case InterruptionMode.NotInterrupted:
                PerformState(stateMachine);
                break;
            case InterruptionMode.Cancel:
                Cancel(stateMachine);
                break;
            case InterruptionMode.Complete:
                CompleteOnStart(stateMachine);
                break;
            default:
                throw new ArgumentOutOfRangeException(
                    nameof(stateMachine),
                    stateMachine.InterruptionMode,
                    "The machine holds no known interruption mode."
                );
        }
    }

    public void Interrupt(IStackStateMachine stateMachine, InterruptionMode mode)
    {
        switch (mode)
        {
            case InterruptionMode.Complete:
                InterruptAndComplete(stateMachine);
                break;
            case InterruptionMode.Cancel:
                Cancel(stateMachine);
                break;
            default:
                throw new ArgumentOutOfRangeException(
                    nameof(mode),
                    mode,
                    "Only cancel or complete interrupts a state."
                );
        }
    }

    /// <summary>No part of the game sends messages to states.</summary>
    public virtual void HandleMessage(IStackStateMachine stateMachine, string context) =>
        throw new NotImplementedException();

    /// <summary>Starts the work, and reports completion when it is done.</summary>
    protected abstract void PerformState(IStackStateMachine stateMachine);

    /// <summary>Stops the work and reports completion.</summary>
    protected abstract void InterruptAndComplete(IStackStateMachine stateMachine);

    /// <summary>Stops the work, if any, and reports failure without an error.</summary>
    protected abstract void Cancel(IStackStateMachine stateMachine);

    /// <summary>Reports completion at once without doing the work.</summary>
    protected abstract void CompleteOnStart(IStackStateMachine stateMachine);
}
