/*
 * Hands its configured numbers out unchanged through ICombatStrongSettings, so that a reader of
 * the interface needs no special case for attacks that do not scale.
 */
using Korvel.Core.Attributes;
using Korvel.Core.Blueprints;
using Korvel.Core.Entities;
using Korvel.Core.Types;

namespace Korvel.Combat.Attacks;

/// <summary>Fixed knobs that ignore the base's progress.</summary>
[TypeAlias(TypeAlias.StaticCombatStrongSettings)]
[ReadOnlyComponent]
public sealed class StaticCombatStrongSettings : Component, ICombatStrongSettings
{
    public float diffMod = 1;
    public float armorMod = 1.02f;
    public float allyPowerMod = 0.5f;

    public override TypeAlias TypeAlias => TypeAlias.StaticCombatStrongSettings;

    public float DiffMod => diffMod;

    public float ArmorMod => armorMod;

    public float AllyPowerMod => allyPowerMod;

    /// <summary>
    /// The interface requires this method, but DiffMod reads a plain field here, so progress has
    /// nothing to change.
    /// </summary>
    public void DoUpdateProgress(float progress) { }
}

public sealed class StaticCombatStrongSettingsBuilder : ComponentBuilder<StaticCombatStrongSettings>;
