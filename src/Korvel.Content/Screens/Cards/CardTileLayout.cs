/*
 * Builds card tiles in several variants from one common body. Body makes the visible tree and
 * returns its root, skin, tappable frame and the pieces a card's data is written to; Info then
 * copies those pieces into an info panel, and each variant adds its own way of reacting to a tap.
 * Tile reports the tap, while SelectableTile and Slot join a radio group through Selectable.
 * Colours come from the rarity list of the chest opening, so both places change together.
 */
using Korvel.Content.Icons;
using Korvel.Content.Quests;
using Korvel.Content.Services;
using Korvel.Content.Ui;
using Korvel.Screens.Cards;
using Korvel.Ui.Colors;
using Korvel.Ui.Gradients;
using Korvel.Ui.Radios;
using Korvel.Ui.Transitions;
using static Korvel.Content.Ui.UiKit;

namespace Korvel.Content.Screens.Cards;

/// <summary>
/// The card tiles of every card screen: a background by rarity (grey and dim for a card not found yet), the card's
/// picture, name, level, its shards towards the next level, and a badge for its kind.
/// </summary>
public static class CardTileLayout
{
    /// <summary>
    /// The base size. Body scales its contents by the ratio of the requested width to this one, and
    /// grids elsewhere use both values as their cell size.
    /// </summary>
    public const float Width = 200;
    public const float Height = 290;

    /// <summary>A tile that reports a tap on it, as in the collection.</summary>
    public static CardPanel Tile(float width = Width, float height = Height)
    {
        // The components are added in the order they depend on each other: the info panel and the
        // tap reporter first, then the card panel that refers to both.
        var (root, skin, frame, parts) = Body("CardPanel", width, height);
        var info = root.With(Info(new CardInfoPanel(), parts));
        var button = Buttons.Clickable(frame);
        var tap = root.With(new CardInfoButton { Button = button });
        return root.With(
            new CardPanel
            {
                _infoPanel = info,
                _skinPanel = skin,
                _cardInfoButton = tap,
            }
        );
    }

    /// <summary>A tile of the picking tab: a tap selects it. With a tag, a tutorial can point at it and wait for the tap.</summary>
    public static CardPanel SelectableTile(string? tutorialTag = null)
    {
        // Starts like a plain tile, but the button feeds a radio button and the card panel gets no
        // tap reporter.
        var (root, skin, frame, parts) = Body("CardPanel", Width, Height);
        var info = root.With(Info(new CardInfoPanel(), parts));
        var select = Buttons.Clickable(frame);
        if (tutorialTag is not null)
            TutorialHighlights.Guided(select, tutorialTag);
        // The outline begins clear, the same as the transition's normal colour, so an unselected
        // tile shows no ring before its first transition.
        var outline = Outline(Color.Clear).Named("Selected");
        root.Holding(outline);
        root.With(Selectable(select, outline));
        return root.With(new CardPanel { _infoPanel = info, _skinPanel = skin });
    }

    /// <summary>A filled slot of the slots row: selected like a tile, and it bursts when its card goes in.</summary>
    public static CardSlotWithCard Slot()
    {
        // The slot component is itself a kind of info panel, so it is filled by Info directly and
        // no separate info panel or card panel is added.
        var (root, skin, frame, parts) = Body("Slot", Width, Height);
        var select = Buttons.Clickable(frame);
        var outline = Outline(Color.Clear).Named("Selected");
        var burst = Korvel.Content.Effects.UiParticleKit.StarBurst();
        // The effect is built as a tree of its own, then centred and attached to the slot with the
        // outline, so it moves with the slot. The slot component later needs the particle
        // component from that same object.
        var burstObject = burst.SceneObject.RectTransform;
        burstObject.Pinned(Alignment.Center);
        root.Holding(outline, burstObject);
        root.With(Selectable(select, outline));
        var slot = Info(
            new CardSlotWithCard { _skinPanel = skin, _uiParticle = burst.SceneObject.Get<UiParticles>() },
            parts
        );
        return root.With(slot);
    }

    /// <summary>The looks of a tile by rarity, on the hues of the chest opening.</summary>
    public static CardRaritySkinConfigs RaritySkins()
    {
        // Read by index, from common at 0 to legendary at 4. The list must keep that order and at
        // least five entries, or rarities get each other's colours or the lookup throws.
        var colors = CaseOpeningLayout.RarityColors;
        return new CardRaritySkinConfigs
        {
            Name = "card_rarity_skins",
            _common = Skin(colors[0]),
            _unusual = Skin(colors[1]),
            _rare = Skin(colors[2]),
            _epic = Skin(colors[3]),
            _legendary = Skin(colors[4]),
            _placeholder = Skin(Theme.Neutral),
        };
    }

    /// <summary>
    /// Has the same three fields as a rarity skin, but neutral tones and a clear blur colour, so a
    /// card not found yet has no coloured glow.
    /// </summary>
    public static CardSkinConfig LockedSkin() =>
        new()
        {
            Name = "card_locked_skin",
            _bgGradient = new(Theme.Neutral.Darker(0.2f), Theme.Sunken),
            _bgShadowColor = Color.Black.WithAlpha(0.3f),
            _blurEffectColor = Color.Clear,
        };

    /// <summary>
    /// Derives a whole skin from one hue: a gradient from a lighter to a darker shade, a black
    /// shadow at 0.4 and a blur of the hue at half strength. Changing a rarity's look means
    /// changing its one colour.
    /// </summary>
    private static CardSkinConfig Skin(Color color) =>
        new()
        {
            Name = "card_skin",
            _bgGradient = new(color.Lighter(0.15f), color.Darker(0.35f)),
            _bgShadowColor = Color.Black.WithAlpha(0.4f),
            _blurEffectColor = color.WithAlpha(0.5f),
        };

    /// <summary>
    /// One transition object is used twice: placed on the button, and listed as the radio button's
    /// handler. Both drive the same outline, from clear to the accent colour in 0.1 seconds. The
    /// caller must put the outline into its own tree; this method does not attach it.
    /// </summary>
    private static RadioButton Selectable(Button button, Image outline)
    {
        var look = new ColorTransition
        {
            picture = outline,
            duration = 0.1f,
            normal = Color.Clear,
            enablePressedTransition = true,
            pressed = Theme.Accent,
        };
        button.With(look);
        return new RadioButton { _button = button, transitionHandlers = [look] };
    }

    /// <summary>A tile whose tap opens its details, with a mark that says so in its corner.</summary>
    public static CardPanel DetailedTile()
    {
        // Takes the plain tile and adds the info mark beside the level-up mark. That one is 52
        // wide at -8 from the right and this one sits at -66, so 58 - 52 leaves 6 between them
        // when both show.
        var tile = Tile();
        var mark = Picture(Icon.Info, 52).Named("CardInfo").Pinned(Alignment.TopRight, new(-66, -8), new(52, 52));
        tile.SceneObject.RectTransform.Holding(mark);
        return tile;
    }

    /// <summary>
    /// Carries the pieces from Body to Info under names, so a piece added to the tile has to be
    /// added here, in Body and in Info together.
    /// </summary>
    private sealed record Parts(
        Label Name,
        Label Level,
        SceneObject LevelPanel,
        Image Picture,
        CardShardsProgressBar Shards,
        SceneObject Cover,
        Image Mark,
        CardTypePanel Type
    );

    /// <summary>
    /// Works for the base panel and for the slot alike and returns the same instance with its own
    /// type, so the caller can attach it without a cast. The name panel is the title label's own
    /// object, whereas the level has a row around its label, so hiding the level takes the "Lv"
    /// along.
    /// </summary>
    private static T Info<T>(T panel, Parts parts)
        where T : CardInfoPanel
    {
        panel._titleText = parts.Name;
        panel._levelText = parts.Level;
        panel._picture = parts.Picture;
        panel._progressBar = parts.Shards;
        panel._confidentialPanel = parts.Cover;
        panel._namePanel = parts.Name.SceneObject;
        panel._levelPanel = parts.LevelPanel;
        panel._levelupAvailableIcon = parts.Mark;
        panel._cardTypePanel = parts.Type;
        return panel;
    }

    /// <summary>
    /// The root comes back without an info panel, since the variants need different ones. The frame
    /// is returned because it fills the tile and serves as its tap area.
    /// </summary>
    private static (RectTransform Root, CardSkinPanel Skin, Image Frame, Parts Parts) Body(
        string name,
        float width,
        float height
    )
    {
        // Scale follows the width alone. A tile 300 wide gets 1.5, so its picture grows from 110
        // to 165, while the height is used as given and the shards bar stays 36 high.
        var scale = width / Width;
        var shadow = Shape(Color.Black, Theme.Radius).Named("Shadow").Stretched(new(-4, -4, -4, -10));
        shadow.Softness = 10;
        var frame = Shape(Color.White, Theme.Radius).Named("Frame").Stretched();
        // The frame is a plain white shape; the skin panel receives its gradient and recolours the
        // tile through it. The grey effects on the frame and on the picture are passed along in
        // one list, so both can lose their colour together.
        var gradient = frame.With(new UIGradientSimple());
        var frameGrey = frame.With(new ColorEffect());
        var inner = Shape(Theme.Sunken.WithAlpha(0.85f), Theme.Radius * 0.7f).Named("Inner").Stretched(new(8));

        var picture = Picture(Icon.Card, 110 * scale).Named("Picture");
        var pictureGrey = picture.With(new ColorEffect());
        // Width minus 24 matches the 12 left free on each side of the column. A long name wraps
        // and shrinks down to 20 times the scale, so the rows below keep their places.
        var title = Caption("", Theme.SmallestText * scale).Named("Name").Sized(width - 24, 70 * scale);
        (title.Wrap, title.ShrinkToFit, title.MinFontSize) = (true, true, 20 * scale);
        var level = Caption("1", Theme.SmallestText * 0.8f * scale, Theme.Accent).Named("Level");
        var levelPanel = Row(Caption("Lv", Theme.SmallestText * 0.7f * scale, Theme.Quiet), level)
            .Spaced(4)
            .Aligned(Alignment.Center)
            .Named("LevelPanel")
            .Sized(width - 24, 36 * scale);
        // At the base size the rows take 110 + 70 + 36 + 36 plus three gaps of 2, which is 258 of
        // the 266 left inside a height of 290. A taller row needs a taller tile.
        var bar = ShardsBar(width - 24);
        var body = Column(picture, title, levelPanel, bar.SceneObject.RectTransform)
            .Spaced(2)
            .Aligned(Alignment.Top)
            .Stretched(new(12, 14, 12, 10));

        var typeIcon = Picture(null, 44 * scale).Named("Type");
        var type = typeIcon.With(new CardTypePanel { _cardTypeIcon = typeIcon });
        typeIcon.Pinned(Alignment.TopLeft, new(10, -10), new(44 * scale, 44 * scale));
        var cover = Picture(Icon.Lock, Theme.SmallIcon * scale)
            .Named("Cover")
            .Pinned(Alignment.TopRight, new(-12, -12));
        var mark = Badge(Caption("!", Theme.SmallText), Theme.Confirm)
            .Named("LevelUpMark")
            .Pinned(Alignment.TopRight, new(-8, -8), new(52, 52));
        // Children are listed from back to front: shadow, frame, inner plate, contents, then the
        // badges in the corners. The size is fixed here; a caller may stretch the root afterwards.
        var root = Node(name, shadow, frame, inner, body, typeIcon, cover, mark).Sized(width, height);
        var skin = root.With(
            new CardSkinPanel
            {
                _bgGradient = gradient,
                _bgShadow = shadow,
                _grayScaleEffect = [frameGrey, pictureGrey],
                _cardRarityConfigs = RaritySkins(),
                _lockedSkin = LockedSkin(),
            }
        );
        var parts = new Parts(title, level, levelPanel.SceneObject, picture, bar, cover.SceneObject, mark, type);
        return (root, skin, frame, parts);
    }

    /// <summary>"3/4" over a bar that fills green once the shards suffice, gold and full at the last level.</summary>
    public static CardShardsProgressBar ShardsBar(float width)
    {
        // The fill lies inside the border with a margin of 3, so resizing the border resizes both.
        var fill = Shape(Theme.Info, 12).Named("Fill").Stretched(new(3));
        var border = Shape(Theme.Info, 14).Named("Border").Holding(fill);
        var borderRect = border.RectTransform;
        // Anchors on the left edge and a pivot at x 0 make SizeDelta.X the bar's real width,
        // growing to the right, while the height follows the track. In a base tile the full width
        // is 200 - 24 = 176, so half progress would be 88.
        borderRect.SetAnchors(new(0, 0), new(0, 1));
        (borderRect.Pivot, borderRect.SizeDelta) = (new(0, 0.5f), new(width, 0));
        var text = Caption("", Theme.SmallestText * 0.75f).Named("Shards").Stretched();
        var track = Node("ShardsBar", Shape(Theme.Sunken, 14).Named("Track").Stretched(), border, text)
            .Sized(width, 36);
        return track.With(
            new CardShardsProgressBar
            {
                _barImage = fill,
                _borderImage = border,
                _shardsCountText = text,
                _barEnoughShardsColor = Theme.Confirm,
                // A deep blue, so the light figure reads on the filled part and on the track alike.
                _barNotEnoughShardsColor = Theme.Info.Darker(0.3f),
                _barMaxColor = Theme.Accent,
                _borderEnoughShardsColor = Theme.Confirm.Darker(0.3f),
                _borderNotEnoughShardsColor = Theme.Info.Darker(0.5f),
                _borderMaxColor = Theme.Accent.Darker(0.3f),
                _enoughShardsColor = Theme.Text,
                _notEnoughShardsColor = Theme.Text,
                _maxShardsColor = Theme.Text,
                _maxShardsText = TextKit.Own("{cards.max_level}", "Max level"),
            }
        );
    }
}
