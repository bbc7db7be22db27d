using Korvel.Services.Intraday;

namespace Korvel.Tests.Combat;

/// <summary>A base's clock held at whatever time of day a test sets.</summary>
internal sealed class FixedClock(int hours, int minutes = 0) : IIntradayClock
{
    public TimeSpan CenterTimeOfDay { get; set; } = new(hours, minutes, 0);

    public IntradayTimestamp Schedule(
        IntradayTime intradayTime,
        bool repeat,
        Action<IntradayTimestamp>? callback,
        object? context = null
    ) => throw new NotSupportedException("Nothing here schedules on this clock.");
}
