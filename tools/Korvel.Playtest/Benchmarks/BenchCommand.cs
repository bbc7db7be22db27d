/*
 * Builds the "bench" command and carries out one of its kinds of run. `Create` declares the
 * options, and its action checks the numbers before it picks a path: `--passes`, then
 * `--frames-only`, then `Run`. The first two go straight to `AttackBench`, as does `Run` when no
 * scenario is named. Named scenarios are built one after another, each on its own `Rig` but all in
 * one shared window, and `Measure` times their steps and then their draws. The int returned is the
 * command's exit code.
 */
using System.CommandLine;
using System.Diagnostics;
using Korvel.Desktop.Startup;
using Korvel.Desktop.Windowing;

namespace Korvel.Playtest.Benchmarks;

internal static class BenchCommand
{
    private const string Suffix = "Scenario";
    /// <summary>
    /// `Measure` goes through its frames twice, so a scenario has taken 2,400 steps before its
    /// first draw is timed.
    /// </summary>
    private const int Updates = 1200;
    private const int Draws = 60;

    public static Command Create()
    {
        // The description is put together while the command is built, so `Discovery` looks for the
        // scenarios on each call of `Create`, not only when the bench runs.
        var names = new Argument<string[]>("SCENARIO")
        {
            Description =
                "Without one, the figures of a full base under attack, one line each. With names, only these of the "
                + $"made-up loads: {string.Join(", ", Discovery.All<IBenchScenario>(Suffix).Keys)}.",
        };
        var window = new Option<bool>("--window")
        {
            Description = "Also measure drawing, and the start up to the HUD. Needs a display.",
        };
        var folder = new Option<string>("--out")
        {
            Description = "With --window, save each scenario's picture here.",
            HelpName = "DIR",
        };
        // --size is the crowd's here; the window is sized apart.
        var size = WindowSize.Option("--window-size");
        var people = new Option<int>("--size")
        {
            Description =
                $"The people on the base under attack, staff and recruits counted. {AttackBench.People} unless given.",
            DefaultValueFactory = _ => AttackBench.People,
            HelpName = "PEOPLE",
        };
        var place = new Option<string>("--base")
        {
            Description = $"The base under attack: {string.Join(", ", AttackBench.Bases.Keys)}.",
            DefaultValueFactory = _ => AttackBench.Camp,
            HelpName = "BASE",
        };
        // The parser turns down an unknown base, so the action below only sees keys of
        // `AttackBench.Bases`.
        place.AcceptOnlyFromAmong([.. AttackBench.Bases.Keys]);
        // A bench comparing sizes starts itself again with this, one process a size.
        var framesOnly = new Option<bool>("--frames-only") { Hidden = true };
        // Longer runs of the frames, for a profiler to attach to while they run.
        var frames = new Option<int>("--frames") { Hidden = true, DefaultValueFactory = _ => AttackBench.Frames };
        var passes = new Option<bool>("--passes")
        {
            Description =
                "Only where the drawing of a frame goes, step by step, each step waiting for the renderer: its time, "
                + "the processor time of all threads and of the drawing thread, draw calls, triangles, samples and shaded pixels. "
                + "Needs a display.",
        };
        var runs = new Option<int>("--runs")
        {
            Description =
                "How many times each size of the growth is measured, each in a process of its own, in rounds of every "
                + "size; the median run counts. On a busy machine three or five give steadier figures.",
            DefaultValueFactory = _ => 1,
            HelpName = "N",
        };
        var command = new Command("bench", "Measures the game's frames, saves and returns. Run it with -c Release.")
        {
            names,
            window,
            folder,
            size,
            people,
            place,
            framesOnly,
            frames,
            runs,
            passes,
        };
        command.SetAction(given =>
        {
            // Both numbers are checked ahead of every path, so a zero is refused even where the
            // chosen path makes no use of it.
            var crowd = given.GetValue(people);
            if (crowd < 1)
                throw new ArgumentException("--size takes a number of people, one or more.");
            if (given.GetValue(runs) < 1)
                throw new ArgumentException("--runs takes a number of runs, one or more.");
            var where = given.GetValue(place) ?? AttackBench.Camp;
            // Tested first, so it wins over `--frames-only` and over scenario names. It asks for a
            // window by itself, whether or not `--window` is given.
            if (given.GetValue(passes))
                return new AttackBench(Console.Out, given.GetValue(folder), crowd, where, passes: true).Run(
                    window: true
                );
            if (given.GetValue(framesOnly))
                return new AttackBench(Console.Out, null, crowd, where, given.GetValue(frames)).RunFramesOnly();
            // The size doubles as the switch for drawing: without `--window` it is null, and a
            // `--window-size` given alone opens nothing.
            return Run(
                given.GetValue(names),
                given.GetValue(window) ? given.GetValue(size) : null,
                given.GetValue(folder),
                crowd,
                where,
                given.GetValue(runs)
            );
        });
        return command;
    }

    private static int Run(string[]? names, WindowSize? size, string? folder, int people, string place, int runs)
    {
        // The pattern wants at least one element, so a null array and an empty one both lead to
        // the attack bench.
        if (names is not [_, ..])
            return new AttackBench(Console.Out, folder, people, place, runs: runs).Run(window: size is not null);

        var scenarios = Discovery.Choose<IBenchScenario>(Suffix, names);
        // Declared outside the loop so that it outlives every rig; it stays null when no drawing
        // was asked for.
        using var window = size is { } pixels ? new GameWindow(pixels, interactive: false) : null;
        var errors = 0;
        foreach (var (name, create) in scenarios)
        {
            // Disposed at the end of each pass, before the next scenario's rig is made.
            using var rig = new Rig(window);
            // Building the load stays outside `Measure`, so its cost is in none of the figures.
            create().Prepare(rig.Clock);
            Console.WriteLine(name);
            Console.WriteLine($"  update {Measure(Updates, () => { }, () => rig.Clock.Step())}");
            // A scenario with neither a current camera nor a canvas has nothing to show, so it
            // gets no draw line and no picture.
            if (window is not null && (Camera.Current is not null || Stage.FindAll<Canvas>().Count > 0))
            {
                // The step runs as the untimed part, so each draw gets a newly advanced scene
                // without the update counting towards its time.
                var timing = Measure(Draws, () => rig.Clock.Step(), window.Draw);
                Console.WriteLine(
                    $"  draw   {timing}, {window.Work.DrawCalls} draw calls, {window.Work.Triangles} triangles"
                );
                // Taken after the timing, so that neither the capture nor the writing of the file
                // weighs on the draw figures.
                if (folder is not null)
                    Pictures.Save(window.Capture(), Path.Combine(folder, $"{name}.png"));
            }
            // Logged errors don't stop the loop: the remaining scenarios are still measured, and
            // the exit code tells of the failure at the end.
            errors += Log.ErrorCount;
        }
        return errors == 0 ? 0 : CommandRunner.Failed;
    }

    /// <summary>Runs the frames twice and reports the second round, when the code is compiled and the caches are full.</summary>
    private static string Measure(int frames, Action before, Action frame)
    {
        var milliseconds = new double[frames];
        var bytes = new long[frames];
        // The second round writes over the first: with 60 frames, pass 60 lands in slot 0 again,
        // and only passes 60 to 119 are left.
        for (var i = 0; i < frames * 2; i++)
        {
            before();
            // The clock is read last here and first after the frame, which keeps the byte counting
            // out of the time. Only this thread's allocations are counted, not those of workers.
            var (allocated, started) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());
            frame();
            milliseconds[i % frames] = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
            bytes[i % frames] = GC.GetAllocatedBytesForCurrentThread() - allocated;
        }
        // Sorting puts the best first and the worst last. For an even count the middle is the
        // upper of the two: of 1,200 frames, index 600. The bytes need no order, as only their
        // mean is reported.
        Array.Sort(milliseconds);
        return $"{milliseconds[frames / 2]:F2} ms (mean {milliseconds.Average():F2}, best {milliseconds[0]:F2}, worst {milliseconds[^1]:F2}), {bytes.Average():F0} bytes a frame";
    }
}
