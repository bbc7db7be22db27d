/*
 * Credits the current stash's amount in the currency its offer names, and only then tells the
 * stash controller that the offer was bought.
 */
using Korvel.Economy.Money;
using Korvel.Shell.Holders;

namespace Korvel.Offers.InApps;

/// <summary>Buys the current stash: its whole content, as gold or as the current base's cash.</summary>
public sealed class ReradOdurizPurchaseConfig : InAppPurchaseConfig
{
    /// <summary>False, granting nothing, while no stash is current.</summary>
    protected internal override bool InnerTryApplyPurchase()
    {
        // A missing controller fails this pattern just as a missing offer does, so both end in
        // false.
        if (Game.ReradOdurizController is not { CurrentOffer: { } offer } stash)
            return false;
        var amount = stash.AmountOfResources;
        switch (offer.ResourcesType)
        {
            case Currency.Gold:
                Game.GoldController.AddGold(amount, false, -1);
                break;
            case Currency.Cash:
                // With no base loaded this throws before anything is paid or the stash is marked
                // bought, so the caller never reaches its recording of the purchase.
                var money = Game.CurrentCenter?.MoneyController
                    ?? throw new InvalidOperationException("A cash stash is paid into a base, and none is loaded.");
                money.AddMoney(amount);
                break;
            default:
                throw new ArgumentOutOfRangeException(
                    nameof(offer.resourcesType),
                    offer.ResourcesType,
                    "A stash holds only gold or cash."
                );
        }
        stash.BuyCurrentOffer();
        return true;
    }
}
