using Korvel.Services.Timers;
using Korvel.Shell.Holders;

namespace Korvel.Services.Waits;

/// <summary>Waits until a point on the server clock; one already past ends at the scheduler's next update.</summary>
public sealed class WaitDateTimeState(DateTime dateTime) : TimerWait
{
    private readonly DateTime dateTime = dateTime;

    protected override SimpleTimer StartTimer(Action<ITimer> onTimer) => Game.TimeSystem.AddTimer(dateTime, onTimer);
}
