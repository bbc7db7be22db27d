/*
 * Plays the death animation once on start and holds the agent in this task, as nothing here
 * completes it.
 */
using Korvel.Agents.Brains;
using Korvel.Core.StateMachines;
using Korvel.Services.Animations;
using Korvel.Shell.Animations;

namespace Korvel.Combat.AI;

/// <summary>The dead lie where they fell; only removal ends it.</summary>
public sealed class BeDeadTask : AgentTask
{
    public override IAgentStatusProvider StatusProvider => EmptyStatusProvider.Instance;

    public override int Priority => Priorities.BeDead;

    public override AgentTaskTag TaskTag { get; set; } = AgentTaskTag.BeDeadTask;

    protected override void OnStart() =>
        AnimationCommandBuffer.Instance?.PlayState(Agent?.AnimationDriver, AnimHashes.DeathState, false, 0.2f);

    /// <summary>
    /// Nothing to undo: OnStart keeps no effect or subscription.
    /// </summary>
    protected override void OnCancel() { }
}
