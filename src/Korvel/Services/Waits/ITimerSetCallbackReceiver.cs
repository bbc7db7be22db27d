using Korvel.Services.Timers;

namespace Korvel.Services.Waits;

/// <summary>Learns the timer that a <see cref="WaitTimerState"/> started, to show or adjust it.</summary>
public interface ITimerSetCallbackReceiver
{
    void OnTimerSet(SimpleTimer timer);
}
