/*
 * Checks how time away is cut into phases and which figures the factory works out for them.
 * OfflinePhasesProvider walks a list of PhaseInfo and asks the factory for a simulator per phase,
 * while the capacity, shower, cooking and dinner figures are read from the factory directly.
 * Factory builds a fresh one from a few modules and settings, so each test sets only the numbers
 * its sum needs. The expected values are worked by hand from bed counts, facility times and cook
 * counts, and change with them.
 */
using Korvel.Agents.Needs;
using Korvel.Bases.Centers;
using Korvel.Bases.Facilities;
using Korvel.Bases.Modules;
using Korvel.Offline.Combat;
using Korvel.Offline.Inputs;
using Korvel.Offline.Logs;
using Korvel.Offline.Planning;
using Korvel.Offline.Settings;
using Korvel.Offline.Simulators;
using Korvel.Offline.Snapshots;
using Korvel.Recruits.Arrival;
using Korvel.Recruits.Desertion;
using Korvel.Services.Intraday;

namespace Korvel.Tests.Offline;

/// <summary>The recruits' day laid over the time away, and the numbers each phase is built with.</summary>
public sealed class OfflinePlanTests
{
    /// <summary>
    /// Starts on the full hour, while the length is in real seconds. At 720 seconds a day one game
    /// hour is 30 seconds, so a phase from 10:00 to 18:00 must be given 240.
    /// </summary>
    private static PhaseInfo Phase(OfflinePhaseType type, int hour, int seconds) =>
        new(type, new IntradayTime(hour, 0), seconds, isCombatPossible: true);

    /// <summary>One game day: 720 seconds.</summary>
    private static readonly PhaseInfo[] Day =
    [
        Phase(OfflinePhaseType.Sleep, 0, 180),
        Phase(OfflinePhaseType.FreeTime, 6, 60),
        Phase(OfflinePhaseType.Shower, 8, 60),
        Phase(OfflinePhaseType.FreeTime, 10, 240),
        Phase(OfflinePhaseType.Sleep, 18, 180),
    ];

    /// <summary>
    /// An area facility is made non-interactable and an ordinary one interactable, so each counts
    /// either as a room effect or as a place to use, not as both.
    /// </summary>
    private static FacilityStatusData Facility(
        FacilityType type,
        float time,
        bool area = false,
        NeedsInfo needs = default
    ) => new(type, needs, default, area, isInteractable: !area, time);

    private static ModuleStatusData Module(ModuleType type, params FacilityStatusData[] facilities) =>
        new(type, () => facilities);

    /// <summary>
    /// Without arguments the base has no modules and no cooks, which is enough for tests that look
    /// only at the planning of phases.
    /// </summary>
    private static OfflinePhaseSimulatorFactory Factory(
        ModuleStatusData[]? modules = null,
        int cooks = 0,
        float cooksWork = 0,
        Action<OfflineSettings>? tune = null
    )
    {
        var settings = new OfflineSettings { _secondsInTick = 1, _bedsNumberModifierForShowerTime = 1 };
        // Runs before the settings are handed to the factory, so the tuned values are in place
        // when it is constructed.
        tune?.Invoke(settings);
        return new OfflinePhaseSimulatorFactory(
            new OfflinePhaseSimulatorFactorySettings(settings)
            {
                CenterStatusData = new CenterStatusData(CenterType.Center1, [.. modules ?? []]),
                GuildsStatusData = new GuildsStatusData
                {
                    CooksData = new() { Count = cooks, AverageWork = cooksWork },
                },
                DesertionOfflineSettings = new DesertionOfflineSettings(new DesertionMechanicSettings(), 1, new(1)),
                RecruitSettings = new RecruitSettingsComponent(),
                RecruitGenerationSettings = new RecruitGenerationSettings(),
                CombatEquipmentData = new CombatEquipmentData(),
            },
            new OfflineLogger()
        );
    }

    /// <summary>The activity of a daily phase, which tells what kind of phase it is.</summary>
    private static string Kind(IRecruitsPhaseSimulator phase) =>
        ((RecruitsPhaseSimulatorContainer)phase)
            .PhaseSimulators.First(member => member.GetType().Name.EndsWith("PhaseActiveSimulator"))
            .GetType()
            .Name.Replace("RecruitsPhaseActiveSimulator", "");

    /// <summary>
    /// Game hours turn into seconds at 30 each, and whole phases are taken until they cover the
    /// sum. Seven hours are 210 seconds: the evening Sleep gives 180, so the morning Sleep is added
    /// as well and the end is 6:00. Zero hours take no phase, and the end is then the start of the
    /// next one, 18:00.
    /// </summary>
    [Theory]
    // Drill at 11:30, two game hours away: only the next phase, whose six hours cover the two, ends at midnight.
    [InlineData(11, 30, 2f, new[] { "Sleep" }, 0)]
    // In the last phase: the day starts over with the first.
    [InlineData(20, 0, 2f, new[] { "Sleep" }, 6)]
    [InlineData(11, 30, 0f, new string[0], 18)]
    [InlineData(11, 30, 7f, new[] { "Sleep", "Sleep" }, 6)]
    // Before the first start the clock is still in the last phase.
    [InlineData(3, 0, 2.5f, new[] { "FreeTime", "Shower" }, 10)]
    public void The_time_away_is_whole_phases_from_the_one_after_the_clock(
        int hour,
        int minute,
        float gameHours,
        string[] kinds,
        int endHour
    )
    {
        // Dropping the midnight phase leaves 6:00 as the earliest start, so 3:00 comes before all
        // of them. The 2.5 hours are 75 seconds, more than the 60 of FreeTime, so Shower follows
        // and ends at 10:00.
        var day = hour == 3 ? Day[1..] : Day;
        var planner = new OfflinePhasesProvider(Factory(), day);

        var phases = planner.GetOfflinePhases(gameHours, new DateTime(2026, 6, 1, hour, minute, 0), false, out var end);

        Assert.Equal(kinds, phases.Select(Kind));
        Assert.Equal(new IntradayTime(endHour, 0), end);
    }

    [Fact]
    public void Thirty_days_away_make_thirty_full_days_of_phases()
    {
        var planner = new OfflinePhasesProvider(Factory(), Day);

        var phases = planner.GetOfflinePhases(30 * 24, new DateTime(2026, 6, 1, 7, 0, 0), false, out var end);

        // 720 game hours are 21600 seconds, exactly thirty rounds of 720, so no extra phase may be
        // added when the time comes out even. From 7:00 the first phase taken is the Shower at
        // 8:00, and after whole rounds the end is 8:00 again.
        Assert.Equal(30 * Day.Length, phases.Count);
        Assert.Equal(new IntradayTime(8, 0), end);
    }

    /// <summary>
    /// Covers both the named None and a number cast to the enum, since C# lets a cast produce such
    /// a value unchecked.
    /// </summary>
    [Theory]
    [InlineData(OfflinePhaseType.None)]
    [InlineData((OfflinePhaseType)8)]
    public void A_phase_of_no_known_kind_is_refused_by_name(OfflinePhaseType type)
    {
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => Factory().GetRecruitsPhaseSimulator(type, 60));
        Assert.Equal("phaseType", error.ParamName);
    }

    [Fact]
    public void The_shower_queue_follows_the_beds_and_a_kitchen_cooks_its_portions_per_cook()
    {
        var factory = Factory(
            [
                Module(
                    ModuleType.Bathroom,
                    Facility(FacilityType.Bathroom_Shower, 20),
                    Facility(FacilityType.Bathroom_Shower, 30)
                ),
                Module(ModuleType.LivingRoom, [.. Enumerable.Repeat(Facility(FacilityType.Living_Room_Bed, 10), 4)]),
                Module(
                    ModuleType.Kitchen,
                    Facility(FacilityType.Kitchen_Cooker, 30),
                    Facility(FacilityType.Kitchen_Food_Table, 50)
                ),
            ],
            cooks: 3,
            tune: settings => settings._kitchenPhaseDuration = 200
        );

        // Four beds count for two recruits each.
        Assert.Equal(8, factory.GetAverageNumberOfRecruits());
        // Eight recruits at two showers make four rounds, each lasting the 25-second average of 20
        // and 30.
        Assert.Equal(100, factory.CalculateShowerTime());
        // The two kitchen facilities average 40 seconds, so a 200-second phase gives five portions
        // for each of the three cooks.
        Assert.Equal(15, factory.CalculateFoodCount());
    }

    [Fact]
    public void A_hall_without_room_effects_counts_as_a_room_and_thins_the_barracks_average()
    {
        var cosy = new NeedsInfo(0, 3, 6);
        var living = Module(ModuleType.LivingRoom, Facility(FacilityType.Living_Room_Bed, 10, area: true, needs: cosy));

        // The room effect comes back undivided although the facility has a time of 10: area
        // effects already count per second.
        Assert.Equal(cosy, Factory([living]).GetModulePassiveEffectsPerSecond(ModuleType.LivingRoom));
        // The sum is divided by the rooms that are built. The Hall adds nothing but counts, giving
        // 3 / 2 = 1.5 and 6 / 2 = 3, while the Bathroom is not in this base and does not lower the
        // average further.
        Assert.Equal(
            new NeedsInfo(0, 1.5f, 3),
            Factory([living, Module(ModuleType.Hall)])
                .GetAveragePassiveEffectsPerSecondForMultipleModules([
                    ModuleType.LivingRoom,
                    ModuleType.Hall,
                    ModuleType.Bathroom,
                ])
        );
        // With none of the asked rooms built there is nothing to divide by, and the result is the
        // empty effect.
        Assert.Equal(default, Factory().GetAveragePassiveEffectsPerSecondForMultipleModules([ModuleType.Hall]));
    }

    /// <summary>
    /// Four beds give the eight diners, and the 40-second cooker gives five portions per cook in a
    /// 200-second kitchen phase. The desk is optional because the serving time is taken from it.
    /// </summary>
    private static ModuleStatusData[] DiningBase(bool withDesk) =>
        [
            Module(
                ModuleType.Dining,
                [
                    .. withDesk ? [Facility(FacilityType.Dining_Desk, 10)] : Array.Empty<FacilityStatusData>(),
                    Facility(FacilityType.Dining_Table, 6),
                ]
            ),
            Module(ModuleType.LivingRoom, [.. Enumerable.Repeat(Facility(FacilityType.Living_Room_Bed, 10), 4)]),
            Module(ModuleType.Kitchen, Facility(FacilityType.Kitchen_Cooker, 40)),
        ];

    [Fact]
    public void A_queue_longer_than_dinner_feeds_a_share_of_the_hungry_and_without_cooks_the_crowd_waits_it_out()
    {
        void Tune(OfflineSettings settings)
        {
            settings._kitchenPhaseDuration = 200;
            settings._diningWalkTimeModifier = 2;
            settings._dinnerQueueModifier = 0.5f;
            settings._timeToGetFromDiningToBarracks = 3;
        }

        // 8 recruits wait (10 − 4) seconds each for 2 cooks: a queue of 24.
        var served = Factory(DiningBase(true), cooks: 2, cooksWork: 4, tune: Tune).CalculateDinner(20);
        // Twenty seconds of dinner against a queue of 24 serve 20/24 of the crowd. The last figure
        // is the food, 2 cooks at 5 portions each. The second is what remains after the dinner and
        // the 3-second way back, held at zero here.
        Assert.Equal(new DinnerQuantities(20, 0, 20 / 24f, 10), served);
        var longer = Factory(DiningBase(true), cooks: 2, cooksWork: 4, tune: Tune).CalculateDinner(60);
        // The longer dinner outlasts the queue, so the share stops at 1, and 60 − 20 − 3 leaves 37
        // seconds.
        Assert.Equal(new DinnerQuantities(20, 37, 1, 10), longer);

        // With no cooks and a positive wait the queue never ends: it fills all 20 seconds, and
        // both the share and the food are zero.
        Assert.Equal(new DinnerQuantities(20, 0, 0, 0), Factory(DiningBase(true), tune: Tune).CalculateDinner(20));
        // Cooks' work of 20 exceeds the desk time of 10, so no wait is left even with no cooks.
        // The first figure is held at zero, 20 − 3 leaves 17 seconds and the share is full.
        Assert.Equal(
            new DinnerQuantities(0, 17, 1, 0),
            Factory(DiningBase(true), cooksWork: 20, tune: Tune).CalculateDinner(20)
        );
    }

    [Fact]
    public void A_dining_room_without_a_serving_desk_serves_nothing_but_the_dinner_still_passes()
    {
        var factory = Factory(DiningBase(false), cooks: 2, cooksWork: 4, tune: s => s._kitchenPhaseDuration = 200);

        // Without a desk only the table's 6 seconds are spent and 54 of the 60 remain. The food is
        // zero although two cooks are at work.
        Assert.Equal(new DinnerQuantities(6, 54, 1, 0), factory.CalculateDinner(60));
        var dinner = factory.GetRecruitsPhaseSimulator(OfflinePhaseType.Dinner, 60);
        var recruit = new RecruitStatusData
        {
            Food = 50,
            MaxFood = 100,
            Joy = 50,
            MaxJoy = 100,
            Comfort = 50,
            MaxComfort = 100,
        };
        dinner.Simulate([recruit]);
        // Food must stay exactly where it began: the phase runs through without feeding and
        // without failing.
        Assert.Equal(50, recruit.Food);
    }
}
