/*
 * Checks the calculations made when a player returns. The first three tests call static functions
 * on plain values: the cap on time away, the move of the clock into an allowed range, and the date
 * reached after an absence. The last two fill a log by hand, let a controller interpret it and
 * read the combat, desertion and training figures from its properties. No simulation runs, so each
 * expected number can be worked out from the test's own data.
 */
using System.Globalization;
using Korvel.Agents.Stats;
using Korvel.Offline.Controllers;
using Korvel.Offline.Logs;
using Korvel.Offline.Settings;
using Korvel.Offline.Snapshots;
using Korvel.Services.Intraday;

namespace Korvel.Tests.Offline;

/// <summary>The figures of a return: the cap, the clock put back, and the summary of the run's log.</summary>
public sealed class OfflineControllerTests
{
    /// <summary>
    /// A bonus of 60.5 rounds to 60 and 61.5 to 62, giving 540 and 542; -2.5 rounds to -2, giving
    /// 478.
    /// </summary>
    [Theory]
    [InlineData(480, 60.5f, 540)]
    [InlineData(480, 61.5f, 542)]
    [InlineData(480, -2.5f, 478)]
    [InlineData(60, 0, 60)]
    public void The_offline_bonus_rounds_half_to_even(int maximum, float bonus, int cap) =>
        Assert.Equal(cap, OfflineController.Cap(maximum, bonus));

    private static readonly TimeRange[] Ranges =
    [
        new(new IntradayTime(7, 0), new IntradayTime(12, 0)),
        new(new IntradayTime(14, 0), new IntradayTime(20, 0)),
    ];

    /// <summary>
    /// 12:00 stays because a range includes its end. 13:00 falls in the gap and moves into the
    /// afternoon range. 23:30 and 0:00 have no later range to go to or lie before both, so they
    /// move into the first.
    /// </summary>
    [Theory]
    [InlineData(9, 15, 9, 15, 9, 15)]
    [InlineData(12, 0, 12, 0, 12, 0)]
    [InlineData(13, 0, 14, 0, 19, 59)]
    [InlineData(23, 30, 7, 0, 11, 59)]
    [InlineData(0, 0, 7, 0, 11, 59)]
    public void The_clock_stays_inside_a_range_and_otherwise_moves_into_the_next_or_the_first(
        int hour,
        int minute,
        int fromHour,
        int fromMinute,
        int toHour,
        int toMinute
    )
    {
        Rng.Seed(3);
        // The new time is drawn at random inside the range, so many draws are checked. It falls
        // before the range's end, hence 11:59 and 19:59, and on a whole second.
        for (var i = 0; i < 50; i++)
        {
            var adjusted = OfflineController.AdjustAllowed(Ranges, new TimeSpan(hour, minute, 0));
            Assert.InRange(adjusted, new TimeSpan(fromHour, fromMinute, 0), new TimeSpan(toHour, toMinute, 59));
            Assert.Equal(0, adjusted.Milliseconds);
        }
    }

    [Theory]
    // Through the evening and the night into the next morning's shower.
    [InlineData("2030-06-01 09:32", 10.5f, 6, 0, 6, 0, "2030-06-02 06:00")]
    // Within the day: the fort's trip from half past six ends at dinner's close.
    [InlineData("2030-06-01 06:35", 10.2f, 20, 0, 20, 0, "2030-06-01 20:00")]
    // No time away from late evening still wakes up to the morning after.
    [InlineData("2030-06-01 22:30", 0f, 6, 0, 6, 0, "2030-06-02 06:00")]
    // The cap's forty game days.
    [InlineData("2030-06-01 08:00", 960f, 14, 0, 14, 0, "2030-07-11 14:00")]
    // Lights out moved to the first range is the next morning; a later range of the same day stays on it.
    [InlineData("2030-06-01 12:00", 9f, 22, 0, 7, 30, "2030-06-02 07:30")]
    [InlineData("2030-06-01 09:00", 3f, 13, 0, 14, 20, "2030-06-01 14:20")]
    public void An_absence_moves_the_clock_on_to_the_day_the_worked_out_day_reached(
        string left,
        float gameHours,
        int endHour,
        int endMinute,
        int adjustedHour,
        int adjustedMinute,
        string expected
    )
    {
        // Each expected date can be found in two steps: add the hours and take the first end time
        // at or after that, then the first adjusted time at or after that one. From 12:00, 9 hours
        // reach 21:00, the end is 22:00, and 7:30 then falls on the next day. 960 hours are 40
        // days, from June 1 to July 11.
        var clock = OfflineController.ClockAfterAbsence(
            DateTime.Parse(left, CultureInfo.InvariantCulture),
            gameHours,
            new TimeSpan(endHour, endMinute, 0),
            new TimeSpan(adjustedHour, adjustedMinute, 0)
        );
        Assert.Equal(DateTime.Parse(expected, CultureInfo.InvariantCulture), clock);
    }

    /// <summary>
    /// The maximum is fixed at 10, so any lower hp makes a wounded recruit.
    /// </summary>
    private static RecruitStatusData Recruit(int rank = 1, float hp = 10, bool deserted = false) =>
        new()
        {
            Rank = rank,
            CurrentHP = hp,
            MaxHP = 10,
            HasDeserted = deserted,
        };

    [Fact]
    public void The_log_sums_attacks_counts_the_still_wounded_once_and_tallies_desertions_with_joy_first_on_a_tie()
    {
        var wounded = Recruit(hp: 4);
        var healed = new StaffMemberStatusData { CurrentHP = 10, MaxHP = 10 };
        var woundedDeserter = Recruit(hp: 3, deserted: true);
        var logger = new OfflineLogger();
        logger.AddLog(new CombatResultLog(CombatResult.Win, 5, 1, [wounded, healed], 3));
        logger.AddLog(new CombatResultLog(CombatResult.Tie, 2, 0, [wounded, woundedDeserter], 4));
        logger.AddLog(new DesertionLog(1, [Stat.Food]));
        logger.AddLog(new DesertionLog(1, [Stat.Joy]));
        var controller = new OfflineController();

        controller.InterpretLogs(logger);

        // Two attacks, 5 + 2 enemies killed, one ally killed, one still wounded and 3 + 4 points.
        // The wounded recruit is in both logs but counts once; the healed one is at full health
        // and the deserter has left, so neither counts.
        Assert.Equal(new Korvel.Offline.Interpreters.OfflineCombatData(2, 7, 1, 1, 7), controller.CombatData);
        Assert.Equal(2, controller.DesertingData.RecruitsDeserted);
        // Food and Joy are named once each, and Joy wins although Food was logged first.
        Assert.Equal(Stat.Joy, controller.DesertingData.LowestStat);
        // One ally killed and two deserted make three lost.
        Assert.Equal(3, controller.BackOnlineEventData.AgentsLost);
        Assert.Empty(controller.TrainingData.RankedUpRecruitsCountByRank);
    }

    [Fact]
    public void Rank_ups_count_each_recruit_once_at_its_final_rank_and_not_those_who_left_afterwards()
    {
        var twice = Recruit(rank: 3);
        var once = Recruit(rank: 2);
        var gone = Recruit(rank: 2, deserted: true);
        var logger = new OfflineLogger();
        logger.AddLog(new RecruitsTrainingLog([twice, gone]));
        logger.AddLog(new RecruitsTrainingLog([twice, once]));
        logger.AddLog(new DesertionLog(3, [Stat.Comfort, Stat.Comfort, Stat.Food]));
        var controller = new OfflineController();

        controller.InterpretLogs(logger);

        // The recruit in both training logs counts once, at rank 3. The deserter has rank 2 as
        // well, but that entry stays at 1.
        Assert.Equal(
            new Dictionary<int, int> { [3] = 1, [2] = 1 },
            controller.TrainingData.RankedUpRecruitsCountByRank
        );
        Assert.Equal(Stat.Comfort, controller.DesertingData.LowestStat);
        Assert.Equal(default, controller.CombatData);

        // Interpreting an empty log on the same controller clears the earlier figures, so results
        // do not add up from one run to the next.
        controller.InterpretLogs(new OfflineLogger());
        Assert.Equal(new(0, Stat.None), controller.DesertingData);
        Assert.Empty(controller.TrainingData.RankedUpRecruitsCountByRank);
    }
}
