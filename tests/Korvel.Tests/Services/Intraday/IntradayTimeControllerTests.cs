using Korvel.Core.Blueprints;
using Korvel.Core.Dimensions;
using Korvel.Core.Entities;
using Korvel.Core.Types;
using Korvel.Services.Intraday;
using Korvel.Services.Utilities;

namespace Korvel.Tests.Services.Intraday;

public sealed class IntradayTimeControllerTests : GameClockTest
{
    private readonly List<string> _fired = [];

    private Action<IntradayTimestamp> Record(string name) => _ => _fired.Add(name);

    private static TimeSpan At(int hours, int minutes, int seconds = 0) => new(hours, minutes, seconds);

    [Fact]
    public void A_new_clock_starts_at_its_authored_date_and_runs_120_game_seconds_a_real_second()
    {
        Assert.Equal(new DateTime(2026, 3, 3, 23, 59, 30), _clock.CenterDateTime);
        Advance(1);
        Assert.Equal(new DateTime(2026, 3, 4, 0, 1, 30), _clock.CenterDateTime, TimeSpan.FromMilliseconds(50));
    }

    [Fact]
    public void A_frame_across_midnight_fires_both_sides_in_order_and_drops_one_time_timestamps()
    {
        _clock.Schedule(At(0, 0), repeat: false, Record("midnight"));
        _clock.Schedule(At(23, 59, 45), repeat: false, Record("late"));
        _clock.TimeScale = 60 * 60;

        Step();

        Assert.Equal(["late", "midnight"], _fired);
        Assert.Empty(_clock.Timestamps);
    }

    [Fact]
    public void A_daily_timestamp_fires_once_each_game_day()
    {
        _clock.Schedule(new IntradayTime(6, 0), repeat: true, Record("dawn"));

        Advance(12 * 60 * 2.5); // Two and a half game days at 120.

        Assert.Equal(["dawn", "dawn", "dawn"], _fired);
        Assert.Single(_clock.Timestamps);
    }

    [Fact]
    public void A_timestamp_at_the_current_time_fires_on_the_next_frame()
    {
        _clock.PauseTime();
        _clock.Schedule(_clock.CenterTimeOfDay, repeat: false, Record("now"));
        Step();
        Assert.Empty(_fired);

        _clock.RunTime();
        Step();
        Assert.Equal(["now"], _fired);
    }

    [Fact]
    public void Setting_an_earlier_time_fires_the_rest_of_the_day_and_the_morning_but_keeps_the_date()
    {
        _clock.PauseTime();
        _clock.SetTime(At(20, 0));
        _clock.Schedule(At(22, 0), repeat: false, Record("night"));
        _clock.Schedule(At(3, 0), repeat: false, Record("small hours"));
        _clock.Schedule(At(9, 0), repeat: false, Record("morning"));

        _clock.SetTime(At(8, 0));

        Assert.Equal(["night", "small hours"], _fired);
        Assert.Equal(new DateTime(2026, 3, 3, 8, 0, 0), _clock.CenterDateTime);
    }

    [Fact]
    public void A_cancelled_timestamp_never_calls_back_and_leaves_when_the_clock_passes_it()
    {
        var timestamp = _clock.Schedule(At(0, 0, 30), repeat: true, Record("cancelled"));
        using (var hourly = _clock.ScheduleEveryHour(Record("hourly"), minutes: 0))
            Assert.Equal(25, _clock.Timestamps.Count);
        timestamp.Cancel();

        Advance(1);

        Assert.Empty(_fired);
        Assert.Equal(23, _clock.Timestamps.Count);
    }

    [Fact]
    public void A_callback_may_schedule_and_a_once_after_time_drops_the_seconds()
    {
        _clock.Schedule(At(0, 0), repeat: false, _ =>
            _clock.ScheduleOnceAfterTime(At(1, 0, 30), Record("an hour later"))
        );

        Advance(0.5);
        Assert.Equal(At(1, 0), _clock.Timestamps.Single().timeSpan);
        Advance(30);
        Assert.Equal(["an hour later"], _fired);
    }

    [Fact]
    public void Deactivating_stops_the_clock_and_drops_every_timestamp_without_a_call()
    {
        _clock.Schedule(At(0, 0), repeat: false, Record("never"));
        _clock.Deactivate();
        var stopped = _clock.CenterDateTime;

        Advance(1);

        Assert.Equal(stopped, _clock.CenterDateTime);
        Assert.Empty(_clock.Timestamps);
        Assert.Empty(_fired);
    }

    [Fact]
    public void Game_and_real_time_convert_at_the_clock_speed()
    {
        Assert.Equal(240f, _clock.GameHours(2));
        Assert.Equal(TimeSpan.FromSeconds(30), _clock.ToRealTime(TimeSpan.FromHours(1)));
        Assert.Equal(At(5, 6), IntradayTimeController.DiscardDays(new TimeSpan(2, 5, 6, 7, 8)));
        _clock.TimeScale = 0;
        Assert.Equal(TimeSpan.Zero, _clock.ToRealTime(TimeSpan.FromHours(1)));
    }

    [Fact]
    public void The_clock_keeps_its_time_in_a_saved_component()
    {
        Advance(1);
        var copy = (IntradayTimeStatus)_entity.GetInstanceComponent(TypeAlias.IntradayTimeStatus)!.Clone();
        Assert.Equal(_clock.CenterDateTime, copy.centerTime);
    }
}
