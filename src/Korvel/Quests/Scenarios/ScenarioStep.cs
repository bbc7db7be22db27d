using Korvel.Core.StateMachines;

namespace Korvel.Quests.Scenarios;

/// <summary>
/// One authored step of a scenario. The asset is shared; a scenario runs a copy, so a step may keep run-time state in
/// its fields. A step ends once: completed, failed, or replaced by run-time states.
/// </summary>
public abstract class ScenarioStep : AuthoredAsset, IStackState
{
    public abstract void Enter(IStackStateMachine stateMachine);
}
