using Korvel.Core.StateMachines;
using Korvel.Shell.Input;

namespace Korvel.Quests.Scenarios;

/// <summary>Restricts input: only the allowed objects answer the pointer, the camera stays put, Esc does nothing.</summary>
public sealed class DisableInput : ScenarioStep
{
    public override void Enter(IStackStateMachine stateMachine) => stateMachine.ReplaceState(new DisableInputState());
}
