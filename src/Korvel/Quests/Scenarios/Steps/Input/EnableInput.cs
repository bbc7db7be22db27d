using Korvel.Core.StateMachines;
using Korvel.Shell.Input;

namespace Korvel.Quests.Scenarios;

/// <summary>Gives the player the whole screen back.</summary>
public sealed class EnableInput : ScenarioStep
{
    public override void Enter(IStackStateMachine stateMachine) => stateMachine.ReplaceState(new EnableInputState());
}
