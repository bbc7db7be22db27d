namespace Korvel.Services.Intraday;

/// <summary>
/// A callback at a time of day of a game clock, once or every game day. A cancelled one stays scheduled until the clock
/// next passes its time, and then leaves without a call.
/// </summary>
public sealed class IntradayTimestamp(
    TimeSpan timeSpan,
    bool repeat,
    Action<IntradayTimestamp>? callback,
    object? context
) : IDisposable
{
    /// <summary>From midnight.</summary>
    public readonly TimeSpan timeSpan = timeSpan;

    public bool repeat = repeat;
    public Action<IntradayTimestamp>? callback = callback;

    /// <summary>Handed back to the callback through the timestamp.</summary>
    public readonly object? context = context;

    public void Cancel()
    {
        repeat = false;
        callback = null;
    }

    public void Dispose() => Cancel();

    public override string ToString() => $"{(repeat ? "daily" : "once")} at {timeSpan:hh\\:mm\\:ss}";
}
