using Korvel.Playtest.Driving;
using Korvel.Shell.Holders;

namespace Korvel.Playthroughs.Desktop;

/// <summary>The real program's window on a new game, for the tests that look at what it draws.</summary>
internal static class FirstWindow
{
    /// <summary>Opens the window and plays until the first base runs and the loading screen has gone; skips without a display.</summary>
    public static Player Open()
    {
        Assert.SkipWhen(
            string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "Pictures need a display."
        );
        var player = new Player(new PlayerOptions { Window = true });
        try
        {
            player.WaitUntil(
                () => Game.CurrentCenter is { CenterTimeController.IsActive: true } && !player.Sees("Loading"),
                "the first base to run",
                maxSeconds: 30
            );
            return player;
        }
        catch
        {
            player.Dispose();
            throw;
        }
    }
}
