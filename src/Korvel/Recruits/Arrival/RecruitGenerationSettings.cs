using Korvel.Core.Attributes;
using Korvel.Core.Blueprints;
using Korvel.Core.Entities;
using Korvel.Core.Types;
using Korvel.Services.Intraday;

namespace Korvel.Recruits.Arrival;

/// <summary>When the daily vehicle comes, how fast recruits step out, and how many it may bring.</summary>
[TypeAlias(TypeAlias.RecruitGenerationSettings)]
[ReadOnlyComponent]
public sealed class RecruitGenerationSettings : Component
{
    public IntradayTime spawnTime;

    /// <summary>Real seconds between two recruits of one vehicle, and before the first.</summary>
    public float spawnInterval = 0.6f;

    /// <summary>The share of the free beds one vehicle may fill.</summary>
    public float maxMod = 1f;

    /// <summary>The most recruits a vehicle brings by itself.</summary>
    public int maxSpawnCount = 2;

    /// <summary>The blueprints a new recruit is made from, one drawn at random for each.</summary>
    public int[] recruitConfigs = [];

    public override TypeAlias TypeAlias => TypeAlias.RecruitGenerationSettings;
}

public sealed class RecruitGenerationSettingsBuilder : ComponentBuilder<RecruitGenerationSettings>;
