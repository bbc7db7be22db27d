using Korvel.Shell.Holders;

namespace Korvel.Bases.Centers;

/// <summary>Whose progress stands for a base on the screens.</summary>
public static class ProgressSwitcher
{
    /// <summary>
    /// The event's points for an event base; the current base's mission map for every regular base, whichever it
    /// names; none when the base has no map.
    /// </summary>
    public static IProgressable? GetProgressByType(CenterType type)
    {
        if (type.IsEvent())
            return Game.GetEventController(type);
        return Game.CurrentCenter?.MissionMapController;
    }
}
