using Korvel.Agents.Enemies;
using Korvel.Core.Attributes;
using Korvel.Core.Blueprints;
using Korvel.Core.Entities;
using Korvel.Core.Types;
using Korvel.Offline.Settings;

namespace Korvel.Economy.Events;

/// <summary>The points a kill of each zombie kind earns.</summary>
public sealed class ZombieRewardInfo
{
    public ZombieType Type;
    public int Reward;
}

/// <summary>The zombie event's own settings: points per kill, the zombies of the away estimate, and the vaccine.</summary>
[TypeAlias(TypeAlias.ZombieEventSettings)]
[ReadOnlyComponent]
public sealed class ZombieEventSettingsComponent : Component
{
    public List<ZombieRewardInfo> _zombieRewardInfos = [];
    public OfflineEnemyData _zombiesData = new();

    /// <summary>The player's power shrinks by this for each game day of the estimate.</summary>
    public float _offlineModifier = 0.75f;

    /// <summary>Health given back to each person on every vaccine tick while the boost is owned.</summary>
    public float _vaccineHeal = 1;

    public override TypeAlias TypeAlias => TypeAlias.ZombieEventSettings;

    public int GetZombieReward(ZombieType type)
    {
        foreach (var info in _zombieRewardInfos)
            if (info.Type == type)
                return info.Reward;
        throw new InvalidOperationException("No reward info for zombie type " + type + ". Check event config");
    }
}

public sealed class ZombieEventSettingsComponentBuilder : ComponentBuilder<ZombieEventSettingsComponent>;
