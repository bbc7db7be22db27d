/*
 * Makes a new RecruitSleepPhase for each occurrence from the interval's info; the module plays no
 * part.
 */
using Korvel.Bases.Modules;

namespace Korvel.Agents.Schedules;

public sealed class RecruitSleepPhaseCreator : SchedulePhaseCreator
{
    public override SchedulePhase CreateSchedulePhase(IModule module, SchedulePhaseInfo info) =>
        new RecruitSleepPhase(info);
}
