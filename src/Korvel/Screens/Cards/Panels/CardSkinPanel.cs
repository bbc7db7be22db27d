/*
 * Dresses a tile's background by the card's level: Setup goes to the locked skin at level 0 or
 * below and to the rarity's skin otherwise, and both hand their colours to SetBackground. Each
 * path also sets the grey effects its own way, so one tile can pass between owned and unowned
 * cards.
 */
using Korvel.Ui.Colors;
using Korvel.Ui.Gradients;

namespace Korvel.Screens.Cards;

/// <summary>A card tile's background: a gradient and shadow by rarity, or grey while the card is not owned.</summary>
public sealed class CardSkinPanel : SceneComponent
{
    public UIGradientSimple? _bgGradient;
    public Image? _bgShadow;
    public ColorEffect[] _grayScaleEffect = [];
    public CardRaritySkinConfigs? _cardRarityConfigs;
    public CardSkinConfig? _lockedSkin;
    public bool withBlurEffect;
    public Graphic? blurEffectGraphic;

    public void Setup(CardInfo info)
    {
        if (info.LevelData.Level.CurrentValue <= 0)
            SetLockedSkin();
        else
            SetRaritySkin(info.Rarity);
    }

    private void SetRaritySkin(Rarity rarity)
    {
        // Grey is lifted before the skin is looked up, so an owned card loses it even when no skin
        // is found.
        foreach (var effect in _grayScaleEffect)
            effect.Mode = ColorEffectMode.None;
        var config = _cardRarityConfigs?.Get(rarity);
        // Without a skin the tile keeps the background it had.
        if (config is null)
            return;
        SetBackground(config.GetSkin());
        if (blurEffectGraphic is not null && withBlurEffect)
        {
            blurEffectGraphic.Color = config.BlueEffectColor;
            if (!blurEffectGraphic.SceneObject.ActiveSelf)
                blurEffectGraphic.SceneObject.SetActive(true);
        }
    }

    private void SetLockedSkin()
    {
        if (_lockedSkin is not null)
            SetBackground(_lockedSkin.GetSkin());
        foreach (var effect in _grayScaleEffect)
            effect.Mode = ColorEffectMode.Grayscale;
    }

    private void SetBackground(CardPanelSkin skin)
    {
        if (_bgGradient is not null)
        {
            (_bgGradient.m_color1, _bgGradient.m_color2) = (skin.BGGradient.firstColor, skin.BGGradient.secondColor);
            // Both colours are written before the rebuild, so that it works from the new pair.
            _bgGradient.Rebuild();
        }
        if (_bgShadow is not null)
            _bgShadow.Color = skin.BGShadow;
    }
}

/// <summary>A tile's background: its gradient's two colours and its shadow's colour.</summary>
public readonly record struct CardPanelSkin(TwoColorData BGGradient, Color BGShadow);
