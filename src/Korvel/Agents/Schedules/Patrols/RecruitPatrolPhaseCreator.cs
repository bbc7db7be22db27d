/*
 * Makes a patrol phase from the schedule info alone; the module is ignored.
 */
using Korvel.Bases.Modules;

namespace Korvel.Agents.Schedules;

public sealed class RecruitPatrolPhaseCreator : SchedulePhaseCreator
{
    public override SchedulePhase CreateSchedulePhase(IModule module, SchedulePhaseInfo info) =>
        new RecruitPatrolPhase(info);
}
