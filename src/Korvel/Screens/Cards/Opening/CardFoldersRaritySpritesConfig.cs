/*
 * Looks up a folder sprite by rarity in an authored list, with a fallback for rarities not listed.
 */
using Korvel.Economy.Cards;

namespace Korvel.Screens.Cards;

public record struct RaritySpritePair(Rarity Rarity, Sprite? Sprite);

/// <summary>The folder a chest's cards of one rarity come in.</summary>
public sealed class CardFoldersRaritySpritesConfig : AuthoredAsset
{
    public RaritySpritePair[] _raritySpritePairs = [];
    public Sprite? _fallbackSprite;

    public Sprite? GetSprite(Rarity rarity)
    {
        foreach (var pair in _raritySpritePairs)
        {
            // The first match wins, and its sprite is returned even if null; the fallback covers
            // only a missing pair.
            if (pair.Rarity == rarity)
                return pair.Sprite;
        }
        return _fallbackSprite;
    }
}
