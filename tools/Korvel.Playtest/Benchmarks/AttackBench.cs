using System.Diagnostics;
using Korvel.Bases.Centers;
using Korvel.Bases.Facilities;
using Korvel.Bases.Modules;
using Korvel.Combat.AI;
using Korvel.Combat.Attacks;
using Korvel.Combat.Penetration;
using Korvel.Desktop.Windowing;
using Korvel.Economy.Money;
using Korvel.Playtest.Driving;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Playtest.Benchmarks;

/// <summary>
/// The first base with every room built and every facility at its last tier, every guild full, every bed taken, and
/// an attack at the gate topped up with the dead to a hundred people. It prints one line a figure: a name and a value.
/// </summary>
internal sealed class AttackBench(TextWriter output, string? pictures)
{
    public const int People = 100;
    private const int Frames = 600;
    private const int Saves = 11;
    private const int OfflineRuns = 5;
    private const int Draws = 60;
    private static readonly WindowSize DrawSize = new(1280, 720);

    public int Run(bool window)
    {
        using var player = new Player(new PlayerOptions { Window = window, Size = DrawSize });
        player.WaitUntil(() => UiManager.Instance?.IsShowing(UiElementType.GameView) == true, "the HUD", 120);
        if (window)
            Print("start_s", SinceProcessStart().TotalSeconds, "F2");
        player.WaitUntil(
            () =>
                App.HasGameCycleController
                && App.GameCycleController.ShouldSave()
                && Game.CurrentCenter is { CenterTimeController.IsActive: true, StaffController.IsActive: true },
            "the first base to run with its staff",
            120
        );
        var center = Game.CurrentCenter!;
        Build(player, center);
        Staff(player, center);
        Settle(player, center);
        var fight = Attack(player, center);
        TopUp(player, center, fight, People);
        player.Wait(2);
        output.WriteLine(
            $"# {center.GetAllBuiltModules().Count()} rooms built, {center.StaffController.TotalStaff.CurrentValue} staff, "
                + $"{center.RecruitFellowship.Recruits.Count} recruits, {fight.AliveEnemies.Count} of the dead"
        );

        var one = TimeFrames(player, out var p99, out var bytes);
        Print("update_ms_mean", one, "F3");
        Print("update_ms_p99", p99, "F3");
        Print("alloc_bytes_per_frame", bytes, "F0");
        Picture(player, "attack.png");
        if (window)
            Draw(player);
        var counted = Count(center, fight);
        TopUp(player, center, fight, counted * 4);
        player.Wait(2);
        Picture(player, "attack-4x.png");
        var four = TimeFrames(player, out _, out _);
        Print("update_growth_4x", four / one, "F2");
        output.WriteLine(
            $"# {counted} people, then {Count(center, fight)}: a frame of {one:F3} ms, then of {four:F3} ms"
        );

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
        Print("peak_mb", Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0), "F0");
        return 0;
    }

    private void Print(string name, double value, string format) =>
        output.WriteLine($"{name} {value.ToString(format, System.Globalization.CultureInfo.InvariantCulture)}");

    /// <summary>The wall clock is the only one that saw the process start.</summary>
    private static TimeSpan SinceProcessStart()
    {
#pragma warning disable RS0030
        return DateTime.Now - Process.GetCurrentProcess().StartTime;
#pragma warning restore RS0030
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
        if (!combat.TryStartCombat(forceStart: true))
            throw new InvalidOperationException("The attack would not start.");
        var fight = combat.CombatInstance!;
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

    /// <summary>The frames without drawing: the mean in milliseconds, the 99th percentile, and the bytes a frame.</summary>
    private static double TimeFrames(Player player, out double p99, out double bytes)
    {
        var milliseconds = new double[Frames];
        var allocated = new long[Frames];
        for (var i = 0; i < Frames * 2; i++)
        {
            var (before, started) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());
            player.Clock.Step();
            milliseconds[i % Frames] = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
            allocated[i % Frames] = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        bytes = allocated.Average();
        var mean = milliseconds.Average();
        Array.Sort(milliseconds);
        p99 = milliseconds[(int)(Frames * 0.99)];
        return mean;
    }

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

    /// <summary>The median frame's drawing, and the most draw calls of a frame.</summary>
    private void Draw(Player player)
    {
        var window = player.Window!;
        var milliseconds = new double[Draws];
        var calls = 0;
        for (var i = 0; i < Draws * 2; i++)
        {
            player.Clock.Step();
            var started = Stopwatch.GetTimestamp();
            window.Draw();
            milliseconds[i % Draws] = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
            calls = Math.Max(calls, window.Work.DrawCalls);
        }
        Array.Sort(milliseconds);
        Print("draw_calls", calls, "F0");
        Print("draw_ms", milliseconds[Draws / 2], "F1");
    }
}
