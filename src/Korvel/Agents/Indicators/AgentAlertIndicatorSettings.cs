using Korvel.Core.Attributes;
using Korvel.Core.Blueprints;
using Korvel.Core.Entities;
using Korvel.Core.Types;

namespace Korvel.Agents.Indicators;

/// <summary>How long the alarm shows over a person once a fight turns hot.</summary>
[TypeAlias(TypeAlias.AgentAlertIndicatorSettings)]
[ReadOnlyComponent]
public sealed class AgentAlertIndicatorSettings : Component
{
    /// <summary>Seconds.</summary>
    public float indicationDuration;

    public override TypeAlias TypeAlias => TypeAlias.AgentAlertIndicatorSettings;
}

public sealed class AgentAlertIndicatorSettingsBuilder : ComponentBuilder<AgentAlertIndicatorSettings>;
