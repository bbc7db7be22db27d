/*
 * Builds the card collection tab and joins its tabs and its list in both directions. Pressing a
 * tab goes through ScrollToPressedRadioButton to the scroller, while scrolling goes through the
 * switcher back to the same tabs. Group makes one hidden rarity group, itself holding one
 * switched-off card tile; these are the templates for CardGroupsCreator and CardPanelsCreator.
 * GroupSkins derives each group's colours from the shared rarity colours, and CardsCollectionPanel
 * ties the creator, skins and labels together.
 */
using Korvel.Content.Ui;
using Korvel.Screens.Cards;
using Korvel.Ui.Colors;
using Korvel.Ui.Gradients;
using Korvel.Ui.Lists;
using Korvel.Ui.Scrolls;
using static Korvel.Content.Ui.UiKit;

namespace Korvel.Content.Screens.Cards;

/// <summary>
/// The collection tab: a row of rarity tabs over a list of groups, one per rarity, each under a header in its colours.
/// The tabs glide the list to their group and follow the scrolling.
/// </summary>
public static class CardCollectionLayout
{
    /// <summary>
    /// How long the list takes to travel to a group once its tab is pressed.
    /// </summary>
    private const float GlideSeconds = 0.4f;

    public static CardsCollectionPanel Build()
    {
        // The template stays inside the list it is copied for. Group returns it hidden, so it
        // doesn't show as a group of its own.
        var group = Group();
        var groups = Column(group).Spaced(Theme.Gap).Named("Groups");
        var scroll = Scroll(groups);
        var scroller = scroll.With(
            new ScrollToElementProcessor
            {
                _scrollRect = scroll,
                _scrollContent = groups.RectTransform,
                _scrollDuration = GlideSeconds,
            }
        );
        var tabs = WidgetKit.Tabs(CaseOpeningLayout.RarityNames).Named("RarityTabs");
        // The tabs must exist before this and the switcher are made, since both need the same
        // radio group; with two different ones, the lit tab would no longer follow the list.
        tabs.With(new ScrollToPressedRadioButton { _radioButtonsGroup = tabs, _scrollToElement = scroller });
        // The offset is the same gap that separates the groups, so it follows the spacing if the
        // theme changes. The cast drops any fraction: 12.5 would become 12.
        var switcher = scroll.With(
            new RadioButtonsOnScrollMoveSwitcher
            {
                _scrollRect = scroll,
                _viewPort = scroll.Viewport,
                _topOffset = (int)Theme.Gap,
                _radioButtonsGroup = tabs,
            }
        );
        var filler = scroll.With(new ScrollRectFiller { _viewPort = scroll.Viewport, _content = groups.RectTransform });
        // Made last because it needs the switcher, scroller and filler, which in turn need the
        // scroll and the tabs.
        var creator = groups.With(
            new CardGroupsCreator
            {
                _template = group,
                _parentLayout = groups,
                _buttonsSwitcher = switcher,
                _scroller = scroller,
                _rectFiller = filler,
            }
        );
        var column = Column(tabs, scroll).Spaced(Theme.Tight).Named("Collection").Stretched();
        return column
            .With(
                new CardsCollectionPanel
                {
                    _groupsCreator = creator,
                    _rarityGroupsConfig = GroupSkins(),
                    _labelsConfig = Korvel.Content.Screens.Hud.CardConfigs.RarityLabels(),
                }
            )
            .Hidden();
    }

    /// <summary>One rarity's cards under a header in its colours, on a plate tinted the same way.</summary>
    private static CardsGroup Group()
    {
        var headerText = Caption("", Theme.BodyText).Named("HeaderText").Stretched();
        // Negative margins let the shadow stick out past the header, by 4 on three sides and 8 on
        // the fourth, which makes it look cast to that side. The plate's shadow below does the
        // same with 6 and 12.
        var headerShadow = Shape(Color.Black, Theme.Radius).Named("HeaderShadow").Stretched(new(-4, -4, -4, -8));
        // White, so that the colours come from the gradient laid on it and are not tinted by the
        // face.
        var face = Shape(Color.White, Theme.Radius).Named("HeaderFace").Stretched();
        var headerGradient = face.With(new UIGradientSimple { m_angle = 90 });
        // Order matters: the shadow lies under the face, and the face under the text.
        var header = Node("Header", headerShadow, face, headerText).Height(72);
        var tile = CardTileLayout.Tile();
        var grid = Grid(new(CardTileLayout.Width, CardTileLayout.Height), 0, tile).Named("Cards");
        grid.ChildAlignment = Alignment.Top;
        grid.AlignsLastRow = true;
        // The tile remains in the grid as the creator's template and is switched off so that it
        // doesn't show as a card.
        tile.SceneObject.SetActive(false);
        var creator = grid.With(new CardPanelsCreator { _parent = grid.RectTransform, _template = tile });
        var bgShadow = Shape(Color.Black, Theme.Radius).Named("Shadow").Stretched(new(-6, -6, -6, -12));
        bgShadow.Softness = 12;
        var bg = Shape(Color.White, Theme.Radius).Named("Plate").Stretched();
        var bgGradient = bg.With(new UIGradientSimple());
        // The shadow and plate are stretched over the group and come first, so they lie behind the
        // header and the cards.
        var body = Column(bgShadow, bg, header, grid).Spaced(Theme.Tight).Padded(Theme.Tight).Named("CardsGroup");
        var sizer = body.With(new LayoutAsLayoutElement { _layout = body, _targetRectTransform = body.RectTransform });
        // Collects the parts that change with rarity. Their black and white above are only
        // starting colours, and a new tinted part must be added here to be recoloured.
        var skin = body.With(
            new CardGroupSkinSetter
            {
                _header = headerGradient,
                _bgGradient = bgGradient,
                _headerShadow = headerShadow,
                _bgShadow = bgShadow,
                _headerText = headerText,
            }
        );
        return body.With(
                new CardsGroup
                {
                    _skinSetter = skin,
                    _cardPanelsCreator = creator,
                    _layoutAsLayoutElement = sizer,
                }
            )
            .Hidden();
    }

    private static RarityGroupsConfig GroupSkins()
    {
        // The positions run from common at 0 to legendary at 4. Reordering RarityColors would give
        // the groups each other's colours, and fewer than five entries would fail here.
        var colors = CaseOpeningLayout.RarityColors;
        return new RarityGroupsConfig
        {
            Name = "card_group_skins",
            _common = GroupSkin(colors[0]),
            _unusual = GroupSkin(colors[1]),
            _rare = GroupSkin(colors[2]),
            _epic = GroupSkin(colors[3]),
            _legendary = GroupSkin(colors[4]),
        };
    }

    /// <summary>
    /// Works out a whole skin from one colour, so a rarity is restyled by changing just that. The
    /// plate's gradient keeps the hue but fades from 22% to 8% opacity, leaving the cards on it
    /// readable.
    /// </summary>
    private static CardGroupSkinConfig GroupSkin(Color color) =>
        new()
        {
            Name = "card_group_skin",
            _headerColors = new PanelWithShadowAndEdgeConfig
            {
                _panel = color,
                _shadow = color.Darker(0.5f),
                _edge = color.Lighter(0.2f),
            },
            headerGradient = new GradientInfo { _first = color.Lighter(0.1f), _second = color.Darker(0.3f) },
            _bgGradient = new GradientInfo { _first = color.WithAlpha(0.22f), _second = color.WithAlpha(0.08f) },
            _bgShadow = Color.Black.WithAlpha(0.25f),
        };
}
