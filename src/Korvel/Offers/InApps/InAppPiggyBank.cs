using Korvel.Shell.Holders;

namespace Korvel.Offers.InApps;

/// <summary>Breaks the piggy bank, which pays out its gold; a broken bank is not broken again.</summary>
public sealed class InAppPiggyBank : InAppPurchaseConfig
{
    protected internal override bool InnerTryApplyPurchase()
    {
        if (Game.PiggyBankController is not { } bank)
            return false;
        bank.BreakPiggyBank();
        return true;
    }
}
