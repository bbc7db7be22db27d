using Korvel.Agents.Model;
using Korvel.Core.Attributes;
using Korvel.Core.Blueprints;
using Korvel.Core.Entities;
using Korvel.Core.Types;

namespace Korvel.Agents.Stats;

/// <summary>The starting stats of an agent kind in each base, indexed by the base's place among the stat configurations.</summary>
[TypeAlias(TypeAlias.AgentStatsSettings)]
[ReadOnlyComponent]
public sealed class AgentStatsSettings : Component
{
    public AgentStatsConfig[] configsForCenters = [];

    /// <summary>For the first recruits a base ever gets; may be absent or shorter than the bases.</summary>
    public AgentStatsConfig[]? configsFirstRecrutsForCenters;

    public AgentStatsConfig? currentConfig;

    public override TypeAlias TypeAlias => TypeAlias.AgentStatsSettings;

    public StatInitialValue Health => Config.health;
    public StatInitialValue Speed => Config.speed;
    public StatInitialValue Perception => Config.perception;
    public StatInitialValue Armor => Config.armor;
    public StatInitialValue Work => Config.work;
    public StatInitialValue Range => Config.range;
    public StatInitialValue Area => Config.area;
    public StatInitialValue AttackTime => Config.attackRate;
    public StatInitialValue Power => Config.power;

    private AgentStatsConfig Config =>
        currentConfig ?? throw new InvalidOperationException("The agent's stat settings were never initialised.");

    /// <param name="firstRecruitsLoad">The base's recruit generator is spawning its very first recruits.</param>
    public void Initialize(int currentCenter, AgentType agentType, bool firstRecruitsLoad = false)
    {
        if (
            agentType == AgentType.Recruit
            && firstRecruitsLoad
            && configsFirstRecrutsForCenters is { } firsts
            && currentCenter < firsts.Length
        )
        {
            currentConfig = firsts[currentCenter];
            return;
        }

        if (configsForCenters.Length == 0)
            throw new InvalidOperationException("An agent's stat settings list no configuration for any base.");
        currentConfig = configsForCenters[Math.Clamp(currentCenter, 0, configsForCenters.Length - 1)];
    }
}

public sealed class AgentStatsSettingsBuilder : ComponentBuilder<AgentStatsSettings>;
