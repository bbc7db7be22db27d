/*
 * Holds the factor that DefenseTowerController multiplies into a tower's combat power, and only
 * when that power is reckoned at full health; left unset it is 1 and changes nothing.
 */
using Korvel.Core.Blueprints;
using Korvel.Core.Entities;
using Korvel.Core.Types;

namespace Korvel.Bases.Modules;

/// <summary>A tower's weight in the combat balance.</summary>
[TypeAlias(TypeAlias.TowerDefenseBasicSettings)]
public sealed class DefenseTowerBasicSettings : Component
{
    public float tw = 1;

    public override TypeAlias TypeAlias => TypeAlias.TowerDefenseBasicSettings;

    public float Tw => tw;
}

public sealed class DefenseTowerBaseSettingsBuilder : ComponentBuilder<DefenseTowerBasicSettings>;
