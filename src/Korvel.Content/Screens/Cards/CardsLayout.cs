using Korvel.Content.Icons;
using Korvel.Content.Ui;
using Korvel.Screens.Cards;
using Korvel.Ui.Buttons;
using static Korvel.Content.Ui.UiKit;

namespace Korvel.Content.Screens.Cards;

/// <summary>The card collection: the chosen card's details and level-up over a scrolling grid of every card.</summary>
public static class CardsLayout
{
    public const float TileWidth = 200;
    public const float TileHeight = 280;

    public static CardsScreen Build()
    {
        var close = Panels.CloseButton();
        var picture = Picture(Icon.Card, 180).Named("DetailsPicture");
        var name = Heading("").Named("DetailsName");
        var level = Text("", Theme.SmallText, Theme.Accent).Named("DetailsLevel");
        var shards = Quiet("").Named("DetailsShards");
        var description = Text("", Theme.SmallText).Named("DetailsDescription");
        description.Wrap = true;
        var levelUp = WidgetKit.GoldButton("Level up").Named("LevelUp");
        levelUp.SetTitle("Level up");
        levelUp.Width(300);
        var hint = Quiet("").Named("LevelUpHint").Width(300);
        hint.Wrap = true;
        var texts = Column(name, level, shards, description).Spaced(4).Filling();
        var details = Row(picture, texts, Column(levelUp, hint).Aligned(Alignment.Center))
            .Spaced(Theme.Gap)
            .Aligned(Alignment.Center)
            .Padded(Theme.Tight)
            .On(Theme.Sunken)
            .Named("Details");

        var tile = Tile();
        var grid = Grid(new(TileWidth, TileHeight), 0, tile).Named("Cards");
        grid.ChildAlignment = Alignment.Top;

        var panel = Panels.Framed(
            Panels.Header(Picture(Icon.Card, Theme.Icon), Title("Cards"), close),
            false,
            Panels.Tall,
            Column(details, Scroll(grid)).Spaced(Theme.Gap).FillingHeight()
        );
        panel.width = Theme.PanelWidth * 1.3f;
        return ScreenKit.Screen(
            new CardsScreen
            {
                cardsParent = grid.SceneObject.RectTransform,
                panelTemplate = tile,
                detailsPicture = picture,
                detailsName = name,
                detailsDescription = description,
                detailsLevel = level,
                detailsShards = shards,
                levelUpButton = levelUp,
                levelUpHint = hint,
            },
            panel,
            veil: true,
            closesOnBack: true,
            close
        );
    }

    /// <summary>A collection tile: the card framed by rarity, its level and shards; a cover over one not found yet.</summary>
    public static CardPanel Tile()
    {
        var frame = Shape(Color.White, Theme.Radius).Named("Frame").Stretched();
        var inner = Shape(Theme.Sunken, Theme.Radius * 0.7f).Named("Inner").Stretched(new(8));
        var picture = Picture(Icon.Card, 120).Named("Picture");
        var name = Caption("", Theme.SmallestText).Centered().Named("Name").Height(62);
        name.Wrap = true;
        name.ShrinkToFit = true;
        var level = Text("", Theme.SmallestText * 0.8f, Theme.Accent).Centered().Named("Level");
        var shards = Text("", Theme.SmallestText * 0.8f, Theme.Quiet).Centered().Named("Shards");
        var body = Column(picture, name, level, shards).Spaced(2).Aligned(Alignment.Top).Stretched(new(12));
        var cover = Picture(Icon.Lock, Theme.SmallIcon).Named("Cover").Pinned(Alignment.TopRight, new(-14, -14));
        var mark = Badge(Caption("!", Theme.SmallText), Theme.Confirm)
            .Named("LevelUpMark")
            .Pinned(Alignment.TopRight, new(14, 14));
        var root = Node("CardPanel", frame, inner, body, cover, mark).Sized(TileWidth, TileHeight);
        var button = Buttons.Clickable(frame);
        return root.With(
            new CardPanel
            {
                button = button,
                frame = frame,
                picture = picture,
                nameText = name,
                levelText = level,
                shardsText = shards,
                cover = cover.SceneObject,
                levelUpMark = mark.SceneObject,
                rarityColors = CaseOpeningLayout.RarityColors,
            }
        );
    }
}
