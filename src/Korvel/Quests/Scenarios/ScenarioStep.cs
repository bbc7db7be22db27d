using Korvel.Core.StateMachines;

namespace Korvel.Quests.Scenarios;

/// <summary>
/// One authored step of a scenario. The asset is shared; a scenario runs a copy, so a step may keep run-time state in
/// its fields. A step ends once: completed, failed, or replaced by run-time states.
/// </summary>
public abstract class ScenarioStep : AuthoredAsset, IStackState
{
    public abstract void Enter(IStackStateMachine stateMachine);

    /// <summary>
    /// A run-time copy: the authored fields copied, the run-time ones as the constructor makes them. The assets it
    /// refers to, nested steps and getters among them, stay shared.
    /// </summary>
    public static T CopyOf<T>(T step)
        where T : ScenarioStep => Cloner.CloneAsset(step);
}
