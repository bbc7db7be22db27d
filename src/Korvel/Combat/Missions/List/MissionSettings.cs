using Korvel.Core.Attributes;
using Korvel.Core.Blueprints;
using Korvel.Core.Entities;
using Korvel.Core.Types;
using Korvel.Services.Localizations;
using Korvel.Services.Sprites;

namespace Korvel.Combat.Missions;

/// <summary>One mission of a base's mission list: its texts, its goal, its reward and the missions it waits for.</summary>
[TypeAlias(TypeAlias.MissionSettings)]
[ReadOnlyComponent]
public sealed class MissionSettings : Component
{
    public string _analyticsID = "";
    public MissionGroup? missionGroup;
    public LocalizableText title = new();
    public LocalizableText description = new();
    public SpriteSource? image;
    public MissionProgress missionProgress;
    public MissionReward missionReward = new();

    /// <summary>The blueprint ids of the missions that must be finished first.</summary>
    public int[] requiredMissions = [];

    public override TypeAlias TypeAlias => TypeAlias.MissionSettings;

    public string AnalyticsID => _analyticsID;
}

public sealed class MissionSettingsBuilder : ComponentBuilder<MissionSettings>;
