using Korvel.Shell.Holders;

namespace Korvel.Bases.Centers;

/// <summary>Whose progress stands for a base on the screens.</summary>
public static class ProgressSwitcher
{
    /// <summary>
    /// The current base's mission map for every regular base, whichever it names; none when the base has no map.
    /// </summary>
    public static IProgressable? GetProgressByType(CenterType type)
    {
        // TODO(event): the zombie event's controller stands for the event base once the live event exists.
        if (type.IsEvent())
            return null;
        return Game.CurrentCenter?.MissionMapController;
    }
}
