using Korvel.Agents.Brains;
using Korvel.Core.StateMachines;

namespace Korvel.Recruits.Patrols;

/// <summary>One round of patrolling: a walk to a point of some route of the base, and a look around there.</summary>
public sealed class PatrolTask : StackSequenceTask
{
    public const int PRIORITY = Priorities.Patrol;

    public override int Priority => PRIORITY;

    public override AgentTaskTag TaskTag { get; set; } = AgentTaskTag.PatrolTask;

    protected override IReadOnlyList<IStackState> States() =>
        [new PatrolDecisionState(Agent ?? throw new InvalidOperationException("A patrol runs for no agent."))];
}
