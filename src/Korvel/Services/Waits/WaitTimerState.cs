/*
 * Starts a timer for the base class, which handles completion and interruption, and shows it to an
 * optional receiver.
 */
using Korvel.Services.Timers;
using Korvel.Shell.Holders;

namespace Korvel.Services.Waits;

/// <summary>Waits a number of seconds on the server clock.</summary>
public sealed class WaitTimerState(float seconds, ITimerSetCallbackReceiver? callbackReceiver = null) : TimerWait
{
    private readonly float seconds = seconds;
    private readonly ITimerSetCallbackReceiver? callbackReceiver = callbackReceiver;

    protected override SimpleTimer StartTimer(Action<ITimer> onTimer)
    {
        var timer = Game.TimeSystem.AddTimer(seconds, onTimer);
        // Runs before the return, so the base class has not stored the timer yet.
        callbackReceiver?.OnTimerSet(timer);
        return timer;
    }
}
