using Korvel.Core.StateMachines;

namespace Korvel.Quests.Scenarios;

/// <summary>Waits for the player to press anywhere.</summary>
public sealed class WaitForAnyClickStep : ScenarioStep
{
    public override void Enter(IStackStateMachine stateMachine) =>
        stateMachine.ReplaceState(new WaitForAnyClickState());
}
