/*
 * Builds the chained offer's screen and hands its parts to ChainedOfferScreen. Screen lays out the
 * slots, one more slot far off to the left, and the arrows with the slot indices they join. It
 * then fills a hidden pool with panels from StepPanel, one more than there are slots. The panels
 * share a single ChainedOfferPanelConfig from PanelConfig, which pairs each kind of reward with
 * colours and with the one plate made by RewardTemplate. Inactive supplies the price row that a
 * panel shows while its step waits.
 */
using Korvel.Content.Icons;
using Korvel.Content.Services;
using Korvel.Content.Ui;
using Korvel.Economy.Cards;
using Korvel.Screens.Hud;
using Korvel.Screens.Offers.Chained;
using Korvel.Ui.Buttons;
using Korvel.Ui.Colors;
using static Korvel.Content.Ui.UiKit;

namespace Korvel.Content.Screens.Offers;

/// <summary>
/// The chained offer's screen: six slots in two rows that read like a snake (left to right, then back), an arrow
/// between each two neighbours, and the time left above. The next step enters from the left of the lower row.
/// </summary>
public static class ChainedOfferLayout
{
    /// <summary>
    /// Together with the steps below this leaves 320 - 250 = 70 between columns. Between rows it
    /// leaves 2 * 200 - 350 = 50, slightly less than an arrow's 56, so the downward arrow reaches a
    /// little under the panels.
    /// </summary>
    public static readonly Vector2 PanelSize = new(250, 350);
    private const float ColumnStep = 320;
    private const float RowStep = 200;
    /// <summary>
    /// One panel more than the slots, so that a step can come in from offscreen while the slots are
    /// still occupied.
    /// </summary>
    private const int Pool = ChainedOfferScreen.SlotsNumber + 1;

    /// <summary>How far left of the lower row's last slot a new step starts, beyond the edge of any window.</summary>
    private const float OffscreenDistance = 2400;

    /// <summary>Where each slot stands on the board, in buying order.</summary>
    public static readonly Vector2[] Slots =
    [
        new(-ColumnStep, RowStep),
        new(0, RowStep),
        new(ColumnStep, RowStep),
        new(ColumnStep, -RowStep),
        new(0, -RowStep),
        new(-ColumnStep, -RowStep),
    ];

    /// <summary>
    /// The face's two background colours; StepPanel passes them to the coloured state with waiting
    /// first.
    /// </summary>
    private static readonly Color Buyable = Theme.Raised;
    private static readonly Color Waiting = Theme.Sunken;

    public static ChainedOfferScreen Screen()
    {
        var close = Panels.CloseButton();
        // Title and subtitle are fixed here and not passed to the screen, so this is the place to
        // change their wording.
        var title = UiKit.Title("Supply convoy");
        var subTitle = Text("Each crate you take opens the next.", Theme.BodyText, Theme.Quiet)
            .Centered()
            .Named("SubTitle");
        var timer = Heading("", Theme.HeadingText).Named("TimeLeft");
        var timerRow = Row(Spacer(), Pill(Picture(Icon.Clock, Theme.SmallIcon), timer), Spacer());

        // Encloses the slots exactly: 2 * 320 + 250 = 890 wide and 2 * 200 + 350 = 750 high. The
        // offscreen slot is left out on purpose, since it must not widen the board.
        var boardSize = new Vector2(2 * ColumnStep + PanelSize.X, 2 * RowStep + PanelSize.Y);
        var slots = new RectTransform[ChainedOfferScreen.SlotsNumber];
        var slotsNode = Node("Slots").Stretched();
        // SlotsNumber sets the count while positions come from Slots, so that array needs at least
        // as many entries.
        for (var i = 0; i < slots.Length; i++)
        {
            slots[i] = Node($"Slot {i + 1}").Pinned(Alignment.Center, Slots[i], PanelSize);
            slotsNode.Holding(slots[i]);
        }
        // Level with the last slot, at x = -320 - 2400 = -2720 and y = -200, so a step entering
        // from here travels straight to the right.
        var offscreen = Node("Offscreen")
            .Pinned(Alignment.Center, new(-ColumnStep - OffscreenDistance, -RowStep), PanelSize);
        // Under the same parent as the real slots, so its position is measured from the same
        // centre.
        slotsNode.Holding(offscreen);

        var arrows = Node("Arrows").Stretched();
        (Sprite Icon, int From, int To)[] arrowPlaces =
        [
            (Icon.ArrowRight, 0, 1),
            (Icon.ArrowRight, 1, 2),
            (Icon.ArrowDown, 2, 3),
            (Icon.ArrowLeft, 3, 4),
            (Icon.ArrowLeft, 4, 5),
        ];
        var chainArrows = new List<ChainArrow>();
        foreach (var (sprite, from, to) in arrowPlaces)
        {
            // The midpoint of the two slots: from 2 to 3 it is (320, 0), between the rows at the
            // right-hand end.
            var at = (Slots[from] + Slots[to]) / 2;
            var arrow = Picture(sprite, 56).Named($"Arrow {from + 1}-{to + 1}").Pinned(Alignment.Center, at, new(56));
            arrows.Holding(arrow);
            // The indices count from 0, as in the slots array, whereas the node names count from
            // 1: the pair 2 and 3 is named "Arrow 3-4".
            chainArrows.Add(
                new ChainArrow
                {
                    ArrowObject = arrow.SceneObject,
                    FromSlotIndex = from,
                    ToSlotIndex = to,
                }
            );
        }
        var arrowsContainer = arrows.With(new ChainedArrowsContainer { arrows = [.. chainArrows] });

        // Built once and shared, so the panels all refer to the same colours and the same plate
        // template.
        var config = PanelConfig();
        // Panels start under this hidden node and so stay unseen until they are moved into a slot.
        var panelsRoot = Node("Panels").Hidden();
        var panels = new ChainedOfferPanel[Pool];
        for (var i = 0; i < Pool; i++)
        {
            panels[i] = StepPanel(config);
            panelsRoot.Holding(panels[i].SceneObject.RectTransform);
        }
        // The panels hang in the slots, above the arrows; unused ones wait hidden.
        var board = Node("Board", arrows, slotsNode, panelsRoot).Sized(boardSize.X, boardSize.Y);

        var body = Column(subTitle, timerRow, Row(Spacer(), board, Spacer())).Spaced(Theme.Gap).Named("Chain");
        var frame = Panels.Framed(Panels.Header(Picture(Icon.Gift, Theme.Icon), title, close), false, 0, body);
        frame.Width(Theme.PanelWidth);
        var screen = new ChainedOfferScreen
        {
            _slots = slots,
            _offerPanels = panels,
            _panelsRoot = panelsRoot,
            _offscreenSlot = offscreen,
            _arrowsContainer = arrowsContainer,
            _timer = timer,
            uiElements = [],
        };
        return ScreenKit.Screen(screen, frame, veil: true, closesOnBack: true, close);
    }

    /// <summary>One step: its rewards on coloured plates, and below them its button or what it will cost.</summary>
    private static ChainedOfferPanel StepPanel(ChainedOfferPanelConfig config)
    {
        var rewards = Column().Spaced(Theme.Tight).Aligned(Alignment.Center).Named("Rewards");
        var rewardsContainer = rewards.With(
            new ChainedOfferRewardsContainer { config = config, rewardsParent = rewards.SceneObject.RectTransform }
        );
        // The inner width of the face, 250 less its padding of Theme.Tight on both sides.
        var width = PanelSize.X - 2 * Theme.Tight;
        var ads = WidgetKit.AdsButton(Heading("Watch")).Named("Watch").Width(width);
        var buy = Korvel.Content.Screens.Store.StoreLayout.BuyButton(width: width);
        var (inactiveRow, inactive) = Inactive();
        // Both live buttons and the waiting price share one column; the panel gets a reference to
        // each and none is hidden here.
        var buttons = Column(ads.SceneObject.RectTransform, buy.SceneObject.RectTransform, inactiveRow)
            .Aligned(Alignment.Center)
            .Named("Buttons");
        // Starts in the waiting colour, the same one listed first in the coloured state below.
        var face = Column(rewards, Spacer(), buttons)
            .Spaced(Theme.Tight)
            .Aligned(Alignment.Center)
            .On(Waiting)
            .Padded(new(Theme.Tight))
            .Named("Face")
            .Stretched();
        // The image looked up here is the background that On put on the face, so this has to come
        // after that call.
        var colours = face.With(
            new ColoredStatePanel { coloredStates = [ColoredState.Flat(face.Get<Image>()!, Waiting, Buyable)] }
        );
        var node = Node("Step", face);
        // Centred with no offset and as large as a slot, so a panel placed under a slot covers it
        // exactly.
        node.Pin(Alignment.Center, default, PanelSize);
        return node.With(
            new ChainedOfferPanel
            {
                _rewardsContainer = rewardsContainer,
                _adsButton = ads.Get<AdsButton>(),
                _currencyButton = buy,
                _inactiveButtonState = inactive,
                _coloredState = colours,
            }
        );
    }

    /// <summary>A waiting step's price: a gold or advertisement mark and the amount or word.</summary>
    private static (RectTransform Row, InactiveButtonState State) Inactive()
    {
        var gold = Picture(Icon.Gold, Theme.SmallIcon).Named("GoldMark");
        var ad = Picture(Icon.Ad, Theme.SmallIcon).Named("AdMark");
        var cost = Heading("", Theme.HeadingText, Theme.Quiet).Named("Cost");
        // As tall as a button, so the face keeps its arrangement when the price gives way to one.
        var row = Row(gold, ad, cost)
            .Spaced(Theme.Tight)
            .Aligned(Alignment.Center)
            .Named("Price")
            .Height(Theme.ButtonHeight);
        // Both marks and both words are supplied, so one row can serve a gold price, a free step
        // or an advertisement.
        var state = row.With(
            new InactiveButtonState
            {
                _cost = cost,
                _goldIcon = gold.SceneObject,
                _adsIcon = ad.SceneObject,
                _free = TextKit.Own("{chained_offer.free}", "Free"),
                _watchAd = TextKit.Own("{chained_offer.watch}", "Watch"),
            }
        );
        return (row.SceneObject.RectTransform, state);
    }

    /// <summary>A reward on its plate: a picture and the amount, on a shadow under a rimmed background.</summary>
    private static ChainedOfferRewardPanel RewardTemplate()
    {
        var picture = Picture(null, Theme.SmallIcon).Named("Picture");
        var amount = Heading("", Theme.HeadingText).Named("Amount");
        // The uneven insets push the shadow past the plate on some sides, so part of it shows from
        // under the background.
        var shadow = Shape(Color.Black, Theme.Radius).Named("Shadow").Stretched(new(-2, -8, -2, 4));
        // Background and border are plain white here; the colours meant for them are in the panel
        // config.
        var background = Shape(Color.White, Theme.Radius).Named("Background").Stretched();
        var border = Outline(Color.White).Named("Border");
        border.BorderWidth = 4;
        var content = Row(picture, amount).Spaced(Theme.Tight).Aligned(Alignment.Center).Stretched();
        // Children run from back to front: shadow, background, border, content. The width, 250 - 4
        // * Theme.Tight, leaves a further Theme.Tight on both sides within the face's padding.
        var plate = Node("Reward", shadow, background, border, content).Sized(PanelSize.X - 4 * Theme.Tight, 80);
        // The plate gets no parent here, and being inactive keeps the template itself from
        // showing.
        plate.SceneObject.SetActive(false);
        return plate.With(
            new ChainedOfferRewardPanel
            {
                dataImg = picture,
                dataOutput = amount,
                shadowPanel = shadow,
                borderPanel = border,
                backgroundPanel = background,
            }
        );
    }

    /// <summary>Gold on amber, chests and cards in the colours of their rarity.</summary>
    public static ChainedOfferPanelConfig PanelConfig()
    {
        // One template serves all the entries below, so a change to it affects gold, chests and
        // cards alike.
        var template = RewardTemplate();
        // Fills the shared fields of the object it is given and returns that same object, with its
        // own type kept so it fits the typed lists below. Only the border colour differs between
        // entries. Being static, it can't capture the template and takes it as an argument.
        static T Coloured<T>(T parameters, ChainedOfferRewardPanel template, Color colour)
            where T : ChainedOfferColorParameters
        {
            parameters.RewardPanel = template;
            parameters.ShadowColor = Color.Black.WithAlpha(0.45f);
            parameters.BackgroundColor = Theme.Panel;
            parameters.BorderColor = colour;
            return parameters;
        }
        // Chests are listed by hand, so a new chest type needs its own entry with an icon and a
        // rarity colour. Cards come from the CardRarity values, so a new rarity gets an entry by
        // itself.
        return new ChainedOfferPanelConfig
        {
            Name = "chained_offer_panels",
            goldChainedOfferColor = Coloured(
                new ChainedOfferGoldParameters { goldIcon = Icon.Gold },
                template,
                Theme.Accent
            ),
            chestChainedOfferColors =
            [
                Coloured(
                    new ChainedOfferChestColorParameters
                    {
                        ChestType = ChestType.Uncommon,
                        chestIcon = Icon.UncommonChest,
                    },
                    template,
                    Rarity(CardRarity.Uncommon)
                ),
                Coloured(
                    new ChainedOfferChestColorParameters { ChestType = ChestType.Rare, chestIcon = Icon.RareChest },
                    template,
                    Rarity(CardRarity.Rare)
                ),
                Coloured(
                    new ChainedOfferChestColorParameters { ChestType = ChestType.Epic, chestIcon = Icon.EpicChest },
                    template,
                    Rarity(CardRarity.Epic)
                ),
            ],
            cardChainedOfferColors =
            [
                .. Enum.GetValues<CardRarity>()
                    .Select(rarity =>
                        Coloured(new ChainedOfferCardColorParameters { Rarity = rarity }, template, Rarity(rarity))
                    ),
            ],
        };
    }

    /// <summary>
    /// Used for the borders of both chests and cards. A rarity not named here gets Theme.Neutral
    /// instead of failing, so a newly added one appears in that colour until it has a line of its
    /// own.
    /// </summary>
    private static Color Rarity(CardRarity rarity) =>
        rarity switch
        {
            CardRarity.Uncommon => Color.Hex("#58C15A"),
            CardRarity.Rare => Color.Hex("#4A9BEF"),
            CardRarity.Epic => Color.Hex("#B36BFF"),
            CardRarity.Legendary => Color.Hex("#FF9A3D"),
            _ => Theme.Neutral,
        };
}
