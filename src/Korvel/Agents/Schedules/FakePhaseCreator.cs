using Korvel.Bases.Modules;

namespace Korvel.Agents.Schedules;

/// <summary>An interval that the schedule screen shows and that makes nobody do anything.</summary>
public sealed class FakePhaseCreator : SchedulePhaseCreator
{
    public override SchedulePhase? CreateSchedulePhase(IModule module, SchedulePhaseInfo info) => null;
}
