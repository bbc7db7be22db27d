namespace Korvel.Analytics.Events;

/// <summary>An event named at run time that only product analytics hears.</summary>
public readonly record struct ProductAnalyticsGenericEvent(string id) : IAnalyticsEvent
{
    public AnalyticsMask AnalyticsMask => AnalyticsMask.ProductAnalytics;
    public string ID => id;

    public void FillParameters(IEventParameters parameters) => VelquarinAnalytics.AppendGlobalParameters(parameters);
}
