using Korvel.Bases.Modules;
using Korvel.Services.Localizations;
using Korvel.Services.Sprites;

namespace Korvel.Agents.Schedules;

/// <summary>A kind of phase: what the schedule screen and the HUD show of it, and how an occurrence is made.</summary>
public abstract class SchedulePhaseCreator : AuthoredAsset
{
    public LocalizableText name = new();
    public SpriteSource picture = new();
    public Color color = new(0, 0, 1, 1);

    /// <summary>None for an interval in which nobody is told anything.</summary>
    public abstract SchedulePhase? CreateSchedulePhase(IModule module, SchedulePhaseInfo info);
}
