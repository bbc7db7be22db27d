using Korvel.Bases.Centers;
using Korvel.Economy.Cards;
using Korvel.Shell.Holders;

namespace Korvel.Offers.InApps;

/// <summary>An event's chest for real money: it opens at once and makes the event's chest available.</summary>
public sealed class ChestPurchaseConfig : InAppPurchaseConfig
{
    public CenterType eventCenterType = CenterType.ZombieEvent;
    public required ChestConfig chestConfig;

    public ChestConfig ChestConfig => chestConfig;

    protected internal override bool InnerTryApplyPurchase()
    {
        Game.ChestMechanicController.OpenChest(chestConfig.ToChest());
        if (Game.GetEventController(eventCenterType) is { } controller)
            controller.InstanceStatus.IsEventChestUnlocked = true;
        return true;
    }
}
