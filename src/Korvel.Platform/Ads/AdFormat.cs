namespace Korvel.Platform.Ads;

public enum AdFormat
{
    Interstitial,
    Rewarded,
}

/// <summary>Where the ad network places the player for its consent rules.</summary>
public enum ConsentGeography
{
    Unknown,
    Gdpr,
    Other,
}

/// <summary>How an advertisement overlay ended.</summary>
public enum AdOverlayOutcome
{
    Watched,
    ClosedEarly,
}

/// <summary>One paid impression as the network reports it.</summary>
public readonly record struct AdImpression(string AdUnitId, string Format, string NetworkName, double Revenue);
