using Korvel.Combat.Weapons;
using Korvel.Core.Attributes;
using Korvel.Core.Blueprints;
using Korvel.Core.Entities;
using Korvel.Core.Types;

namespace Korvel.Agents.Enemies;

/// <summary>The weapon an enemy kind comes with, drawn as soon as it appears.</summary>
[TypeAlias(TypeAlias.WeaponSettingsComponent)]
[ReadOnlyComponent]
public sealed class WeaponSettingsComponent : Component
{
    public WeaponConfig? weaponConfig;

    public override TypeAlias TypeAlias => TypeAlias.WeaponSettingsComponent;
}

public sealed class EnemySettingsComponentBuilder : ComponentBuilder<WeaponSettingsComponent>;
