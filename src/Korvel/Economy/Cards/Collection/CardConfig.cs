using Korvel.Combat.Effects;
using Korvel.Services.Localizations;

namespace Korvel.Economy.Cards;

/// <summary>One card of the catalogue as authored. Its <see cref="ID"/> is derived from the asset's name and goes into saves.</summary>
public abstract class CardConfig : AuthoredAsset
{
    public CardRarity _rarity = CardRarity.Common;
    public string _analyticsID = "";
    public LocalizableText _name = new();
    public LocalizableText _description = new();
    public Sprite? _picture;
    public Sprite? _smallPreview;
    public required LevelDataConfig _levelData;
    public bool _useCustomMaxLevel;
    public CustomMaxLevel? _customMaxLevel;

    /// <summary>Saves, messages and every operation that names a card by number use this.</summary>
    public int ID => HashName(Name);

    public string AnalyticsID => _analyticsID;

    /// <summary>The card's name in the player's language; <see cref="AuthoredAsset.Name"/> stays the asset's.</summary>
    public string LocalizedName => _name.Localize();

    public string Description => _description.Localize();

    public Sprite? Picture => _picture;

    public Sprite? SmallPreview => _smallPreview;

    public CardRarity Rarity => _rarity;

    public LevelDataConfig LevelData => _levelData;

    public bool UseCustomMaxLevel => _useCustomMaxLevel;

    public CustomMaxLevel? CustomMaxLevel => _customMaxLevel;

    /// <summary>A custom ceiling may only lower the level table's own.</summary>
    public bool _customMaxLevelIsValid =>
        !_useCustomMaxLevel || _customMaxLevel is null || _customMaxLevel.MaxLevel <= _levelData.MaxLevel;

    public abstract CardId CardId { get; }

    /// <summary>The effects of each level index; the card stores index i under card level i + 1.</summary>
    public abstract IEnumerable<(int level, List<Effect> effects)> CardEffects();

    /// <summary>
    /// Two accumulators of 5381 take the UTF-16 units at even and at odd positions, each as h = (h × 33) xor unit, in
    /// wrapping arithmetic; the hash is first + second × 1566083941. A unit 0 ends the name.
    /// </summary>
    public static int HashName(string name)
    {
        unchecked
        {
            var first = 5381;
            var second = 5381;
            for (var i = 0; i < name.Length && name[i] != '\0'; i++)
            {
                if (i % 2 == 0)
                    first = (first * 33) ^ name[i];
                else
                    second = (second * 33) ^ name[i];
            }
            return first + second * 1566083941;
        }
    }
}

/// <summary>A card whose effects are of class <typeparamref name="T"/>.</summary>
public abstract class CardConfig<T> : CardConfig
    where T : Effect;
