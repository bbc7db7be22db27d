using Korvel.Core.Attributes;
using Korvel.Core.Blueprints;
using Korvel.Core.Entities;
using Korvel.Core.Types;

namespace Korvel.Recruits.Desertion;

/// <summary>How easily a base's recruits grow restless, and how far their lowest need keeps them unsettled.</summary>
[TypeAlias(TypeAlias.DesertionMechanicSettings)]
[ReadOnlyComponent]
public sealed class DesertionMechanicSettings : Component
{
    /// <summary>The average need rate at which a roll can no longer succeed.</summary>
    public float needEdgeValue = 0.5f;
    public float balancingModifier = 0.75f;

    /// <summary>The unrest cap of every recruit the mechanic registers.</summary>
    public int maxNumberOfFailedRolls = 3;

    /// <summary>The colour of each unrest level, for the observing icon.</summary>
    public Color[] colors = [];
    public float WarningNeedThreshold = 30;
    public int MinWarningUnrest = 1;
    public float CriticalNeedThreshold = 10;
    public int MinCriticalUnrest = 2;

    public override TypeAlias TypeAlias => TypeAlias.DesertionMechanicSettings;
}

public sealed class DesertionMechanicSettingsBuilder : ComponentBuilder<DesertionMechanicSettings>;
