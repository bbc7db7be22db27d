namespace Korvel.Analytics.Events;

/// <summary>One analytics back-end.</summary>
public interface IAnalyticsEventHandler
{
    /// <summary>The back-end's own bits: it receives the events whose mask holds all of them.</summary>
    AnalyticsMask EventMask { get; }

    void HandleEvent<T>(T ev)
        where T : IAnalyticsEvent;
}
