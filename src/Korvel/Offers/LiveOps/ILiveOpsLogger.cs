using Korvel.Platform.LiveOps;

namespace Korvel.Offers.LiveOps;

/// <summary>Turns the live-operations start-up and the offers' lives into analytics events.</summary>
public interface ILiveOpsLogger
{
    void LogInitializationStatus(string state, LiveOpsStatus status, int seconds);

    void LogInitializationCompleted(LiveOpsInitResponse data);

    void LogOfferActivated(LiveOpsOfferInstance offerInfo);

    void LogOfferAppeared(LiveOpsOfferInstance offerInfo);

    void LogOfferDeactivated(LiveOpsOfferInstance offerInfo, bool wasPurchased);
}
