using Korvel.Core.Attributes;
using Korvel.Core.Blueprints;
using Korvel.Core.Entities;
using Korvel.Core.Types;

namespace Korvel.Combat.Starters;

/// <summary>Its presence makes a base's attacks come at night; hours of the base's clock, both included.</summary>
[TypeAlias(TypeAlias.NightCombatSettings)]
[ReadOnlyComponent]
public sealed class NightCombatSettings : Component
{
    public int nightStart = 22;
    public int nightEnd = 5;

    public override TypeAlias TypeAlias => TypeAlias.NightCombatSettings;

    public int NightStartHour => nightStart;

    public int NightEndHour => nightEnd;
}

public sealed class NightCombatSettingsBuilder : ComponentBuilder<NightCombatSettings>;
