using Korvel.Bases.Modules;

namespace Korvel.Agents.Schedules;

/// <summary>The cooks' cooking time; the schedule's module is their kitchen.</summary>
public sealed class CraftFoodPhaseCreator : SchedulePhaseCreator
{
    public override SchedulePhase CreateSchedulePhase(IModule module, SchedulePhaseInfo info) =>
        new CraftFoodPhase(
            module as KitchenController
                ?? throw new InvalidCastException($"The cooks' schedule runs for {module}, not a kitchen."),
            info
        );
}
