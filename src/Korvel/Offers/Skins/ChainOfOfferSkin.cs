/*
 * Carries the authored look of an offer chain's popup as plain data, with no drawing logic of its
 * own. The public fields take the values and the get-only properties pass them on, so a reader
 * sees a field's present content at each read. Small parameter classes group what belongs to one
 * picture, text or box. The one decision made here is whether the bottom art is handed out at all.
 */
using Korvel.Services.Sprites;

namespace Korvel.Offers.Skins;

/// <summary>How a chain of offers restyles its popup: pictures, texts and sizes, each with an offset.</summary>
public sealed class ChainOfOfferSkin : AuthoredAsset
{
    public SpriteSource? icon;
    /// <summary>
    /// The parameter objects are created with the skin, so an element left unauthored yields an
    /// object with default values and not null; only the sprite or material inside it can be
    /// missing.
    /// </summary>
    public SkinSpriteParam headerArt = new();
    public SkinSpriteParam headerLight = new();
    public SkinSpriteParam headerBackground = new();
    public SkinTextParam headerTitle = new();
    public SkinTextParam headerSubTitle = new();
    /// <summary>
    /// The bar's background and fill, like the icon, are bare sprites: they have no offset or
    /// native-size flag, and are null until set.
    /// </summary>
    public SpriteSource? progressBarBackground;
    public SpriteSource? progressBarFill;
    public SkinSpriteParam progressBarMark = new();
    public SkinSpriteParam progressBarDecor = new();
    public SkinSizeParam progressBarRewardPosition = new();
    public SkinSpriteParam blockBackground = new();
    public SkinTextParam blockTitle = new();
    public SkinTextParam blockAdditionalTitle = new();
    public SkinSizeParam buttonSize = new();
    public SkinSpriteParam additionalRewardMark = new();
    public SkinSizeParam rewardPosition = new();
    public SkinSpriteParam timerBg = new();
    /// <summary>
    /// Gates the art below: while this is false, BottomArt gives null even if a sprite has been
    /// filled in, so readers must handle null there.
    /// </summary>
    public bool hasBottomArt;
    public SkinSpriteParam bottomArt = new();

    public SpriteSource? Icon => icon;
    /// <summary>
    /// Hands out the skin's own object, not a copy, so a change made through it alters the skin for
    /// every other reader.
    /// </summary>
    public SkinSpriteParam HeaderArt => headerArt;
    public SkinSpriteParam HeaderLight => headerLight;
    public SkinSpriteParam HeaderBackground => headerBackground;
    public SkinTextParam HeaderTitle => headerTitle;
    public SkinTextParam HeaderSubTitle => headerSubTitle;
    public SpriteSource? ProgressBarBackground => progressBarBackground;
    public SpriteSource? ProgressBarFill => progressBarFill;
    public SkinSpriteParam ProgressBarMark => progressBarMark;
    public SkinSpriteParam ProgressBarDecor => progressBarDecor;
    public SkinSizeParam ProgressBarRewardPosition => progressBarRewardPosition;
    public SkinSpriteParam BlockBackground => blockBackground;
    public SkinTextParam BlockTitle => blockTitle;
    public SkinTextParam BlockAdditionalTitle => blockAdditionalTitle;
    public SkinSizeParam ButtonSize => buttonSize;
    public SkinSpriteParam AdditionalRewardMark => additionalRewardMark;
    public SkinSizeParam RewardPosition => rewardPosition;
    public SkinSpriteParam TimerBg => timerBg;
    public bool HasBottomArt => hasBottomArt;

    /// <summary>The bottom art, only when the skin has one.</summary>
    public SkinSpriteParam? BottomArt => hasBottomArt ? bottomArt : null;
}

/// <summary>A picture of the skin: the sprite, whether it keeps its own size, and its offset.</summary>
public sealed class SkinSpriteParam
{
    public SpriteSource? sprite;
    public bool nativeSize;
    public Vector2 offsetPosition;

    public SpriteSource? Sprite => sprite;
    public bool NativeSize => nativeSize;
    public Vector2 OffsetPosition => offsetPosition;
}

/// <summary>
/// A size and offset for an element whose picture, if it has one, is not set here.
/// </summary>
public sealed class SkinSizeParam
{
    public Vector2 sizeDelta;
    public Vector2 offsetPosition;

    public Vector2 SizeDelta => sizeDelta;
    public Vector2 OffsetPosition => offsetPosition;
}

public sealed class SkinTextParam
{
    public TextMaterial? material;
    /// <summary>
    /// Starts with all four channels at 1, which is opaque white; a bare default would be all
    /// zeros.
    /// </summary>
    public Color color = new(1, 1, 1, 1);
    public Vector2 offsetPosition;

    public TextMaterial? Material => material;
    public Color Color => color;
    public Vector2 OffsetPosition => offsetPosition;
}
