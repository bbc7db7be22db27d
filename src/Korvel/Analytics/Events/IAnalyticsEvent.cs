namespace Korvel.Analytics.Events;

/// <summary>One thing the player did, as a small record that each back-end turns into its own call.</summary>
public interface IAnalyticsEvent
{
    /// <summary>The back-ends the event is meant for.</summary>
    AnalyticsMask AnalyticsMask => AnalyticsMask.Default;

    /// <summary>The event name the services see.</summary>
    string ID { get; }

    void FillParameters(IEventParameters parameters);
}
