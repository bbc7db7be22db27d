/*
 * Supplies ready-made parts for the pages of a watched person, as static builders that each draw a
 * piece and attach the behaviour that updates it. Some return that behaviour, such as Needs,
 * Contract and Motivation. Rank and CardOffer instead return the drawn part and write their
 * references into the data panel passed in. Contract and Motivation are both built on Offer, which
 * prepares the buyable, short of gold and bought faces together and leaves one showing. Counter,
 * Need and Line are small pairs of a row and its behaviour.
 */
using Korvel.Agents.Stats;
using Korvel.Content.Icons;
using Korvel.Content.Screens.Hud;
using Korvel.Content.Services;
using Korvel.Content.Ui;
using Korvel.Recruits.Panels;
using Korvel.Screens.Agents;
using Korvel.Screens.Hud;
using Korvel.Ui.Buttons;
using Korvel.Ui.Colors;
using static Korvel.Content.Ui.UiKit;

namespace Korvel.Content.Screens.Agents;

/// <summary>
/// The parts of the watch panel that belong to one kind of person: a recruit's rank, needs and contract, a staff
/// member's boost, a card character's absence, and everyone's weapon.
/// </summary>
public static class ObservePanelsLayout
{
    /// <summary>
    /// Width of the training bar, which shares its line with the state icon and the "0/0" text
    /// between the two rank badges.
    /// </summary>
    private const float RankBarWidth = 520;
    /// <summary>
    /// Shared by the upgrade button, the gold button and the gold button's disabled twin. Because
    /// the last two are equally wide, an offer does not jump when one replaces the other.
    /// </summary>
    private const float ExtraButtonWidth = 330;

    /// <summary>A disabled gold button's grey, and the contract's tint of the needs.</summary>
    private static readonly Color ContractTint = Theme.Info.Darker(0.45f);

    /// <summary>The weapon button beside the name: lit while he carries one, dim and dead while he does not.</summary>
    public static GunLittleButton GunButton()
    {
        var picture = Picture(Icon.Weapon, Theme.Icon).Named("Weapon");
        // The picture is itself the button's target, so it has to accept pointer hits for a click
        // to reach the button.
        picture.RaycastTarget = true;
        // Only the disabled tint departs from the defaults: white at 0.3 alpha, which keeps the
        // icon's colours and fades it.
        picture.With(
            new Button
            {
                TargetGraphic = picture,
                Tints = ControlTints.Default with { Disabled = Color.White.WithAlpha(0.3f) },
            }
        );
        // Both sprites are the same on purpose of the look: with or without a weapon the icon
        // stays, and the difference comes from the button's disabled tint.
        return picture.With(new GunLittleButton { _withGun = Icon.Weapon, _withoutGun = Icon.Weapon });
    }

    /// <summary>The weapon's card, over the panel's top until closed.</summary>
    public static GunLittlePopup GunPopup()
    {
        var close = Buttons.IconButton(Icon.Close, Theme.Danger, 84).Named("CloseWeapon");
        var icon = Picture(Icon.Weapon, Theme.LargeIcon);
        var name = Heading("Weapon").Named("WeaponName");
        // These are the plain lines of this class, an icon and a value with no buff badge.
        var (rangeRow, range) = Line(Stat.Range);
        var (areaRow, area) = Line(Stat.Area);
        var (rateRow, rate) = Line(Stat.AttackTime);
        // Pinned to the top and moved down by the header's height plus a gap, so the panel's title
        // and close button stay uncovered. Its width is the panel's less both margins, in line
        // with the content below.
        var card = Card(
                Row(icon, name.Filling(), close).Spaced(Theme.Gap).Aligned(Alignment.Center),
                EvenRow(rangeRow, areaRow, rateRow)
            )
            .Named("WeaponCard")
            .Pinned(
                Alignment.Top,
                new(0, -Theme.HeaderHeight - Theme.Gap),
                new(Theme.PanelWidth - 2 * Theme.Margin, 300)
            );
        // Slightly lighter than the raised plates, so the card stands out from what it covers.
        card.On(Theme.Raised.Lighter(0.06f));
        // The popup behaviour sits on the card and also names it as the object to show and hide.
        // The card is not hidden here.
        return card.With(
            new GunLittlePopup
            {
                popupObject = card.SceneObject,
                closeButton = close,
                gunIcon = icon,
                gunName = name,
                range = range,
                area = area,
                attackRate = rate,
            }
        );
    }

    /// <summary>The rank he holds, the training towards the next, and the next one's badge.</summary>
    public static SceneComponent Rank(RecruitAgentDataPanel panel, Label rankName)
    {
        // The two badges start on ranks 0 and 1 as placeholders; the data panel receives both
        // pictures so that it can change them.
        var current = Picture(Icon.Rank0, Theme.Icon).Named("Rank");
        var nextRank = Picture(Icon.Rank1, Theme.Icon).Named("NextRank");
        var bar = WidgetKit.StretchBar(RankBarWidth, Theme.Accent);
        // The filled part of the bar, taken out separately because its colour is switched as well
        // as its length. StretchBar has to provide it, as a null would be passed on unchecked.
        var fill = bar.progressPicture!;
        var value = Heading("0/0", Theme.BodyText).Named("RankProgress");
        var state = Picture(Icon.Hourglass, Theme.SmallIcon);
        var row = Row(
                current,
                Column(rankName, Row(bar, state, value).Spaced(Theme.Tight).Aligned(Alignment.Center))
                    .Spaced(6)
                    .Filling(),
                nextRank
            )
            .Spaced(Theme.Gap)
            .Aligned(Alignment.Center)
            .Named("RankRow");
        // From here on the method fills the caller's panel. What it returns is only the row to
        // place, so a caller that drops the row still has a panel pointing at these widgets.
        panel.currentLevelOutput = current;
        panel.nextLevelOutput = nextRank;
        panel.levelNameOutput = rankName;
        panel.levelValueOutput = value;
        panel.recruitRanksUIConfig = UiConfigs.RecruitRanks();
        panel.progressBar = bar;
        // The small icon beside the bar, which swaps between the two sprites given next: the
        // hourglass during progress and the done mark at completion.
        panel.progressImage = state;
        panel.loadingProgressSprite = Icon.Hourglass;
        panel.completeProgressSprite = Icon.Done;
        // One coloured state for one graphic, with two colours to choose from. The first equals
        // the colour the bar was built with.
        panel.coloredPanels =
        [
            new ColoredStatePanel { coloredStates = [ColoredState.Flat(fill, Theme.Accent, Theme.Confirm)] },
        ];
        return row;
    }

    /// <summary>Food, joy and comfort beside his mood.</summary>
    public static RecruitNeedsPanel Needs()
    {
        var mood = Picture(Icon.Unrest0, Theme.Icon).Named("Mood");
        // Each need yields a Row for the layout and a Panel for the behaviour, and both halves are
        // used below. Mixing them up would show one stat under another's name.
        var food = Need(Stat.Food);
        var joy = Need(Stat.Joy);
        var comfort = Need(Stat.Comfort);
        var row = Row(mood, EvenRow(food.Row, joy.Row, comfort.Row).Filling())
            .Spaced(Theme.Gap)
            .Aligned(Alignment.Center)
            .Named("Needs");
        // The behaviour is added to the whole row, and this is what the caller gets: it serves as
        // the data panel's field and as the part to place on the page.
        return row.With(
            new RecruitNeedsPanel
            {
                food = food.Panel,
                joy = joy.Panel,
                comfort = comfort.Panel,
                moodFaceImage = mood,
            }
        );
    }

    /// <summary>The contract and the insurance on offer for gold, or the notes that he has them.</summary>
    public static RecruitPremiumPanel Contract()
    {
        // Side by side, each its pitch over its button, so that the panel leaves the watched recruit in view above it
        // in a tall window.
        var contract = Offer("Contract", "Never deserts.", "BuyContract", stacked: true);
        // Made ahead of the offer, because it is handed in as an extra line of the insurance
        // column. It starts hidden.
        var unavailable = Text("No insurance for a recruit set on leaving.", Theme.SmallText, Theme.Quiet)
            .Named("InsuranceUnavailable")
            .Hidden();
        var insurance = Offer("Insurance", "Valid in every base.", "BuyInsurance", unavailable, stacked: true);
        // Both halves fill width and height, so the two plates come out equal although the
        // insurance has one more line that may appear.
        var root = Row(contract.Root.Filling().FillingHeight(), insurance.Root.Filling().FillingHeight())
            .Spaced(Theme.Tight)
            .Named("Premium");
        // Ties the two offers to a single behaviour. The insurance has one case more than the
        // contract: besides bought and short of gold it can be unavailable, for which the label is
        // given as text and as object.
        var panel = root.With(
            new RecruitPremiumPanel
            {
                availableContract = contract.Available,
                acquiredContract = contract.Acquired,
                unavailableByGoldContract = contract.Disabled,
                availableInsurance = insurance.Available,
                acquiredInsurance = insurance.Acquired,
                unavailableInsurance = new() { Text = unavailable, Object = unavailable.SceneObject },
                unavailableByGoldInsurance = insurance.Disabled,
                _contractAvailableText = TextKit.Own("{observe.contract.buy}", "Contract"),
                _contractAcquiredText = TextKit.Own("{observe.contract.signed}", "Under contract: stays for good"),
                _insuranceAvailableText = TextKit.Own("{observe.insurance.buy}", "Insurance"),
                _insuranceAcquiredText = TextKit.Own("{observe.insurance.taken}", "Insured, in every base"),
            }
        );
        return panel;
    }

    /// <summary>The boost on offer for gold, or the time it has left.</summary>
    public static AgentPremiumPanel Motivation()
    {
        // Not stacked, so the pitch stands beside the button. The page has the full width for this
        // single offer, where the contract and insurance share it.
        var offer = Offer("Boost", "Works harder and walks faster for a while.", "BuyBoost");
        var panel = offer.Root.With(
            new AgentPremiumPanel
            {
                availableMotivation = offer.Available,
                acquiredMotivation = offer.Acquired,
                unavailableByGoldMotivation = offer.Disabled,
                buyBoostTitle = TextKit.Own("{observe.boost.buy}", "Boost"),
                waitBoostTitle = TextKit.Own("{observe.boost.wait}", "Boosted for"),
            }
        );
        return panel;
    }

    /// <summary>
    /// A card character's card: its rarity, level, the shards and gold its next level needs (green while they
    /// suffice), and the way to its upgrade.
    /// </summary>
    public static SceneComponent CardOffer(SentinelAgentDataPanel panel)
    {
        // No sprite yet; the picture is handed to the data panel below, like the level and the two
        // counters.
        var rarity = Picture(null, Theme.SmallIcon).Named("CardRarity");
        var level = Heading("1", Theme.BodyText, Theme.Accent).Named("CardLevel");
        var shards = Counter(Icon.Card, "CardShards");
        var gold = Counter(Icon.Gold, "CardGold");
        var open = Buttons.Button(Theme.Accent, Caption("Upgrade", Theme.BodyText)).Named("CardUpgrade");
        open.Width(ExtraButtonWidth);
        // Three alternatives share one column: ready with its button, waiting, and at its best.
        // Ready is the one showing at first and the other two start hidden, so whoever shows one
        // has to hide the one before.
        var ready = Row(Text("The card can go up a level.", Theme.SmallText, Theme.Quiet).Filling(), open)
            .Spaced(Theme.Gap)
            .Aligned(Alignment.Center)
            .Named("UpgradeReady");
        var waiting = Text("More of the card and gold raise its level.", Theme.SmallText, Theme.Quiet)
            .Named("UpgradeWaiting")
            .Hidden();
        var best = Text("The card is at its best.", Theme.SmallText, Theme.Accent).Named("UpgradeMax").Hidden();
        var upgrade = Column(ready, waiting, best).Named("CardUpgradePanel");
        // The field called acquiredUpgrade holds the waiting text, not a bought state, and it has
        // no button. Setting premiumPanel here is why the method needs the data panel as an
        // argument.
        panel.premiumPanel = upgrade.With(
            new SentinelPremiumPanel
            {
                availableUpgrade = new() { Panel = ready.SceneObject, Button = open },
                acquiredUpgrade = new() { Panel = waiting.SceneObject },
                maxUpgradeInfo = best.SceneObject,
            }
        );
        (panel.cardRarity, panel.cardCurrentLevel, panel.shardsCounter, panel.goldCounter) = (
            rarity,
            level,
            shards.Panel,
            gold.Panel
        );
        // The spacer takes the free width, which keeps the rarity and level at the left and the
        // two counters at the right.
        var counters = Row(
                rarity,
                Text("Card level", Theme.SmallText, Theme.Quiet),
                level,
                Spacer(),
                shards.Row,
                gold.Row
            )
            .Spaced(Theme.Tight)
            .Aligned(Alignment.Center);
        return Column(counters, upgrade).Spaced(Theme.Tight).On(Theme.Sunken).Padded(Theme.Tight).Named("CardOffer");
    }

    /// <summary>
    /// Puts the behaviour on the number and not on the pill, and sets no background for it, so a
    /// shortage colours the text alone while the pill keeps its look. The icon is 12 smaller than
    /// the usual small one.
    /// </summary>
    private static (SceneComponent Row, StatBuffPanel Panel) Counter(Sprite icon, string name)
    {
        var value = Heading("0", Theme.SmallText).Named("Value");
        var row = Pill(Picture(icon, Theme.SmallIcon - 12), value).Named(name);
        var counter = value.With(
            new StatBuffPanel
            {
                buffValueOutput = value,
                outputColor = new() { PositiveColor = Theme.Confirm, NegativeColor = Theme.Danger },
                isActivateAtStart = true,
            }
        );
        return (row, counter);
    }

    /// <summary>Says so while a card character is away from the base.</summary>
    public static Label Away() => Caption("Away from the base", Theme.BodyText, Theme.Accent).Named("Away").Hidden();

    /// <summary>
    /// Draws one purchase in its possible faces, stacked in a single column, and returns the
    /// containers the premium panels switch between. The optional last line is for a case of the
    /// caller's own; contract and boost pass none, so the column then gets a null in its place.
    /// </summary>
    private static (
        SceneComponent Root,
        AvailablePremiumButtonContainer Available,
        AcquiredPremiumButtonContainer Acquired,
        DisabledGoldButton Disabled
    ) Offer(string title, string pitch, string buttonName, SceneComponent? unavailable = null, bool stacked = false)
    {
        // The face that shows at first: the pitch with a live gold button.
        var buy = WidgetKit.GoldButton(title).Named(buttonName);
        buy.Width(ExtraButtonWidth);
        var available = Face(Text(pitch, Theme.SmallText, Theme.Quiet), buy, stacked).Named("Offer");

        // A separate button stands in when gold is short, with the same title and width as the
        // live one. Its face is laid out by the same Face call, so the two look alike apart from
        // the line of text.
        var (disabledFace, disabled) = WidgetKit.DisabledGoldButton(title);
        disabledFace.Width(ExtraButtonWidth);
        var shortOfGold = Face(Text("Not enough gold.", Theme.SmallText, Theme.Quiet), disabledFace, stacked)
            .Named("ShortOfGold")
            .Hidden();
        // The message goes and comes with the face.
        disabled.button = shortOfGold.SceneObject.RectTransform;

        // The bought face has no button. Its description starts empty and is handed out for the
        // panel to fill, for instance with the time a boost has left.
        var icon = Picture(Icon.Boost, Theme.Icon);
        var description = Text("", Theme.BodyText);
        var acquired = Row(icon, description.Filling())
            .Spaced(Theme.Gap)
            .Aligned(Alignment.Center)
            .Named("Bought")
            .Hidden();

        // Centred in height, for an offer beside a taller one.
        var root = Column(available, shortOfGold, acquired, unavailable)
            .Spaced(Theme.Tight)
            .Aligned(Alignment.Center)
            .On(Theme.Sunken)
            .Padded(Theme.Tight)
            .Named(title + "Offer");
        // The containers carry scene objects for whole faces, so switching one moves its text and
        // button together. The disabled button is returned as it is, since its own field already
        // points at its face.
        return (
            root,
            new AvailablePremiumButtonContainer { GoldButton = buy, GoldAvailablePanel = available.SceneObject },
            new AcquiredPremiumButtonContainer
            {
                GoldAcquiredPanel = acquired.SceneObject,
                ButtonIcon = icon,
                Description = description,
            },
            disabled
        );
    }

    /// <summary>An offer's line and its button: the line over the button when stacked, else beside it.</summary>
    private static SceneComponent Face(Label line, SceneComponent button, bool stacked) =>
        stacked
            ? Column(line, button).Spaced(Theme.Tight)
            : Row(line.Filling(), button).Spaced(Theme.Gap).Aligned(Alignment.Center);

    /// <summary>
    /// A pill whose plate can change colour besides showing its number. The second colour is the
    /// contract's tint, so the needs can be marked as covered by a contract.
    /// </summary>
    private static (SceneComponent Row, ColoredStatPanel Panel) Need(Stat stat)
    {
        var icon = Picture(null, Theme.SmallIcon);
        var value = Heading("0");
        var pill = Pill(icon, value).Named(stat.ToString());
        // Pill returns a component whose object has to carry an Image; that image is the plate to
        // be tinted.
        var plate = pill.Require<Image>();
        return (
            pill,
            pill.With(
                new ColoredStatPanel
                {
                    statIcon = icon,
                    valueText = value,
                    coloredPanel = new ColoredStatePanel
                    {
                        coloredStates = [ColoredState.Flat(plate, Theme.Sunken, ContractTint)],
                    },
                }
            )
        );
    }

    /// <summary>
    /// The simplest pair: the behaviour sits on the row and fills the icon and number inside it.
    /// Used for the weapon's range, area and rate of attack.
    /// </summary>
    private static (SceneComponent Row, StatPanel Panel) Line(Stat stat)
    {
        var icon = Picture(null, Theme.SmallIcon);
        var value = Heading("0");
        var row = Row(icon, value).Spaced(Theme.Tight).Aligned(Alignment.Center).Named(stat.ToString());
        return (row, row.With(new StatPanel { statIcon = icon, valueText = value }));
    }
}
