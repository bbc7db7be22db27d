using Korvel.Offers.Chained;
using Korvel.Shell.Holders;

namespace Korvel.Offers.InApps;

/// <summary>The product of a real-money step of the chained offer: grants its rewards and moves the offer on.</summary>
public sealed class InAppChainedOffer : InAppPurchaseConfig
{
    public ChainedOfferReward[] Rewards = [];

    protected internal override bool InnerTryApplyPurchase()
    {
        ChainedOfferData.GetRewards(Rewards);
        Game.ChainedOfferController?.OnOfferAcquired();
        return true;
    }
}
