namespace Korvel.Services.Intraday;

/// <summary>A game clock that scenery can follow: its time of day, and callbacks at times of day.</summary>
public interface IIntradayClock
{
    TimeSpan CenterTimeOfDay { get; }

    IntradayTimestamp Schedule(
        IntradayTime intradayTime,
        bool repeat,
        Action<IntradayTimestamp>? callback,
        object? context = null
    );
}
