using Korvel.Core.Attributes;
using Korvel.Core.Blueprints;
using Korvel.Core.Entities;
using Korvel.Core.Types;

namespace Korvel.Combat.Aiming;

/// <summary>How many enemies the player may mark at once, and how much easier a marked one is to hit.</summary>
[TypeAlias(TypeAlias.EnemyAimingSettings)]
[ReadOnlyComponent]
public sealed class EnemyAimingSettings : Component
{
    /// <summary>0 keeps one mark.</summary>
    public uint minimumAimTargets = 1;

    /// <summary>A marked enemy's dodge chance becomes minus this.</summary>
    public float accuracyIncreace = 0.3f;

    public override TypeAlias TypeAlias => TypeAlias.EnemyAimingSettings;
}

public sealed class EnemyAimingSettingsBuilder : ComponentBuilder<EnemyAimingSettings>;
