using Korvel.Core.Attributes;
using Korvel.Core.Blueprints;
using Korvel.Core.Entities;
using Korvel.Core.Types;
using Korvel.Recruits.Staff;

namespace Korvel.Recruits.Medics;

/// <summary>The medics' hiring terms.</summary>
[TypeAlias(TypeAlias.MedicSettings)]
[ReadOnlyComponent]
public sealed class MedicSettings : Component
{
    public StaffInfo staffInfo = new();

    public override TypeAlias TypeAlias => TypeAlias.MedicSettings;
}

public sealed class MedicSettingsBuilder : ComponentBuilder<MedicSettings>;
