/*
 * Holds the intervals that ScheduleController reads to choose the active phase and to register its
 * daily timers.
 */
using Korvel.Core.Attributes;
using Korvel.Core.Blueprints;
using Korvel.Core.Entities;
using Korvel.Core.Types;

namespace Korvel.Agents.Schedules;

/// <summary>The phases of a group's day, in authored order.</summary>
[TypeAlias(TypeAlias.ScheduleSettings)]
[ReadOnlyComponent]
public sealed class ScheduleSettings : Component
{
    /// <summary>
    /// Order matters: on activation the first entry that covers the present time wins.
    /// </summary>
    public SchedulePhaseInfo[] phases = [];

    public override TypeAlias TypeAlias => TypeAlias.ScheduleSettings;
}

public sealed class ScheduleSettingsBuilder : ComponentBuilder<ScheduleSettings>;
