/*
 * Checks the small data types the offline run rests on, without running a phase. The tests cover
 * room and facility counts, per-second effects, damage and healing, the choice of the lowest need,
 * log reading, the pause between desertions and random moments in a time range. Each one builds
 * its own values and shares nothing but the two helpers; the last also seeds the random source.
 * Most expected values sit at an edge: a tie, a zero time, a cap or the last second of a range.
 */
using Korvel.Agents.Needs;
using Korvel.Agents.Stats;
using Korvel.Bases.Centers;
using Korvel.Bases.Facilities;
using Korvel.Bases.Modules;
using Korvel.Offline.Inputs;
using Korvel.Offline.Logs;
using Korvel.Offline.Settings;
using Korvel.Offline.Simulators;
using Korvel.Offline.Snapshots;
using Korvel.Services.Intraday;

namespace Korvel.Tests.Offline;

/// <summary>The plain records of a worked-out absence: the snapshot, the log, the quiet spell after a desertion.</summary>
public sealed class OfflineRecordsTests
{
    /// <summary>
    /// Each facility carries the same effects, so tests differ only in type, time and whether it is
    /// an area effect. An area facility is not interactable.
    /// </summary>
    private static FacilityStatusData Facility(FacilityType type, float time = 10, bool area = false) =>
        new(type, new NeedsInfo(1, 2, 3), new TrainedStatsInfo(10, 5, 1, 2, 3), area, !area, time);

    private static ModuleStatusData Module(ModuleType type, params FacilityStatusData[] facilities) =>
        new(type, () => facilities);

    [Fact]
    public void The_snapshot_joins_rooms_of_one_type_and_counts_a_type_listed_twice_twice()
    {
        var center = new CenterStatusData(
            CenterType.Center1,
            [
                Module(
                    ModuleType.LivingRoom,
                    Facility(FacilityType.Living_Room_Bed),
                    Facility(FacilityType.Living_Room_Bed)
                ),
                Module(ModuleType.Hall),
                Module(
                    ModuleType.LivingRoom,
                    Facility(FacilityType.Living_Room_Bed),
                    Facility(FacilityType.Living_Room_Bed, area: true)
                ),
            ]
        );

        Assert.Equal(4, center.GetFacilitiesInModule(ModuleType.LivingRoom).Count());
        Assert.Empty(center.GetFacilitiesInModule(ModuleType.Kitchen));
        // Both living rooms are joined before counting, two beds from each. The area bed is
        // included here, whereas the active count on the next line leaves it out and gives 3.
        Assert.Equal(4, center.GetFacilitiesCountInModules(ModuleType.LivingRoom, FacilityType.Living_Room_Bed));
        Assert.Equal(3, center.GetActiveFacilitiesNumberInModule(ModuleType.LivingRoom));
        Assert.Equal(0, center.GetActiveFacilitiesNumberInModule(ModuleType.Hall));
        // Two living rooms and one hall.
        Assert.Equal(3, center.GetNumberOfBuiltModulesOfType([ModuleType.LivingRoom, ModuleType.Hall]));
        // Each entry in the list is counted by itself, so naming LivingRoom twice gives 2 + 2.
        // Callers must pass each type once if they want a plain total.
        Assert.Equal(4, center.GetNumberOfBuiltModulesOfType([ModuleType.LivingRoom, ModuleType.LivingRoom]));
    }

    [Fact]
    public void A_facility_without_a_use_time_gives_nothing_per_second()
    {
        var timed = Facility(FacilityType.Kitchen_Cooker, time: 4);
        var untimed = Facility(FacilityType.Kitchen_Cooker, time: 0);

        // Effects are divided by the use time: 1, 2 and 3 over four seconds, and 10 / 4 = 2.5 for
        // MaxHP. With a time of zero the result is the empty effect, so no infinity gets into
        // later sums.
        Assert.Equal(new NeedsInfo(0.25f, 0.5f, 0.75f), timed.NeedsPerSecondEffect);
        Assert.Equal(2.5f, timed.TrainingPerSecondEffect.MaxHP);
        Assert.Equal(default, untimed.NeedsPerSecondEffect);
        Assert.Equal(default, untimed.TrainingPerSecondEffect);
    }

    [Fact]
    public void Damage_leaves_one_hit_point_and_a_deserter_is_not_healed()
    {
        var recruit = new RecruitStatusData { CurrentHP = 50, MaxHP = 100 };
        recruit.TakeDamage(1000);
        // Damage stops at one hit point, so a recruit does not die through TakeDamage however
        // large the hit.
        Assert.Equal(1, recruit.CurrentHP);
        Assert.True(recruit.IsAlive);

        recruit.Heal(500);
        Assert.Equal(100, recruit.CurrentHP);

        recruit.CurrentHP = 40;
        recruit.HasDeserted = true;
        recruit.Heal(10);
        // The mark is checked inside Heal itself, so callers may pass deserters without filtering
        // them first.
        Assert.Equal(40, recruit.CurrentHP);

        var sergeant = new StaffMemberStatusData { CurrentHP = 10, MaxHP = 30 };
        sergeant.TakeDamage(50);
        sergeant.Heal(100);
        Assert.Equal(30, sergeant.CurrentHP);
    }

    /// <summary>
    /// The rows cover a tie of food and joy above a lower comfort, a three-way tie, a tie of joy
    /// and comfort, and a value below zero. The order of comparison decides ties, so reordering the
    /// checks would change the need that gets logged.
    /// </summary>
    [Theory]
    [InlineData(5, 5, 3, Stat.Comfort)]
    [InlineData(3, 3, 3, Stat.Food)]
    [InlineData(4, 2, 2, Stat.Joy)]
    [InlineData(-1, 0, 0, Stat.Food)]
    public void The_lowest_need_prefers_food_then_joy_on_a_tie(float food, float joy, float comfort, Stat lowest) =>
        Assert.Equal(
            lowest,
            new RecruitStatusData
            {
                Food = food,
                Joy = joy,
                Comfort = comfort,
            }.GetLowestNeedStat()
        );

    [Fact]
    public void Needs_are_cut_to_their_maxima_only_and_a_drill_raises_current_health_with_max_health()
    {
        var recruit = new RecruitStatusData
        {
            Food = 120,
            MaxFood = 100,
            Joy = -5,
            MaxJoy = 100,
            Comfort = 50,
            MaxComfort = 40,
            CurrentHP = 20,
            MaxHP = 100,
        };
        recruit.ClampNeeds();
        // Only the upper bound is applied: 120 falls to 100 and 50 to 40, but −5 stays. A reader
        // of needs after ClampNeeds must still expect values below zero.
        Assert.Equal((100f, -5f, 40f), (recruit.Food, recruit.Joy, recruit.Comfort));

        recruit.AddTrainingEffect(new TrainedStatsInfo(10, 2, 1, 1, 1));
        Assert.Equal(110, recruit.MaxHP);
        // Current health gets the rise in maximum health and the healing part together: 20 + 10 +
        // 2 = 32.
        Assert.Equal(32, recruit.CurrentHP);
    }

    [Fact]
    public void The_log_reads_back_by_kind_in_the_order_written_and_says_what_happened()
    {
        var logger = new OfflineLogger();
        var first = new CombatResultLog(CombatResult.Win, 3, 0, [], 0);
        logger.AddLog(new RecruitsTrainingLog([new(), new(), new()]));
        logger.AddLog(first);
        logger.AddLog(new CombatResultLog(CombatResult.Tie, 1, 1, [], 2));

        Assert.Empty(logger.GetLogsOfType<DesertionLog>());
        var combats = logger.GetLogsOfType<CombatResultLog>();
        Assert.Equal([CombatResult.Win, CombatResult.Tie], combats.Select(log => log.CombatResult));
        // The logger hands back the stored object, not a copy.
        Assert.Same(first, combats[0]);
        Assert.Equal(3, logger.Logs.Count);

        Assert.Equal("Combat result: Win", first.ToText());
        Assert.Equal(
            "2 recruits deserted, lowestStats: Food, Joy",
            new DesertionLog(2, [Stat.Food, Stat.Joy]).ToText()
        );
        Assert.Equal("Ranked up 3 recruits.", logger.Logs[0].ToText());
    }

    [Fact]
    public void After_a_desertion_the_next_waits_out_the_quiet_spell_which_is_at_least_a_second()
    {
        var counter = new OfflineDesertionCounter(50);
        // A new counter is ready at once, so the first desertion needs no waiting. Its success
        // starts the quiet spell.
        Assert.True(counter.TryDesert());
        Assert.False(counter.TryDesert());
        counter.UpdateTime(49);
        // A refused attempt must not restart the spell. 49 seconds have passed, and the one second
        // added next has to complete the 50.
        Assert.False(counter.TryDesert());
        counter.UpdateTime(1);
        Assert.True(counter.TryDesert());

        // Zero and negative lengths are raised to one second, which keeps two desertions from
        // falling in the same moment.
        Assert.Equal(1, new OfflineDesertionCounter(0).NoDesertionDuration);
        Assert.Equal(1, new OfflineDesertionCounter(-20).NoDesertionDuration);
    }

    [Fact]
    public void A_moment_of_a_range_is_a_whole_second_from_its_start_and_never_its_finish()
    {
        // A fixed seed makes the draws repeat from run to run. With 2000 draws over 60 possible
        // seconds, missing one is practically out of the question.
        Rng.Seed(7);
        var range = new TimeRange(new IntradayTime(7, 0), new IntradayTime(7, 1));
        var seen = new HashSet<double>();
        for (var i = 0; i < 2000; i++)
            seen.Add(range.Random().TotalSeconds);

        Assert.Equal(60, seen.Count);
        Assert.Equal(25200, seen.Min());
        // 7:00 is second 25200 and 7:01 would be 25260, so the last moment that may be drawn is
        // 25259.
        Assert.Equal(25259, seen.Max());
    }
}
