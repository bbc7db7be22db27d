using Korvel.Core.StateMachines;
using Korvel.Quests.Scenarios;

namespace Korvel.Quests.Tutorials;

/// <summary>Waits until the player has read the message on screen.</summary>
public sealed class WaitForInteractionWithMessage : ScenarioStep
{
    public override void Enter(IStackStateMachine stateMachine) =>
        stateMachine.ReplaceState(new WaitForUserInteractionWithMessage());
}
