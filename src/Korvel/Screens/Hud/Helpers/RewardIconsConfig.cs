using Korvel.Economy.Cards;
using Korvel.Services.Sprites;

namespace Korvel.Screens.Hud;

/// <summary>The icons of rewards: cash, gold, each kind of chest and each card rarity.</summary>
public sealed class RewardIconsConfig : AuthoredAsset
{
    public SpriteSource? money;
    public SpriteSource? gold;
    public List<ChestEntry> chests = [];
    public List<CardRarityEntry> cards = [];

    public class Entry<T>
    {
        public T id = default!;
        public SpriteSource? icon;
    }

    public sealed class ChestEntry : Entry<ChestType>;

    public sealed class CardRarityEntry : Entry<CardRarity>;

    public SpriteSource? Money => money;
    public SpriteSource? Gold => gold;

    /// <summary>The first entry's icon for the chest type; none when the config lists none.</summary>
    public SpriteSource? GetIcon(ChestType type) => chests.Find(entry => entry.id == type)?.icon;

    public SpriteSource? GetIcon(CardRarity rarity) => cards.Find(entry => entry.id == rarity)?.icon;
}
