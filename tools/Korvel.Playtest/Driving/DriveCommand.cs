/*
 * Defines the "drive" command, which reads a script from a file or standard input and plays it on
 * a Player built from the options. The Script writes to standard output. Asking for help prints
 * the usual options followed by the script's own help.
 */
using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Invocation;
using Korvel.Desktop.Windowing;

namespace Korvel.Playtest.Driving;

internal static class DriveCommand
{
    public static Command Create()
    {
        var file = new Argument<string>("FILE") { Description = "The script, or - for standard input." };
        var window = new Option<bool>("--window") { Description = "Play in a window, so that pictures can be saved." };
        var seed = PlayOptions.Seed();
        var folder = PlayOptions.DataFolder("Play on this folder, not on a throw-away one.");
        var size = WindowSize.Option();
        var command = new Command("drive", "Plays the game from a script, as fast as the machine allows.")
        {
            file,
            window,
            seed,
            folder,
            size,
            new HelpOption { Action = new ScriptHelp() },
        };
        command.SetAction(given =>
        {
            var path = given.GetRequiredValue(file);
            // Opened before the player, whose constructor launches the game, so a missing file
            // fails before anything starts.
            using var lines = path == "-" ? Console.In : File.OpenText(path);
            // Disposing the player quits the game, and deletes its data folder when none was
            // given, even if the script throws.
            using var player = new Player(
                new PlayerOptions
                {
                    Window = given.GetValue(window),
                    Seed = given.GetValue(seed),
                    DataFolder = given.GetValue(folder),
                    // A kept folder may hold saves from real play, which a fixed day would lie before.
                    StartUtc = given.GetValue(folder) is null ? null : DateTime.UtcNow,
                    Size = given.GetValue(size),
                }
            );
            new Script(player, Console.Out).Run(lines);
        });
        return command;
    }

    private sealed class ScriptHelp : SynchronousCommandLineAction
    {
        /// <summary>
        /// Lets help show without the required FILE, whose absence would otherwise be reported as
        /// an error.
        /// </summary>
        public override bool ClearsParseErrors => true;

        public override int Invoke(ParseResult parseResult)
        {
            // The standard help runs first, and its status is returned unchanged.
            var status = new HelpAction().Invoke(parseResult);
            Console.WriteLine(Script.Help);
            return status;
        }
    }
}
