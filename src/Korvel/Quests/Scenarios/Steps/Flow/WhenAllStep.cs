using Korvel.Core.StateMachines;

namespace Korvel.Quests.Scenarios;

/// <summary>
/// Runs its branches side by side, each on a machine of its own without the scenario's entity, and goes on once every
/// branch has ended, failed ones included.
/// </summary>
public sealed class WhenAllStep : ScenarioStep, IInterruptibleState
{
    public ScenarioStep[] branches = [];

    private SequenceSSM[] innerMachines = [];
    private IStackStateMachine? stateMachine;
    private int innerMachinesCompleted;
    private bool interrupted;

    public override void Enter(IStackStateMachine stateMachine)
    {
        this.stateMachine = stateMachine;
        // Without branches there is nothing to wait for.
        if (branches.Length == 0)
        {
            stateMachine.StateCompleted(this);
            return;
        }
        innerMachines = new SequenceSSM[branches.Length];
        for (var i = 0; i < branches.Length && !interrupted; i++)
        {
            innerMachines[i] = SequenceSSM.Create(OnFinish, CopyOf(branches[i]));
            innerMachines[i].Start();
        }
    }

    public void Interrupt(IStackStateMachine stateMachine, InterruptionMode mode)
    {
        if (interrupted)
            return;
        interrupted = true;
        foreach (var machine in innerMachines)
            machine?.Cancel();
        stateMachine.StateFailed(this, null);
    }

    private void OnFinish(IStackStateMachine machine)
    {
        if (interrupted)
            return;
        innerMachinesCompleted++;
        if (innerMachinesCompleted == branches.Length)
            stateMachine!.StateCompleted(this);
    }
}
