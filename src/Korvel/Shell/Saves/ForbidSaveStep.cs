using Korvel.Core.StateMachines;
using Korvel.Quests.Scenarios;

namespace Korvel.Shell.Saves;

/// <summary>A scenario's step that refuses autosaves until a later step allows them again.</summary>
public sealed class ForbidSaveStep : ScenarioStep
{
    public override void Enter(IStackStateMachine stateMachine) => stateMachine.ReplaceState(new ForbidSave());
}
