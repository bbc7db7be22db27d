/*
 * Carries the tuning value that RecruitUnrestIndicatorController hands to the recruit's
 * UnrestLevel when it enables it.
 */
using Korvel.Core.Attributes;
using Korvel.Core.Blueprints;
using Korvel.Core.Entities;
using Korvel.Core.Types;

namespace Korvel.Agents.Indicators;

/// <summary>Handed with the recruit to the unrest mark over him.</summary>
[TypeAlias(TypeAlias.RecruitUnrestIndicatorSettings)]
[ReadOnlyComponent]
public sealed class RecruitUnrestIndicatorSettings : Component
{
    /// <summary>
    /// Stays 0.3, that is 30 percent, where nothing sets another value.
    /// </summary>
    public float criticalLowRatio = 0.3f;

    public override TypeAlias TypeAlias => TypeAlias.RecruitUnrestIndicatorSettings;
}

public sealed class RecruitUnrestIndicatorSettingsBuilder : ComponentBuilder<RecruitUnrestIndicatorSettings>;
