using Korvel.Combat.Effects;

namespace Korvel.Economy.Cards;

/// <summary>Turns the authored cards into the cards of a running game.</summary>
public static class CardConfigExtensions
{
    public static Card ToCard(this CardConfig config)
    {
        if (config is CharacterCardConfig character)
            return character.ToCharacterCard();

        var effects = new Dictionary<int, List<Effect>>();
        foreach (var (level, list) in config.CardEffects())
            effects[level + 1] = list;
        return new Card(config, config.GetLevelData(), effects);
    }

    public static CharacterCard ToCharacterCard(this CharacterCardConfig config) => new(config, config.GetLevelData());

    /// <summary>
    /// The caps, cut to a custom maximum when the card has one, and the gold costs for the card's rarity. The maximum
    /// level is the number of caps kept.
    /// </summary>
    public static LevelData GetLevelData(this CardConfig config)
    {
        var caps = config.LevelData.LevelCaps;
        var kept =
            config.UseCustomMaxLevel && config.CustomMaxLevel is { } custom
                ? caps.Take(Math.Max(0, custom.MaxLevel)).ToList()
                : [.. caps];
        var costs = config.LevelData.LevelUpCost.Select(cost => cost.Cost(config.Rarity)).ToList();
        return new LevelData(kept, costs);
    }
}
