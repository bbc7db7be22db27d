using Korvel.Combat.Officers;
using Korvel.Economy.Cards;
using Korvel.Platform.LiveOps;
using Korvel.Shell.Holders;

namespace Korvel.Offers.LiveOps;

/// <summary>The game's reading of the service's items: what they are worth to this player and how they are granted.</summary>
public static class LiveOpsItemsExtensions
{
    /// <summary>False only when every officer the reward gives is already the player's.</summary>
    public static bool MakesSense(this IReadOnlyList<LiveOpsItem>? reward)
    {
        if (reward is null)
            return true;
        var restorable = reward.Where(IsRestorable).ToList();
        return restorable.Count == 0 || !restorable.All(IsAlreadyPurchased);
    }

    public static bool IsRestorable(this LiveOpsItem item) => Kind(item) == LiveOpsItemKind.Manager;

    public static bool IsManager(this LiveOpsItem item) => item.Model?.Kind == LiveOpsItemKind.Manager;

    public static bool IsAlreadyPurchased(this LiveOpsItem item) =>
        Kind(item) == LiveOpsItemKind.Manager
        && Game.GameInstanceController?.ManagersController is { } managers
        && managers.IsManagerUnlocked((ManagerType)item.Model!.ManagerId);

    public static int SafeCount(this LiveOpsItem item) => item.Amount;

    /// <summary>Whether the game has what it takes to grant the item now.</summary>
    public static bool CanBeApplied(this LiveOpsItem item)
    {
        var instance = Game.GameInstanceController;
        return item.Model?.Kind switch
        {
            LiveOpsItemKind.Card or LiveOpsItemKind.Chest => instance?.CardsController is not null
                && instance.ChestMechanicController is not null,
            LiveOpsItemKind.Manager => instance?.ManagersController is not null,
            LiveOpsItemKind.Gems => instance?.GoldController is not null,
            _ => false,
        };
    }

    /// <summary>Officers and gold at once, then every card and chest in one opening.</summary>
    public static void Apply(this IReadOnlyList<LiveOpsItem> reward, bool dontApplyConsumables)
    {
        var cards = new List<(CardId, int)>();
        var chests = new List<ChestType>();
        foreach (var item in reward)
        {
            switch (item.Model?.Kind)
            {
                case LiveOpsItemKind.Card when !dontApplyConsumables:
                    if (item.Model.Id != 0)
                        cards.Add(((CardId)item.Model.Id, item.Amount));
                    break;
                case LiveOpsItemKind.Chest when !dontApplyConsumables:
                    for (var i = 0; i < item.Amount; i++)
                        chests.Add((ChestType)item.Model.ChestId);
                    break;
                default:
                    item.Apply(dontApplyConsumables);
                    break;
            }
        }
        if (cards.Count > 0 || chests.Count > 0)
            Game.GameInstanceController?.ChestMechanicController.AddShardsAndChests(true, [.. cards], [.. chests]);
    }

    /// <summary>Grants an officer or gold; cards and chests are granted together by the reward.</summary>
    public static void Apply(this LiveOpsItem item, bool dontApplyConsumables)
    {
        var instance = Game.GameInstanceController;
        switch (item.Model?.Kind)
        {
            case LiveOpsItemKind.Manager:
                instance?.ManagersController.UnlockManager((ManagerType)item.Model.ManagerId);
                break;
            case LiveOpsItemKind.Gems when !dontApplyConsumables:
                instance?.GoldController.AddGold(item.Amount, true);
                break;
        }
    }

    public static PriceData? PriceData(this LiveOpsPrice? price)
    {
        if (price is null)
            return null;
        if (price.IsInApp)
            return LiveOps.PriceData.RealMoney();
        var gems = price.VirtualItems.Where(i => i.Model?.Kind == LiveOpsItemKind.Gems).Sum(i => i.Amount);
        return gems > 0 ? LiveOps.PriceData.Gems(gems) : LiveOps.PriceData.Free();
    }

    /// <summary>A plain summary for logs; the screens show the reward their own way.</summary>
    public static string DraftDescription(this LiveOpsItem item) =>
        item.Model?.Kind switch
        {
            LiveOpsItemKind.Card => Enum.IsDefined((CardId)item.Model.Id)
                ? $"{(CardId)item.Model.Id} {item.Amount}"
                : "Missing card",
            LiveOpsItemKind.Chest => $"Chest: {item.Model.ChestId}",
            LiveOpsItemKind.Manager => item.Model.ManagerId.ToString(),
            LiveOpsItemKind.Gems => $"Gems: {item.Amount}",
            _ => "",
        };

    /// <summary>The item's kind; an item without a model, or of a kind the game does not know, is an error.</summary>
    private static LiveOpsItemKind Kind(LiveOpsItem item) =>
        item.Model is { } model && Enum.IsDefined(model.Kind)
            ? model.Kind
            : throw new ArgumentOutOfRangeException(
                nameof(item),
                item.Model?.Kind,
                "The reward holds an item the game does not know."
            );
}
