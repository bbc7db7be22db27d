using Korvel.Agents.Indicators;
using Korvel.Core.Blueprints;
using Korvel.Core.Types;

namespace Korvel.Content.Agents;

/// <summary>The marks over people: the alarm of a hot fight for everyone, and a recruit's mood.</summary>
public static class Indicators
{
    /// <summary>Long enough to find one's people on the screen, short enough not to hide the fight.</summary>
    public const float AlertSeconds = 4;

    public static readonly TypeAlias[] PersonControllers = [TypeAlias.AgentAlertIndicatorController];

    public static readonly TypeAlias[] RecruitControllers =
    [
        TypeAlias.AgentAlertIndicatorController,
        TypeAlias.RecruitUnrestIndicatorController,
    ];

    public static ComponentBuilder Alert() =>
        new AgentAlertIndicatorSettingsBuilder { component = new() { indicationDuration = AlertSeconds } };

    public static ComponentBuilder Unrest() => new RecruitUnrestIndicatorSettingsBuilder { component = new() };
}
