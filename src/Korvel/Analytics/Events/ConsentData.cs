namespace Korvel.Analytics.Events;

/// <summary>The player's consent, as the ad network reports it once it is ready.</summary>
public sealed class ConsentData(bool isGdprUser, bool forDataUsage, bool forAdsPersonalization, bool forAppTracking)
{
    public readonly bool isGdprUser = isGdprUser;
    public readonly bool forDataUsage = forDataUsage;
    public readonly bool forAdsPersonalization = forAdsPersonalization;
    public readonly bool forAppTracking = forAppTracking;

    public override string ToString() =>
        $"isGdprUser: {isGdprUser}\nforDataUsage: {forDataUsage}\nforAdsPersonalization: {forAdsPersonalization}\nforAppTracking: {forAppTracking}\n";
}
