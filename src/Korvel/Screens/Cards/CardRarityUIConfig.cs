using Korvel.Economy.Cards;
using Korvel.Services.Localizations;

namespace Korvel.Screens.Cards;

/// <summary>Each card rarity's icon, small icon and the name a reward of that rarity goes by.</summary>
public sealed class CardRarityUIConfig : AuthoredAsset
{
    public List<Entry> entries = [];

    public sealed class Entry
    {
        public CardRarity rarity;
        public Sprite? icon;
        public Sprite? miniIcon;
        public LocalizableText rewardName = new();
    }

    /// <summary>The first entry for the rarity. A missing one is a fault of the config: logged, and nothing shown.</summary>
    public Entry? Find(CardRarity rarity)
    {
        foreach (var entry in entries)
        {
            if (entry.rarity == rarity)
                return entry;
        }
        Log.Error($"не нашли UI инфу для редкости {rarity}!");
        return null;
    }

    public Sprite? Icon(CardRarity rarity) => Find(rarity)?.icon;

    public Sprite? MiniIcon(CardRarity rarity) => Find(rarity)?.miniIcon;

    public LocalizableText? RewardName(CardRarity rarity) => Find(rarity)?.rewardName;
}
