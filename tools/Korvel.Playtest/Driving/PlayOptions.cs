using System.CommandLine;

namespace Korvel.Playtest.Driving;

/// <summary>The options that every command playing a game takes alike.</summary>
internal static class PlayOptions
{
    /// <summary>The seed of the run's random choices; 1 unless given.</summary>
    public static Option<int> Seed(string description = "One seed replays one run.") =>
        new("--seed")
        {
            Description = description,
            HelpName = "N",
            DefaultValueFactory = _ => 1,
        };

    /// <summary>The folder to play on and keep; a throw-away one unless given.</summary>
    public static Option<string> DataFolder(string description) =>
        new("--data-dir") { Description = description, HelpName = "DIR" };
}
