/*
 * Makes a new SergeantSleepPhase for each occurrence from the interval's info; the module plays no
 * part.
 */
using Korvel.Bases.Modules;

namespace Korvel.Agents.Schedules;

public sealed class SergeantSleepPhaseCreator : SchedulePhaseCreator
{
    public override SchedulePhase CreateSchedulePhase(IModule module, SchedulePhaseInfo info) =>
        new SergeantSleepPhase(info);
}
