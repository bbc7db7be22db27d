using System.Diagnostics;
using Korvel.Bases.Centers;
using Korvel.Bases.Facilities;
using Korvel.Bases.Modules;
using Korvel.Combat.AI;
using Korvel.Combat.Attacks;
using Korvel.Combat.DayNight;
using Korvel.Combat.Messages;
using Korvel.Combat.Penetration;
using Korvel.Desktop.Windowing;
using Korvel.Economy.Money;
using Korvel.Playtest.Driving;
using Korvel.Shell.Cycles;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Playtest.Benchmarks;

/// <summary>
/// The first base with every room built and every facility at its last tier, every guild full, every bed taken, and
/// an attack at the gate topped up with the dead to the size asked for. It prints one line a figure: a name, a value,
/// the people alive and moving while it was measured, the bodies posed in the frame before (those in view), and the
/// goal it is held to.
/// </summary>
internal sealed class AttackBench(
    TextWriter output,
    string? pictures,
    int people = AttackBench.People,
    string place = AttackBench.Camp,
    int frames = AttackBench.Frames,
    int runs = 1,
    bool passes = false
)
{
    public const int People = 100;
    public const string Camp = "camp";

    /// <summary>The bases a bench can be held in, by the name that <c>--base</c> takes, with the title the map shows.</summary>
    public static readonly Dictionary<string, (CenterType Type, string Title)> Bases = new()
    {
        [Camp] = (CenterType.Center1, "Camp Harrow"),
        ["fort"] = (CenterType.Center2, "Fort Ashby"),
        ["port"] = (CenterType.Center3, "Port Selwyn"),
    };

    public const int Frames = 600;

    /// <summary>Seconds from the attack's full size to the first frame, untimed, that warms the code and the caches.</summary>
    private const int Settling = 2;
    private const int Saves = 11;
    private const int OfflineRuns = 5;
    private const int Draws = 60;
    private static readonly WindowSize DrawSize = new(1280, 720);
    private static readonly TimeSpan Noon = TimeSpan.FromHours(12);

    /// <summary>What each figure should come to. A figure over its goal is printed as missed; the run still succeeds.</summary>
    private static readonly Dictionary<string, double> Goals = new()
    {
        ["update_ms_mean"] = 0.5,
        ["update_ms_p99"] = 1.2,
        ["update_ms_mean@1600"] = 4,
        ["alloc_bytes_per_frame"] = 0,
        ["alloc_bytes_per_frame@1600"] = 0,
        ["alloc_main_thread_bytes_per_frame"] = 0,
        ["alloc_main_thread_bytes_per_frame@1600"] = 0,
        ["start_s"] = 1.5,
        ["draw_ms"] = 10,
        ["peak_mb"] = 400,
        ["update_growth_per_doubling"] = 2.1,
        ["update_cpu_growth_per_doubling"] = 2.1,
    };

    private string _crowd = "";

    /// <summary>The whole bench: the figures at this size, then each size's frame in a process of its own.</summary>
    public int Run(bool window)
    {
        PrintLoad();
        if (passes)
        {
            Measure(window: true, full: true);
            return 0;
        }
        if (window)
        {
            var (first, later) = WindowStart.MeasureTwice();
            output.WriteLine($"# the program in its window, a new data folder: {first.Steps}");
            output.WriteLine(
                $"# started again, a new data folder, with the list of the start's methods that the first start kept: {later.Steps}"
            );
            Print("start_s", later.Seconds, "F2");
        }
        Measure(window, full: true);
        output.WriteLine(
            "# growth: each size in a process of its own, timed over the same seconds of a fresh attack as above"
                + (runs > 1 ? $", {runs} times, the run of the median time printed" : "")
        );
        PrintLoad();
        Growth();
        return 0;
    }

    /// <summary>The frames alone at this size, for a parent bench that compares sizes.</summary>
    public int RunFramesOnly()
    {
        Measure(window: false, full: false);
        return 0;
    }

    private void Measure(bool window, bool full)
    {
        using var player = new Player(new PlayerOptions { Window = window, Size = DrawSize });
        player.WaitUntil(() => UiManager.Instance?.IsShowing(UiElementType.GameView) == true, "the HUD", 120);
        WaitForBase(player);
        // The first base's tutorials would hold back the attack; the bench plays a game begun without them.
        App.GameCycleController.NewGame(NewGameMode.NoTutorial);
        player.Wait(1);
        WaitForBase(player);
        if (place != Camp)
            GoTo(player, Bases[place]);
        var center = Game.CurrentCenter!;
        Build(player, center);
        Staff(player, center);
        Settle(player, center);
        var fight = Attack(player, center);
        TopUp(player, center, fight, people);
        player.Wait(Settling);
        output.WriteLine(
            $"# {Bases[place].Title}: {center.GetAllBuiltModules().Count()} rooms built, {center.StaffController.TotalStaff.CurrentValue} staff, "
                + $"{center.RecruitFellowship.Recruits.Count} recruits, {fight.AliveEnemies.Count} of the dead"
        );

        var phases = new PhaseTimes();
        var mean = TimeFrames(
            player,
            frames,
            phases,
            () => Crowd(center, fight),
            out var p99,
            out var bytes,
            out var mainBytes,
            out var cpu,
            out var posing,
            out var forDrawing,
            out var boundsRead
        );
        output.WriteLine(
            $"# timed from {Settling + frames / (double)EngineLoop.FramesPerSecond:F0} to {Settling + 2.0 * frames / EngineLoop.FramesPerSecond:F0} s into the attack; ms a frame by phase: {phases.Summary(frames)}"
        );
        output.WriteLine($"# bytes a frame on the main thread by phase: {phases.BytesSummary(frames)}");
        output.WriteLine(
            $"# bytes a frame off the main thread: {bytes - mainBytes:F0}, of which the file writer's {_writerBytes:F0}"
        );
        // Counts, unlike times, do not move with the machine's load.
        output.WriteLine(
            $"# the last frame asked {AnimationDriver.AskedToPoseLastFrame} bodies to take a new pose, measured {Physics.BodiesMeasuredLastScan} colliders for triggers and looked at {Physics.PairsExaminedLastScan} pairs of them"
        );
        // A body's pose is worked out when one of its bones is first read, by the game or by the drawing.
        output.WriteLine(
            $"# the frames worked out {(posing - forDrawing).PerFrame(frames)} for the bones that the game read, and {forDrawing.PerFrame(frames)} for the bodies that the drawing shows (posing above; the pool's workers beside it {forDrawing.Helped / frames:F3} ms), which the update figures below count; reading their bounds then, as the drawing does, took {boundsRead / frames:F3} ms a frame more, which they do not"
        );
        var sized = people == People ? "" : $"@{people}";
        Print($"update_ms_mean{sized}", mean, "F3");
        Print($"update_ms_p99{sized}", p99, "F3");
        if (cpu is { } busy)
            Print($"update_cpu_ms_mean{sized}", busy, "F3");
        Print($"alloc_bytes_per_frame{sized}", bytes, "F0");
        Print($"alloc_main_thread_bytes_per_frame{sized}", mainBytes, "F0");
        if (!full)
            return;
        Picture(player, "attack.png");
        if (window)
        {
            Draw(player, center, fight);
            Picture(player, "noon.png");
        }
        if (window && passes)
        {
            DrawPasses(player);
            return;
        }

        _crowd = Crowd(center, fight);
        Print("save_ms", Median(player, Saves, () => App.GameCycleController.CreateAutoSave(false)), "F2");
        SafeFile.WaitForWrites();
        if (App.AllSavesController.AutoSave?.SavePath is { } saved && File.Exists(saved))
            output.WriteLine($"# the save is {new FileInfo(saved).Length} bytes");
        var offline = center.OfflineController ?? throw new InvalidOperationException("The base has no offline.");
        Print(
            "offline_8h_ms",
            Median(player, OfflineRuns, () => OfflineReturnScenario.RunEightHours(center, offline)),
            "F1"
        );
        _crowd = "";
        if (Environment.GetEnvironmentVariable("KORVEL_GCINFO") is not null)
        {
            var info = GC.GetGCMemoryInfo(GCKind.Any);
            output.WriteLine(
                $"# gc heap {info.HeapSizeBytes / 1e6:F0} MB, committed {info.TotalCommittedBytes / 1e6:F0} MB, fragmented {info.FragmentedBytes / 1e6:F0} MB, gen2 collections {GC.CollectionCount(2)}, rss {Process.GetCurrentProcess().WorkingSet64 / 1e6:F0}"
            );
            foreach (var g in info.GenerationInfo)
                output.WriteLine(
                    $"#  gen size before {g.SizeBeforeBytes / 1e6:F0} after {g.SizeAfterBytes / 1e6:F0} frag {g.FragmentationAfterBytes / 1e6:F0}"
                );
        }
        Print("peak_mb", Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0), "F0");
        // The peak is the most that was resident at once, files mapped from the disk counted; the parts are now's.
        if (Resident.Describe() is { } parts)
            output.WriteLine($"# resident at the end, {parts}");
        // What the game holds without the garbage that no collection has come round to yet, which moves with timing.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        output.WriteLine(
            $"# the collector's heap after a full collection: {GC.GetTotalMemory(forceFullCollection: false) >> 20} MB"
        );
    }

    /// <summary>Opens another base on the map and goes there by the bases' map, as a player would.</summary>
    private static void GoTo(Player player, (CenterType Type, string Title) place)
    {
        Game.GetCenter(place.Type)!.CenterStatus = CenterStatus.NotActive;
        Game.MessageBroker!.Publish(new CenterUnlockedMessage(place.Type));
        player.Tap("BasesButton");
        player.WaitFor(place.Title);
        player.Tap(place.Title);
        player.WaitFor("Another base:");
        player.Tap("GoThere");
        player.WaitUntil(() => Game.CurrentCenter?.CenterType == place.Type, $"{place.Title} to load", 60);
        player.Wait(1);
        WaitForBase(player);
    }

    private static void WaitForBase(Player player) =>
        player.WaitUntil(
            () =>
                App.HasGameCycleController
                && App.GameCycleController.ShouldSave()
                && Game.CurrentCenter is { CenterTimeController.IsActive: true, StaffController.IsActive: true },
            "the first base to run with its staff",
            120
        );

    /// <summary>
    /// Each size from a hundred people to sixteen hundred in a fresh process, measured at the same moment of its attack,
    /// so that neither the phase of a fight nor what an earlier size left behind colours the figure.
    /// </summary>
    private void Growth()
    {
        var sizes = new List<int>();
        for (var size = People; size <= People * 16; size *= 2)
            sizes.Add(size);
        // Round by round, every size once a round: the machine's load drifts over minutes, and each step then compares
        // runs made one after the other rather than a size's runs against the next size's, made later.
        var runsOf = sizes.ToDictionary(size => size, _ => new List<Dictionary<string, string>>());
        for (var round = 0; round < runs; round++)
        {
            foreach (var size in sizes)
                runsOf[size].Add(Child(size));
        }

        (double Wall, double? Cpu, Dictionary<string, string> Figures)? last = null;
        var (worst, worstCpu) = (0.0, (double?)0.0);
        foreach (var size in sizes)
        {
            var sized = size == People ? "" : $"@{size}";
            var (figures, line) = MedianRun(size, $"update_ms_mean{sized}", runsOf[size]);
            output.WriteLine(line);
            double? cpu = figures.TryGetValue($"update_cpu_ms_mean{sized}", out var cpuLine) ? Value(cpuLine) : null;
            foreach (var (name, text) in figures)
            {
                if (name.StartsWith("update_cpu_ms_mean", StringComparison.Ordinal))
                    output.WriteLine(text);
                if (name.StartsWith("alloc_", StringComparison.Ordinal) && size > People)
                    output.WriteLine(text);
            }
            var mean = Value(line);
            if (last is var (previous, previousCpu, before))
            {
                var growth = mean / previous;
                var cpuGrowth = cpu / previousCpu;
                worst = Math.Max(worst, growth);
                worstCpu = cpuGrowth is { } grown ? Math.Max(worstCpu ?? 0, grown) : null;
                var byCpu = cpuGrowth is { } shown ? $", x{shown:F2} in processor time" : "";
                output.WriteLine($"# {size / 2} to {size} people: x{growth:F2}{byCpu}");
                output.WriteLine($"#   by phase: {Steps(before, figures, PhaseLine)}");
                output.WriteLine($"#   counts: {Steps(before, figures, CountLine)}");
            }
            last = (mean, cpu, figures);
        }
        _crowd = "";
        Print("update_growth_per_doubling", worst, "F2");
        if (worstCpu is { } busiest)
            Print("update_cpu_growth_per_doubling", busiest, "F2");
    }

    /// <summary>The child's line of milliseconds by phase, and its line of counts, kept beside its figures.</summary>
    private const string PhaseLine = "# phases";

    private const string CountLine = "# counts";
    private const string PhasesSaid = "ms a frame by phase: ";
    private const string CountsSaid = "# the last frame asked ";

    /// <summary>The counts line's bodies posed, colliders measured and pairs looked at, each after its name.</summary>
    private static string Counted(string line)
    {
        var numbers = line.Split(' ').Where(word => int.TryParse(word, Invariant, out _)).ToArray();
        return numbers is [var posed, var colliders, var pairs]
            ? $"posed {posed} colliders {colliders} pairs {pairs}"
            : "";
    }

    /// <summary>
    /// How each number of a line grew from one size to the next, by the name before it: every phase's time, or every
    /// count, so that a reader sees whether a step is one phase's or the whole frame's, and whether the work grew.
    /// </summary>
    private static string Steps(Dictionary<string, string> before, Dictionary<string, string> after, string line)
    {
        if (!before.TryGetValue(line, out var was) || !after.TryGetValue(line, out var now))
            return "none printed";
        var earlier = Numbers(was);
        var parts = new List<string>();
        foreach (var (name, value) in Numbers(now))
        {
            if (earlier.TryGetValue(name, out var old) && old > 0)
                parts.Add($"{name} x{(value / old).ToString("F2", Invariant)}");
        }
        return string.Join(", ", parts);
    }

    /// <summary>The numbers of a line, each by the word before it; a number after another number is left out.</summary>
    private static Dictionary<string, double> Numbers(string line)
    {
        var numbers = new Dictionary<string, double>();
        var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        for (var i = 1; i < words.Length; i++)
        {
            if (
                double.TryParse(words[i].TrimEnd(','), Invariant, out var value)
                && !double.TryParse(words[i - 1], Invariant, out _)
            )
                numbers.TryAdd(words[i - 1], value);
        }
        return numbers;
    }

    /// <summary>The figures of the run whose time is the median of those made at one size.</summary>
    private (Dictionary<string, string> Figures, string Line) MedianRun(
        int size,
        string name,
        List<Dictionary<string, string>> made
    )
    {
        var measured = new List<(Dictionary<string, string> Figures, string Line)>();
        foreach (var figures in made)
        {
            if (!figures.TryGetValue(name, out var line))
                throw new InvalidOperationException($"The bench at {size} people printed no frame time.");
            measured.Add((figures, line));
        }
        measured.Sort((a, b) => Value(a.Line).CompareTo(Value(b.Line)));
        if (runs > 1)
        {
            var times = string.Join(", ", measured.Select(run => Value(run.Line).ToString("F3", Invariant)));
            output.WriteLine($"# {size} people, {runs} runs: {times} ms");
        }
        return measured[measured.Count / 2];
    }

    /// <summary>How busy the machine was, as its figures stretch with the load that other work puts on it.</summary>
    private void PrintLoad()
    {
        const string LoadFile = "/proc/loadavg";
        if (File.Exists(LoadFile))
            output.WriteLine(
                $"# load average {string.Join(" ", File.ReadAllText(LoadFile).Split(' ')[..3])} over 1, 5 and 15 minutes, on {Environment.ProcessorCount} processors"
            );
    }

    private static System.Globalization.CultureInfo Invariant => System.Globalization.CultureInfo.InvariantCulture;

    private static double Value(string line) =>
        double.Parse(line.Split(' ')[1], System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Runs this bench again in a new process at that size and gathers its figure lines by name.</summary>
    private Dictionary<string, string> Child(int size)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!)
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        // Started through the dotnet host, the first argument is the tool's own assembly.
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet")
            start.ArgumentList.Add(typeof(AttackBench).Assembly.Location);
        foreach (var argument in (string[])["bench", "--size", $"{size}", "--base", place, "--frames-only"])
            start.ArgumentList.Add(argument);
        using var child = Process.Start(start) ?? throw new InvalidOperationException("The bench could not start.");
        var figures = new Dictionary<string, string>();
        while (child.StandardOutput.ReadLine() is { } line)
        {
            if (line.IndexOf(PhasesSaid, StringComparison.Ordinal) is >= 0 and var phases)
                figures[PhaseLine] = line[(phases + PhasesSaid.Length)..];
            else if (line.StartsWith(CountsSaid, StringComparison.Ordinal))
                figures[CountLine] = Counted(line);
            else if (line.Length > 0 && line[0] != '#' && line.IndexOf(' ') is > 0 and var gap)
                figures[line[..gap]] = line;
        }
        child.WaitForExit();
        if (child.ExitCode != 0)
            throw new InvalidOperationException($"The bench at {size} people failed with {child.ExitCode}.");
        return figures;
    }

    /// <summary>Who is on the base and how many of them are on their way somewhere, to print beside a figure.</summary>
    private static string Crowd(CenterController center, CombatInstance fight)
    {
        var moving = Stage.FindAll<NavigationAgent>().Count(agent => agent.Velocity.LengthSquared() > 0.01f);
        return $"{Count(center, fight)} people alive, {moving} moving, {AnimationDriver.AskedToPoseLastFrame} asked to pose";
    }

    private void Print(string name, double value, string format)
    {
        var text = value.ToString(format, System.Globalization.CultureInfo.InvariantCulture);
        var line = new System.Text.StringBuilder($"{name} {text}");
        if (_crowd.Length > 0)
            line.Append($" ({_crowd})");
        if (Goals.TryGetValue(name, out var goal))
            line.Append(
                $" goal {goal.ToString(System.Globalization.CultureInfo.InvariantCulture)}: {(value <= goal ? "met" : "missed")}"
            );
        output.WriteLine(line);
    }

    /// <summary>Every room that can be built, over and over as rooms open others, and every facility to its last tier.</summary>
    private static void Build(Player player, CenterController center)
    {
        for (var round = 0; round < 8; round++)
        {
            var built = 0;
            foreach (var module in center.InnerModules(includeChildren: true).ToList())
            {
                if (module.CurrentState != ModuleState.Available)
                    continue;
                CurrentCenterMoney.Wallet.AddMoney(module.ConstructionCost);
                if (!module.TryStartConstruction(1))
                    continue;
                module.ForceCompleteConstruction();
                built++;
            }
            player.Wait(1);
            if (built == 0)
                break;
        }
        // A room's upgrades may wait on another's: the rounds go on while any facility rises.
        for (var round = 0; round < 12; round++)
        {
            var raised = 0;
            foreach (var facility in Facilities(center))
            {
                if (facility.IsFinalTier)
                    continue;
                var upgrade = facility.Upgrade(force: true);
                player.WaitUntil(() => upgrade.IsCompleted, $"{facility} to be upgraded", 10);
                raised += upgrade.Result ? 1 : 0;
            }
            player.Wait(1);
            if (raised == 0)
                break;
        }
        player.Wait(1);
    }

    private static List<FacilityBehaviour> Facilities(CenterController center) =>
        [
            .. from module in center.GetAllBuiltModules().OfType<FacilitiesModuleController>()
            from facility in module.Facilities.OfType<FacilityBehaviour>()
            select facility,
        ];

    private static void Staff(Player player, CenterController center)
    {
        foreach (var guild in center.StaffController.ActiveGuilds().ToList())
        {
            while (guild.TotalStaffCount < guild.Cap)
            {
                var hire = guild.Hire(forFree: true);
                player.WaitUntil(() => hire.IsCompleted, $"a hire of {guild.AgentType}", 10);
                if (!hire.Result)
                    break;
            }
        }
    }

    private static void Settle(Player player, CenterController center)
    {
        var generator = center.RecruitGenerator ?? throw new InvalidOperationException("The base takes no recruits.");
        while (center.RecruitFellowship.FreeBedsCount.CurrentValue > 0)
        {
            var recruit = generator.SpawnSettledRecruit(-1, null);
            player.WaitUntil(() => recruit.IsCompleted, "a recruit", 10);
            if (recruit.Result is null)
                break;
        }
        player.Wait(1);
    }

    private static CombatInstance Attack(Player player, CenterController center)
    {
        var combat = center.CombatController ?? throw new InvalidOperationException("The base is never attacked.");
        combat.FinishedMissions.Value = Math.Max(combat.FinishedMissions.Value, 2);
        // A base may be under attack from the start: that attack is the one measured.
        var running = combat.IsCombatInAnyPhase.CurrentValue ? combat.CombatInstance : null;
        if (running is null && !combat.TryStartCombat(forceStart: true))
            throw new InvalidOperationException("The attack would not start.");
        var fight = running ?? combat.CombatInstance!;
        player.WaitUntil(() => fight.State.CurrentValue != CombatState.Preparing, "the enemies", 30);
        return fight;
    }

    private static int Count(CenterController center, CombatInstance fight) =>
        center.StaffController.ActiveGuilds().Sum(guild => guild.TotalStaffCount)
        + center.RecruitFellowship.Recruits.Count
        + fight.AliveEnemies.Count;

    /// <summary>More of the dead, spread over the ways in as an attack spreads its own, until the base holds that many.</summary>
    private static void TopUp(Player player, CenterController center, CombatInstance fight, int people)
    {
        var combat = center.CombatController!;
        var ways = combat.CombatBehaviour?.EnemyPenetrationInfos ?? [];
        var kinds = combat.Settings.enemies;
        if (ways.Length == 0 || kinds.Count == 0)
            throw new InvalidOperationException("The base has no way in for the dead.");
        var spot = new SceneObject("Bench spawn").Spawn();
        var added = new List<Task>();
        for (var i = Count(center, fight); i < people; i++)
        {
            var way = ways[i % ways.Length];
            spot.Transform.Position = way.spawnInfo.rectArea is { rects.Length: > 0 } area
                ? area.RandomPointInsideAnyRect()
                : way.spawnInfo.Position;
            added.Add(Join(fight, kinds[i % kinds.Count].config, spot.Transform, way));
        }
        player.WaitUntil(() => added.TrueForAll(task => task.IsCompleted), "the added dead", 30);
        spot.Destroy();
    }

    private static async Task Join(CombatInstance fight, int config, SceneTransform spot, EnemyPenetrationInfo way)
    {
        var enemy = await fight.AddNewBaseEnemy(config, spot);
        enemy?.Brain?.ReviewTask(new EnemyCombatTask(fight, way), null);
    }

    /// <summary>
    /// The frames without drawing: the mean in milliseconds, the 99th percentile, and the bytes a frame on all threads
    /// and on the main thread alone.
    /// </summary>
    /// <summary>Also sets the crowd to who was there as the timed frames began, and as they ended if that differs.</summary>
    private double TimeFrames(
        Player player,
        int frames,
        PhaseTimes phases,
        Func<string> crowd,
        out double p99,
        out double bytes,
        out double mainBytes,
        out double? cpu,
        out Posing posing,
        out Posing forDrawing,
        out double boundsRead
    )
    {
        var milliseconds = new double[frames];
        var (allocated, onMain, cpuReading, writer) = (0L, 0L, 0L, 0L);
        (posing, forDrawing, boundsRead) = (default, default, 0);
        var helpedBefore = 0.0;
        var untimed = 0.0;
        var busy = 0.0;
        var compiled = 0L;
        for (var i = 0; i < frames * 2; i++)
        {
            // The runtime compiles hot code again, better, on a thread of its own and a while after it turns hot; a
            // small crowd's warm-up frames pass before it is done, and the frames timed would measure the compiler.
            if (i == frames / 2 || i == frames)
                WaitForCompiler();
            // Every thread's allocations count: work handed to the pool is still the frame's.
            if (i == frames)
            {
                compiled = System.Runtime.JitInfo.GetCompiledMethodCount();
                _crowd = crowd();
                busy = ThreadCpuMilliseconds() ?? double.NaN;
                allocated = GC.GetTotalAllocatedBytes(precise: true);
                onMain = GC.GetAllocatedBytesForCurrentThread();
                cpuReading = _cpuReadingBytes;
                writer = Korvel.Engine.Storage.SafeFile.WriterAllocatedBytes;
                phases.Start();
                posing = Posing.Now();
                helpedBefore = PoseWork.HelpedMilliseconds;
            }
            var started = Stopwatch.GetTimestamp();
            phases.BeforeFrame();
            player.Clock.Step();
            var stepped = Stopwatch.GetElapsedTime(started);
            // The drawing finds its movers anyway; only posing them is timed.
            var aside = i >= frames ? ThreadCpuMilliseconds() : null;
            GatherDrawn();
            untimed += ThreadCpuMilliseconds() - aside ?? 0;
            var (posingFrom, posingBytes) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
            var beforeDrawing = Posing.Now();
            PoseAhead.WorkOut(_drawn);
            phases.AddPosing(posingFrom, posingBytes);
            if (i >= frames)
                forDrawing += beforeDrawing.Since();
            milliseconds[i % frames] = (stepped + Stopwatch.GetElapsedTime(posingFrom)).TotalMilliseconds;
            // Then the drawing reads the bodies' bones, whose world poses the next frame's moves make stale again.
            var reading = Stopwatch.GetTimestamp();
            aside = i >= frames ? ThreadCpuMilliseconds() : null;
            ReadAsDrawn();
            untimed += ThreadCpuMilliseconds() - aside ?? 0;
            if (i >= frames)
                boundsRead += Stopwatch.GetElapsedTime(reading).TotalMilliseconds;
            // These frames come many times faster than a player's, and a tower's every hit asks for a save: the file
            // writer is given the time between frames that it has in play, or the saves of a few frames would find
            // every kept image still being written and each build one anew.
            Korvel.Engine.Storage.SafeFile.WaitForWrites();
        }
        // Reading the processor time is the bench's, not the game's: its texts are left out.
        var readingBytes = _cpuReadingBytes - cpuReading;
        mainBytes = (GC.GetAllocatedBytesForCurrentThread() - onMain - readingBytes) / (double)frames;
        bytes = (GC.GetTotalAllocatedBytes(precise: true) - allocated - readingBytes) / (double)frames;
        _writerBytes = (Korvel.Engine.Storage.SafeFile.WriterAllocatedBytes - writer) / (double)frames;
        // What the frames' wall time leaves out is left out here too, a sum of whole ticks that averages out.
        cpu = (ThreadCpuMilliseconds() - busy - untimed) / frames is { } spent && double.IsFinite(spent) ? spent : null;
        posing = posing.Since();
        forDrawing = forDrawing with { Helped = PoseWork.HelpedMilliseconds - helpedBefore };
        phases.Stop();
        output.WriteLine(
            $"# methods compiled while timed: {System.Runtime.JitInfo.GetCompiledMethodCount() - compiled}"
        );
        if (crowd() is var after && after != _crowd)
            _crowd = $"{_crowd} at the start, {after} at the end";
        var mean = milliseconds.Average();
        Array.Sort(milliseconds);
        p99 = milliseconds[(int)(frames * 0.99)];
        return mean;
    }

    /// <summary>
    /// The renderers whose bodies a drawing of the frame would pose before it reads them: every skinned renderer that
    /// the camera draws, seen or not, as it reads all their bounds to cull them. The frames timed are not drawn, and the
    /// posing is frame work all the same.
    /// </summary>
    private void GatherDrawn()
    {
        _drawn.Clear();
        if (Camera.Current is not { } camera)
            return;
        foreach (var renderer in ShapeRenderer.Live)
        {
            if (
                renderer is SkinnedMeshRenderer { Shape: not null }
                && (camera.CullingMask & 1 << renderer.SceneObject.Layer) != 0
            )
                _drawn.Add(renderer);
        }
    }

    /// <summary>
    /// Reads where every renderer that the camera draws stands, as the drawing does: the scenery's watch reads the
    /// poses of the rigid ones, things held and worn among them, and the movers' bounds are read to cull them.
    /// </summary>
    private static void ReadAsDrawn()
    {
        if (Camera.Current is not { } camera)
            return;
        foreach (var renderer in ShapeRenderer.Live)
        {
            if (renderer.Shape is not null && (camera.CullingMask & 1 << renderer.SceneObject.Layer) != 0)
                _ = renderer.Bounds;
        }
    }

    private readonly List<ShapeRenderer> _drawn = [];

    /// <summary>
    /// Waits, with the game held still, until the runtime has compiled nothing more for a while, so that the frames
    /// that follow run the code that a long game runs. Gives up after a few seconds on a busy machine.
    /// </summary>
    private static void WaitForCompiler()
    {
        const int QuietChecks = 3;
        var (quiet, waited) = (0, Stopwatch.StartNew());
        var count = System.Runtime.JitInfo.GetCompiledMethodCount();
        while (quiet < QuietChecks && waited.Elapsed < TimeSpan.FromSeconds(10))
        {
            Thread.Sleep(100);
            var now = System.Runtime.JitInfo.GetCompiledMethodCount();
            quiet = now == count ? quiet + 1 : 0;
            count = now;
        }
    }

    /// <summary>
    /// The processor time that this thread has had, where the system tells it (Linux): unlike the wall clock, it does
    /// not count the time the thread waited for a processor on a busy machine. Its steps are the system's ticks.
    /// </summary>
    private static double? ThreadCpuMilliseconds()
    {
        const string Stat = "/proc/thread-self/stat";
        if (!File.Exists(Stat))
            return null;
        // After the name in brackets, utime and stime are the 12th and 13th fields; the kernel counts 100 ticks a second.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var text = File.ReadAllText(Stat);
        var fields = text[(text.LastIndexOf(')') + 2)..].Split(' ');
        var ticks =
            long.Parse(fields[11], System.Globalization.CultureInfo.InvariantCulture)
            + long.Parse(fields[12], System.Globalization.CultureInfo.InvariantCulture);
        _cpuReadingBytes += GC.GetAllocatedBytesForCurrentThread() - before;
        return ticks * 10.0;
    }

    /// <summary>The bytes a timed frame that the background file writer allocated, among those off the main thread.</summary>
    private double _writerBytes;

    /// <summary>What reading the processor time has allocated on this thread, so the frames' bytes can leave it out.</summary>
    [ThreadStatic]
    private static long _cpuReadingBytes;

    private static double Median(Player player, int runs, Action work)
    {
        var milliseconds = new double[runs];
        for (var i = 0; i < runs; i++)
        {
            var started = Stopwatch.GetTimestamp();
            work();
            milliseconds[i] = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
            player.Clock.Step();
        }
        Array.Sort(milliseconds);
        return milliseconds[runs / 2];
    }

    private void Picture(Player player, string name)
    {
        if (pictures is not null && player.HasWindow)
            player.SavePicture(Path.Combine(pictures, name));
    }

    /// <summary>The frames drawn again, step by step, each step waiting for the renderer: where the drawing goes.</summary>
    private void DrawPasses(Player player)
    {
        var window = player.Window!;
        var times = new Korvel.Desktop.Drawing.PassTimes();
        window.Times = times;
        for (var i = 0; i < Draws * 2; i++)
        {
            if (i == Draws)
                times.Clear();
            player.Clock.Step();
            window.Draw();
        }
        window.Times = null;
        PrintLoad();
        var n = (double)times.Frames;
        output.WriteLine($"# {times.Frames} frames, each step ended by waiting for the renderer; a frame's figures:");
        output.WriteLine(
            $"# {"step", -20} {"ms", 7} {"cpu ms", 7} {"own ms", 7} {"calls", 6} {"triangles", 9} {"samples", 9} {"shaded", 9}"
        );
        var total = new Korvel.Desktop.Drawing.PassTimes.Step();
        foreach (var (name, step) in times.Steps)
        {
            Row(name, step);
            total = new(
                total.Milliseconds + step.Milliseconds,
                total.ProcessorMilliseconds + step.ProcessorMilliseconds,
                total.ThreadMilliseconds + step.ThreadMilliseconds,
                total.DrawCalls + step.DrawCalls,
                total.Triangles + step.Triangles,
                total.Samples + step.Samples,
                total.Shaded + step.Shaded
            );
        }
        Row("all", total);

        void Row(string name, Korvel.Desktop.Drawing.PassTimes.Step step) =>
            output.WriteLine(
                $"# {name, -20} {step.Milliseconds / n, 7:F2} {step.ProcessorMilliseconds / n, 7:F2} {step.ThreadMilliseconds / n, 7:F2} {step.DrawCalls / n, 6:F0} {step.Triangles / n, 9:F0} {step.Samples / n, 9:F0} {step.Shaded / n, 9:F0}"
            );
    }

    /// <summary>
    /// The median frame's drawing with the base at noon, and the most draw calls of a frame. The renderer is named
    /// beside the figure, since its goal is set for a software one.
    /// </summary>
    private void Draw(Player player, CenterController center, CombatInstance fight)
    {
        var window = player.Window!;
        center.CenterTimeController.SetTime(Noon);
        // The outdoor light follows the clock in steps.
        player.Wait(DayNightMaterialsController.TintInterval + 0.5f);
        var time = center.CenterTimeController.CenterTimeOfDay;
        _crowd = $"{time.Hours:D2}:{time.Minutes:D2} on the base, {window.Renderer}, {Crowd(center, fight)}";
        var milliseconds = new double[Draws];
        var calls = 0;
        var process = Process.GetCurrentProcess();
        var processorTime = TimeSpan.Zero;
        var ownTime = 0.0;
        var posing = default(Posing);
        for (var i = 0; i < Draws * 2; i++)
        {
            player.Clock.Step();
            process.Refresh();
            var used = process.TotalProcessorTime;
            var own = ThreadCpuMilliseconds() ?? double.NaN;
            var (posed, helped) = (Posing.Now(), PoseWork.HelpedMilliseconds);
            var started = Stopwatch.GetTimestamp();
            window.Draw();
            milliseconds[i % Draws] = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
            posed = posed.Since() with { Helped = PoseWork.HelpedMilliseconds - helped };
            process.Refresh();
            calls = Math.Max(calls, window.Work.DrawCalls);
            if (i < Draws)
                continue;
            processorTime += process.TotalProcessorTime - used;
            posing += posed;
            ownTime += (ThreadCpuMilliseconds() ?? double.NaN) - own;
        }
        Array.Sort(milliseconds);
        Print("draw_calls", calls, "F0");
        Print("draw_ms", milliseconds[Draws / 2], "F1");
        // A software renderer draws on every core, so a busy machine stretches the figure above far more than this.
        output.WriteLine(
            $"# drawing took {processorTime.TotalMilliseconds / Draws:F1} ms of processor time a frame, over all threads"
        );
        // The thread that draws hands the renderer its work, which no number of processors shortens.
        if (double.IsFinite(ownTime))
            output.WriteLine($"# the drawing thread itself was busy {ownTime / Draws:F1} ms a frame");
        output.WriteLine(
            $"# of which it worked out {posing.PerFrame(Draws)} for the bodies it reads, the pool's workers beside it {posing.Helped / Draws:F3} ms"
        );
    }

    /// <summary>The poses worked out, from <see cref="PoseWork"/>, and the time that they took.</summary>
    /// <param name="Helped">The time that the pool's workers spent posing beside the thread that asked.</param>
    private readonly record struct Posing(long Count, double Milliseconds, double Helped = 0)
    {
        public static Posing Now() => new(PoseWork.Count, PoseWork.Milliseconds);

        public static Posing operator +(Posing a, Posing b) =>
            new(a.Count + b.Count, a.Milliseconds + b.Milliseconds, a.Helped + b.Helped);

        public static Posing operator -(Posing a, Posing b) =>
            new(a.Count - b.Count, a.Milliseconds - b.Milliseconds, a.Helped - b.Helped);

        /// <summary>What has been worked out since this reading.</summary>
        public Posing Since() => new(PoseWork.Count - Count, PoseWork.Milliseconds - Milliseconds);

        public string PerFrame(int frames) =>
            $"{Count / (double)frames:F0} poses a frame in {Milliseconds / frames:F3} ms";
    }
}
