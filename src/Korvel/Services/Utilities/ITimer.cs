namespace Korvel.Services.Utilities;

/// <summary>A timer between two date-times that calls back when its finish time is reached.</summary>
public interface ITimer : IProgress
{
    DateTime FinishTime { get; }

    /// <summary>Negative once the finish time has passed.</summary>
    TimeSpan TimeLeft { get; }

    /// <summary>Moves the whole timer by the span, keeping its callback.</summary>
    void Adjust(TimeSpan timeSpan);

    /// <summary>Stops the timer and drops its callback.</summary>
    void Cancel();

    /// <summary>Stops the timer and calls back now.</summary>
    void Complete();
}
