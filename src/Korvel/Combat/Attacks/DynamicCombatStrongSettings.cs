using Korvel.Core.Attributes;
using Korvel.Core.Blueprints;
using Korvel.Core.Entities;
using Korvel.Core.Types;

namespace Korvel.Combat.Attacks;

/// <summary>Attacks grow from <see cref="diffModMin"/> to <see cref="diffModMax"/> times the defenders' power with the base's progress.</summary>
[TypeAlias(TypeAlias.DynamicCombatStrongSettings)]
[ReadOnlyComponent]
public sealed class DynamicCombatStrongSettings : Component, ICombatStrongSettings
{
    public float diffModMin;
    public float diffModMax;
    public float currentProgress = 50;
    public float difModOutput;
    public float armorMod = 1.02f;
    public float allyPowerMod = 0.5f;

    public override TypeAlias TypeAlias => TypeAlias.DynamicCombatStrongSettings;

    public float DiffMod
    {
        get
        {
            difModOutput = diffModMin + currentProgress / 100 * (diffModMax - diffModMin);
            return difModOutput;
        }
    }

    public float ArmorMod => armorMod;

    public float AllyPowerMod => allyPowerMod;

    public void DoUpdateProgress(float progress) => currentProgress = Math.Clamp(progress, 0, 100);

    /// <summary>For authoring: what a base at this progress would get.</summary>
    public float TestCalculateDiffMod(float progress)
    {
        DoUpdateProgress(progress);
        return DiffMod;
    }
}

public sealed class DynamicCombatStrongSettingsBuilder : ComponentBuilder<DynamicCombatStrongSettings>;
