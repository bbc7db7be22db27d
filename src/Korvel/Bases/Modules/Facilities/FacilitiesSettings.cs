using Korvel.Bases.Facilities;
using Korvel.Core.Attributes;
using Korvel.Core.Blueprints;
using Korvel.Core.Entities;
using Korvel.Core.Types;

namespace Korvel.Bases.Modules;

/// <summary>The authored facility slots of a module, in the order of its facilities.</summary>
[TypeAlias(TypeAlias.FacilitiesSettings)]
[ReadOnlyComponent]
public sealed class FacilitiesSettings : Component
{
    public FacilityInfo[] facilities = [];

    public override TypeAlias TypeAlias => TypeAlias.FacilitiesSettings;
}

public sealed class FacilitiesSettingsBuilder : ComponentBuilder<FacilitiesSettings>;
