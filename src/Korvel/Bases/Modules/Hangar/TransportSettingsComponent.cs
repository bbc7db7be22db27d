using Korvel.Core.Attributes;
using Korvel.Core.Blueprints;
using Korvel.Core.Entities;
using Korvel.Core.Types;

namespace Korvel.Bases.Modules;

/// <summary>The gold a minute that the hangar's transports charge to end a trip or a repair at once.</summary>
[TypeAlias(TypeAlias.TransportSettings)]
[ReadOnlyComponent]
public sealed class TransportSettingsComponent : Component
{
    public float _missionSpeedUpPerMinuteCost = 2;
    public float _repairSpeedUpPerMinuteCost = 2;

    public float MissionSpeedUpPerMinuteCost => _missionSpeedUpPerMinuteCost;

    public float RepairSpeedUpPerMinuteCost => _repairSpeedUpPerMinuteCost;

    public override TypeAlias TypeAlias => TypeAlias.TransportSettings;
}

public sealed class TransportSettingsComponentBuilder : ComponentBuilder<TransportSettingsComponent>;
