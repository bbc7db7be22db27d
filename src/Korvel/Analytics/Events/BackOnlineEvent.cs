using Korvel.Offline.Controllers;

namespace Korvel.Analytics.Events;

/// <summary>The player came back to a base after an absence; not sent for a switch between bases.</summary>
public readonly record struct BackOnlineEvent(BackOnlineEventData data) : IAnalyticsEvent
{
    public string ID => "back_online";

    public void FillParameters(IEventParameters parameters)
    {
        VelquarinAnalytics.AppendGlobalParameters(parameters);
        parameters.Add("offline", data.OfflineInMinutes);
        parameters.Add("income", data.Income);
        parameters.Add("loses", data.AgentsLost);
    }
}
