using Korvel.Bases.Modules;

namespace Korvel.Agents.Schedules;

/// <summary>The recruits' own time; the schedule's module is their barrack.</summary>
public sealed class FreeTimePhaseCreator : SchedulePhaseCreator
{
    public override SchedulePhase CreateSchedulePhase(IModule module, SchedulePhaseInfo info) =>
        new FreeTimePhase(module as BarrackController, info);
}
