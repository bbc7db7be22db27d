using Korvel.Desktop.Windowing;
using Korvel.Playtest.Driving;

namespace Korvel.Playthroughs;

/// <summary>
/// Pictures of a play, kept in the folder that an environment variable names, at the window size another one gives.
/// Without the folder the game is played headless and no picture is kept.
/// </summary>
/// <param name="folderVariable">Names the folder.</param>
/// <param name="sizeVariable">Gives the window's size as "WxH"; null to play at <paramref name="size"/> only.</param>
/// <param name="size">The size when none is given; the default window's when null.</param>
/// <param name="onlyOnDisplay">Plays headless when there is no display to open a window on, rather than failing.</param>
/// <param name="prefix">Begins the name of every picture.</param>
internal sealed class Pictures(
    string folderVariable,
    string? sizeVariable = "KORVEL_SIZE",
    WindowSize? size = null,
    bool onlyOnDisplay = false,
    string prefix = ""
)
{
    /// <summary>The pictures a developer asks for by KORVEL_SHOTS, at the size KORVEL_SIZE gives.</summary>
    public static readonly Pictures Shots = new("KORVEL_SHOTS");

    /// <summary>The screens' pictures KORVEL_SCREEN_PICTURES asks for, at the size KORVEL_SIZE gives, when there is a display.</summary>
    public static readonly Pictures OfScreens = new("KORVEL_SCREEN_PICTURES", onlyOnDisplay: true);

    public string? Folder { get; } = Environment.GetEnvironmentVariable(folderVariable);

    public WindowSize Size { get; } =
        (sizeVariable is null ? null : WindowSize.Parse(Environment.GetEnvironmentVariable(sizeVariable) ?? ""))
        ?? size
        ?? WindowSize.Default;

    /// <summary>Whether the game is played in a window, to draw the pictures.</summary>
    public bool Window =>
        Folder is not null && (!onlyOnDisplay || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")));

    /// <param name="startUtc">The device's date at the first launch; the player's fixed day when null.</param>
    /// <param name="size">The window's size, whatever the variable gives; the pictures' own when null.</param>
    public Player NewPlayer(int seed = 1, bool welcome = false, DateTime? startUtc = null, WindowSize? size = null) =>
        new(
            new PlayerOptions
            {
                Seed = seed,
                Welcome = welcome,
                StartUtc = startUtc,
                Window = Window,
                Size = size ?? Size,
            }
        );

    /// <summary>Keeps a picture of what the player's window shows, when pictures are asked for.</summary>
    public void Shot(Player player, string name)
    {
        if (Folder is not null && player.HasWindow)
            player.SavePicture(Path.Combine(Folder, prefix + name + ".png"));
    }
}
