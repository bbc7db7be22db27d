/*
 * Defines the `fuzz` subcommand, which runs one `StoredFileFuzz` in a temporary folder and turns
 * its `Passed` into the exit code: 0 for no faults, 1 otherwise.
 */
using System.CommandLine;

namespace Korvel.Playtest.Saves;

internal static class FuzzCommand
{
    public static Command Create()
    {
        var files = new Option<int>("--files")
        {
            Description = "Damaged copies of each kind of stored file, besides a truncation at every length.",
            HelpName = "N",
            DefaultValueFactory = _ => 2_000,
        };
        var starts = new Option<int>("--starts")
        {
            Description = "Damaged autosaves that a whole start of the game then loads.",
            HelpName = "N",
            DefaultValueFactory = _ => 20,
        };
        var command = new Command(
            "fuzz",
            "Damages the settings, the application file, the autosave, the backup and the cloud slot in every way, "
                + "loads each as the game does, and fails on a crash, a hang, a large allocation or a good save lost."
        )
        {
            files,
            starts,
        };
        command.SetAction(given =>
        {
            var scratch = Directory.CreateTempSubdirectory("korvel-fuzz");
            try
            {
                var fuzz = new StoredFileFuzz(Console.Out, scratch.FullName);
                // With `everyLength`, each kind of file gets one more case per byte: at the
                // default 2,000 copies, a 500-byte file goes through 2,500.
                fuzz.Run(given.GetValue(files), given.GetValue(starts), everyLength: true);
                // Read only after `Run`, because with no faults recorded yet `Passed` is already
                // true.
                return fuzz.Passed ? 0 : 1;
            }
            finally
            {
                // The folder goes even when `Run` throws, so damaged files do not outlive a failed
                // run.
                scratch.Delete(recursive: true);
            }
        });
        return command;
    }
}
