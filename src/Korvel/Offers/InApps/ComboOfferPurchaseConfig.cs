/*
 * Grants a bundle of officers and optional gold when its purchase is applied, reporting false if
 * it cannot.
 */
using Korvel.Combat.Officers;
using Korvel.Shell.Holders;

namespace Korvel.Offers.InApps;

/// <summary>Several officers in one product, perhaps with gold.</summary>
public sealed class ComboOfferPurchaseConfig : InAppPurchaseConfig
{
    public ManagerType[] managersInOffer = [];
    public bool isAddHardCurrency;
    public int addHardCurrencyCount;
    public Sprite? background;

    public IReadOnlyList<ManagerType> ManagersInOffer => managersInOffer;
    public Sprite? Background => background;
    /// <summary>
    /// A count of 500 with the flag off reads as 0, matching the purchase, which then adds no gold.
    /// </summary>
    public int AddHardCurrency => isAddHardCurrency ? addHardCurrencyCount : 0;

    protected internal override bool InnerTryApplyPurchase()
    {
        // Both controllers are checked before anything is granted, so a false result leaves no
        // half-applied bundle.
        if (Game.GameInstanceController?.ManagersController is not { } managers || !Game.HasGoldController)
            return false;
        // An officer already unlocked is skipped, and the gold stays the same.
        foreach (var type in managersInOffer)
            if (!managers.IsManagerUnlocked(type))
                managers.UnlockManager(type);
        if (isAddHardCurrency)
            Game.GoldController.AddGold(addHardCurrencyCount, true);
        return true;
    }
}
