using Korvel.Ui.Colors;

namespace Korvel.Screens.Cards;

/// <summary>One look of a card tile's background, and the colour of its glow.</summary>
public sealed class CardSkinConfig : AuthoredAsset
{
    public TwoColorData _bgGradient = new(Color.White, Color.White);
    public Color _bgShadowColor = Color.Black;
    public Color _blurEffectColor = Color.White;

    public Color BlueEffectColor => _blurEffectColor;

    public CardPanelSkin GetSkin() => new(_bgGradient, _bgShadowColor);
}

/// <summary>A card tile's look for each rarity, and a placeholder for any other value.</summary>
public sealed class CardRaritySkinConfigs : AuthoredAsset
{
    public CardSkinConfig? _common;
    public CardSkinConfig? _unusual;
    public CardSkinConfig? _rare;
    public CardSkinConfig? _epic;
    public CardSkinConfig? _legendary;
    public CardSkinConfig? _placeholder;

    public CardSkinConfig? Common => _common;

    public CardSkinConfig? Unusual => _unusual;

    public CardSkinConfig? Rare => _rare;

    public CardSkinConfig? Epic => _epic;

    public CardSkinConfig? Legendary => _legendary;

    public CardSkinConfig? Placeholder => _placeholder;

    public CardSkinConfig? Get(Rarity rarity) =>
        rarity switch
        {
            Rarity.Common => _common,
            Rarity.Uncommon => _unusual,
            Rarity.Rare => _rare,
            Rarity.Epic => _epic,
            Rarity.Legendary => _legendary,
            _ => _placeholder,
        };
}
