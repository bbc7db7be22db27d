using Korvel.Combat.Weapons;
using Korvel.Core.Attributes;
using Korvel.Core.Blueprints;
using Korvel.Core.Entities;
using Korvel.Core.Types;

namespace Korvel.Combat.Fighters;

/// <summary>How an agent kind is armed; without it a fighter fetches its weapon from the arsenal.</summary>
[TypeAlias(TypeAlias.AgentCombatSettings)]
[ReadOnlyComponent]
public sealed class AgentCombatSettings : Component
{
    public ArmMode armMode;
    public WeaponConfig? weaponConfig;

    /// <summary>The weapon stays in the hand outside fights too.</summary>
    public bool weaponAlwaysEquipped;

    public override TypeAlias TypeAlias => TypeAlias.AgentCombatSettings;
}

public sealed class AgentCombatSettingsBuilder : ComponentBuilder<AgentCombatSettings>;
