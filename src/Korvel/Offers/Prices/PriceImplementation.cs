using Korvel.Economy.Gold;
using Korvel.Offers.InApps;
using Korvel.Shell.Holders;

namespace Korvel.Offers.Prices;

/// <summary>How an offer's block is paid. Advertisements and store products are paid outside the price.</summary>
public abstract class PriceImplementation
{
    /// <summary>The resource as analytics names it in "chain_offer_bought".</summary>
    public abstract string GetNameForAnalytics();

    public virtual int GetAmountForAnalytics() => 0;

    public virtual bool CanSpend() => true;

    public virtual void Spend(GoldSink spendContext) { }
}

/// <summary>Paid by watching an advertisement.</summary>
public sealed class AdPrice : PriceImplementation
{
    public override string GetNameForAnalytics() => "ads";
}

public sealed class FreePrice : PriceImplementation
{
    public override string GetNameForAnalytics() => "free";
}

public sealed class GoldPrice : PriceImplementation
{
    public int amount;

    public int Amount => amount;

    public override string GetNameForAnalytics() => "gold";

    public override int GetAmountForAnalytics() => amount;

    public override bool CanSpend() => Game.HasGoldController && Game.GoldController.CanSpend(amount);

    public override void Spend(GoldSink spendContext)
    {
        if (Game.HasGoldController)
            Game.GoldController.SpendGold(amount, spendContext);
    }
}

/// <summary>Paid with the current base's cash; the reason of the spend is not kept for cash.</summary>
public sealed class MoneyPrice : PriceImplementation
{
    public int amount;

    public override string GetNameForAnalytics() => "cash";

    public override int GetAmountForAnalytics() => amount;

    public override bool CanSpend() => Game.CurrentCenter?.MoneyController?.CanSpend(amount) ?? false;

    public override void Spend(GoldSink spendContext) => Game.CurrentCenter?.MoneyController?.TrySpendMoney(amount);
}

/// <summary>Paid with real money through the store; the product grants the block once the store reports it bought.</summary>
public sealed class InAppPrice : PriceImplementation
{
    public ChainOfOffersPurchaseConfig? purchaseConfig;

    public ChainOfOffersPurchaseConfig? PurchaseConfig => purchaseConfig;

    public override string GetNameForAnalytics() => "real_money";
}
