namespace Korvel.Services.Time;

/// <summary>
/// The application's clock: the network time of the last successful fetch plus the real time since. The game's rules
/// read it instead of the device's clock, which the player can set.
/// </summary>
public sealed class ServerTimeController(ServerTimeController.TimeSyncSource editorTimeSyncSource)
{
    /// <summary>Where a fetch took its time from.</summary>
    public enum TimeSyncSource
    {
        HTTP = 0,
        NTP = 1,
        Local = 2,
        NetworkException = 3,
    }

    /// <summary>The settings key of the development time shift, in hours.</summary>
    public const string ShiftLastSeen = "ShiftLastSeen";

    // Kept for the record; every fetch asks the web first.
    private readonly TimeSyncSource editorTimeSyncSource = editorTimeSyncSource;
    private TimeSpan cheatTotalShift;
    private int serverTimeTotalRequests;

    /// <summary>The network time of the last successful fetch; tick 0 until the first.</summary>
    public DateTime LoginTimestamp { get; internal set; }

    /// <summary>The engine's real seconds since the launch when <see cref="LoginTimestamp"/> was taken.</summary>
    public float LoginTimestampUpdateTime { get; internal set; }

    /// <summary>Whether the latest fetch produced a time.</summary>
    public bool LastUpdateSuccess { get; internal set; }

    public TimeFetchResult? FetchResult { get; internal set; }

    public TimeSyncSource EditorTimeSyncSource => editorTimeSyncSource;

    /// <summary>Read afresh each time, so two reads within a frame may differ.</summary>
    public DateTime ApproximateServerTime => LoginTimestamp + TimeSinceLoginTimestamp();

    public TimeSpan TimeSinceLoginTimestamp()
    {
        var real = (float)Engine.Frames.Time.Real;
        var elapsed = real - LoginTimestampUpdateTime;
        if (elapsed < 0)
        {
            Log.Error($"Time: unscaled: {real}, LoginUpdate: {LoginTimestampUpdateTime}");
            elapsed = 0;
        }
        return TimeSpan.FromSeconds(elapsed);
    }

    public TimeSpan TimeTillMidnight()
    {
        var now = ApproximateServerTime;
        return now.Date.AddDays(1) - now;
    }

    /// <summary>
    /// Counts a request for the time and says whether it must fetch. Only the second is spared, and only after a
    /// successful first: it follows the start-up fetch closely.
    /// </summary>
    internal bool ShouldFetch() => serverTimeTotalRequests++ != 1 || !LastUpdateSuccess;

    /// <summary>A development aid: it is remembered in the settings but never moves the clock.</summary>
    public void AddCheatTimeShift(TimeSpan shift)
    {
        cheatTotalShift += shift;
        SettingsStore.SetFloat(ShiftLastSeen, (float)cheatTotalShift.TotalHours);
    }

    /// <summary>The shift never reached the clock, so a new game has nothing to undo.</summary>
    public void ResetCheatTimeShift() { }

    /// <summary>Asks the web, then NTP; the clock moves only on success, and nothing falls back to the device.</summary>
    public async Task FetchServerTime()
    {
        LastUpdateSuccess = false;
        var result = new TimeFetchResult
        {
            SyncSource = TimeSyncSource.HTTP,
            LocalStart = Engine.Frames.Time.DeviceNow,
        };
        FetchResult = result;

        var response = await HTTPTime.GetNetworkTime();
        result.HttpTimeResponse = response;
        var time = response.dateTime;
        if (time == default)
        {
            result.SyncSource = TimeSyncSource.NTP;
            time = await NTPTime.GetNetworkTime();
        }

        result.LocalFinish = Engine.Frames.Time.DeviceNow;
        LastUpdateSuccess = time != default;
        if (!LastUpdateSuccess)
        {
            Log.Warning($"No network time: {response.error}");
            return;
        }
        LoginTimestamp = time;
        LoginTimestampUpdateTime = (float)Engine.Frames.Time.Real;
    }
}
