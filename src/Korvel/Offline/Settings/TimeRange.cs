using Korvel.Services.Intraday;

namespace Korvel.Offline.Settings;

/// <summary>A stretch of the day, within one day, where the base's clock may be put back after an absence.</summary>
public sealed class TimeRange
{
    public IntradayTime startTime;
    public IntradayTime finishTime;

    public TimeRange() { }

    public TimeRange(IntradayTime startTime, IntradayTime finishTime)
    {
        this.startTime = startTime;
        this.finishTime = finishTime;
    }

    /// <summary>A whole second from the start up to, not including, the finish.</summary>
    public TimeSpan Random() => TimeSpan.FromSeconds(Rng.Range(startTime.TotalSeconds(), finishTime.TotalSeconds()));
}
