using Korvel.Bases.Modules;

namespace Korvel.Agents.Schedules;

/// <summary>The cooks carry the meals to the dining hall and serve there.</summary>
public sealed class DeliverFoodPhaseCreator : SchedulePhaseCreator
{
    public override SchedulePhase CreateSchedulePhase(IModule module, SchedulePhaseInfo info) =>
        new DeliverFoodPhase(info);
}
