namespace Korvel.Analytics.Ads;

/// <summary>Hears the revenue of every paid impression.</summary>
public interface IAdvertisingEventsHandler
{
    void OnAdRevenuePaid(AdRevenueData data) { }
}
