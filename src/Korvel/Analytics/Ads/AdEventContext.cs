namespace Korvel.Analytics.Ads;

/// <summary>What happened to an advertisement.</summary>
public enum AdEventContext
{
    None = 0,
    PopupOpened = 1,
    View = 2,
    Click = 3,
    Reject = 4,
    Fail = 5,
    Finish = 6,
}
