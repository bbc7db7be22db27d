using Korvel.Core.StateMachines;
using Korvel.Quests.Scenarios;

namespace Korvel.Shell.Saves;

/// <summary>A scenario's step that lets autosaves through again.</summary>
public sealed class AllowSaveStep : ScenarioStep
{
    public override void Enter(IStackStateMachine stateMachine) => stateMachine.ReplaceState(new AllowSave());
}
