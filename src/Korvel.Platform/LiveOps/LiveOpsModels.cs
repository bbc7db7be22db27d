namespace Korvel.Platform.LiveOps;

/// <summary>The kinds of things the live-operations service can sell or give; the ids are the game's own numbers.</summary>
public enum LiveOpsItemKind
{
    Card = 0,
    Chest = 1,
    Gems = 2,
    Manager = 3,
}

/// <summary>The chests an item can hold, numbered as the game numbers its chest types.</summary>
public enum ChestId
{
    Uncommon = 1,
    Rare = 2,
    Epic = 3,
    ZombieEventChest = 20,
}

/// <summary>The officers an item can unlock, numbered as the game numbers its officers.</summary>
public enum ManagerId
{
    PersonalAssistant = 1,
    SpecialAgent = 2,
    Colonel = 3,
    Lieutenant = 4,
    Recruiter = 5,
    Ensign = 6,
    Quartermaster = 7,
    Analyst = 8,
    Cleaner = 9,
    Veteran = 10,
    HighRankedGeneral = 11,
}

/// <summary>What an item is: its kind and, for cards, chests and managers, the game's id of it.</summary>
public sealed record LiveOpsItemModel(LiveOpsItemKind Kind, int Id = 0)
{
    /// <summary>The chest of a chest item.</summary>
    public ChestId ChestId => (ChestId)Id;

    /// <summary>The officer of a manager item.</summary>
    public ManagerId ManagerId => (ManagerId)Id;

    public static LiveOpsItemModel Chest(ChestId chest) => new(LiveOpsItemKind.Chest, (int)chest);

    public static LiveOpsItemModel Manager(ManagerId manager) => new(LiveOpsItemKind.Manager, (int)manager);
}

/// <summary>An amount of one item; an item whose model the service no longer knows has none.</summary>
public sealed record LiveOpsItem(LiveOpsItemModel? Model, int Amount);

/// <summary>
/// A price: a store product sold for real money when <see cref="ProductId"/> is set, otherwise a list of items to pay
/// with (gems among them), which may be empty for a free item.
/// </summary>
public sealed record LiveOpsPrice(
    string? ProductId = null,
    decimal Amount = 0,
    string IsoCurrencyCode = "USD",
    IReadOnlyList<LiveOpsItem>? Items = null
)
{
    public bool IsInApp => !string.IsNullOrEmpty(ProductId);

    public IReadOnlyList<LiveOpsItem> VirtualItems => Items ?? [];
}

/// <summary>Something the service sells: its price and what it grants.</summary>
public sealed record LiveOpsStoreItem(string Id, LiveOpsPrice? Price, IReadOnlyList<LiveOpsItem>? Reward);

/// <summary>
/// An offer as authored: its name's text key, its picture's asset key, the store item it sells, and the fields of the
/// offer type that only the game reads.
/// </summary>
public sealed record LiveOpsOfferModel(
    string Id,
    string Type,
    string NameKey,
    string? Sprite,
    LiveOpsStoreItem? StoreItem,
    IReadOnlyDictionary<string, string>? CustomFields = null
)
{
    public string? Field(string name) => CustomFields?.GetValueOrDefault(name);
}

/// <summary>One activation of an offer for this player, with the moment it deactivates.</summary>
public sealed record LiveOpsOfferInstance(
    string InstanceId,
    string ProductId,
    LiveOpsOfferModel Model,
    DateTime EndsAt,
    Func<DateTime> Clock
)
{
    public double SecondsLeft => (EndsAt - Clock()).TotalSeconds;
}

/// <summary>A live event of the service, active between its start and its end.</summary>
public sealed record LiveOpsEventInfo(string Id, DateTime StartsAt, DateTime EndsAt);

/// <summary>What the service was told of a real-money payment.</summary>
public sealed record LiveOpsPaymentData(string ProductId, decimal Price, string IsoCurrencyCode, string Receipt);

/// <summary>Whether a payment bought an offer or a store item.</summary>
public enum LiveOpsItemType
{
    Offer = 0,
    StoreItem = 1,
}

/// <summary>A payment in the player's history: the product paid for and the offer or store item it bought.</summary>
public sealed record LiveOpsPayment(string ProductId, string ItemId, LiveOpsItemType ItemType, DateTime At);

/// <summary>The player's segment as the service worked it out from the profile.</summary>
public sealed record LiveOpsSegmentOption(string Name);
