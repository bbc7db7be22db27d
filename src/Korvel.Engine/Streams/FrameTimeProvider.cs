/*
 * Fires R3 timers once a frame, in the Timers phase, against the clock passed in as a delegate.
 * CreateTimer arms a timer through Change, which decides whether it joins the shared set.
 * FireDueTimers walks that set, and each timer checks its own due time.
 */
namespace Korvel.Engine.Streams;

/// <summary>R3's timers on a frame clock. A timer fires at most once a frame, and never in the frame that set it.</summary>
internal sealed class FrameTimeProvider : TimeProvider
{
    // A crowd's fight sets a few timers a person: room for them is made up front, as for the frame work.
    private readonly LiveSet<FrameTimer> _timers = new(PhaseFrames.Room);
    private readonly Func<double> _seconds;

    public FrameTimeProvider(Func<double> seconds)
    {
        _seconds = seconds;
        EngineLoop.Add(FramePhase.Timers, FireDueTimers);
    }

    /// <summary>
    /// Must match the scale of GetTimestamp, or elapsed times come out wrong.
    /// </summary>
    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() => (long)(_seconds() * TimeSpan.TicksPerSecond);

    public override DateTimeOffset GetUtcNow() => Time.DeviceUtcNow;

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new FrameTimer(this, callback, state);
        timer.Change(dueTime, period);
        return timer;
    }

    private void FireDueTimers()
    {
        var now = _seconds();
        foreach (var timer in _timers)
            timer.FireIfDue(now);
    }

    private sealed class FrameTimer(FrameTimeProvider clock, TimerCallback callback, object? state) : ITimer
    {
        private readonly TimerCallback _callback = callback;
        private readonly object? _state = state;
        private double _due;
        private TimeSpan _period;
        private int _setInFrame;
        private bool _isDisposed;

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            // Leaving first puts a timer that is set again behind those set earlier.
            clock._timers.Remove(this);
            (_due, _period, _setInFrame) = (clock._seconds() + dueTime.TotalSeconds, period, Time.FrameCount);
            // An infinite due time is -1 ms, so _due would already be past; staying out of the set
            // keeps the timer silent.
            if (!_isDisposed && dueTime != Timeout.InfiniteTimeSpan)
                clock._timers.Add(this);
            return !_isDisposed;
        }

        public void FireIfDue(double now)
        {
            if (now < _due - Pause.Tolerance || _setInFrame == Time.FrameCount)
                return;

            // A single timer leaves before its call, so the callback can set it again. With due 5,
            // period 1 and now 7.5, the next due is 7.5, not 6: missed periods collapse into one
            // call next frame.
            if (_period == Timeout.InfiniteTimeSpan)
                clock._timers.Remove(this);
            else
                _due = Math.Max(_due + _period.TotalSeconds, now);
            Guard.Run(static timer => timer._callback(timer._state), this);
        }

        public void Dispose()
        {
            // Later Change calls return false and cannot rejoin the set.
            _isDisposed = true;
            clock._timers.Remove(this);
        }

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}
