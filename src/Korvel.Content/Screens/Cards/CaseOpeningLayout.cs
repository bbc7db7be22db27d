using Korvel.Content.Icons;
using Korvel.Content.Services;
using Korvel.Content.Ui;
using Korvel.Screens.Cards;
using Korvel.Ui.Buttons;
using static Korvel.Content.Ui.UiKit;

namespace Korvel.Content.Screens.Cards;

/// <summary>The opening of a chest or a grant of cards: the chest, its glow, the cards and the buttons under them.</summary>
public static class CaseOpeningLayout
{
    public const float TileWidth = 210;
    public const float TileHeight = 300;

    /// <summary>Common, uncommon, rare, epic, legendary.</summary>
    public static readonly Color[] RarityColors =
    [
        Color.Hex("#A6B1C2"),
        Color.Hex("#58C15A"),
        Color.Hex("#4AA8E8"),
        Color.Hex("#9A6BE0"),
        Color.Hex("#FF9A2E"),
    ];

    public static readonly string[] RarityNames = ["Common", "Uncommon", "Rare", "Epic", "Legendary"];

    public static CaseOpeningScreen Build()
    {
        var title = Title("Chest");
        var subtitle = Quiet("").Centered();
        var glow = Shape(Color.White.WithAlpha(0), 200).Named("Glow").Stretched(new(-60, -60, -60, -60));
        glow.Softness = 80;
        var chestImage = Picture(Icon.RareChest, 240).Named("ChestPicture");
        var chest = Node("Chest", glow, chestImage).Sized(240, 240);
        var chestRow = Row(Spacer(), chest, Spacer()).Named("ChestRow");

        var tile = Tile();
        var cards = Grid(new(TileWidth, TileHeight), 0, tile).Named("Cards");
        cards.Spacing = new(Theme.Gap);
        cards.ChildAlignment = Alignment.Center;

        var continueText = Heading("Great");
        var go = Buttons.Button(Theme.Confirm, continueText).Named("Continue");
        // One button: it skips while the cards come, and goes on once they are all face up.
        var buttons = Row(go.Filling()).Spaced(Theme.Gap);

        var panel = Panels.Framed(
            Panels.Header(Picture(Icon.Card, Theme.Icon), title),
            false,
            0,
            Column(subtitle, chestRow, cards, buttons).Spaced(Theme.Gap)
        );
        // Five cards side by side on a wide window; a tall one wraps them.
        panel.width = 5 * TileWidth + 4 * Theme.Gap + 2 * Theme.Margin + 2 * Theme.Gap;
        return ScreenKit.Screen(
            new CaseOpeningScreen
            {
                title = title,
                subtitle = subtitle,
                chest = chest.SceneObject,
                chestImage = chestImage,
                chestGlow = glow,
                cardsParent = cards.SceneObject.RectTransform,
                tileTemplate = tile,
                continueButton = go,
                continueText = continueText,
                lidSound = AudioContent.Ui(nameof(Sounds.SoundKit.ChestOpen)),
                flipSound = AudioContent.Ui(nameof(Sounds.SoundKit.CardFlip)),
                rareFlipSound = AudioContent.Ui(nameof(Sounds.SoundKit.RankUp)),
            },
            panel,
            veil: true,
            // Esc and the veil go on as the continue button does, so a chain is never cut off half-played.
            closesOnBack: false
        );
    }

    /// <summary>A card tile: a patterned back, and a face with the picture, name, rarity, level and copies.</summary>
    public static OpeningCardTile Tile()
    {
        var glow = Shape(Color.White.WithAlpha(0), Theme.Radius * 2).Named("Glow").Stretched(new(-24, -24, -24, -24));
        glow.Softness = 30;
        var backPlate = Shape(Theme.Raised, Theme.Radius).Named("BackPlate").Stretched();
        var backInner = Outline(Theme.Accent.WithAlpha(0.7f), Theme.Radius).Named("BackEdge").Stretched(new(14));
        var backIcon = Picture(Icon.Card, Theme.LargeIcon).Pinned(Alignment.Center);
        var back = Node("Back", backPlate, backInner, backIcon).Stretched();

        var frame = Shape(Color.White, Theme.Radius).Named("Frame").Stretched();
        var inner = Shape(Theme.Sunken, Theme.Radius * 0.7f).Named("Inner").Stretched(new(8));
        var picture = Picture(Icon.Card, 130).Named("Picture");
        var name = Caption("", Theme.SmallestText).Centered().Named("Name").Height(76);
        name.Wrap = true;
        name.ShrinkToFit = true;
        var rarity = Text("", Theme.SmallestText * 0.8f).Centered().Named("Rarity");
        var level = Text("", Theme.SmallestText * 0.8f, Theme.Quiet).Centered().Named("Level");
        var body = Column(picture, name, rarity, level).Spaced(2).Aligned(Alignment.Top).Stretched(new(14));
        var count = Heading("x1", Theme.HeadingText, Theme.Accent).Named("Count");
        var countBadge = Badge(count, Theme.Panel).Pinned(Alignment.TopRight, new(18, 18));
        var face = Node("Face", frame, inner, body, countBadge).Stretched();

        var root = Node("CardTile", glow, back, face).Sized(TileWidth, TileHeight);
        return root.With(
            new OpeningCardTile
            {
                back = back.SceneObject,
                face = face.SceneObject,
                frame = frame,
                glow = glow,
                picture = picture,
                nameText = name,
                countText = count,
                countBadge = countBadge.SceneObject,
                levelText = level,
                rarityText = rarity,
                rarityColors = RarityColors,
                rarityNames = RarityNames,
            }
        );
    }
}
