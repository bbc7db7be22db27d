/*
 * Tests the game clock of a base and the timestamps scheduled on it. The constructor binds one
 * clock to an entity made from a blueprint and starts it; tests move it by frames, by SetTime or
 * by assigning CenterDateTime, and callbacks made with Record write their names to _fired so that
 * calls and their order can be checked. At a speed of 120 a frame of a sixtieth of a second covers
 * two game seconds. A timestamp fires when it lies in the stretch just covered, counting its start
 * but not its end.
 */
using Korvel.Bases.Centers;
using Korvel.Core.Blueprints;
using Korvel.Core.Entities;
using Korvel.Core.Serialization;
using Korvel.Core.Types;
using Korvel.Services.Assets;
using Korvel.Services.Intraday;
using Korvel.Services.Utilities;
using Korvel.Tests.Core;

namespace Korvel.Tests.Bases.Centers;

/// <summary>A base's clock that starts on 3 March 2026 at 05:59:56, bound, activated and running at 120.</summary>
public sealed class CenterTimeControllerTests : GameWorldTest
{
    private readonly CenterTimeController _clock = new();
    private readonly Entity _entity;
    private readonly List<string> _fired = [];

    /// <summary>
    /// A new clock is paused, so RunTime is needed after Activate. No frame has passed when a test
    /// begins, and the clock still reads 05:59:56.
    /// </summary>
    public CenterTimeControllerTests()
        : base(Asset("Clock", ClockBlueprint(), AssetLabelNames.EntityBuilder))
    {
        _entity = General.CreateEntity(StableHash.Of("Clock"))!;
        _clock.SetEntity(_entity);
        _clock.OnAfterCreated();
        _clock.Activate();
        _clock.RunTime();
    }

    private static EntityBuilder ClockBlueprint() =>
        new()
        {
            componentBuilders =
            [
                new CenterTimeSettingsBuilder
                {
                    // The days value is the day of the month and not an offset, so 3 gives the
                    // third.
                    component = new CenterTimeSettings
                    {
                        year = 2026,
                        month = 3,
                        timeInterval = new TimeInterval
                        {
                            days = 3,
                            hours = 5,
                            minutes = 59,
                            seconds = 56,
                        },
                    },
                },
            ],
        };

    private Action<IntradayTimestamp> Record(string name) => _ => _fired.Add(name);

    private static TimeSpan At(int hours, int minutes, int seconds = 0) => new(hours, minutes, seconds);

    [Fact]
    public void A_new_base_starts_paused_at_its_authored_date_and_then_runs_two_game_seconds_a_frame()
    {
        // The shared clock is already running, so a second controller on the same entity is used
        // to see the paused state and the default speed.
        var fresh = new CenterTimeController();
        fresh.SetEntity(_entity);
        Assert.True(fresh.IsPaused);
        Assert.Equal(120, fresh.TimeScale);
        Assert.Equal(new DateTime(2026, 3, 3, 5, 59, 56), _clock.CenterDateTime);

        Step(30);

        Assert.Equal(new DateTime(2026, 3, 3, 6, 0, 56), _clock.CenterDateTime);
        Assert.Equal(new IntradayTime(6, 0), _clock.IntradayTime);
    }

    [Fact]
    public void A_timestamp_fires_in_the_first_frame_that_passes_its_time_not_the_one_that_ends_on_it()
    {
        _clock.Schedule(new IntradayTime(6, 0), repeat: false, Record("six"));

        // Two frames add four seconds to 05:59:56 and end exactly on 06:00:00, which is not yet
        // covered. The third frame starts there and fires it.
        Step(2);
        Assert.Equal(At(6, 0), _clock.CenterTimeOfDay);
        Assert.Empty(_fired);

        Step();
        Assert.Equal(["six"], _fired);
        Assert.Empty(_clock.Timestamps);
    }

    [Fact]
    public void A_frame_across_midnight_fires_the_last_second_and_midnight_but_not_the_second_after()
    {
        _clock.CenterDateTime = new DateTime(2026, 3, 3, 23, 59, 58);
        // Scheduled latest first, to show that calls follow game time and not the order of
        // scheduling. At 180 a frame covers three seconds, from 23:59:58 to 00:00:01, and its end
        // is left for the next frame.
        _clock.Schedule(At(0, 0, 1), repeat: false, Record("00:00:01"));
        _clock.Schedule(At(0, 0), repeat: false, Record("midnight"));
        _clock.Schedule(At(23, 59, 59), repeat: false, Record("23:59:59"));
        _clock.TimeScale = 180;

        Step();

        Assert.Equal(["23:59:59", "midnight"], _fired);
        Assert.Equal(new DateTime(2026, 3, 4, 0, 0, 1), _clock.CenterDateTime);
        Step();
        Assert.Equal(["23:59:59", "midnight", "00:00:01"], _fired);
    }

    [Fact]
    public void A_daily_timestamp_fires_once_each_game_day_and_a_cancelled_one_leaves_without_a_call()
    {
        _clock.Schedule(new IntradayTime(7, 0), repeat: true, Record("daily"));
        var cancelled = _clock.Schedule(new IntradayTime(8, 0), repeat: true, Record("cancelled"));
        cancelled.Cancel();

        // A game day lasts 86,400 / 120 = 720 seconds, or 12 minutes. Two and a half days from
        // 05:59:56 end at 17:59:56 and pass 07:00 three times.
        Advance(12 * 60 * 2.5); // Two and a half game days.

        Assert.Equal(["daily", "daily", "daily"], _fired);
        Assert.Single(_clock.Timestamps);
    }

    [Fact]
    public void Nothing_advances_or_fires_while_paused_and_a_second_activation_does_not_double_the_speed()
    {
        // If this second activation advanced the clock twice per frame, the single step below
        // would end on 06:00:00 instead of 05:59:58.
        _clock.Activate();
        _clock.Schedule(At(6, 0), repeat: false, Record("six"));
        _clock.PauseTime();

        Advance(10);
        Assert.Equal(new DateTime(2026, 3, 3, 5, 59, 56), _clock.CenterDateTime);
        Assert.Empty(_fired);

        _clock.RunTime();
        Step();
        Assert.Equal(new DateTime(2026, 3, 3, 5, 59, 58), _clock.CenterDateTime);
    }

    [Fact]
    public void Deactivating_stops_the_clock_and_drops_every_timestamp_and_activating_again_runs_it()
    {
        _clock.ScheduleEveryHour(Record("hourly"), minutes: 0);
        _clock.Deactivate();
        Assert.False(_clock.IsActive);
        Assert.Empty(_clock.Timestamps);

        Advance(60);
        Assert.Equal(new DateTime(2026, 3, 3, 5, 59, 56), _clock.CenterDateTime);

        // Activate alone sets the clock going again here, without another RunTime.
        _clock.Activate();
        Step();
        Assert.Equal(new DateTime(2026, 3, 3, 5, 59, 58), _clock.CenterDateTime);
        Assert.Empty(_fired);
    }

    [Theory]
    [InlineData(4, new[] { 0, 15, 30, 45 })]
    [InlineData(7, new[] { 0, 8, 16, 24, 32, 40, 48 })]
    [InlineData(1, new[] { 0 })]
    [InlineData(0, new int[0])]
    public void Several_times_an_hour_spreads_the_minutes_from_the_full_hour(int times, int[] minutes)
    {
        // The step is 60 / times in whole minutes: 7 gives 8, so the series runs from 0 to 48 and
        // stops after seven entries, before 56. Zero times schedules nothing.
        var series = _clock.ScheduleRepeatNumberOfTimesEveryHour(Record("tick"), times);

        Assert.Equal(24 * minutes.Length, _clock.Timestamps.Count);
        Assert.Equal(minutes, _clock.Timestamps.Where(t => t.timeSpan.Hours == 13).Select(t => t.timeSpan.Minutes));
        Assert.All(_clock.Timestamps, t => Assert.True(t.repeat));
        // Disposing is checked by the callbacks being gone, not by the list being empty.
        series.Dispose();
        Assert.All(_clock.Timestamps, t => Assert.Null(t.callback));
    }

    [Fact]
    public void Every_hour_fires_at_its_minute_all_day_until_disposed()
    {
        _clock.PauseTime();
        var hourly = _clock.ScheduleEveryHour(Record("hour"), minutes: 30);

        // SetTime fires what it passes even while the clock is paused.
        _clock.SetTime(At(9, 0));
        Assert.Equal(3, _fired.Count); // 06:30, 07:30 and 08:30.
        hourly.Dispose();
        // Would pass 09:30, 10:30 and 11:30, so the count stays at 3 only because the series was
        // disposed.
        _clock.SetTime(At(12, 0));
        Assert.Equal(3, _fired.Count);
    }

    [Fact]
    public void Setting_an_earlier_time_fires_the_rest_of_the_day_and_the_morning_but_keeps_the_date()
    {
        _clock.PauseTime();
        // Moved to 22:00 before anything is scheduled, so this jump has nothing to fire.
        _clock.SetTime(At(22, 0));
        _clock.Schedule(At(23, 0), repeat: false, Record("late"));
        _clock.Schedule(At(3, 0), repeat: false, Record("small hours"));
        _clock.Schedule(At(5, 0), repeat: false, Record("five"));
        _clock.Schedule(At(21, 0), repeat: false, Record("evening"));

        // The jump back is covered as 22:00 to midnight and then midnight to 05:00. That takes in
        // 23:00 and 03:00, leaves out 21:00, and leaves out 05:00 as the end of the stretch.
        _clock.SetTime(At(5, 0));

        Assert.Equal(["late", "small hours"], _fired);
        Assert.Equal(new DateTime(2026, 3, 3, 5, 0, 0), _clock.CenterDateTime);
    }

    [Fact]
    public void Setting_the_date_and_time_fires_nothing()
    {
        _clock.Schedule(At(12, 0), repeat: false, Record("noon"));
        // Unlike SetTime, assigning the date passes over noon without a call, and the timestamp
        // stays pending.
        _clock.CenterDateTime = new DateTime(2026, 3, 5, 13, 0, 0);
        Assert.Empty(_fired);
        Assert.Single(_clock.Timestamps);
    }

    [Fact]
    public void Once_after_time_drops_the_seconds_and_wraps_within_the_day()
    {
        // 05:59:56 plus 18:30:45 is 24:30:41, which wraps to 00:30:41 and loses its seconds.
        // Dropping the seconds before adding would give 00:29.
        var soon = _clock.ScheduleOnceAfterTime(At(18, 30, 45), Record("later"));
        Assert.Equal(At(0, 30), soon.timeSpan);
        Assert.False(soon.repeat);
    }

    [Fact]
    public void Game_and_real_time_convert_at_the_clock_speed()
    {
        Assert.Equal(240f, _clock.GameHours(2));
        Assert.Equal(TimeSpan.FromSeconds(30), _clock.ToRealTime(TimeSpan.FromHours(1)));
        // ToRealTime divides by the current speed, so zero yields MaxValue, while GameHours still
        // multiplies by the default 120.
        _clock.TimeScale = 0;
        Assert.Equal(TimeSpan.MaxValue, _clock.ToRealTime(TimeSpan.FromHours(1)));
        Assert.Equal(240f, _clock.GameHours(2));
        _clock.ResetTimeScale();
        Assert.Equal(120, _clock.TimeScale);
    }

    [Fact]
    public void The_saved_time_is_its_ticks_and_reads_back_to_the_same_moment()
    {
        // Moves the clock off its authored start, so the saved ticks cannot match by being the
        // starting value.
        Advance(1);
        var status = (CenterTimeStatus)_entity.GetInstanceComponent(TypeAlias.CenterTimeStatus)!;
        using var stream = new MemoryStream();
        status.SaveBinary(new BinaryWriter(stream), new SerializationContext());
        Assert.Equal(BitConverter.GetBytes(_clock.CenterDateTime.Ticks), stream.ToArray());

        var read = new CenterTimeStatus();
        // Writing left the stream at its end, so it must be rewound before the ticks can be read.
        stream.Position = 0;
        read.LoadBinary(new BinaryReader(stream), new SerializationContext());
        Assert.Equal(_clock.CenterDateTime, read.centerTime);
    }
}
