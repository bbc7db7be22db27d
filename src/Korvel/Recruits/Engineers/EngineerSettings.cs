using Korvel.Core.Attributes;
using Korvel.Core.Blueprints;
using Korvel.Core.Entities;
using Korvel.Core.Types;
using Korvel.Recruits.Staff;

namespace Korvel.Recruits.Engineers;

/// <summary>
/// The engineers' hiring terms and how their work adds up on one site: each engineer's Work is raised to
/// <see cref="EngineerWorkModifier"/>, and every engineer beyond the first scales the sum by
/// <see cref="EngineersMitigationModifier"/>.
/// </summary>
[TypeAlias(TypeAlias.EngineerSettings)]
[ReadOnlyComponent]
public sealed class EngineerSettings : Component
{
    public StaffInfo staffInfo = new();
    public float engineerWorkModifier = 1;
    public float engineersMitigationModifier = 1;

    public override TypeAlias TypeAlias => TypeAlias.EngineerSettings;

    public float EngineerWorkModifier => engineerWorkModifier;

    public float EngineersMitigationModifier => engineersMitigationModifier;
}

public sealed class EngineerSettingsBuilder : ComponentBuilder<EngineerSettings>;
