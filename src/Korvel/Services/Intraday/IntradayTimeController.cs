using Korvel.Core.Controllers;
using Korvel.Core.Entities;
using Korvel.Core.Types;

namespace Korvel.Services.Intraday;

/// <summary>
/// An entity's game clock, 120 game seconds per real second, firing the timestamps whose times of day it passes,
/// across midnight. The clock's value is saved; the timestamps are not, so their owners schedule them again after a
/// load. It is bound paused and advances only after <see cref="Activate"/> and <see cref="RunTime"/>.
/// </summary>
[TypeAlias(TypeAlias.IntradayTimeController)]
public sealed class IntradayTimeController : EntityController, IActivatable, IIntradayClock
{
    private static readonly TimeSpan LastMoment = new(0, 23, 59, 59, 999);
    private static readonly TimeSpan BeforeMidnight = TimeSpan.FromMilliseconds(-1);

    private IntradayTimeSettings settings = null!;
    private IntradayTimeStatus status = null!;
    private readonly List<IntradayTimestamp> timers = [];
    private bool isPaused;
    private IDisposable? sub;

    public override TypeAlias TypeAlias => TypeAlias.IntradayTimeController;

    /// <summary>Game seconds per real second.</summary>
    public int TimeScale { get; set; }

    public bool IsActive => sub is not null;

    public DateTime CenterDateTime
    {
        get => status.centerTime;
        set => status.centerTime = value;
    }

    public TimeSpan CenterTimeOfDay => status.centerTime.TimeOfDay;

    /// <summary>The scheduled timestamps, earliest time of day first.</summary>
    public IReadOnlyList<IntradayTimestamp> Timestamps => timers;

    public override void SetEntity(Entity entity)
    {
        base.SetEntity(entity);
        settings = entity.GetRequiredStaticComponent<IntradayTimeSettings>();
        status = entity.GetOrAddComponent<IntradayTimeStatus>(TypeAlias.IntradayTimeStatus);
        TimeScale = IntradayTimeSettings.TimeSpeedFactor;
        isPaused = true;
    }

    /// <summary>A new clock starts at its authored date; a loaded one keeps its saved time.</summary>
    public override void OnAfterCreated() => status.centerTime = settings.StartTime;

    public void Activate()
    {
        sub?.Dispose();
        sub = FrameStreams.EveryUpdate().Subscribe(this, static (_, clock) => clock.OnUpdate());
    }

    public void Deactivate() => Stop();

    public override void Disable() => Stop();

    public void RunTime() => isPaused = false;

    public void PauseTime() => isPaused = true;

    /// <summary>Jumps to a time of day on the same date, firing everything it passes, round midnight if it goes back.</summary>
    public void SetTime(TimeSpan timeOfDay)
    {
        var previous = CenterTimeOfDay;
        status.centerTime = status.centerTime.Date + timeOfDay;
        Passed(previous, CenterTimeOfDay);
    }

    public IntradayTimestamp Schedule(
        IntradayTime intradayTime,
        bool repeat,
        Action<IntradayTimestamp>? callback,
        object? context = null
    ) => Schedule(new TimeSpan(intradayTime.hours, intradayTime.minutes, 0), repeat, callback, context);

    public IntradayTimestamp Schedule(
        TimeSpan timeSpan,
        bool repeat,
        Action<IntradayTimestamp>? callback,
        object? context = null
    )
    {
        var timestamp = new IntradayTimestamp(timeSpan, repeat, callback, context);
        ScheduleInternal(timestamp);
        return timestamp;
    }

    /// <summary>Every game hour at the given minute; disposing the result cancels all 24.</summary>
    public IDisposable ScheduleEveryHour(Action<IntradayTimestamp>? callback, int minutes = 0, object? context = null)
    {
        var all = new CompositeDisposable(24);
        for (var hour = 0; hour < 24; hour++)
            all.Add(Schedule(new TimeSpan(hour, minutes, 0), repeat: true, callback, context));
        return all;
    }

    /// <summary>Once, that long from now, to the minute.</summary>
    public IntradayTimestamp ScheduleOnceAfterTime(
        TimeSpan timeSpan,
        Action<IntradayTimestamp>? callback,
        object? context = null
    )
    {
        var at = CenterTimeOfDay + timeSpan;
        return Schedule(new TimeSpan(at.Hours, at.Minutes, 0), repeat: false, callback, context);
    }

    /// <summary>Game hours in so many real hours, at the authored speed whatever the current scale.</summary>
    public float GameHours(float realHours) => realHours * IntradayTimeSettings.TimeSpeedFactor;

    /// <summary>The real time that a span of game time takes at the current scale; zero while the clock is stopped.</summary>
    public TimeSpan ToRealTime(TimeSpan centerTime) =>
        TimeScale == 0 ? TimeSpan.Zero : new TimeSpan(centerTime.Ticks / TimeScale);

    /// <summary>The hours and minutes of a span, without days, seconds or fractions.</summary>
    public static TimeSpan DiscardDays(TimeSpan timeSpan) => new(timeSpan.Hours, timeSpan.Minutes, 0);

    internal void OnUpdate()
    {
        if (isPaused)
            return;
        var previous = CenterTimeOfDay;
        status.centerTime += TimeSpan.FromSeconds(Engine.Frames.Time.DeltaTime * TimeScale);
        Passed(previous, CenterTimeOfDay);
    }

    /// <summary>Fires the window [from, to), wrapping past midnight when the clock went round.</summary>
    private void Passed(TimeSpan from, TimeSpan to)
    {
        if (to >= from)
        {
            UpdateTimers(from, to);
            return;
        }
        UpdateTimers(from, LastMoment);
        UpdateTimers(BeforeMidnight, to);
    }

    /// <summary>
    /// Fires the timestamps in [previous, this): one exactly at the previous frame's time fires now, one exactly at this
    /// frame's time in the next window. Callbacks may schedule and cancel; the slice fired is fixed first.
    /// </summary>
    internal void UpdateTimers(TimeSpan previousFrameTime, TimeSpan thisFrameTime)
    {
        var from = InsertIndex(previousFrameTime);
        var to = InsertIndex(thisFrameTime);
        if (from == to)
            return;
        var due = timers.GetRange(from, to - from);
        foreach (var timestamp in due)
        {
            timestamp.callback?.Invoke(timestamp);
            if (!timestamp.repeat)
                timers.Remove(timestamp);
        }
    }

    internal void ScheduleInternal(IntradayTimestamp timestamp) =>
        timers.Insert(InsertIndex(timestamp.timeSpan), timestamp);

    internal int InsertIndex(TimeSpan timeSpan)
    {
        var index = BinarySearch(timeSpan);
        return index < 0 ? ~index : index;
    }

    internal int BinarySearch(TimeSpan timeSpan)
    {
        var (lo, hi) = (0, timers.Count - 1);
        while (hi >= lo)
        {
            var mid = lo + (hi - lo) / 2;
            var atMid = timers[mid].timeSpan;
            if (atMid == timeSpan)
                return mid;
            if (atMid < timeSpan)
                lo = mid + 1;
            else
                hi = mid - 1;
        }
        return ~lo;
    }

    private void Stop()
    {
        sub?.Dispose();
        sub = null;
        timers.Clear();
    }
}
