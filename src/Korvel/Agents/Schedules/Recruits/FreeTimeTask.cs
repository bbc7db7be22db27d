using Korvel.Agents.Brains;
using Korvel.Core.StateMachines;
using Korvel.Recruits.Model;

namespace Korvel.Agents.Schedules;

/// <summary>
/// A recruit's own time in its barrack: it uses whatever serves its lowest need, or strolls, until the task is marked
/// for completion or the break condition holds.
/// </summary>
public sealed class FreeTimeTask(Func<bool>? breakCondition = null) : StackSequenceTask
{
    public override int Priority => Priorities.FreeTime;

    public override AgentTaskTag TaskTag { get; set; } = AgentTaskTag.FreeTimeTask;

    protected override IReadOnlyList<IStackState> States() =>
        [
            new BarrackInteractionDecision(
                this,
                Agent as RecruitController
                    ?? throw new InvalidOperationException($"{Agent} is not a recruit, so it has no free time."),
                breakCondition
            ),
        ];
}
