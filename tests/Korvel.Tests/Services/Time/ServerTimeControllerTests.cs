/*
 * Checks the clock that takes a time from the network once and then counts on from it by elapsed
 * real time. Each fetch goes through FetchServerTime, which tries HTTP here and falls back to NTP;
 * the outcome is read from LastUpdateSuccess, FetchResult and LoginTimestamp. Tests that fetch
 * from the default endpoints or fail at once use Finish, while the one with a loopback server
 * needs Network.
 */
using Korvel.Platform.Timing;
using Korvel.Services.Time;

namespace Korvel.Tests.Services.Time;

public sealed class ServerTimeControllerTests : NetworkTimeTest
{
    private readonly ServerTimeController _clock = new(ServerTimeController.TimeSyncSource.HTTP);

    [Fact]
    public void The_clock_runs_on_from_the_fetched_time_by_real_time()
    {
        Clock.UtcNow = new DateTime(2026, 5, 5, 23, 0, 0, DateTimeKind.Utc);
        // Two seconds pass before the fetch, hence 23:00:02 below. Ten more minutes make it
        // 23:10:02, which leaves 49 min 58 s, or about 49.97 minutes, until midnight.
        Advance(2);

        Finish(_clock.FetchServerTime());
        var fetched = _clock.LoginTimestamp;
        Clock.Skip(TimeSpan.FromMinutes(10));

        Assert.True(_clock.LastUpdateSuccess);
        Assert.Equal(ServerTimeController.TimeSyncSource.HTTP, _clock.FetchResult!.SyncSource);
        Near(new DateTime(2026, 5, 5, 23, 0, 2), fetched, 0.1);
        Near(fetched.AddMinutes(10), _clock.ApproximateServerTime, 0.005);
        Assert.InRange(_clock.TimeTillMidnight().TotalMinutes, 49.9, 50);
    }

    [Fact]
    public void The_device_clock_moves_nothing_once_the_time_is_fetched()
    {
        Finish(_clock.FetchServerTime());
        var before = _clock.ApproximateServerTime;

        // Changes the device date without any real time passing, as a player setting the clock
        // would.
        Clock.UtcNow = Clock.UtcNow.AddDays(3);

        Near(before, _clock.ApproximateServerTime, 0.001);
    }

    [Fact]
    public void When_no_site_answers_the_time_comes_from_ntp()
    {
        // A date years away from the other times used here, so that it can have come from nowhere
        // but this server.
        using var server = new LoopbackNtpServer(
            LoopbackNtpServer.Reply(new DateTime(2030, 1, 1, 0, 0, 0, DateTimeKind.Utc))
        );
        TimeEndpoints.Current = new TimeEndpoints
        {
            Sites = [LoopbackSite.Refusing()],
            NtpHosts = ["127.0.0.1"],
            NtpPort = server.Port,
        };

        Network(_clock.FetchServerTime());

        Assert.True(_clock.LastUpdateSuccess);
        Assert.Equal(ServerTimeController.TimeSyncSource.NTP, _clock.FetchResult!.SyncSource);
        Assert.False(_clock.FetchResult.HttpTimeResponse!.IsSuccess);
        Assert.Equal(new DateTime(2030, 1, 1), _clock.LoginTimestamp);
    }

    [Fact]
    public void A_failed_fetch_keeps_the_last_good_time_running_and_never_takes_the_device_clock()
    {
        Finish(_clock.FetchServerTime());
        var (good, takenAt) = (_clock.LoginTimestamp, _clock.LoginTimestampUpdateTime);
        TimeEndpoints.Current = TimeEndpoints.Unreachable();
        // One second separates the two fetches. Had the failed one touched the timestamp or the
        // moment it was taken, the clock would no longer read the good time plus one second.
        Advance(1);

        Finish(_clock.FetchServerTime());

        Assert.False(_clock.LastUpdateSuccess);
        Assert.Equal((good, takenAt), (_clock.LoginTimestamp, _clock.LoginTimestampUpdateTime));
        Near(good.AddSeconds(1), _clock.ApproximateServerTime, 0.02);
    }

    [Fact]
    public void Before_any_fetch_the_clock_counts_from_year_one()
    {
        // With no fetch the base is the default DateTime, 0001-01-01, and three seconds of running
        // are added to it.
        Advance(3);
        Near(new DateTime(1, 1, 1, 0, 0, 3), _clock.ApproximateServerTime, 0.02);
    }

    [Fact]
    public void A_time_shift_is_remembered_in_hours_but_moves_no_clock()
    {
        Finish(_clock.FetchServerTime());
        var before = _clock.ApproximateServerTime;

        _clock.AddCheatTimeShift(TimeSpan.FromHours(1.5));
        _clock.AddCheatTimeShift(TimeSpan.FromHours(1));

        // Shifts add up in the setting: 1.5 + 1 = 2.5 hours.
        Assert.Equal(2.5f, SettingsStore.GetFloat(ServerTimeController.ShiftLastSeen));
        Near(before, _clock.ApproximateServerTime, 0.001);
    }
}
