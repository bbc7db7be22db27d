/*
 * Turns start-up stages, initialisation errors and offer changes into events and sends them
 * through VelquarinAnalytics. The start-up states pass one of the stage names below with a status,
 * while the initialisation result has a method of its own because it also carries error details.
 * The three offer methods differ only in the status they hand to the private Log.
 */
using Korvel.Analytics.Events;
using Korvel.Platform.LiveOps;
using Korvel.Platform.Services;

namespace Korvel.Offers.LiveOps;

public sealed class KorvelLiveOpsLogger : ILiveOpsLogger
{
    public const string OVERALL = "Overall";
    public const string INIT = "Init";
    public const string AUTH = "Auth";
    public const string PROFILE = "Profile";

    /// <summary>
    /// The seconds go out unchanged; the start-up states pass -1 where they have measured no
    /// duration.
    /// </summary>
    public void LogInitializationStatus(string state, LiveOpsStatus status, int seconds) =>
        VelquarinAnalytics.Log(new LiveOpsStatusEvent(state, status, "", "", seconds));

    /// <summary>The outcome of the service's initialisation, then, when it failed, each error it still reports.</summary>
    public void LogInitializationCompleted(LiveOpsInitResponse data)
    {
        VelquarinAnalytics.Log(
            new LiveOpsStatusEvent(
                INIT,
                data.Success ? LiveOpsStatus.Completed : LiveOpsStatus.Failed,
                data.ErrorCode == LiveOpsErrorCode.None ? "" : data.ErrorCode.ToString(),
                data.ErrorMessage ?? "",
                -1
            )
        );
        if (data.Success)
            return;
        // Reached only after a failure, so a successful start sends one event and a failed one
        // sends one more for each non-null active error.
        foreach (var error in PlatformProviders.LiveOps.ActiveErrors)
            if (error is not null)
                VelquarinAnalytics.Log(
                    new LiveOpsErrorEvent(error.Stage.ToString(), error.Code.ToString(), error.Message ?? "")
                );
    }

    public void LogOfferActivated(LiveOpsOfferInstance offerInfo) =>
        Log(offerInfo, LiveOpsOfferStatusEvent.Status.Activated);

    public void LogOfferAppeared(LiveOpsOfferInstance offerInfo) =>
        Log(offerInfo, LiveOpsOfferStatusEvent.Status.Appeared);

    /// <summary>
    /// An offer that ended in any way other than a purchase counts as Expired.
    /// </summary>
    public void LogOfferDeactivated(LiveOpsOfferInstance offerInfo, bool wasPurchased) =>
        Log(
            offerInfo,
            wasPurchased ? LiveOpsOfferStatusEvent.Status.Purchased : LiveOpsOfferStatusEvent.Status.Expired
        );

    private static void Log(LiveOpsOfferInstance offerInfo, LiveOpsOfferStatusEvent.Status status) =>
        VelquarinAnalytics.Log(new LiveOpsOfferStatusEvent(offerInfo.Model.NameKey, offerInfo.ProductId, status));
}
