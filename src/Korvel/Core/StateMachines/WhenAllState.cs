namespace Korvel.Core.StateMachines;

/// <summary>
/// Runs each child in a machine of its own, all at once, and completes when every child has finished. A failed
/// child counts as finished: it does not fail this step. Interrupted in any mode, it cancels the children that are
/// still running and fails its sequence.
/// </summary>
public sealed class WhenAllState(params IStackState[] states) : IInterruptibleState
{
    private readonly IStackState[] states = states;
    private IStackStateMachine? stateMachine;
    private SequenceSSM[] innerMachines = [];
    private int innerMachinesCompleted;
    private bool interrupted;

    public void Enter(IStackStateMachine stateMachine)
    {
        this.stateMachine = stateMachine;
        innerMachines = new SequenceSSM[states.Length];
        innerMachinesCompleted = 0;

        // With nothing to wait for, no child would ever report.
        if (states.Length == 0)
        {
            stateMachine.StateCompleted(this);
            return;
        }

        for (var i = 0; i < states.Length; i++)
            innerMachines[i] = SequenceSSM.CreateAndRun(OnFinish, states[i]);
    }

    public void Interrupt(IStackStateMachine stateMachine, InterruptionMode mode)
    {
        if (interrupted)
            return;

        interrupted = true;
        foreach (var inner in innerMachines)
            inner?.Interrupt(InterruptionMode.Cancel);
        stateMachine.StateFailed(this, null);
    }

    /// <summary>No part of the game sends messages to states.</summary>
    public void HandleMessage(IStackStateMachine stateMachine, string context) => throw new NotImplementedException();

    private void OnFinish(IStackStateMachine inner)
    {
        if (interrupted)
            return;

        innerMachinesCompleted++;
        if (innerMachinesCompleted == innerMachines.Length)
            stateMachine!.StateCompleted(this);
    }
}
