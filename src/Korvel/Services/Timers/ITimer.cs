namespace Korvel.Services.Timers;

/// <summary>A timer that the scheduler completes once its finish time has passed on the server clock.</summary>
public interface ITimer : IReadOnlyTimer
{
    /// <summary>Moves the finish time; a negative span brings it nearer.</summary>
    void ForceAdjust(TimeSpan timeSpan);

    /// <summary>Drops the callback; the scheduler lets the timer go silently when it is due.</summary>
    void Cancel();

    /// <summary>Expires an active timer now and calls back.</summary>
    void FastForward();

    void Complete(SimpleTimerState state);
}
