using Korvel.Core.Attributes;
using Korvel.Core.Blueprints;
using Korvel.Core.Types;
using Korvel.Recruits.Staff;

namespace Korvel.Recruits.Mechanics;

/// <summary>
/// The mechanics' hiring terms and how their work adds up on the hangar's repairs: each free mechanic's Work is raised
/// to <see cref="MechanicWorkModifier"/>, and every mechanic beyond the first scales the sum by
/// <see cref="MechanicMitigationModifier"/>.
/// </summary>
[TypeAlias(TypeAlias.MechanicsSettings)]
[ReadOnlyComponent]
public sealed class MechanicSettings : GuildSettings
{
    public float mechanicWorkModifier = 1;
    public float mechanicMitigationModifier = 1;

    public override TypeAlias TypeAlias => TypeAlias.MechanicsSettings;

    public float MechanicWorkModifier => mechanicWorkModifier;

    public float MechanicMitigationModifier => mechanicMitigationModifier;
}

public sealed class MechanicSettingsBuilder : ComponentBuilder<MechanicSettings>;
