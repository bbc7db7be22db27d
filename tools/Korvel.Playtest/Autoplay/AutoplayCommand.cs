using System.CommandLine;
using Korvel.Economy.Events;
using Korvel.Playtest.Driving;

namespace Korvel.Playtest.Autoplay;

internal static class AutoplayCommand
{
    /// <summary>The window opens in the second base, once the event has long been unlocked.</summary>
    private const double DefaultEventAfter = 8;

    /// <summary>The opening of one fixed week's window, so that runs repeat by seed.</summary>
    private static DateTime WindowOpens() =>
        DateTime.SpecifyKind(ZombieEventController.ReferenceStart.AddDays(7 * 170), DateTimeKind.Utc);

    public static Command Create()
    {
        var hours = new Option<double>("--hours")
        {
            Description = "Hours of play, on the stepped clock.",
            HelpName = "H",
            DefaultValueFactory = _ => 1,
        };
        var seed = PlayOptions.Seed();
        var eventAfter = new Option<double>("--event-after")
        {
            Description =
                "Hours of play after which the weekend's outbreak opens its window, for the bot to play it once; a new game only.",
            HelpName = "H",
            DefaultValueFactory = _ => DefaultEventAfter,
        };
        var folder = PlayOptions.DataFolder(
            "Keep the bot's game in this folder, to open afterwards with drive --data-dir DIR; a folder that holds a game is played on."
        );
        var phases = new Option<bool>("--phases")
        {
            Description =
                "Times every phase of the frames too, and prints each hour's milliseconds a frame by phase; the marks cost the frames a little.",
        };
        var command = new Command(
            "autoplay",
            "Plays a new game with a simple bot, as fast as the machine allows, and prints its timeline and the balance checks."
        )
        {
            hours,
            seed,
            eventAfter,
            folder,
            phases,
        };
        command.SetAction(given =>
        {
            var playTime = TimeSpan.FromHours(given.GetValue(hours));
            var kept = given.GetValue(folder);
            using var player = new Player(
                new PlayerOptions
                {
                    // The bot plays a new game as a newcomer does, welcome and all.
                    Welcome = true,
                    Seed = given.GetValue(seed),
                    DataFolder = kept,
                    // A kept game ends about now, so that opening it later is a short absence, not months; a kept
                    // game played on goes on from now, never from before its last save.
                    StartUtc =
                        kept is null ? WindowOpens() - TimeSpan.FromHours(given.GetValue(eventAfter))
                        : Directory.Exists(kept) && Directory.EnumerateFileSystemEntries(kept).Any() ? DateTime.UtcNow
                        : DateTime.UtcNow - playTime,
                }
            );
            var timeline = new PlayLog(Console.Out);
            new Autoplayer(player, timeline) { TimesPhases = given.GetValue(phases) }.Play(playTime);
            timeline.PrintChecks();
            if (kept is not null)
            {
                player.Quit();
                Console.WriteLine($"kept in {player.DataPath}");
            }
        });
        return command;
    }
}
