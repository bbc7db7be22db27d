using Korvel.Analytics.Events;

namespace Korvel.Analytics.Ads;

/// <summary>One interaction with an advertisement, by where it was asked for.</summary>
public readonly record struct AdInteractionEvent(AdEventContext context, string placement) : IAnalyticsEvent
{
    public string ID => "video_ads";

    public void FillParameters(IEventParameters parameters)
    {
        VelquarinAnalytics.AppendGlobalParameters(parameters);
        parameters.Add("context", context.ToString());
        parameters.Add("placement", placement);
    }
}
