using Korvel.Core.Attributes;
using Korvel.Core.Blueprints;
using Korvel.Core.Entities;
using Korvel.Core.Types;

namespace Korvel.Combat.Missions;

/// <summary>The missions of a base's list, in display order, and the scenario that may follow the last.</summary>
[TypeAlias(TypeAlias.MissionsMechanicSettings)]
[ReadOnlyComponent]
public sealed class MissionsMechanicSettings : Component
{
    public int[] missions = [];
    public bool launchScenarioAfterAllMissionsCompleted;
    public int scenario;

    public override TypeAlias TypeAlias => TypeAlias.MissionsMechanicSettings;
}

public sealed class MissionsMechanicSettingsBuilder : ComponentBuilder<MissionsMechanicSettings>;
