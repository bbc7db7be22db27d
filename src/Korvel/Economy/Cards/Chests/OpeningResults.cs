namespace Korvel.Economy.Cards;

/// <summary>What the card-opening screen plays for a result: a chest, or cards handed out without one.</summary>
public enum OpeningRewardId
{
    Chest = 0,
    CardsWithoutChest = 1,
}

/// <summary>One link of the chain of grants that the card-opening screen plays in order.</summary>
public interface IOpeningResult
{
    OpeningRewardId RewardId { get; }

    IOpeningResult? Next { get; set; }
}

/// <summary>An opened chest: the cards drawn, in order and with repeats, and whether it carried the event's boost.</summary>
public sealed class ChestOpeningData(Chest chest, List<Card> cards, bool hasVaccine) : IOpeningResult
{
    public OpeningRewardId RewardId => OpeningRewardId.Chest;

    public IOpeningResult? Next { get; set; }

    public Chest Chest { get; } = chest;

    public List<Card> Cards { get; } = cards;

    public bool HasVaccine { get; } = hasVaccine;
}

/// <summary>Shards of one card handed out without a chest.</summary>
public sealed class CardOpeningInfo(Card card, int quantity) : IOpeningResult
{
    public OpeningRewardId RewardId => OpeningRewardId.CardsWithoutChest;

    public IOpeningResult? Next { get; set; }

    public Card Card { get; } = card;

    public int Quantity { get; } = quantity;
}
