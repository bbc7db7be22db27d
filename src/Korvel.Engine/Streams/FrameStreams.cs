namespace Korvel.Engine.Streams;

/// <summary>
/// Streams on the engine's frames and clock. R3's own operators run on them too: its default time is scaled frame time.
/// </summary>
public static class FrameStreams
{
    /// <summary>A stream on these frames first ticks in the frame after its subscription.</summary>
    public static FrameProvider UpdateFrames { get; private set; } = null!;

    public static FrameProvider LateFrames { get; private set; } = null!;
    public static TimeProvider ScaledTime { get; private set; } = null!;
    public static TimeProvider UnscaledTime { get; private set; } = null!;

    public static Observable<Unit> EveryUpdate() => Observable.EveryUpdate(UpdateFrames);

    public static Observable<Unit> EveryLateUpdate() => Observable.EveryUpdate(LateFrames);

    public static Observable<Unit> NextFrame() => AfterFrames(1);

    public static Observable<Unit> AfterFrames(int count) => EveryFrames(count).Take(1);

    /// <summary>With <paramref name="tickAtOnce"/>, the first tick comes inside the subscription.</summary>
    public static Observable<Unit> EveryFrames(int period, bool tickAtOnce = false)
    {
        var ticks = Observable.IntervalFrame(Math.Max(1, period), UpdateFrames);
        return tickAtOnce ? ticks.Prepend(Unit.Default) : ticks;
    }

    public static Observable<Unit> Timer(float seconds, bool unscaled = false) =>
        Observable.Timer(Span(seconds), unscaled ? UnscaledTime : ScaledTime);

    /// <summary>First fires after one period, and at most once a frame.</summary>
    public static Observable<Unit> Interval(float seconds, bool unscaled = false) =>
        Observable.Interval(Span(seconds), unscaled ? UnscaledTime : ScaledTime);

    internal static TimeSpan Span(float seconds) => TimeSpan.FromSeconds(Math.Max(0, seconds));

    [OnLaunch(Order = OnLaunchAttribute.Foundations)]
    private static void Reset()
    {
        ObservableSystem.DefaultFrameProvider = UpdateFrames = new PhaseFrames(
            FramePhase.UpdateStreams,
            startsNextFrame: true
        );
        LateFrames = new PhaseFrames(FramePhase.LateStreams, startsNextFrame: false);
        ObservableSystem.DefaultTimeProvider = ScaledTime = new FrameTimeProvider(() => Time.Now);
        UnscaledTime = new FrameTimeProvider(() => Time.UnscaledNow);
        ObservableSystem.RegisterUnhandledExceptionHandler(error => Log.Exception(error));
    }
}
