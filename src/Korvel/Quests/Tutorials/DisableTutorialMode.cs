using Korvel.Core.StateMachines;
using Korvel.Quests.Scenarios;

namespace Korvel.Quests.Tutorials;

/// <summary>Ends the tutorial mode of the game.</summary>
public sealed class DisableTutorialMode : ScenarioStep
{
    public override void Enter(IStackStateMachine stateMachine)
    {
        Tutorial.IsActive.Value = false;
        stateMachine.StateCompleted(this);
    }
}
