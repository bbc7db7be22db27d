/*
 * Gathers the subcommands under one root and hands it, with the arguments, to `CommandRunner.Run`.
 */
using System.CommandLine;
using Korvel.Desktop.Startup;
using Korvel.Playtest.Autoplay;
using Korvel.Playtest.Benchmarks;
using Korvel.Playtest.Devices;
using Korvel.Playtest.Driving;
using Korvel.Playtest.Gallery;
using Korvel.Playtest.Monkey;
using Korvel.Playtest.Saves;

var tool = new RootCommand("Drives, pictures and measures the real game. Without a display, prefix xvfb-run -a.")
{
    DriveCommand.Create(),
    GalleryCommand.Create(),
    BenchCommand.Create(),
    MouseCommand.Create(),
    AutoplayCommand.Create(),
    MonkeyCommand.Create(),
    FuzzCommand.Create(),
    KillsCommand.Create(),
    Korvel.Playtest.Growth.GrowthCommand.Create(),
};
// The returned number is the process's exit code, which is how a calling script learns the
// outcome.
return CommandRunner.Run(tool, args);
