using Korvel.Playtest.Driving;
using Korvel.Shell.Holders;
using Korvel.Shell.Instances;

namespace Korvel.Playthroughs.Playing;

/// <summary>Data folders kept as earlier builds wrote them, in Playing/Fixtures, played on copies.</summary>
internal static class KeptSaves
{
    /// <summary>
    /// A player on a copy of the kept folder, so that playing on it leaves the kept one as it is. Days after it was
    /// written, so the return is worked out up to its cap; a save remade later needs a later day.
    /// </summary>
    public static Player Open(string fixture, string folder)
    {
        var kept = Path.Combine(AppContext.BaseDirectory, "Playing", "Fixtures", fixture);
        foreach (var file in Directory.GetFiles(kept, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(folder, Path.GetRelativePath(kept, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy, overwrite: true);
        }
        return new Player(
            new PlayerOptions { DataFolder = folder, StartUtc = new DateTime(2027, 1, 4, 9, 0, 0, DateTimeKind.Utc) }
        );
    }

    /// <summary>Waits for the welcome-back screen a kept save returns to, and goes on past it into the base.</summary>
    public static void ContinueIntoTheBase(this Player player)
    {
        player.WaitUntil(
            () => Game.GameInstanceController?.SessionState == SessionState.WelcomeBack && player.Sees("Continue"),
            "the welcome-back screen",
            maxSeconds: 60
        );
        player.Wait(1);
        player.Tap("Continue");
        player.WaitForBase(inputFree: true);
    }
}
