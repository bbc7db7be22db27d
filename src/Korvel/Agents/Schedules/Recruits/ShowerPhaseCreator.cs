/*
 * Makes a new ShowerPhase per occurrence, so each one starts with nobody marked as showered.
 */
using Korvel.Bases.Modules;

namespace Korvel.Agents.Schedules;

public sealed class ShowerPhaseCreator : SchedulePhaseCreator
{
    public override SchedulePhase CreateSchedulePhase(IModule module, SchedulePhaseInfo info) => new ShowerPhase(info);
}
