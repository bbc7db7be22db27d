namespace Korvel.Services.Timers;

/// <summary>What screens may read of a timer.</summary>
public interface IReadOnlyTimer : IProgress
{
    SimpleTimerState State { get; }

    /// <summary>A point on the server clock.</summary>
    DateTime FinishTime { get; }

    TimeSpan TimeLeft();
}
