/*
 * Names the stage an OfferLifecycle has reached; failed loading re-enters LoadingAssets.
 */
namespace Korvel.Offers.LiveOps;

public enum OfferStatus
{
    None = 0,
    LoadingAssets = 1,
    AwaitingGame = 2,
    PurchaseCreated = 3,
    Purged = 40,
}
