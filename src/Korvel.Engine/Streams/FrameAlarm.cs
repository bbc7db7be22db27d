namespace Korvel.Engine.Streams;

/// <summary>
/// A call on the game clock that its owner sets again and again without allocating. It fires among the stream timers
/// in the order in which they were set, in the frame and phase in which a stream timer set at the same moment would.
/// </summary>
public sealed class FrameAlarm
{
    private readonly Action _call;
    private readonly ITimer _timer;
    private bool _repeats;

    /// <summary>Made once per owner; the call is kept, so it should not capture what changes between settings.</summary>
    public FrameAlarm(Action call, bool unscaled = false)
    {
        _call = call;
        var clock = unscaled ? FrameStreams.UnscaledTime : FrameStreams.ScaledTime;
        _timer = clock.CreateTimer(
            static alarm => ((FrameAlarm)alarm!).Ring(),
            this,
            Timeout.InfiniteTimeSpan,
            Timeout.InfiniteTimeSpan
        );
    }

    /// <summary>True from a setting until a single call has been made or the alarm is stopped.</summary>
    public bool IsSet { get; private set; }

    /// <summary>Calls once after the seconds, as <see cref="FrameStreams.Timer"/>; an earlier setting is dropped.</summary>
    public void Once(float seconds) => Set(seconds, repeats: false);

    /// <summary>Calls every period, first after one, as <see cref="FrameStreams.Interval"/>.</summary>
    public void Every(float seconds) => Set(seconds, repeats: true);

    public void Stop()
    {
        IsSet = false;
        _timer.Change(Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
    }

    private void Set(float seconds, bool repeats)
    {
        (IsSet, _repeats) = (true, repeats);
        var span = FrameStreams.Span(seconds);
        _timer.Change(span, repeats ? span : Timeout.InfiniteTimeSpan);
    }

    private void Ring()
    {
        if (!_repeats)
            IsSet = false;
        _call();
    }
}
