using Korvel.Analytics.Events;

namespace Korvel.Analytics.Rates;

public enum RateResult
{
    Accepted = 0,
    Declined = 1,
    Later = 2,
}

/// <summary>What the player chose when asked to rate the game, on the rate screen or from the settings.</summary>
public readonly record struct RateEvent(RateResult result, bool isScreen) : IAnalyticsEvent
{
    public string ID => "rate_us";

    public void FillParameters(IEventParameters parameters)
    {
        VelquarinAnalytics.AppendGlobalParameters(parameters);
        parameters.Add("rate_result", result.ToString());
        parameters.Add("context", isScreen ? "screen" : "settings");
    }
}
