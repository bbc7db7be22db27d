/*
 * Builds the chain-of-offers popup and wires its parts into ChainOfOffersPopup. Popup lays out a
 * board of empty slot nodes that only mark positions, a layer for cards, and arrows at the
 * midpoints between neighbouring slots. The cards are not placed here: BlockCard makes one
 * template, which goes to a spawner together with the parent for its cards. Countdown and
 * ExtraReward build the rows above and below the board and return both the row to lay out and the
 * pieces the popup drives. Tween and Scale turn short lists of scale steps into the animations
 * used by cards and arrows.
 */
using Korvel.Content.Ui;
using Korvel.Screens.Offers;
using Korvel.Services.Sprites;
using Korvel.Ui.Buttons;
using Korvel.Ui.Skins;
using Korvel.Ui.Tweens;
using static Korvel.Content.Ui.UiKit;
using Icon = Korvel.Content.Icons.Icon;

namespace Korvel.Content.Screens.Offers;

/// <summary>
/// The chain-of-offers popup: six cards in two rows that read like a snake (left to right, then back), arrows between
/// them, the time left above and the extra reward's bar below.
/// </summary>
public static class ChainOfOffersLayout
{
    /// <summary>
    /// Must agree with Slots: a larger number would index past the end of that array, and a smaller
    /// one would leave arrows pointing at places without a slot.
    /// </summary>
    public const int Blocks = 6;
    public static readonly Vector2 CardSize = new(290, 420);
    /// <summary>
    /// Distance between card centres. With cards 290 wide it leaves 345 - 290 = 55 between them,
    /// about the width of an arrow (56).
    /// </summary>
    private const float ColumnStep = 345;
    /// <summary>
    /// Distance of a row from the board's centre, so the rows are 2 * 240 = 480 apart and 480 - 420
    /// = 60 is left between cards.
    /// </summary>
    private const float RowStep = 240;

    /// <summary>Where each card stands on the board, in buying order.</summary>
    public static readonly Vector2[] Slots =
    [
        new(-ColumnStep, RowStep),
        new(0, RowStep),
        new(ColumnStep, RowStep),
        new(ColumnStep, -RowStep),
        new(0, -RowStep),
        new(-ColumnStep, -RowStep),
    ];

    public static ChainOfOffersPopup Popup()
    {
        var close = Panels.CloseButton();
        // Title and subtitle start blank; both labels are handed to the popup below.
        var title = UiKit.Title("");
        var subTitle = Text("", Theme.BodyText, Theme.Quiet).Centered().Named("SubTitle");

        var (timerRow, timer) = Countdown();

        // The box that just encloses the cards: 3 * 290 + 2 * 55 = 980 wide and 2 * 240 + 420 =
        // 900 high.
        var boardSize = new Vector2(3 * CardSize.X + 2 * (ColumnStep - CardSize.X), 2 * RowStep + CardSize.Y);
        var slots = Node("Slots").Stretched();
        for (var i = 0; i < Blocks; i++)
            slots.Holding(Node($"Slot {i + 1}").Pinned(Alignment.Center, Slots[i], CardSize));
        // Stretched over the same board as the slots, so both layers share one centre and a slot's
        // position means the same place in either.
        var cards = Node("Cards").Stretched();
        var template = BlockCard().Named("Block");
        var spawner = cards.SceneObject.Add(
            new ChainOfOffersBlocksSpawner { template = template, panelsRoot = cards.SceneObject.RectTransform }
        );
        // The template needs a place in the scene without being seen, so it sits under a hidden
        // node.
        var templates = Node("Templates", template).Hidden();
        var arrows = Node("Arrows").Stretched();
        var arrowElements = new List<ChainOfOffersArrow>();
        (Sprite Icon, Vector2 At)[] arrowPlaces =
        [
            (Icon.ArrowRight, (Slots[0] + Slots[1]) / 2),
            (Icon.ArrowRight, (Slots[1] + Slots[2]) / 2),
            (Icon.ArrowDown, (Slots[2] + Slots[3]) / 2),
            (Icon.ArrowLeft, (Slots[3] + Slots[4]) / 2),
            (Icon.ArrowLeft, (Slots[4] + Slots[5]) / 2),
        ];
        // Averaging two slot centres puts an arrow halfway: slots 0 and 1 give (-172.5, 240), and
        // slots 2 and 3, one above the other, give (345, 0). The list keeps buying order, so arrow
        // i leads from slot i to slot i + 1.
        foreach (var (sprite, at) in arrowPlaces)
        {
            var arrow = Arrow(sprite, at);
            arrows.Holding(arrow.SceneObject.RectTransform);
            arrowElements.Add(arrow);
        }
        // Later children are drawn over earlier ones, so the cards cover the arrows when they meet
        // or grow during an animation.
        var board = Node("Board", slots, arrows, cards, templates).Sized(boardSize.X, boardSize.Y);

        var (bar, progressText, claimed, rewardPanel, barRow) = ExtraReward();
        // A plain gap that can stand in for the extra reward's row. Both are in the column, and
        // the popup receives both so that it can choose between them.
        var noBar = Node("NoExtraReward").Height(Theme.Gap);

        // The spacers on either side keep the fixed-size board centred in the wider panel.
        var body = Column(subTitle, timerRow, Row(Spacer(), board, Spacer()), barRow, noBar)
            .Spaced(Theme.Gap)
            .Named("Chain");
        var panel = Panels.Framed(Panels.Header(Picture(Icon.Gift, Theme.Icon), title, close), false, 0, body);
        panel.Width(Theme.PanelWidth);
        var popup = new ChainOfOffersPopup
        {
            title = title,
            subTitle = subTitle,
            spawner = spawner,
            arrows = arrowElements,
            numberOfBlocks = Blocks,
            blocksParent = cards.SceneObject.RectTransform,
            blocksPositionsParent = slots.SceneObject.RectTransform,
            barBackground = barRow.SceneObject,
            barAlternativeSpace = noBar.SceneObject,
            progressBar = bar,
            progressText = progressText,
            rewardClaimed = claimed.SceneObject,
            rewardPanel = rewardPanel,
            timer = timer,
        };
        return ScreenKit.Screen(popup, panel, veil: true, closesOnBack: true, close);
    }

    /// <summary>Days and hours:minutes, turning red in the last day and in the last two hours.</summary>
    private static (HorizontalLayout Row, CustomTimerText Timer) Countdown()
    {
        var days = Heading("", Theme.HeadingText).Named("Days");
        var time = Heading("", Theme.HeadingText).Named("Time");
        // The colours run from normal to warning. Days and time have a reactor and a switcher
        // each, so one can turn red while the other stays normal.
        days.With(new ColorSkinReactor { graphic = days, colors = [Theme.Text, Theme.Danger] });
        time.With(new ColorSkinReactor { graphic = time, colors = [Theme.Text, Theme.Danger] });
        var daysSwitcher = ScreenKit.Skinned(days);
        var timeSwitcher = ScreenKit.Skinned(time);
        var pill = Pill(Picture(Icon.Clock, Theme.SmallIcon), days, time).Named("TimeLeft");
        var timer = pill.With(
            new CustomTimerText
            {
                days = days,
                time = time,
                daysSkinSwitcher = daysSwitcher,
                timeSkinSwitcher = timeSwitcher,
            }
        );
        // The row goes into the layout, while the timer component goes to the popup.
        return (Row(Spacer(), pill, Spacer()), timer);
    }

    private static (
        Korvel.Ui.Progress.StretchProgressBar Bar,
        Label Text,
        Image Claimed,
        RewardPanel Reward,
        HorizontalLayout Row
    ) ExtraReward()
    {
        var bar = WidgetKit.StretchBar(560, Theme.Confirm);
        // Sample text until real progress is written into the label.
        var text = Heading("0/0", Theme.BodyText).Named("Progress");
        var reward = Reward(Theme.Icon, Theme.HeadingText).Named("ExtraReward");
        // The check mark is built visible, beside the reward; the popup gets its object and can
        // show or hide it.
        var claimed = Picture(Icon.Check, Theme.SmallIcon).Named("Claimed");
        var label = Text("Take them all for", Theme.SmallText, Theme.Quiet);
        var row = Row(
                Column(label, Row(bar, text).Spaced(Theme.Tight).Aligned(Alignment.Center)).Spaced(6),
                Spacer(),
                reward,
                claimed
            )
            .Spaced(Theme.Tight)
            .Aligned(Alignment.Center)
            .On(Theme.Raised)
            .Padded(new(Theme.Gap, Theme.Tight))
            .Named("ExtraRewardBar");
        return (bar, text, claimed, reward, row);
    }

    /// <summary>A reward's picture and amount.</summary>
    private static RewardPanel Reward(float icon, float text)
    {
        // No sprite yet: the image is wrapped in a SpriteLoader, through which a picture can be
        // supplied later. This serves both the extra reward and the template for rewards on a
        // card.
        var picture = Picture(null, icon);
        var amount = Heading("", text);
        var row = Row(picture, amount).Spaced(Theme.Tight).Aligned(Alignment.Center);
        return row.With(
            new RewardPanel
            {
                picture = new SpriteLoader { image = picture },
                label = amount,
            }
        );
    }

    private static ChainOfOffersArrow Arrow(Sprite sprite, Vector2 at)
    {
        var picture = Picture(sprite, 56).Named("Point");
        // The outer node holds the arrow's place on the board and the picture inside it is what
        // scales, so animating never disturbs the position.
        var node = Node("Arrow", picture.Pinned(Alignment.Center)).Pinned(Alignment.Center, at, new(56));
        var view = picture.SceneObject.Transform;
        // Showing swells to 1.25 and settles at 1, in 0.1 + 0.1 = 0.2 seconds. It ends at full
        // size, which also brings back an arrow that hiding had shrunk to 0.
        return node.With(
            new ChainOfOffersArrow
            {
                views = [view],
                showAnimation = Tween(Scale(picture.SceneObject, 1.25f, 0.1f), Scale(picture.SceneObject, 1, 0.1f)),
                hideAnimation = Tween(Scale(picture.SceneObject, 0, 0.12f, Ease.InQuad)),
            }
        );
    }

    /// <summary>
    /// One block: its rewards, a star when it counts toward the extra reward, a lock while it waits its turn, and the
    /// button its price asks for. The card moves and pops as a whole; its face wobbles and unlocks on its own.
    /// </summary>
    private static ChainOfOffersBlockView BlockCard()
    {
        // Kept under the card's own hidden node below, so it belongs to the card template along
        // with the layout that refers to it.
        var rewardTemplate = Reward(Theme.Icon, Theme.HeadingText).Named("Reward");
        var rewards = Column().Spaced(Theme.Tight).Aligned(Alignment.Center).Named("Rewards");
        var rewardLayout = rewards.SceneObject.Add(
            new RewardLayout { template = rewardTemplate, panelsRoot = rewards.SceneObject.RectTransform }
        );

        // The three buttons share the width left inside the face's padding, 290 less Theme.Gap on
        // both sides.
        var ads = WidgetKit.AdsButton(Heading("Watch")).Named("Watch").Width(CardSize.X - 2 * Theme.Gap);
        var buy = Korvel.Content.Screens.Store.StoreLayout.BuyButton(width: CardSize.X - 2 * Theme.Gap);
        var purchase = WidgetKit.PurchaseButton().Width(CardSize.X - 2 * Theme.Gap);
        // All three kinds of button are present in every card; the view holds a reference to each
        // of them.
        var buttons = Column(
                ads.SceneObject.RectTransform,
                buy.SceneObject.RectTransform,
                purchase.SceneObject.RectTransform
            )
            .Aligned(Alignment.Center)
            .Named("Buttons");

        // The Top node keeps rewards clear of the corner icons. Padding of Theme.Gap plus its
        // height comes to SmallIcon + Tight, which is where the star and the lock end.
        var face = Column(Node("Top").Height(Theme.SmallIcon - Theme.Gap + Theme.Tight), rewards, Spacer(), buttons)
            .Spaced(Theme.Tight)
            .Aligned(Alignment.Center)
            .On(Theme.Raised)
            .Padded(Theme.Gap)
            .Named("Face")
            .Stretched();
        var star = Picture(Icon.Star, Theme.SmallIcon).Named("CountsTowardExtra");
        // Offsets are measured from the pinned corner with y upwards, so moving inwards means
        // negative x and y here, but positive x for the lock on the left.
        star.Pinned(Alignment.TopRight, new(-Theme.Tight, -Theme.Tight), new(Theme.SmallIcon));
        var lockIcon = Picture(Icon.Lock, Theme.SmallIcon).Named("Locked");
        lockIcon.Pinned(Alignment.TopLeft, new(Theme.Tight, -Theme.Tight), new(Theme.SmallIcon));
        var templates = Node("Templates", rewardTemplate).Hidden();
        // Star and lock are siblings of the face, not children: they are drawn over it and keep
        // their size while it pulses, yet scale with the whole card.
        var card = Node("Block", face, star, lockIcon, templates);
        card.SceneObject.RectTransform.Pin(Alignment.Center, default, CardSize);
        var faceObject = face.SceneObject;
        var buttonsObject = buttons.SceneObject;
        var cardObject = card.SceneObject;
        // All these animations end at scale 1 except buyAnimation, which shrinks the card to 0
        // after 0.1 + 0.25 = 0.35 seconds. A new one must also return to 1, or the card stays at
        // the wrong size. The buttons lie inside the face, so scales on both multiply: 0.95 * 1.04
        // is about 0.99.
        return card.With(
            new ChainOfOffersBlockView
            {
                rewardLayout = rewardLayout,
                additionalRewardIcon = star.SceneObject,
                lockIcon = lockIcon.SceneObject,
                _adsButton = ads.Get<AdsButton>(),
                _currencyButton = buy,
                purchaseButton = purchase,
                initialShow = Tween(Scale(faceObject, 1.05f, 0.12f), Scale(faceObject, 1, 0.15f)),
                unlockAnimation = Tween(Scale(faceObject, 1.1f, 0.15f), Scale(faceObject, 1, 0.2f)),
                buyAnimation = Tween(Scale(cardObject, 1.12f, 0.1f), Scale(cardObject, 0, 0.25f, Ease.InBack)),
                contentInertiaLeftAnimation = Tween(Scale(faceObject, 0.95f, 0.1f), Scale(faceObject, 1, 0.25f)),
                contentInertiaRightAnimation = Tween(Scale(faceObject, 0.97f, 0.1f), Scale(faceObject, 1, 0.25f)),
                buttonInertiaLeftAnimation = Tween(Scale(buttonsObject, 1.04f, 0.1f), Scale(buttonsObject, 1, 0.2f)),
                buttonInertiaRightAnimation = Tween(Scale(buttonsObject, 1.02f, 0.1f), Scale(buttonsObject, 1, 0.2f)),
                spawnAnimation = Tween(Scale(cardObject, 1.05f, 0.25f, Ease.OutBack), Scale(cardObject, 1, 0.1f)),
                startBounce = Tween(Scale(cardObject, 1.08f, 0.15f), Scale(cardObject, 1, 0.25f, Ease.OutBack)),
            }
        );
    }

    private static TweenConstructor Tween(params SequenceStep[] steps) => new() { steps = steps };

    /// <summary>
    /// The value is the scale to reach, not a factor on the current one. Append mode starts the
    /// step when those before it have ended, so the order of arguments to Tween is the order of
    /// play.
    /// </summary>
    private static SequenceStep Scale(SceneObject target, float to, float seconds, Ease ease = Ease.OutQuad) =>
        new()
        {
            stepType = StepType.Tween,
            mode = TweenMode.Append,
            tweenInfo = new TweenInfo
            {
                type = TweenType.Scale,
                transform = target,
                floatValue = to,
                duration = seconds,
                ease = ease,
            },
        };
}
