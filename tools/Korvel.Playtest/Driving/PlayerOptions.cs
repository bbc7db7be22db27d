using Korvel.Desktop.Startup;
using Korvel.Desktop.Windowing;

namespace Korvel.Playtest.Driving;

/// <summary>How a <see cref="Player"/> launches the game.</summary>
public sealed record PlayerOptions
{
    /// <summary>Null for a new folder that is deleted afterwards.</summary>
    public string? DataFolder { get; init; }
    public int Seed { get; init; } = 1;

    /// <summary>The size of the screen, with or without a window.</summary>
    public WindowSize Size { get; init; } = WindowSize.Default;
    public bool Window { get; init; }

    /// <summary>The device's date at the first launch; null for one fixed day, so that runs repeat exactly.</summary>
    public DateTime? StartUtc { get; init; }

    /// <summary>
    /// Whether a new game opens with the sergeant's welcome, as a newcomer's does; runs about anything else set it
    /// aside, so that it neither covers the base nor holds the input when they begin.
    /// </summary>
    public bool Welcome { get; init; }

    /// <summary>What each launch starts with, once the content is registered.</summary>
    public Action Boot { get; init; } = GameLauncher.Boot;
}
