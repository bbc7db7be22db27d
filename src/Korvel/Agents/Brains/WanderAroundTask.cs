using Korvel.Bases.Modules;
using Korvel.Core.StateMachines;

namespace Korvel.Agents.Brains;

/// <summary>Idles an agent around a place: the idle animations and strolls its wander behaviour knows.</summary>
public sealed class WanderAroundTask(WanderAroundBehaviour wanderBehaviour, int maxCycles, int priority)
    : StackSequenceTask
{
    public override int Priority => priority;

    public override AgentTaskTag TaskTag { get; set; } = AgentTaskTag.WanderAroundTask;

    protected override IReadOnlyList<IStackState> States() =>
        [new WanderAroundDecision(this, wanderBehaviour, maxCycles)];
}
