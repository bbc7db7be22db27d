using Korvel.Core.Controllers;
using Korvel.Core.Entities;
using Korvel.Core.Types;
using Korvel.Services.Intraday;

namespace Korvel.Bases.Centers;

/// <summary>
/// A base's own game clock, 120 game seconds per real second while the base is loaded, firing the timestamps whose time
/// of day it passes. The date and time are saved; the timestamps are not, so their owners schedule them again each time
/// they are activated. Bound paused; it advances only once activated and run.
/// </summary>
[TypeAlias(TypeAlias.CenterTimeController)]
public sealed class CenterTimeController : EntityController, IActivatable, IIntradayClock
{
    private static readonly TimeSpan LastMoment = new(0, 23, 59, 59, 999);
    private static readonly TimeSpan BeforeMidnight = TimeSpan.FromMilliseconds(-1);

    private readonly List<IntradayTimestamp> _timers = [];
    private readonly List<IntradayTimestamp> _due = [];
    private CenterTimeSettings? _settings;
    private CenterTimeStatus _status = null!;
    private IDisposable? _sub;
    private bool _isPaused;
    private bool _isFiring;

    public override TypeAlias TypeAlias => TypeAlias.CenterTimeController;

    /// <summary>Game seconds per real second; only the developer's time scaler changes it.</summary>
    public int TimeScale { get; set; }

    public bool IsActive { get; private set; }

    public bool IsPaused => _isPaused;

    /// <summary>Setting it fires nothing: whoever cares reads the new time when activated.</summary>
    public DateTime CenterDateTime
    {
        get => _status.centerTime;
        set => _status.centerTime = value;
    }

    public TimeSpan CenterTimeOfDay => _status.centerTime.TimeOfDay;

    public IntradayTime IntradayTime => new(CenterTimeOfDay.Hours, CenterTimeOfDay.Minutes);

    /// <summary>The scheduled timestamps, earliest time of day first.</summary>
    public IReadOnlyList<IntradayTimestamp> Timestamps => _timers;

    public override void SetEntity(Entity entity)
    {
        base.SetEntity(entity);
        _settings = entity.GetStaticComponent<CenterTimeSettings>();
        _status = entity.GetOrAddComponent<CenterTimeStatus>(TypeAlias.CenterTimeStatus);
        TimeScale = CenterTimeSettings.TimeSpeedFactor;
        _isPaused = true;
    }

    /// <summary>A new base starts at its authored date; a loaded one keeps its saved time.</summary>
    public override void OnAfterCreated() =>
        _status.centerTime = _settings?.StartTime
            ?? throw new InvalidOperationException($"{e} is a new base without {nameof(CenterTimeSettings)}.");

    public void ResetTimeScale() => TimeScale = CenterTimeSettings.TimeSpeedFactor;

    public void PauseTime() => _isPaused = true;

    public void RunTime() => _isPaused = false;

    public void Activate()
    {
        if (IsActive)
            return;
        _sub?.Dispose();
        _sub = FrameStreams.EveryUpdate().Subscribe(this, static (_, clock) => clock.OnUpdate());
        IsActive = true;
    }

    /// <summary>Drops every timestamp: their owners schedule again when the base is next prepared.</summary>
    public void Deactivate()
    {
        if (!IsActive)
            return;
        IsActive = false;
        Stop();
    }

    public override void Disable()
    {
        IsActive = false;
        Stop();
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
        _timers.Insert(InsertIndex(timeSpan), timestamp);
        return timestamp;
    }

    /// <summary>Every game hour at the given minute; disposing the result cancels all 24.</summary>
    public IDisposable ScheduleEveryHour(Action<IntradayTimestamp>? callback, int minutes, object? context = null)
    {
        var all = new CompositeDisposable(24);
        for (var hour = 0; hour < 24; hour++)
            all.Add(Schedule(new TimeSpan(hour, minutes, 0), repeat: true, callback, context));
        return all;
    }

    /// <summary>So many times an hour, evenly from the full hour (7 gives minutes 0, 8, 16 … 48).</summary>
    public IDisposable ScheduleRepeatNumberOfTimesEveryHour(
        Action<IntradayTimestamp>? callback,
        int numberOfTimes,
        object? context = null
    )
    {
        var all = new CompositeDisposable(numberOfTimes);
        for (var k = 0; k < numberOfTimes; k++)
            all.Add(ScheduleEveryHour(callback, k * (60 / numberOfTimes), context));
        return all;
    }

    /// <summary>Once, that long from now, to the minute, within the day.</summary>
    public IntradayTimestamp ScheduleOnceAfterTime(
        TimeSpan timeSpan,
        Action<IntradayTimestamp>? callback,
        object? context = null
    )
    {
        var at = CenterTimeOfDay + timeSpan;
        return Schedule(new TimeSpan(at.Hours, at.Minutes, 0), repeat: false, callback, context);
    }

    /// <summary>
    /// Jumps to a time of day on the same date and fires what it passes; going back fires the rest of the day and the
    /// morning, as if a day had gone by, while the date stays.
    /// </summary>
    public void SetTime(TimeSpan timeOfDay)
    {
        var previous = CenterTimeOfDay;
        _status.centerTime = _status.centerTime.Date + timeOfDay;
        Passed(previous, CenterTimeOfDay);
    }

    /// <summary>Game hours in so many real hours, at the authored speed whatever the current scale.</summary>
    public float GameHours(float realHours) => realHours * CenterTimeSettings.TimeSpeedFactor;

    /// <summary>The real time a span of game time takes at the current scale; forever while the scale is 0.</summary>
    public TimeSpan ToRealTime(TimeSpan centerTime) =>
        TimeScale == 0 ? TimeSpan.MaxValue : new TimeSpan(centerTime.Ticks / TimeScale);

    internal void OnUpdate()
    {
        if (_isPaused)
            return;
        var previous = CenterTimeOfDay;
        var gameSeconds = Engine.Frames.Time.DeltaTime * TimeScale;
        _status.centerTime += TimeSpan.FromMilliseconds(Math.Round(gameSeconds * 1000.0));
        Passed(previous, CenterTimeOfDay);
    }

    private void Passed(TimeSpan from, TimeSpan to)
    {
        if (to >= from)
        {
            Fire(from, to);
            return;
        }
        Fire(from, LastMoment);
        Fire(BeforeMidnight, to);
    }

    /// <summary>
    /// Fires [from, to). What fires is fixed before the first call, so callbacks may schedule and cancel; a reentrant
    /// call gets a list of its own.
    /// </summary>
    private void Fire(TimeSpan from, TimeSpan to)
    {
        var start = InsertIndex(from);
        var end = InsertIndex(to);
        if (start >= end)
            return;

        var due = _isFiring ? new List<IntradayTimestamp>(end - start) : _due;
        var outer = !_isFiring;
        _isFiring = true;
        try
        {
            for (var i = start; i < end; i++)
                due.Add(_timers[i]);
            foreach (var timestamp in due)
            {
                timestamp.callback?.Invoke(timestamp);
                if (!timestamp.repeat)
                    _timers.Remove(timestamp);
            }
        }
        finally
        {
            due.Clear();
            if (outer)
                _isFiring = false;
        }
    }

    /// <summary>The first index whose time is not earlier than the given one.</summary>
    private int InsertIndex(TimeSpan timeSpan)
    {
        var (lo, hi) = (0, _timers.Count);
        while (lo < hi)
        {
            var mid = lo + (hi - lo) / 2;
            if (_timers[mid].timeSpan < timeSpan)
                lo = mid + 1;
            else
                hi = mid;
        }
        return lo;
    }

    private void Stop()
    {
        _sub?.Dispose();
        _sub = null;
        _timers.Clear();
    }
}
