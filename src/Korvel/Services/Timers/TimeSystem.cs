using Korvel.Services.Time;
using Korvel.Shell.Holders;

namespace Korvel.Services.Timers;

/// <summary>
/// The running game's timers, kept sorted by finish time from latest to earliest so that the next one due is the last,
/// and each frame completed while the game's time runs. It is not saved: owners restart their loaded timers.
/// </summary>
public sealed class TimeSystem
{
    private List<ITimer> timers = [];
    private TimeCounter? timeCounter;
    private ServerTimeController? serverTimeController;

    /// <summary>The frame time while the time runs, else 0.</summary>
    public float DeltaTime { get; private set; }

    public bool TimeIsRunning { get; private set; }

    public DateTime DateTimeNow => Clock.ApproximateServerTime;

    public DateTime DateTime => Clock.ApproximateServerTime;

    public DateTime Date => DateTimeNow.Date;

    public TimeSpan TimeOfDay => DateTimeNow.TimeOfDay;

    /// <summary>The timers waiting, the next due last.</summary>
    public IReadOnlyList<ITimer> Timers => timers;

    // Taken when first needed, so that a game can be set up before start-up has made the clock.
    private ServerTimeController Clock => serverTimeController ??= App.ServerTimeController;

    /// <summary>Starts paused, bound to the application's clock and to the scene's frame counter.</summary>
    public void Initialize()
    {
        serverTimeController = null;
        timers = [];
        timeCounter = TimeCounter.Instance;
        if (timeCounter is null)
            Log.Warning("The scene has no TimeCounter, so no timer of this game will end.");
        timeCounter?.SetTimeSystem(this);
        TimeIsRunning = false;
    }

    /// <summary>No timer of this game completes after this.</summary>
    public void Disable()
    {
        if (timeCounter is not null && timeCounter.TimeSystem == this)
            timeCounter.SetTimeSystem(null);
        timeCounter = null;
    }

    public void RunTime() => TimeIsRunning = true;

    public void PauseTime() => TimeIsRunning = false;

    /// <summary>One frame's work, with the given frame time.</summary>
    public void IncreaseTime(float realDeltaTime)
    {
        DeltaTime = TimeIsRunning ? realDeltaTime : 0;
        UpdateTimers(DeltaTime);
    }

    /// <summary>Completes every active timer that is due, earliest first; a callback may add timers, due ones too.</summary>
    public void UpdateTimers(float deltaTime)
    {
        if (!TimeIsRunning)
            return;
        while (timers.Count > 0)
        {
            var timer = timers[^1];
            if (timer.FinishTime > DateTimeNow)
                return;
            timers.RemoveAt(timers.Count - 1);
            // Cancelled and fast-forwarded timers leave silently.
            if (timer.State == SimpleTimerState.Active)
                Guard.Run(static due => due.Complete(SimpleTimerState.Expired), timer);
        }
    }

    public SimpleTimer AddTimer(float delayInSeconds, Action<ITimer>? callback)
    {
        var finish = DateTimeNow + TimeSpan.FromSeconds(delayInSeconds);
        return Add(new SimpleTimer(DateTimeNow, finish, callback));
    }

    public SimpleTimer AddTimer(TimeSpan delay, Action<ITimer>? callback) => AddTimer(null, delay, callback);

    /// <summary>The name only helps whoever reads the call.</summary>
    public SimpleTimer AddTimer(string? timerName, TimeSpan delay, Action<ITimer>? callback)
    {
        var finish = DateTimeNow + delay;
        return Add(new SimpleTimer(DateTimeNow, finish, callback));
    }

    public SimpleTimer AddTimer(DateTime startTime, DateTime finishTime, Action<ITimer>? callback) =>
        Add(new SimpleTimer(startTime, finishTime, callback));

    public SimpleTimer AddTimer(DateTime finishTime, Action<ITimer>? callback) =>
        Add(new SimpleTimer(DateTimeNow, finishTime, callback));

    /// <summary>Registers a timer again, or completes it at once as expired on restart when it is already done.</summary>
    public void Restart(ITimer timer)
    {
        if (timer.Progress >= 1)
            timer.Complete(SimpleTimerState.ExpiredOnRestart);
        else
            AddInternal(timer);
    }

    /// <summary>Re-sorts a timer whose finish time has changed.</summary>
    public void UpdateTimer(ITimer timer)
    {
        timers.Remove(timer);
        AddInternal(timer);
    }

    /// <summary>A timer already registered stays where it is.</summary>
    internal void AddInternal(ITimer timer)
    {
        if (timers.Contains(timer))
            return;
        timers.Insert(InsertIndex(timer), timer);
    }

    internal int InsertIndex(ITimer timer)
    {
        var index = BinarySearch(timer);
        return index < 0 ? ~index : index;
    }

    /// <summary>
    /// Where the finish time lies in the latest-first list; an equal entry's index when the search meets one, so that
    /// the newcomer goes in front of it and completes after it.
    /// </summary>
    internal int BinarySearch(ITimer timer)
    {
        var finish = timer.FinishTime;
        var (lo, hi) = (0, timers.Count - 1);
        while (hi >= lo)
        {
            var mid = lo + (hi - lo) / 2;
            var atMid = timers[mid].FinishTime;
            if (atMid == finish)
                return mid;
            if (atMid > finish)
                lo = mid + 1;
            else
                hi = mid - 1;
        }
        return ~lo;
    }

    private SimpleTimer Add(SimpleTimer timer)
    {
        AddInternal(timer);
        return timer;
    }
}
