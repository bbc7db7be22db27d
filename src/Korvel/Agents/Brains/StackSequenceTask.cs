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

    protected override void OnStart()
    {
        // The machine is stored before it starts: states that complete at once finish the task inside Start.
        stateMachine = SequenceSSM.Create(OnMachineFinished, Entity, States());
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
