using Korvel.Core.Messages;

namespace Korvel.Economy.Ads;

/// <summary>An advertisement was watched to the end. Sent on the game broker, then on the application broker.</summary>
public sealed class AdWatchedMessage(bool hasNoAds, int totalAdsWatched) : IMessage
{
    public readonly bool HasNoAds = hasNoAds;
    public readonly int totalAdsWatched = totalAdsWatched;
}
