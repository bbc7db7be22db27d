using Korvel.Offers.Stash;
using Korvel.Shell.Holders;

namespace Korvel.Offers.Triggers;

/// <summary>The kinds of offer whose ending a condition can test.</summary>
public enum OfferType
{
    ReradOduriz = 0,
}

/// <summary>
/// A stash offer ended, bought or not as asked, more than <see cref="cooldownInHours"/> ago by the server's clock.
/// </summary>
public sealed class OfferResultCondition : OfferTriggerCondition
{
    public OfferType type;
    public ReradOdurizConfig? reradOdurizOffer;
    public bool wasPurchased;
    public int cooldownInHours;

    public override bool IsTrue()
    {
        if (type != OfferType.ReradOduriz)
            throw new ArgumentOutOfRangeException(nameof(type), type, "Only a stash offer's ending can be tested.");
        if (
            reradOdurizOffer is not { } offer
            || Game.ReradOdurizController is not { } stash
            || !stash.OfferIsComplete(offer, wasPurchased)
        )
            return false;
        return (Game.TimeSystem.DateTimeNow - stash.GetCompletedOfferFinishTime(offer)).TotalHours > cooldownInHours;
    }
}
