using Korvel.Services.Localizations;

namespace Korvel.Economy.Cards;

/// <summary>How likely the free card is of a rarity.</summary>
public record struct RarityWeight(CardRarity Rarity, float Weight);

/// <summary>The store's daily free card as authored.</summary>
public sealed class FreeStoreCardConfig : AuthoredAsset
{
    public LocalizableText _title = new();
    public Sprite? _picture;
    public RarityWeight[] _possibleRarity = [];

    public string ID => Name;

    public string Title => _title.Localize();

    public Sprite? Picture => _picture;

    public IReadOnlyList<RarityWeight> PossibleRarity => _possibleRarity;
}

/// <summary>The free card as the store shows it, built once per game.</summary>
public sealed class FreeStoreCardData(
    string id,
    LocalizableText title,
    Sprite? picture,
    IReadOnlyList<KeyValuePair<CardRarity, float>> weights
)
{
    public string ID { get; } = id;

    /// <summary>In the player's language at each read.</summary>
    public string Title => title.Localize();

    public Sprite? Picture { get; } = picture;

    /// <summary>In the config's order.</summary>
    public IReadOnlyList<KeyValuePair<CardRarity, float>> PossibleRarityWeights { get; } = weights;
}

public static class FreeCardConfigExtension
{
    /// <summary>A rarity listed twice is a fault of the config.</summary>
    public static FreeStoreCardData ToFreeCard(this FreeStoreCardConfig config)
    {
        var seen = new HashSet<CardRarity>();
        var weights = new List<KeyValuePair<CardRarity, float>>();
        foreach (var entry in config.PossibleRarity)
        {
            if (!seen.Add(entry.Rarity))
                throw new ArgumentException($"The free card {config.ID} lists the rarity {entry.Rarity} twice.");
            weights.Add(new(entry.Rarity, entry.Weight));
        }
        return new FreeStoreCardData(config.ID, config._title, config.Picture, weights);
    }
}
