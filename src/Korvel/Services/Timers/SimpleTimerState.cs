namespace Korvel.Services.Timers;

/// <summary>Where a timer stands; one byte in saves.</summary>
public enum SimpleTimerState
{
    None = 0,
    Active = 1,
    Canceled = 2,
    Expired = 3,

    /// <summary>Found overdue when its owner restarted it after a load.</summary>
    ExpiredOnRestart = 4,
}
