/*
 * Makes a dinner phase from its info alone; the module is unused.
 */
using Korvel.Bases.Modules;

namespace Korvel.Agents.Schedules;

public sealed class DinnerPhaseCreator : SchedulePhaseCreator
{
    public override SchedulePhase CreateSchedulePhase(IModule module, SchedulePhaseInfo info) => new DinnerPhase(info);
}
