/*
 * Defines three events about the live-operations service: its start-up stages, its errors and the
 * life of its offers. All three replace the default mask with ProductAnalytics alone, so a
 * back-end whose own bits include any other is not meant to receive them. Only the error event
 * adds the global parameters.
 */
using Korvel.Offers.LiveOps;

namespace Korvel.Analytics.Events;

/// <summary>A stage of the live-operations start-up began, ended or failed; "time" only when the seconds are known.</summary>
public readonly record struct LiveOpsStatusEvent(
    string state,
    LiveOpsStatus status,
    string errorType,
    string errorMessage,
    int seconds
) : IAnalyticsEvent
{
    /// <summary>
    /// Without this override the interface's default mask would apply, and the event would be meant
    /// for mobile analytics too.
    /// </summary>
    public AnalyticsMask AnalyticsMask => AnalyticsMask.ProductAnalytics;

    public string ID => "liveops_initialization";

    public void FillParameters(IEventParameters parameters)
    {
        parameters.Add("state", state);
        // The member's own name is sent, so renaming a LiveOpsStatus member changes the reported
        // value.
        parameters.Add("status", status.ToString());
        parameters.Add("error", errorType);
        parameters.Add("error_message", errorMessage);
        // Zero is a known duration and is sent; a negative value such as -1 leaves the key out, so
        // that an unknown time is not mistaken for a measured one.
        if (seconds >= 0)
            parameters.Add("time", seconds);
    }
}

/// <summary>One error the live-operations service reported while it was prepared.</summary>
public readonly record struct LiveOpsErrorEvent(string type, string errorType, string errorMessage) : IAnalyticsEvent
{
    public AnalyticsMask AnalyticsMask => AnalyticsMask.ProductAnalytics;

    public string ID => "liveops_error";

    public void FillParameters(IEventParameters parameters)
    {
        VelquarinAnalytics.AppendGlobalParameters(parameters);
        parameters.Add("context", type);
        parameters.Add("error", errorType);
        parameters.Add("error_message", errorMessage);
    }
}

/// <summary>An offer of the live-operations service was activated, appeared, was bought or ran out.</summary>
public readonly record struct LiveOpsOfferStatusEvent(
    string offerName,
    string productId,
    LiveOpsOfferStatusEvent.Status status
) : IAnalyticsEvent
{
    public enum Status
    {
        Activated = 0,
        Appeared = 1,
        Purchased = 2,
        Expired = 3,
    }

    public AnalyticsMask AnalyticsMask => AnalyticsMask.ProductAnalytics;

    public string ID => "liveops_offer";

    public void FillParameters(IEventParameters parameters)
    {
        parameters.Add("offer_name", offerName);
        parameters.Add("product_id", productId);
        // Unlike the start-up status, these texts are written out, so a member can be renamed
        // without altering what is sent. A member added to Status needs an arm of its own to be
        // told apart.
        parameters.Add(
            "status",
            status switch
            {
                Status.Activated => "activated",
                Status.Appeared => "appeared",
                Status.Purchased => "purchased",
                Status.Expired => "expired",
                _ => "",
            }
        );
    }
}
