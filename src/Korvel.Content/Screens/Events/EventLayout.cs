/*
 * Builds the weekend event's window and two HUD buttons, one for the event and one for its chest.
 * Build calls CardDetails, Rewards, Info and Chest; the first two fill the body, the last two
 * start switched off and lie over the panel. Each of the four attaches its own panel component and
 * returns it, and Build passes those on to ZombieEventScreen with the remaining labels and
 * buttons. Rewards calls RewardTemplate once per reward type to get its pattern rows. HudButton
 * and ChestHudButton stand apart from the window and share PinCountdown.
 */
using Korvel.Content.Ui;
using Korvel.Economy.Cards;
using Korvel.Economy.Events;
using Korvel.Screens.Events;
using Korvel.Services.Localizations;
using Korvel.Ui.Skins;
using static Korvel.Content.Ui.UiKit;
using Icon = Korvel.Content.Icons.Icon;

namespace Korvel.Content.Screens.Events;

/// <summary>
/// The zombie event's screen: the card of this weekend, the window's countdown and the way to the event base, the
/// roadmap of rewards with its bar and claim button, the event chest and how the event is played; and its HUD buttons.
/// </summary>
public static class EventLayout
{
    /// <summary>The roadmap's reward tiles, for the bar that runs under them.</summary>
    private const float RewardWidth = 64;
    /// <summary>
    /// Width and spacing also go to EventRewardsPanel, so the bar's length and the panel's own sums
    /// rest on the same two numbers. The rows made in RewardTemplate take no size from them.
    /// </summary>
    private const float RewardSpacing = 8;
    /// <summary>
    /// The bar's length is worked out for this many goals, so it must agree with the number on the
    /// roadmap.
    /// </summary>
    private const int Goals = 12;
    /// <summary>
    /// Reaches from the left edge of the first tile to the middle of the last. Twelve tiles and
    /// eleven gaps make 768 + 88 = 856, and half a tile less is 824. The formula counts in half
    /// tiles: 32 * 23 = 736, plus 88.
    /// </summary>
    private const float BarWidth = RewardWidth * 0.5f * (2 * Goals - 1) + RewardSpacing * (Goals - 1);

    public static ZombieEventScreen Build()
    {
        var close = Panels.CloseButton();
        var title = UiKit.Title("Outbreak Weekend");
        var details = CardDetails();

        // Both timer texts start empty. The screen is given two localized labels for the first,
        // one for an event still to come and one for an event under way; the time itself belongs
        // in the second.
        var timerLabel = Quiet("");
        var timerText = Heading("", Theme.HeadingText, Theme.Accent);
        var timer = Row(Picture(Icon.Clock, Theme.SmallIcon), Column(timerLabel, timerText).Spaced(4))
            .Spaced(Theme.Tight)
            .Aligned(Alignment.Center)
            .Named("EventTimer");
        var travel = Buttons
            .Button(Theme.Confirm, Picture(Icon.Relocate, Theme.SmallIcon), Caption("Go to the outbreak"))
            .Named("EventTravel")
            .Height(Theme.ButtonHeight);
        var finish = Buttons
            .Button(Theme.Accent, Picture(Icon.Check, Theme.SmallIcon), Caption("Finish the event"))
            .Named("EventFinish")
            .Height(Theme.ButtonHeight);
        var chestButton = Buttons
            .Button(Theme.Info, Picture(Icon.ZombieChest, Theme.SmallIcon), Caption("Outbreak Crate"))
            .Named("EventChestButton")
            .Height(Theme.ButtonHeight);
        var infoButton = Buttons.IconButton(Icon.Info, Theme.Raised, 102).Named("EventInfoButton");
        var vaccine = Pill(Picture(Icon.Vaccine, Theme.SmallIcon), Caption("Vaccine: double points", Theme.SmallText))
            .Named("VaccineAcquired");
        var banner = Quiet("Every zombie killed in this base earns event points.").Named("EventBanner");
        var promo = Text("First reward claimed! Every goal along the road pays again.", Theme.SmallText, Theme.Confirm)
            .Named("EventFirstRewardNote");

        // All seven of these are handed to the screen below, and none is switched off here, so
        // hiding one that does not apply is left to the screen.
        var side = Column(timer, vaccine, travel, finish, chestButton, banner, promo)
            .Spaced(Theme.Tight)
            .Filling()
            .Named("EventSide");
        var top = Row(details.SceneObject.RectTransform, side).Spaced(Theme.Gap).Named("EventTop");

        var rewards = Rewards();
        var info = Info();
        var chest = Chest();
        var body = Column(top, Divider(), rewards.SceneObject.RectTransform).Spaced(Theme.Gap).Named("EventBody");
        // The info card and the chest share one stretched layer, so each can cover the panel
        // instead of taking a place in the body's column.
        var overlays = Node("EventOverlays", info.SceneObject.RectTransform, chest.SceneObject.RectTransform)
            .Stretched();
        var panel = Panels.Framed(
            Panels.Header(Picture(Icon.Zombie, Theme.Icon), title, infoButton, close),
            false,
            0,
            body
        );
        panel.Width(Theme.PanelWidth);
        // Added to the framed panel itself once its content is in place, which keeps the overlays
        // out of the body.
        panel.SceneObject.RectTransform.Holding(overlays);
        return ScreenKit.Screen(
            new ZombieEventScreen
            {
                cardDetailsPanel = details,
                rewardsPanel = rewards,
                travelButton = travel,
                finishButton = finish,
                infoButton = infoButton,
                infoPanel = info,
                timerText = timerText,
                _scheduledTimerLabel = Key("event.timer.scheduled", "The next outbreak begins in"),
                _activeTimerLabel = Key("event.timer.active", "The outbreak ends in"),
                timerLabel = timerLabel,
                timerPanel = timer.SceneObject,
                chestScreenButton = chestButton,
                eventChestPanel = chest,
                vaccineAcquiredPanel = vaccine.SceneObject,
                crossPromotionBanner = banner.SceneObject,
                crossPromotionPanel = promo.SceneObject,
            },
            panel,
            veil: true,
            closesOnBack: true,
            close
        );
    }

    /// <summary>
    /// Makes two components: EventCardPanel on the card's face, and EventCardDetailsPanel on the
    /// column around it. The outer one holds the inner one and is returned, so the screen reaches
    /// the card through it.
    /// </summary>
    private static EventCardDetailsPanel CardDetails()
    {
        var picture = Picture(null, 260).Named("EventCardPicture");
        var typeIcon = Picture(Icon.CharacterCard, Theme.SmallIcon);
        var name = Heading("");
        var face = Column(picture, Row(typeIcon, name).Spaced(Theme.Tight).Aligned(Alignment.Center))
            .Spaced(Theme.Tight)
            .Aligned(Alignment.Center)
            .Named("EventCard");
        // The panel gets both type icons because the card may be a character or a directive; the
        // picture merely starts out with the character's.
        var cardPanel = face.SceneObject.Add(
            new EventCardPanel
            {
                cardName = name,
                cardPicture = picture,
                cardTypeIcon = typeIcon,
                characterIcon = Icon.CharacterCard,
                directiveIcon = Icon.DirectiveCard,
            }
        );
        var caption = Quiet("This weekend's card");
        var description = Text("", Theme.SmallText).Named("EventCardDescription");
        var stats = Text("", Theme.SmallestText, Theme.Quiet).Named("EventCardStats");
        var column = Column(caption, face, description, stats).Spaced(Theme.Tight).Width(420).Named("EventCardDetails");
        // The name label is shared: it is cardName on the card panel and nameText here, so the
        // last one to write to it decides what it shows.
        return column.SceneObject.Add(
            new EventCardDetailsPanel
            {
                cardPanel = cardPanel,
                statsText = stats,
                nameText = name,
                descriptionText = description,
            }
        );
    }

    /// <summary>
    /// Stacks the points and claim button, the bar, and the scrolling list of rewards. The list
    /// starts empty; its rows are to come from the templates that are handed to the panel.
    /// </summary>
    private static EventRewardsPanel Rewards()
    {
        var points = Heading("0", Theme.HeadingText, Theme.Accent).Named("EventPoints");
        var claimLabel = Caption("Claim");
        var claim = Buttons
            .Button(Theme.Confirm, Picture(Icon.Gift, Theme.SmallIcon), claimLabel)
            .Named("EventClaim")
            .Width(300)
            .Height(Theme.ButtonHeight);
        var claimPlate = claim.SceneObject.Get<Image>();
        // Colours go by skin position: 0 is the dull plate, 1 the green one the button is built
        // with. Swapping them would make the button look ready when it is not.
        claim.With(new ColorSkinReactor { graphic = claimPlate, colors = [Theme.Raised, Theme.Confirm] });
        // Called once the reactor is on the button, as it is for the reward row and the HUD
        // button. Keep that order when adding another reactor.
        var claimSkin = ScreenKit.Skinned(claim);
        var filler = Shape(Theme.Accent, 10).Named("EventBarFill");
        // Anchored to the bar's left edge over its full height, with the pivot on that same edge
        // and no width. Progress is then a matter of width alone, and the fill grows to the right.
        filler.SceneObject.RectTransform.SetAnchors(new(0, 0), new(0, 1));
        filler.SceneObject.RectTransform.Pivot = new(0, 0.5f);
        filler.SceneObject.RectTransform.SizeDelta = new(0, 0);
        var bar = Node("EventBar", Shape(Theme.Sunken, 10).Stretched(), filler).Width(BarWidth).Height(28);
        var header = Row(
                Picture(Icon.Zombie, Theme.SmallIcon),
                Column(Quiet("Event points"), points).Spaced(4),
                Spacer(),
                claim
            )
            .Spaced(Theme.Tight)
            .Aligned(Alignment.Center);
        var list = Column().Spaced(Theme.Tight).Named("EventRewards");
        // One pattern row per reward type, in the order of the enumeration's values. The same
        // array goes to the hidden node and to the panel, so both have to cope with the null that
        // stands for None.
        var byType = Enum.GetValues<EventRewardType>().Select(RewardTemplate).ToArray();
        var templates = Node("EventRewardTemplates", [.. byType.Select(static t => (SceneComponent?)t)]);
        // Hides the pattern rows through their parent, so each row's own active flag stays on.
        templates.SceneObject.SetActive(false);
        var scroll = Scroll(list).Height(560).Named("EventRoadmap");
        // The spacers on either side keep the bar of fixed width in the middle of the column.
        var column = Column(header, Row(Spacer(), bar, Spacer()), scroll, templates)
            .Spaced(Theme.Gap)
            .Named("EventRewardsPanel");
        return column.SceneObject.Add(
            new EventRewardsPanel
            {
                _rewardPanelWidth = RewardWidth,
                _rewardPanelSpacing = RewardSpacing,
                pointsText = points,
                claimButton = claim,
                claimButtonSkin = claimSkin,
                progressBar = bar,
                progressFiller = filler.SceneObject.RectTransform,
                panelsRoot = list.SceneObject.RectTransform,
                scrollView = scroll.SceneObject.Get<Korvel.Engine.Ui.ScrollView>(),
                templates = byType,
            }
        );
    }

    /// <summary>A roadmap row: the reward's picture and words, its points, and its look by state.</summary>
    private static EventRewardPanel? RewardTemplate(EventRewardType type)
    {
        // A type without a case of its own, None among them, gets no picture and no words. A new
        // reward type needs a line here, or its row stays blank.
        var (icon, words) = type switch
        {
            EventRewardType.Gold => (Icon.Gold, "gold"),
            EventRewardType.UncommonFolder => (Icon.UncommonCard, "An uncommon card"),
            EventRewardType.RareFolder => (Icon.RareCard, "A rare card"),
            EventRewardType.EpicFolder => (Icon.EpicCard, "An epic card"),
            EventRewardType.EventCard => (Icon.CharacterCard, "The weekend's card"),
            EventRewardType.ZombieEventChest => (Icon.ZombieChest, "Outbreak Crate"),
            EventRewardType.UncommonChest => (Icon.UncommonChest, "Supply Crate"),
            EventRewardType.RareChest => (Icon.RareChest, "Officer's Footlocker"),
            EventRewardType.EpicChest => (Icon.EpicChest, "Command Strongbox"),
            _ => (null, ""),
        };
        var picture = Picture(icon, Theme.Icon);
        var title = Text(words);
        // Only gold has this second label. The panel is not given it, so the word stays put when
        // the title beside it is changed, for instance to an amount: "500" and " gold". For other
        // types it is null and the row holds the title alone.
        var unit = type == EventRewardType.Gold ? Text(" gold") : null;
        var multiplierText = Caption("x2", Theme.SmallText);
        var multiplier = Badge(multiplierText).Named("Multiplier");
        var points = Heading("", Theme.BodyText, Theme.Accent);
        var state = Quiet("");
        var tick = Picture(Icon.Check, Theme.SmallIcon).Named("Claimed");
        var lockIcon = Picture(Icon.Lock, Theme.SmallIcon).Named("Locked");
        var row = ListRow(
                picture,
                multiplier,
                Row(title, unit).Spaced(4),
                Spacer(),
                Column(points, state).Spaced(2),
                tick,
                lockIcon
            )
            .Spaced(Theme.Tight)
            .Aligned(Alignment.Center)
            .Named("EventReward" + type);
        // The plate is whatever Image ListRow put on the row. Without one there is nothing to
        // tint, and the colour reactor is left out while the other reactors still work.
        var plate = row.SceneObject.Get<Image>();
        // Claimed, ready, next to claim, still ahead.
        if (plate is not null)
            row.With(
                new ColorSkinReactor
                {
                    graphic = plate,
                    colors = [Theme.Sunken, Theme.Raised, Theme.Confirm.WithAlpha(0.35f), Theme.Panel],
                }
            );
        // The texts follow the same four positions as the plate's colours, so a new state must be
        // added to every list at the same position. The last one is only "points" because it
        // stands under the number: a reward still ahead reads "300" over "points". This method
        // runs once per type, so the same four keys are declared each time with the same words.
        row.With(
            new LocalizationSkinReactor
            {
                text = state,
                localizableTexts =
                [
                    Key("event.reward.acquired", "Claimed"),
                    Key("event.reward.available", "Ready"),
                    Key("event.reward.next", "Claim it now"),
                    Key("event.reward.ahead", "points"),
                ],
            }
        );
        // An entry names one object and whether it is on, so the tick is listed once for each
        // state. It shows at position 0 only, when the reward has been claimed.
        row.With(
            new ToggleSceneObjectSkinReactor
            {
                entries =
                [
                    new SceneObjectEntry { sceneObject = tick.SceneObject, isActive = true },
                    new SceneObjectEntry { sceneObject = tick.SceneObject, isActive = false },
                    new SceneObjectEntry { sceneObject = tick.SceneObject, isActive = false },
                    new SceneObjectEntry { sceneObject = tick.SceneObject, isActive = false },
                ],
            }
        );
        // The lock needs a reactor of its own, since each position holds a single object. It shows
        // at position 3 only; ready and next rewards have neither tick nor lock.
        row.With(
            new ToggleSceneObjectSkinReactor
            {
                entries =
                [
                    new SceneObjectEntry { sceneObject = lockIcon.SceneObject, isActive = false },
                    new SceneObjectEntry { sceneObject = lockIcon.SceneObject, isActive = false },
                    new SceneObjectEntry { sceneObject = lockIcon.SceneObject, isActive = false },
                    new SceneObjectEntry { sceneObject = lockIcon.SceneObject, isActive = true },
                ],
            }
        );
        var skin = ScreenKit.Skinned(row);
        // None has no reward to show, yet it must keep its place in the array. Returning null does
        // that, so the types after it do not move up by one.
        if (type == EventRewardType.None)
            return null;
        // The badge starts hidden, and the panel gets both the badge and its text, so that it can
        // set the factor before showing it.
        multiplier.SceneObject.SetActive(false);
        // Only the weekend's card changes its picture from one event to the next, so only that row
        // hands its picture over. The other rows pass null and keep the icon chosen above.
        return row.SceneObject.Add(
            new EventRewardPanel
            {
                titleText = title,
                pointsText = points,
                skinSwitcher = skin,
                _isCardReward = type == EventRewardType.EventCard,
                multiplierPanel = multiplier.SceneObject,
                multiplierText = multiplierText,
                picture = type == EventRewardType.EventCard ? picture : null,
            }
        );
    }

    /// <summary>How the event works, on a card as tall as its text over a veil that keeps the screen behind it still.</summary>
    private static EventInfoPanel Info()
    {
        var close = Buttons.Button(Theme.Confirm, Caption("Got it")).Named("EventInfoClose").Width(300);
        // The card has a fixed width, the panel's less a gap on either side, and a height of 0
        // that Fitted replaces with the height of the text. Longer wording therefore makes the
        // card taller, not wider.
        var card = Column(
                Row(Picture(Icon.Info, Theme.Icon), Heading("How the outbreak works"))
                    .Spaced(Theme.Tight)
                    .Aligned(Alignment.Center),
                Text(
                    "Every weekend the dead besiege the Quarantine Zone. Send your people there and hold it: each zombie "
                        + "killed earns event points, and the tougher the zombie, the more it earns.",
                    Theme.SmallText
                ),
                Text(
                    "Points unlock the rewards along the road. Claim them as you go; when the weekend is over, those "
                        + "still waiting are claimed for you and the zone is left to the dead until next time.",
                    Theme.SmallText
                ),
                Text("An Outbreak Crate may hold the vaccine, which doubles every point earned.", Theme.SmallText),
                Row(Spacer(), close, Spacer())
            )
            .Spaced(Theme.Gap)
            .Padded(new(Theme.Margin, Theme.Margin, Theme.Margin, Theme.Margin))
            .On(Theme.Raised, radius: Theme.PanelRadius)
            .Named("EventInfoCard")
            .Pinned(Alignment.Center, default, new(Theme.PanelWidth - 2 * Theme.Gap, 0))
            .Fitted(width: false);
        // The veil is the root of this overlay and holds the card, so one switch shows or hides
        // both. As a raycast target it catches the taps that miss the card, which would otherwise
        // reach the buttons behind it.
        var veil = Shape(Theme.Veil, Theme.PanelRadius).Named("EventInfo").Stretched().Holding(card);
        veil.RaycastTarget = true;
        veil.SceneObject.SetActive(false);
        // The component sits on the object that has just been switched off, so opening the card
        // has to come from outside, through the infoPanel reference the screen holds.
        return veil.SceneObject.Add(new EventInfoPanel { closeButton = close });
    }

    /// <summary>
    /// Lays out the chest's offer as an overlay: the total number of cards, a line for each kind,
    /// the vaccine's factor and the buy button. EventChestPanel fills in the texts, which start
    /// empty.
    /// </summary>
    private static EventChestPanel Chest()
    {
        var hide = Panels.CloseButton().Named("EventChestClose");
        var total = Heading("", Theme.HeadingText, Theme.Accent);
        var factor = Text("", Theme.BodyText, Theme.Confirm);
        var lineText = Text("");
        var lineIcon = Picture(null, Theme.SmallIcon);
        var line = Row(lineIcon, lineText).Spaced(Theme.Tight).Aligned(Alignment.Center).Named("EventChestLine");
        var lineTemplate = line.SceneObject.Add(new EventChestCardLine { text = lineText, icon = lineIcon });
        // Here the pattern line itself is switched off, unlike the reward rows, whose parent is. A
        // line made from it has to be switched on before it shows.
        line.SceneObject.SetActive(false);
        // The lines get a column of their own, which is handed over as their parent. The pattern
        // line stands next to it and not inside, so the column holds real lines only.
        var lines = Column().Spaced(Theme.Tight).Named("EventChestLines");
        var vaccineOwned = Pill(Picture(Icon.Check, Theme.SmallIcon), Caption("You have the vaccine", Theme.SmallText))
            .Named("EventChestVaccineOwned");
        var buy = WidgetKit.GoldButton("Buy");
        buy.SceneObject.Name = "EventChestBuy";
        var column = Column(
                Row(Picture(Icon.ZombieChest, Theme.LargeIcon), Heading("Outbreak Crate"), Spacer(), hide)
                    .Spaced(Theme.Gap)
                    .Aligned(Alignment.Center),
                Row(Quiet("Cards"), total).Spaced(Theme.Tight).Aligned(Alignment.Center),
                lines,
                line,
                Row(
                        Picture(Icon.Vaccine, Theme.Icon),
                        Column(Text("May hold the vaccine"), Row(Quiet("Points"), factor))
                    )
                    .Spaced(Theme.Gap)
                    .Aligned(Alignment.Center),
                vaccineOwned,
                Row(Spacer(), buy, Spacer())
            )
            .Spaced(Theme.Gap)
            .Padded(new(Theme.Margin, Theme.Margin, Theme.Margin, Theme.Margin))
            .On(Theme.Raised, radius: Theme.PanelRadius)
            .Stretched()
            .Named("EventChestPanel");
        // Starts hidden like the info card, and is likewise opened from outside through the
        // reference that Build gives the screen.
        column.SceneObject.SetActive(false);
        // The icons go by position: 0 is empty, and common to legendary take 1 to 5. Keep the
        // empty first entry, or each rarity would show the icon of the next one up.
        return column.SceneObject.Add(
            new EventChestPanel
            {
                goldBuyButton = buy,
                rarityTitleData = Korvel.Content.Screens.Hud.CardConfigs.RarityLabels(),
                cardLineTemplate = lineTemplate,
                cardLinesParent = lines.SceneObject.RectTransform,
                vaccineAcquiredPanel = vaccineOwned.SceneObject,
                totalCardsText = total,
                vaccineFactorText = factor,
                hideButton = hide,
                rarityIcons =
                [
                    null,
                    Icon.CommonCard,
                    Icon.UncommonCard,
                    Icon.RareCard,
                    Icon.EpicCard,
                    Icon.LegendaryCard,
                ],
            }
        );
    }

    /// <summary>The HUD's way into the event, with the window's countdown and a mark while a reward waits.</summary>
    public static RectTransform HudButton(Vector2 offset)
    {
        // The plate fills the body, and the body fills the holder, so the size given to the holder
        // decides the size of the button.
        var plate = Buttons.IconButton(Icon.Zombie, Theme.Danger).Named("EventButton");
        plate.Stretched();
        // The mark is a child of the plate and starts hidden; the panel switches it through
        // rewardIndicator.
        var mark = Badge(Caption("!", Theme.SmallText)).Named("EventRewardMark").Hidden();
        plate.SceneObject.RectTransform.Holding(mark);
        var time = Caption("", Theme.SmallestText);
        var timer = Badge(time, Theme.Sunken).Named("EventCountdown");
        PinCountdown(timer);
        var body = Node("EventButtonBody", plate, timer).Stretched();
        // The first colour is the one the button is built with, so position 0 leaves it as it was;
        // position 1 is the duller look.
        plate.With(
            new ColorSkinReactor { graphic = plate.SceneObject.Get<Image>(), colors = [Theme.Danger, Theme.Raised] }
        );
        var skin = ScreenKit.Skinned(body);
        var holder = Node("EventShortcut", body)
            .Pinned(Alignment.TopRight, offset, new(Theme.ButtonHeight, Theme.ButtonHeight));
        // The panel sits on the holder, outside the body it controls. Switching off the body then
        // hides the button and its countdown without switching off the panel that has to bring
        // them back.
        holder.With(
            new ZombieEventGameViewPanel
            {
                timerText = time,
                button = plate,
                rewardIndicator = mark.SceneObject,
                timerPanel = timer.SceneObject,
                body = body.SceneObject,
                skinSwitcher = skin,
            }
        );
        return holder;
    }

    /// <summary>During a window: the event chest in the store, with the time left to buy it.</summary>
    public static RectTransform ChestHudButton(Vector2 offset)
    {
        // Built like the event's button, but without a reward mark or skins, so its plate keeps
        // one colour.
        var plate = Buttons.IconButton(Icon.ZombieChest, Theme.Accent).Named("EventChestShortcut");
        plate.Stretched();
        var time = Caption("", Theme.SmallestText);
        var timer = Badge(time, Theme.Sunken).Named("EventChestCountdown");
        PinCountdown(timer);
        var body = Node("EventChestBody", plate, timer).Stretched();
        var holder = Node("EventChestHud", body)
            .Pinned(Alignment.TopRight, offset, new(Theme.ButtonHeight, Theme.ButtonHeight));
        // On the holder for the same reason as in HudButton: the panel must stay active while the
        // body is hidden.
        holder.With(
            new ZombieEventChestGameViewPanel
            {
                timerText = time,
                button = plate,
                body = body.SceneObject,
            }
        );
        return holder;
    }

    /// <summary>
    /// How far a HUD countdown reaches left of its button. Wider than the button for the longest time ("23h 59m"), it
    /// ends under the button's right edge, so that it stays inside the window beside the edge the button keeps to.
    /// </summary>
    public const float CountdownOverhang = 48;

    /// <summary>
    /// With no sideways offset the badge keeps to the button's right edge, so the extra 48 of width
    /// all goes to the left. Both HUD buttons use this, which keeps their countdowns alike.
    /// </summary>
    private static void PinCountdown(Image timer) =>
        timer.SceneObject.RectTransform.Pin(
            Alignment.BottomRight,
            new(0, -44),
            new(Theme.ButtonHeight + CountdownOverhang, 56)
        );

    /// <summary>
    /// Joins a localization key to its English words and marks the key as a new one. One key must
    /// always come with the same words, as the reward rows show by declaring theirs repeatedly.
    /// </summary>
    private static LocalizableText Key(string key, string text) => new(key) { defineNewKey = true, tempValue = text };
}
