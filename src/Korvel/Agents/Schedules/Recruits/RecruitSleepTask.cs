/*
 * Looks up the recruit's bed when the states are built and leaves the sleep itself to the single
 * state that bed supplies.
 */
using Korvel.Agents.Brains;
using Korvel.Core.StateMachines;
using Korvel.Recruits.Model;
using Korvel.Shell.Holders;

namespace Korvel.Agents.Schedules;

/// <summary>The recruit goes to its own bed and sleeps there until woken.</summary>
public sealed class RecruitSleepTask : StackSequenceTask
{
    public override int Priority => Priorities.Sleep;

    public override AgentTaskTag TaskTag { get; set; } = AgentTaskTag.RecruitSleepTask;

    protected override IReadOnlyList<IStackState> States()
    {
        var recruit = Agent as RecruitController ?? throw new InvalidOperationException($"{Agent} is not a recruit.");
        // RecruitSleepPhase offers this task only while it finds a bed, so finding none here
        // throws instead of running an empty sequence.
        var bed = Game.CurrentCenter?.RecruitFellowship?.GetRecruitBed(recruit)
            ?? throw new InvalidOperationException($"{recruit} has no bed to sleep in.");
        return [bed.Sleep()];
    }
}
