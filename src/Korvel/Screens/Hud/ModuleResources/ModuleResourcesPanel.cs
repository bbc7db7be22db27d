using Korvel.Agents.Stats;
using Korvel.Bases.Facilities;
using Korvel.Bases.Modules;
using Korvel.Recruits.Sergeants;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Hud;

/// <summary>
/// The strip of a module screen with the energy and water the base has left and the agents who work the module. With
/// a facility chosen it weighs the facility's next tier and warns when the base would run short. It shows what was
/// true when it was shown; a new showing refreshes it.
/// </summary>
public sealed class ModuleResourcesPanel : UIElement<ResourcePanelData>
{
    public ResourceDataView waterResource = new();
    public ResourceDataView energyResource = new();
    public AgentsResourceView agentResource = new();
    public NotEnoughResourceContainer notEnoughWaterResource = new();
    public NotEnoughResourceContainer notEnoughEnergyResource = new();

    private ModuleController? _facilitiesModule;
    private IFacility? _facility;

    protected override void OnShow(ResourcePanelData data)
    {
        _facilitiesModule = data.FacilitiesModule;
        _facility = data.SelectedFacility;
        UpdateEnergyResource();
        UpdateWaterResource();
        UpdateAgentsResource();
    }

    protected override void OnHide(TransitionMode mode)
    {
        _facility = null;
        energyResource.Hide();
        waterResource.Hide();
        agentResource.Hide();
    }

    public void UpdateEnergyResource()
    {
        var info = CreateResourceInfo(
            Game.CurrentCenter?.Energy?.EnergyLeft ?? 0,
            Stat.EnergyProfit,
            Stat.EnergyConsumption
        );
        energyResource.UpdateStatValue(info);
        energyResource.SetActive(true);
        notEnoughEnergyResource.CheckEnough(info);
    }

    public void UpdateWaterResource()
    {
        var info = CreateResourceInfo(
            Game.CurrentCenter?.Water?.WaterLeft ?? 0,
            Stat.WaterProfit,
            Stat.WaterConsumption
        );
        waterResource.UpdateStatValue(info);
        waterResource.SetActive(true);
        notEnoughWaterResource.CheckEnough(info);
    }

    public void UpdateAgentsResource()
    {
        if (_facilitiesModule is not { } module)
            return;
        if (GuildModuleExtension.GetGuildByModuleType(module) is not { } guild)
        {
            agentResource.viewObject?.SetActive(false);
            return;
        }
        var (count, max, showNoAgents) = guild is SergeantsGuild sergeants
            ? (sergeants.TrainingFreeSergeants.Count, sergeants.TotalStaffCount, sergeants.TotalStaffCount <= 0)
            : (guild.TotalStaffCount, guild.Cap, true);
        agentResource.UpdateAgentsCount(count, max, guild.AgentType, showNoAgents);
        agentResource.SetActive(true);
    }

    /// <summary>
    /// What is left of a resource, with the change the chosen facility's next tier brings: a higher output counts
    /// first; otherwise a higher consumption shows as a negative change.
    /// </summary>
    public StatInfo CreateResourceInfo(float total, Stat profitStat, Stat consumptionStat)
    {
        if (_facility is { IsFinalTier: false } facility)
        {
            var (current, next) = (facility.CurrentTierInfo, facility.NextTierInfo);
            if (current.HasDelta(next, profitStat, out var profit))
                return StatInfo.WithDelta(profitStat, total, profit);
            if (current.HasDelta(next, consumptionStat, out var consumption))
                return StatInfo.WithDelta(consumptionStat, total, -consumption);
        }
        return StatInfo.NoDelta(profitStat, total);
    }
}
