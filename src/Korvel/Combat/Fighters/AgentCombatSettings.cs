using Korvel.Core.Attributes;
using Korvel.Core.Blueprints;
using Korvel.Core.Entities;
using Korvel.Core.Types;

namespace Korvel.Combat.Fighters;

/// <summary>How a fighter is armed.</summary>
[TypeAlias(TypeAlias.AgentCombatSettings)]
[ReadOnlyComponent]
public sealed class AgentCombatSettings : Component
{
    public ArmMode armMode;

    // TODO(weapons): the WeaponConfig of the weapon an always-armed fighter owns.

    /// <summary>Keeps the weapon visible outside combat.</summary>
    public bool weaponAlwaysEquipped;

    public override TypeAlias TypeAlias => TypeAlias.AgentCombatSettings;
}

public sealed class AgentCombatSettingsBuilder : ComponentBuilder<AgentCombatSettings>;
