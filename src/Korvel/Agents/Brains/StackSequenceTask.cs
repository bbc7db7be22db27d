using Korvel.Core.StateMachines;

namespace Korvel.Agents.Brains;

/// <summary>
/// A task that runs a sequence of states. Only a completed sequence finishes the task: a failed or canceled one leaves
/// the ending to whoever stopped it.
/// </summary>
public abstract class StackSequenceTask : AgentTask
{
    private SequenceSSM? stateMachine;

    public SequenceSSM? StateMachine => stateMachine;

    public override IAgentStatusProvider StatusProvider =>
        (IAgentStatusProvider?)stateMachine ?? EmptyStatusProvider.Instance;

    protected abstract IReadOnlyList<IStackState> States();

    private Action<IStackStateMachine>? onMachineFinished;

    // The states a machine made ahead holds, not started yet.
    private IReadOnlyList<IStackState>? statesAhead;

    /// <summary>
    /// Makes the machine now with the states that <see cref="States"/> will give, for a task made well before it is
    /// taken up: its start then makes nothing. States that turn out otherwise get a machine of their own.
    /// </summary>
    protected void MakeMachineAhead(IReadOnlyList<IStackState> states)
    {
        onMachineFinished ??= OnMachineFinished;
        stateMachine = SequenceSSM.Create(onMachineFinished, Entity, states);
        statesAhead = states;
    }

    protected override void OnStart()
    {
        onMachineFinished ??= OnMachineFinished;
        // A task started again, by a source that reuses its tasks, runs its finished machine again.
        if (stateMachine is { IsFinished: true } finished)
        {
            finished.RunAgain(onMachineFinished, States());
            return;
        }
        var states = States();
        if (stateMachine is { IsStarted: false } ahead && ReferenceEquals(states, statesAhead))
        {
            statesAhead = null;
            ahead.Start();
            return;
        }
        statesAhead = null;
        // The machine is stored before it starts: states that complete at once finish the task inside Start.
        stateMachine = SequenceSSM.Create(onMachineFinished, Entity, states);
        stateMachine.Start();
    }

    private void OnMachineFinished(IStackStateMachine machine)
    {
        if (machine.IsCompleted && IsRunning)
            Finish();
    }

    protected override void OnCancel()
    {
        if (stateMachine is { IsFinished: false } machine)
            machine.Cancel();
    }
}
