using Korvel.Agents.Stats;
using Korvel.Bases.Modules;

namespace Korvel.Screens.Hud;

/// <summary>The energy and the water that the action on display would take.</summary>
public sealed record ResourcesPanelData(float energy, float water)
{
    /// <summary>What the facility's next tier adds; nothing once it is at its last.</summary>
    public static ResourcesPanelData FromFacility(FacilitiesModuleController module, int index)
    {
        var facility = module.Facilities[index];
        if (facility.IsFinalTier)
            return new(0, 0);
        var (current, next) = (facility.CurrentTierInfo, facility.NextTierInfo);
        return new(
            next.GetCurrent(Stat.EnergyConsumption) - current.GetCurrent(Stat.EnergyConsumption),
            next.GetCurrent(Stat.WaterConsumption) - current.GetCurrent(Stat.WaterConsumption)
        );
    }

    public static ResourcesPanelData FromModule(ModuleController module) =>
        new(module.SelfEnergyConsumption, module.SelfWaterConsumption);
}
