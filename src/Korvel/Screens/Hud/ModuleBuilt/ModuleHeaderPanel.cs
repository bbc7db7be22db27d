/*
 * Fills the income, energy and water figures from the module's totals, passing each through Info
 * to add the chosen facility's change.
 */
using Korvel.Agents.Stats;
using Korvel.Bases.Facilities;
using Korvel.Bases.Modules;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Hud;

public readonly record struct ModuleHeaderData(FacilitiesModuleController Module, IFacility Facility);

/// <summary>The module's energy and water use, with the change the chosen facility's next tier would make.</summary>
public sealed class ModuleHeaderPanel : UIElement<ModuleHeaderData>
{
    public StatInfoGroup? incomeGroup;
    public StatInfoGroup? energyGroup;
    public StatInfoGroup? waterGroup;

    protected override void OnShow(ModuleHeaderData data)
    {
        var (module, facility) = (data.Module, data.Facility);
        var earns = module.ModuleType.GeneratesIncome();
        // Set both ways, so the row returns when an earning module follows one that does not earn.
        incomeGroup?.SceneObject.SetActive(earns);
        if (earns)
            incomeGroup?.Show(Info(Stat.Income, module.BaseIncome, facility));
        energyGroup?.Show(Info(Stat.EnergyConsumption, module.TotalEnergyConsumption, facility));
        waterGroup?.Show(Info(Stat.WaterConsumption, module.TotalWaterConsumption, facility));
        SceneObject.SetActive(true);
    }

    /// <summary>
    /// The value is the whole module's and the delta one facility's: a room total of 30 and a next
    /// tier differing by 5 give 30 with a delta of 5. The final tier is ruled out first, so
    /// NextTierInfo is read just when there is a next tier.
    /// </summary>
    public static StatInfo Info(Stat stat, float value, IFacility facility) =>
        !facility.IsFinalTier && facility.CurrentTierInfo.HasDelta(facility.NextTierInfo, stat, out var delta)
            ? StatInfo.WithDelta(stat, value, delta)
            : StatInfo.NoDelta(stat, value);
}
