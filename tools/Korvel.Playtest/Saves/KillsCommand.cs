/*
 * Defines the `kills` subcommand, which shares the kills among several `KillTrial`s, each with its
 * own data folder. `Run` prepares the trials one by one, lets them kill in parallel, then sums
 * their counters into a report and an exit code.
 */
using System.CommandLine;
using System.Diagnostics;

namespace Korvel.Playtest.Saves;

internal static class KillsCommand
{
    public static Command Create()
    {
        var kills = new Option<int>("--kills")
        {
            Description = "Kills in all, shared between the trials.",
            HelpName = "N",
            DefaultValueFactory = _ => 1000,
        };
        var trials = new Option<int>("--trials")
        {
            Description = "Data folders killed on side by side, each with its own program.",
            HelpName = "N",
            DefaultValueFactory = _ => 4,
        };
        var command = new Command(
            "kills",
            "Kills the real program again and again while it saves, and fails unless each next start loads the save "
                + "the kill left. Needs a display."
        )
        {
            kills,
            trials,
        };
        // At least one trial, since `Run` divides by this number.
        command.SetAction(given => Run(given.GetValue(kills), Math.Max(1, given.GetValue(trials))));
        return command;
    }

    private static int Run(int kills, int trials)
    {
        var scratch = Directory.CreateTempSubdirectory("korvel-kills");
        var watch = Stopwatch.StartNew();
        try
        {
            // The index names the folder and seeds the trial. `ToArray` keeps one set of objects,
            // so the game id that `Prepare` stores is still there for `Run`.
            var all = Enumerable
                .Range(0, trials)
                .Select(seed => new KillTrial(
                    Directory.CreateDirectory(Path.Combine(scratch.FullName, $"{seed}")).FullName,
                    seed
                ))
                .ToArray();
            // One after another on this thread, because `Prepare` plays the game inside this
            // process through the shared `App` and `Game` state.
            foreach (var trial in all)
                trial.Prepare();
            // Each trial writes only its own slot, so no lock is needed.
            var faults = new string?[trials];
            Parallel.For(0, trials, new ParallelOptions { MaxDegreeOfParallelism = trials }, index =>
            {
                // Caught here so that one trial's failure does not stop the others or lose the
                // report.
                try
                {
                    // The first trials take the remainder: 10 kills over 4 trials give 3, 3, 2 and
                    // 2.
                    all[index].Run(kills / trials + (index < kills % trials ? 1 : 0));
                }
                catch (Exception error)
                {
                    faults[index] = error.Message;
                }
            });
            var done = all.Sum(trial => trial.Kills);
            Console.WriteLine(
                $"{done} kills in {trials} data folders in {watch.Elapsed.TotalMinutes:F1} min: "
                    + $"{all.Sum(trial => trial.CutShort)} quits cut short, "
                    + $"{all.Sum(trial => trial.MidWrite)} in the middle of a write; every next start loaded "
                    + (faults.All(fault => fault is null) ? "the save the kill left." : "... not always:")
            );
            foreach (var fault in faults.Where(fault => fault is not null))
                Console.WriteLine("  " + fault);
            // A fault can also come after a trial's last kill, so a full count alone does not
            // pass.
            return faults.All(fault => fault is null) && done == kills ? 0 : 1;
        }
        finally
        {
            scratch.Delete(recursive: true);
        }
    }
}
