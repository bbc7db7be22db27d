/*
 * Defines the `monkey` subcommand: its options, and the action that turns their parsed values into
 * a `PlayerOptions` and a `Monkey` run. `Create` only describes the command; no play starts until
 * the action is invoked with a parse result.
 */
using System.CommandLine;
using Korvel.Desktop.Windowing;
using Korvel.Playtest.Driving;

namespace Korvel.Playtest.Monkey;

internal static class MonkeyCommand
{
    public static Command Create()
    {
        var seed = PlayOptions.Seed("One seed replays one run: the same taps on the same game.");
        // A double, so fractions work: 0.5 becomes a 30-second run through `TimeSpan.FromMinutes`.
        var minutes = new Option<double>("--minutes")
        {
            Description = "How long to play, in minutes of the game's own clock.",
            HelpName = "M",
            DefaultValueFactory = _ => 3,
        };
        var folder = PlayOptions.DataFolder("Play on this folder and keep it, not on a throw-away one.");
        var window = new Option<bool>("--window") { Description = "Play in a window. Needs a display." };
        var size = WindowSize.Option();
        var command = new Command(
            "monkey",
            "Taps, drags, presses Esc, minimises and relaunches at random, and fails on the first fault it sees."
        )
        {
            seed,
            minutes,
            folder,
            window,
            size,
        };
        // The option objects are themselves the keys for reading values, so each one captured here
        // must also be listed in the command above.
        command.SetAction(given =>
        {
            var options = new PlayerOptions
            {
                Seed = given.GetValue(seed),
                DataFolder = given.GetValue(folder),
                Window = given.GetValue(window),
                Size = given.GetValue(size),
            };
            return new Monkey(options, Console.Out).Run(TimeSpan.FromMinutes(given.GetValue(minutes)));
        });
        return command;
    }
}
