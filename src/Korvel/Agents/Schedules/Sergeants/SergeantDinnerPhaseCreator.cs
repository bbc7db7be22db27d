/*
 * Makes a new SergeantDinnerPhase per occurrence, which picks up the loaded base's office as it is
 * constructed.
 */
using Korvel.Bases.Modules;

namespace Korvel.Agents.Schedules;

public sealed class SergeantDinnerPhaseCreator : SchedulePhaseCreator
{
    public override SchedulePhase CreateSchedulePhase(IModule module, SchedulePhaseInfo info) =>
        new SergeantDinnerPhase(info);
}
