using Korvel.Agents.Model;
using Korvel.Combat.Effects;
using Korvel.Economy.Cards;

namespace Korvel.Screens.Cards;

/// <summary>
/// A card as the card screens show it. Texts and picture are taken when it is built; <see cref="LevelData"/> is the
/// card's own, so level and shards always read the current values. Two infos are equal when their names are.
/// </summary>
public readonly record struct CardInfo
{
    public CardInfo(
        int id,
        Rarity rarity,
        bool isCharacter,
        AgentType agentType,
        IReadonlyLevelData levelData,
        string name,
        string description,
        Sprite? icon,
        string unlockRequirementText,
        List<EffectInfo> currentStats,
        List<EffectInfo> nextLevelStats
    )
    {
        ID = id;
        Rarity = rarity;
        CardType = isCharacter ? CardType.Character : CardType.Directive;
        CharacterCardType = agentType;
        LevelData = levelData;
        Name = name;
        Description = description;
        Icon = icon;
        UnlockRequirementText = unlockRequirementText;
        CurrentStats = currentStats;
        NextLevelStats = nextLevelStats;
    }

    public int ID { get; }

    public Rarity Rarity { get; }

    public IReadonlyLevelData LevelData { get; }

    public string Name { get; }

    public string Description { get; }

    public string UnlockRequirementText { get; }

    public Sprite? Icon { get; }

    public CardType CardType { get; }

    /// <summary>The card's effects at its level, or at level 1 for a card not owned yet.</summary>
    public List<EffectInfo> CurrentStats { get; }

    /// <summary>The card's effects at the next level; empty at the maximum level.</summary>
    public List<EffectInfo> NextLevelStats { get; }

    public AgentType CharacterCardType { get; }

    public bool IsOwned => LevelData.Level.CurrentValue > 0;

    public bool Equals(CardInfo other) => string.Equals(Name, other.Name, StringComparison.Ordinal);

    public override int GetHashCode() => (Name ?? "").GetHashCode(StringComparison.Ordinal);
}

/// <summary>A card and how many of it a grant brought; a link of an opening chain of its own.</summary>
public sealed class CardInfoWithCount(CardInfo info, int count) : IOpeningResult
{
    public OpeningRewardId RewardId => OpeningRewardId.CardsWithoutChest;

    public IOpeningResult? Next { get; set; }

    public CardInfo Info { get; } = info;

    public int Count { get; } = count;
}

public static class CardInfoExtensions
{
    public static CardInfo ToCardInfo(this Card card)
    {
        var level = card.LevelData.Level.CurrentValue;
        var current = card.GetEffects<FloatEffect>(Math.Max(level, 1)).Select(CardExtensions.ToStatInfo).ToList();
        var next =
            level < card.LevelData.MaxLevel
                ? card.GetEffects<FloatEffect>(Math.Max(level + 1, 2)).Select(CardExtensions.ToStatInfo).ToList()
                : [];
        return new(
            card.ID,
            card.Rarity.ToGeneralRarity(),
            card is CharacterCard,
            card is CharacterCard character ? character.AgentType : AgentType.None,
            card.LevelData,
            card.Name,
            card.Description,
            card.Picture,
            "",
            current,
            next
        );
    }
}

public static class ChestOpeningDataExtension
{
    /// <summary>Each distinct card of the chest once, with the number of times it was drawn, in order of first draw.</summary>
    public static CardInfoWithCount[] GetUniqueCardInfoArray(this ChestOpeningData data)
    {
        var order = new List<CardInfo>();
        var counts = new Dictionary<CardInfo, int>();
        foreach (var card in data.Cards)
        {
            var info = card.ToCardInfo();
            if (counts.TryAdd(info, 1))
                order.Add(info);
            else
                counts[info]++;
        }
        return [.. order.Select(info => new CardInfoWithCount(info, counts[info]))];
    }
}

public static class CardOpeningDataExtension
{
    public static CardInfoWithCount[] GetUniqueCardInfoArray(this CardOpeningInfo info) =>
        [new(info.Card.ToCardInfo(), info.Quantity)];
}
