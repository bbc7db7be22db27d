using Korvel.Content.Combat.Buffs;
using Korvel.Content.Combat.SpecialForces;
using Korvel.Content.Icons;
using Korvel.Content.Quests;
using Korvel.Content.Screens.Combat;
using Korvel.Content.Screens.Notifications;
using Korvel.Content.Screens.Schedules;
using Korvel.Content.Services;
using Korvel.Content.Ui;
using Korvel.Screens.Hud;
using Korvel.Services.Sprites;
using Korvel.Shell.Effects;
using Korvel.Ui.Handlers;
using Korvel.Ui.Screens;
using Korvel.Ui.Skins;
using static Korvel.Content.Ui.UiKit;

namespace Korvel.Content.Screens.Hud;

/// <summary>The HUD over the base: the cash and the safe's fill in the upper left, the gold in the upper right.</summary>
public static class GameViewLayout
{
    /// <summary>Below every other screen.</summary>
    private const int UnderScreens = 5;

    private const float BarWidth = 300;
    private const float MissionsWidth = 340;
    private const float StaffWidth = MissionsWidth;

    /// <summary>How far below the window's top the store button sits, clear of the gold and the clock.</summary>
    private const float StoreButtonDrop = 280;

    private const float WatchHintHeight = 72;

    /// <summary>How high the bases' map stands: on the third row in a wide window, over the quest strip in a narrow one.</summary>
    private const float BasesWideRise = 3 * Theme.Gap + 2 * Theme.ButtonHeight;

    private const float BasesNarrowRise = 5 * Theme.Gap + 2 * Theme.ButtonHeight + QuestsLayout.StripHeight;

    public static GameView Build()
    {
        var finances = Finances();
        var flashes = Flashes(finances.SceneObject.RectTransform);
        var gold = Gold();
        var band = Node("TopBand", finances, gold).Stretched(new(Theme.Gap, Theme.Gap, Theme.Gap, 0));
        var warningEdges = CombatHudLayout.WarningEdges();
        var fightEdges = CombatHudLayout.FightEdges();
        var warning = CombatHudLayout.Warning();
        var alarm = CombatHudLayout.Alarm();
        var buffs = CombatHudLayout.Buffs();
        var drills = TrainingBuffLayout.HudPanel();
        var gunship = SpecialForcesLayout.HudButton();
        // Where the gunship slides in during a fight; the patron keeps away while the base is attacked.
        var patron = Korvel.Content.Screens.Offers.PatronLayout.HudButton();
        var phase = ScheduleLayout.HudPanel();
        var notices = NotificationsLayout.Build();
        var settingsPlate = Buttons.IconButton(Icon.Settings, Theme.Raised).Named("SettingsButton");
        settingsPlate.Pinned(Alignment.BottomRight, new(-Theme.Gap, Theme.Gap));
        var settings = settingsPlate.With(new SettingsButton { _button = settingsPlate });
        // Above the watch toggle: the bases' map, marked while an opened base waits for its first visit. In a narrow
        // window the quest strip reaches under that place, so the button goes above the strip.
        var basesPlate = Buttons.IconButton(Icon.Relocate, Theme.Raised).Named("BasesButton");
        basesPlate.Pinned(Alignment.BottomRight, new(-Theme.Gap, BasesWideRise));
        basesPlate.With(
            new HudRowFit
            {
                x = -Theme.Gap,
                wideRise = BasesWideRise,
                narrowRise = BasesNarrowRise,
            }
        );
        var bases = basesPlate.With(new RelocationScreenButton { _button = basesPlate });
        var newBaseMark = Badge(Caption("!", Theme.SmallText)).Named("NewBaseMark").Hidden();
        basesPlate.SceneObject.RectTransform.Holding(newBaseMark);
        var newBase = basesPlate.With(new ObserveCenterUnlocked { _indicator = newBaseMark.SceneObject });
        var observe = ObserveToggle(warning.SceneObject, alarm.SceneObject);
        var store = StoreShortcut();
        var cards = CardsShortcut();
        var chain = OfferButtonsShortcut();
        var calendar = CalendarShortcut();
        var noAds = NoAdsShortcut();
        var chainedOffer = ChainedOfferShortcut();
        var liveOffers = OffersShortcut();
        var interstitial = InterstitialBanner();
        // Under the chain of offers: the event, then its chest, each with a countdown below it.
        var step = Theme.ButtonHeight + Theme.Gap;
        var eventButton = Korvel.Content.Screens.Events.EventLayout.HudButton(
            new(-Theme.Gap, -(StoreButtonDrop + 3 * step + 48))
        );
        var eventChest = Korvel.Content.Screens.Events.EventLayout.ChestHudButton(
            new(-Theme.Gap, -(StoreButtonDrop + 4 * step + 96))
        );
        var (piggyBank, piggyBankButton, piggyBankTarget) = PiggyBankShortcut();
        var relocatedPlate = Buttons
            .Button(Theme.Confirm, Picture(Icon.Relocate, Theme.Icon), Caption("Take them in"))
            .Named("TakeInRecruits");
        relocatedPlate.SceneObject.RectTransform.Pin(
            Alignment.BottomLeft,
            new(Theme.Gap, Theme.Gap),
            new(420, Theme.ButtonHeight)
        );
        relocatedPlate.With(new TakeInFit());
        var relocated = relocatedPlate.With(new GetRelocatedRecruitsButton { _button = relocatedPlate });
        relocatedPlate.SceneObject.SetActive(false);

        var missions = Buttons
            .Button(Theme.Info, Picture(Icon.Map, Theme.Icon), Caption("Missions"))
            .Named("Missions")
            .Width(MissionsWidth);
        missions.SceneObject.RectTransform.Pin(
            Alignment.BottomRight,
            new(-(2 * Theme.Gap + Theme.ButtonHeight), Theme.Gap),
            new(MissionsWidth, Theme.ButtonHeight)
        );
        var recruits = Buttons
            .Button(Theme.Confirm, Picture(Icon.Recruits, Theme.Icon), Caption("Recruits"))
            .Named("RecruitsButton")
            .Width(320);
        recruits.SceneObject.RectTransform.Pin(
            Alignment.BottomRight,
            new(-(3 * Theme.Gap + Theme.ButtonHeight + 340), Theme.Gap),
            new(320, Theme.ButtonHeight)
        );
        var staff = Buttons
            .Button(Theme.Raised, Picture(Icon.Staff, Theme.Icon), Caption("Staff"))
            .Named("Staff")
            .Width(StaffWidth);
        staff.SceneObject.RectTransform.Pin(
            Alignment.BottomRight,
            new(-(2 * Theme.Gap + Theme.ButtonHeight), 2 * Theme.Gap + Theme.ButtonHeight),
            new(StaffWidth, Theme.ButtonHeight)
        );
        // Above the missions, and lit while the base has no sergeant.
        var staffMark = Badge(Caption("!", Theme.SmallText)).Named("NoSergeantMark").Hidden();
        staff.SceneObject.RectTransform.Holding(staffMark);
        var staffMarkWatcher = staff.With(new ObserveStaffButton { _indicator = staffMark.SceneObject });
        var quests = QuestsLayout.Hud();
        // Staff sits just above, so the arrow comes from the free side.
        TutorialHighlights.Guided(missions, TutorialHighlights.MissionsButton, TutorialHighlights.From.AboveLeft);
        TutorialHighlights.Guided(recruits, TutorialHighlights.RecruitsButton);
        TutorialHighlights.Guided(staff, TutorialHighlights.StaffButton);
        TutorialHighlights.Guided(basesPlate, TutorialHighlights.BasesButton);
        TutorialHighlights.Guided(quests.Button, TutorialHighlights.QuestButton);
        TutorialHighlights.Highlighted(finances, TutorialHighlights.Finances, pointFromBelow: true);
        // The edges lie under everything else, so that they never cover a button.
        var root = Node(
                nameof(GameView),
                warningEdges,
                fightEdges,
                band,
                notices,
                phase,
                buffs.Column,
                drills,
                gunship,
                patron,
                warning,
                alarm,
                settingsPlate,
                store,
                basesPlate,
                cards,
                chain,
                calendar,
                noAds,
                chainedOffer,
                liveOffers,
                eventButton,
                eventChest,
                piggyBank,
                observe.SceneObject.RectTransform,
                relocatedPlate,
                recruits,
                staff,
                missions,
                quests.Row,
                observe._hintPlate!.RectTransform,
                interstitial
            )
            .Stretched();
        var screen = root.SceneObject;
        // What opens a screen waits, faded, while a screen that keeps others out shows; the cash, the clock and the
        // quest's objective stay readable, and the gold, the watch toggle and a quest's reward stay as they are.
        static CanvasGroup[] Groups(params SceneComponent[] nodes) =>
            [.. nodes.Select(static node => node.SceneObject.Add(new CanvasGroup()))];
        screen.Add(
            new HudOpenersDimmer
            {
                openers = Groups(
                    finances.Get<FinancesPanel>()!._buildSafeButton!.button!,
                    drills,
                    gunship,
                    patron,
                    settingsPlate,
                    store,
                    chain,
                    piggyBank,
                    calendar,
                    noAds,
                    chainedOffer,
                    liveOffers,
                    basesPlate,
                    relocatedPlate,
                    recruits,
                    staff,
                    missions,
                    quests.Button
                ),
                readouts = Groups(finances, phase, quests.Strip.questProgress!),
            }
        );
        var canvas = screen.Add(new Canvas { OverrideSorting = true, SortingOrder = UnderScreens });
        var group = screen.Add(new CanvasGroup());
        screen.Add(new CanvasShowHideHandler { canvas = canvas, hideDelay = Theme.TransitionSeconds });
        ScreenKit.FadesInAndOut(root, group);
        return screen.Add(
            new GameView
            {
                uiElements =
                [
                    finances.Get<FinancesPanel>()!,
                    flashes,
                    gold,
                    warningEdges,
                    fightEdges,
                    warning,
                    alarm,
                    drills,
                    gunship,
                    patron,
                    settings,
                    bases,
                    newBase,
                    observe,
                    notices,
                    relocated,
                    staffMarkWatcher,
                    quests.Button,
                    quests.Strip,
                    calendar,
                    noAds,
                    chainedOffer,
                    liveOffers,
                    eventButton.SceneObject.Get<Korvel.Screens.Events.ZombieEventGameViewPanel>()!,
                    eventChest.SceneObject.Get<Korvel.Screens.Events.ZombieEventChestGameViewPanel>()!,
                    piggyBankButton,
                    cards.SceneObject.GetInChildren<CollectorScreenButton>(includeInactive: true)!,
                ],
                _buttonsCarousel = chain,
                interstitialPanel = interstitial,
                _cardCollectionButton = cards.SceneObject.GetInChildren<Button>(),
                _buffsListPanel = buffs.Panel,
                _recruitsPhasePanel = phase,
                _staffButton = staff,
                _missionsButton = missions,
                _relocationButton = basesPlate,
                _recruitsScreenButton = recruits,
                _cashTarget = finances.SceneObject.GetInChildren<MagnetParticlesTarget>(),
                _goldTarget = gold.Get<MagnetParticlesTarget>(),
                _pigBankTarget = piggyBankTarget,
            }
        );
    }

    /// <summary>Under the gold and the clock: the store, opened at its top.</summary>
    private static Button StoreShortcut()
    {
        var plate = Buttons.IconButton(Icon.Store, Theme.Accent).Named("StoreButton");
        plate.Pinned(Alignment.TopRight, new(-Theme.Gap, -StoreButtonDrop));
        plate.With(new Korvel.Screens.Store.ShowStoreButton { button = plate });
        var freeCardMark = Badge(Caption("!", Theme.SmallText)).Named("FreeCardMark").Hidden();
        plate.SceneObject.RectTransform.Holding(freeCardMark);
        plate.With(new FreeCardStoreButtonIndicator { _indicator = freeCardMark.SceneObject });
        return plate;
    }

    /// <summary>Under the store: the card collection, once the player owns a card.</summary>
    private static RectTransform CardsShortcut()
    {
        var plate = TutorialHighlights.Guided(
            Buttons.IconButton(Icon.Card, Theme.Info).Named("CardsButton"),
            TutorialHighlights.CardsButton
        );
        plate.Stretched();
        // Only as large as the button, so that it never takes a tap meant for the base.
        var holder = Node("CardsShortcut", plate)
            .Pinned(
                Alignment.TopRight,
                new(-Theme.Gap, -(StoreButtonDrop + Theme.ButtonHeight + Theme.Gap)),
                new(Theme.ButtonHeight, Theme.ButtonHeight)
            );
        holder.With(new Korvel.Screens.Cards.GameViewCardsScreenButtonEnabler { button = plate });
        var waitingCard = Badge(Caption("!", Theme.SmallText)).Named("WaitingCardMark").Hidden();
        plate.SceneObject.RectTransform.Holding(waitingCard);
        plate.With(new CollectorScreenButton { _button = plate, _emptySlotIndicator = waitingCard.SceneObject });
        return holder;
    }

    /// <summary>How wide one button of the offer buttons' strip is, and so how far its arrows page.</summary>
    private const float OfferButtonWidth = Korvel.Content.Screens.Offers.StashLayout.StashButtonWidth;

    private const float OfferButtonHeight = Theme.ButtonHeight + 48;

    private const float ArrowSize = 56;

    /// <summary>How small a countdown under a button at the screen's edge may shrink, as for "304d 09h".</summary>
    private const float CountdownMinFontSize = 24;

    /// <summary>
    /// Under the cards: the buttons of the time-limited offers that run, the stash and the chain of offers, one in
    /// view at a time, with arrows to page when both run. The strip rests with its last button in view.
    /// </summary>
    private static ButtonsCarousel OfferButtonsShortcut()
    {
        var stash = Korvel.Content.Screens.Offers.StashLayout.HudButton();
        // The stash's plate is a button of the strip itself, which counts it only while it shows.
        stash.Get<LayoutElement>()!.IgnoreLayout = false;
        stash.Sized(OfferButtonWidth, Theme.ButtonHeight);
        var time = Caption("", Theme.SmallestText).Named("ChainTimeLeft");
        // The window of the strip ends at the button's right edge: a long countdown shrinks to the button's width.
        time.MinFontSize = CountdownMinFontSize;
        var plate = Buttons.IconButton(Icon.Gift, Theme.Confirm).Named("ChainOfOffersButton");
        var column = Column(plate, time).Spaced(4).Aligned(Alignment.Center).Named("ChainOfOffers");
        column.Sized(Theme.ButtonHeight, OfferButtonHeight);
        // The chain's button keeps to the right, under the cards button.
        var cell = Row(Spacer(), column).Aligned(Alignment.Right).Named("ChainOfOffersCell");
        cell.Sized(OfferButtonWidth, OfferButtonHeight);
        var chain = cell.With(new Korvel.Screens.Offers.ChainedOfferButton { clickBtn = plate, timerOutput = time });
        cell.SceneObject.SetActive(false);
        var (carousel, viewport, previous, next) = Carousel(
            "OfferButtons",
            OfferButtonWidth,
            OfferButtonHeight,
            arrowsLeft: true,
            stash,
            cell
        );
        viewport.Pinned(
            Alignment.TopRight,
            new(-Theme.Gap, -(StoreButtonDrop + 2 * (Theme.ButtonHeight + Theme.Gap))),
            new(OfferButtonWidth, OfferButtonHeight)
        );
        return viewport.With(
            new ButtonsCarousel
            {
                next = next,
                previous = previous,
                carousel = carousel,
                buttonWidth = (int)OfferButtonWidth,
                piggyBankElement = stash,
                chainedOfferElement = chain,
            }
        );
    }

    /// <summary>
    /// A window onto a sideways strip of buttons, each <paramref name="width"/> wide: the strip is pinned by its right
    /// edge, so it rests with its last button in view and slides right to bring the earlier ones in. The arrows sit
    /// side by side in the window's lower left corner, or one above the other just right of the window.
    /// </summary>
    private static (RectTransform Strip, RectTransform Viewport, Button Previous, Button Next) Carousel(
        string name,
        float width,
        float height,
        bool arrowsLeft,
        params SceneComponent[] items
    )
    {
        var strip = Row(items).Aligned(Alignment.Top).Named("Strip");
        strip.SceneObject.RectTransform.Pin(Alignment.Right, Vector2.Zero, new(width, height));
        strip.SceneObject.RectTransform.Pivot = new(1, 0.5f);
        strip.Fitted();
        var window = Node("Window", strip).Stretched();
        window.With(new RectMask());
        var previous = Arrow(Icon.ArrowLeft, "Previous");
        var next = Arrow(Icon.ArrowRight, "Next");
        if (arrowsLeft)
        {
            // Side by side in the strip's lowest band, which its buttons leave free at their left.
            previous.Pinned(Alignment.BottomLeft, Vector2.Zero);
            next.Pinned(Alignment.BottomLeft, new(ArrowSize + Theme.Tight, 0));
        }
        else
        {
            previous.Pinned(Alignment.TopRight, new(ArrowSize, 0));
            next.Pinned(Alignment.BottomRight, new(ArrowSize, 0));
        }
        var viewport = Node(name, window, previous, next);
        return (strip.SceneObject.RectTransform, viewport, previous, next);
    }

    /// <summary>Where the left-hand column of offers starts, below the cash and the drills' timer.</summary>
    public const float LeftColumnTop = Korvel.Content.Combat.Buffs.TrainingBuffLayout.HudPanelBottom + Theme.Gap;

    private const float OfferTileWidth = 180;
    private const float OfferTileHeight = 190;

    /// <summary>Where the left-hand column ends with a live offer's tile in it, under the calendar's row.</summary>
    public const float LeftColumnBottom = LeftColumnTop + Theme.ButtonHeight + Theme.Gap + OfferTileHeight;

    /// <summary>Where the calendar's row ends to the right, with the chained offer and its time in it.</summary>
    public const float LeftColumnRight = ChainedOfferLeft + ChainedOfferWidth;

    private const float ChainedOfferLeft = 3 * Theme.Gap + 2 * Theme.ButtonHeight - 30;
    private const float ChainedOfferWidth = Theme.ButtonHeight + 60;

    /// <summary>Under the calendar: a tile for each live offer on sale, with its time left; a tap opens it in the store.</summary>
    private static OffersCarousel OffersShortcut()
    {
        // The template is the strip's first child, switched off; the tiles are made after it.
        var tile = OfferTile();
        var (carousel, viewport, previous, next) = Carousel(
            "LiveOffers",
            OfferTileWidth,
            OfferTileHeight,
            arrowsLeft: false,
            tile
        );
        var invokers = carousel.With(
            new OfferInvokersLayout
            {
                template = tile,
                panelsRoot = carousel,
                indexOffset = 1,
            }
        );
        tile.SceneObject.SetActive(false);
        viewport.Pinned(
            Alignment.TopLeft,
            new(Theme.Gap, -(LeftColumnTop + Theme.ButtonHeight + Theme.Gap)),
            new(OfferTileWidth, OfferTileHeight)
        );
        var offers = viewport.With(
            new OffersCarousel
            {
                layout = invokers,
                next = next,
                previous = previous,
                carousel = carousel,
                offerWidth = (int)OfferTileWidth,
            }
        );
        viewport.SceneObject.SetActive(false);
        return offers;
    }

    private static Korvel.Screens.Store.OfferInvoker OfferTile()
    {
        var picture = Picture(Icon.Gift, Theme.Icon).Named("Picture");
        var time = Caption("", Theme.SmallestText).Named("OfferTimeLeft");
        var plate = Column(picture).Aligned(Alignment.Center).Padded(new(Theme.Tight)).On(Theme.Accent, Theme.Radius);
        plate.Sized(Theme.ButtonHeight, Theme.ButtonHeight);
        var tile = Column(plate, time).Spaced(4).Aligned(Alignment.Center).Named("OfferTile");
        tile.Sized(OfferTileWidth, OfferTileHeight);
        return tile.With(
            new Korvel.Screens.Store.OfferInvoker
            {
                timer = time,
                picture = picture,
                defaultSprite = Icon.Gift,
            }
        );
    }

    /// <summary>At the top of the left-hand column: the login calendar, marked while today's reward waits.</summary>
    private static ObserveCalendarButton CalendarShortcut()
    {
        var plate = Buttons.IconButton(Icon.Calendar, Theme.Raised).Named("CalendarButton");
        plate.Pinned(Alignment.TopLeft, new(Theme.Gap, -LeftColumnTop));
        var mark = Badge(Caption("!", Theme.SmallText)).Named("CalendarRewardMark").Hidden();
        plate.SceneObject.RectTransform.Holding(mark);
        return plate.With(new ObserveCalendarButton { button = plate, rewardIndicator = mark.SceneObject });
    }

    /// <summary>
    /// Over the base, clear of the HUD's buttons: the advertisement about to play, its countdown draining, the reward for
    /// watching and the way out of advertisements; then thanks, or word that it was skipped.
    /// </summary>
    private static InterstitialPanel InterstitialBanner()
    {
        var before = Caption("An advertisement starts in a moment", Theme.SmallText).Named("AdComing");
        var watched = Caption("Thanks for watching!", Theme.SmallText, Theme.Confirm).Named("AdWatched");
        var skipped = Caption("Advertisement skipped", Theme.SmallText, Theme.Quiet).Named("AdSkipped");
        var bar = WidgetKit.WidthBar(520, Theme.Accent);
        var rewardIcon = Picture(null, Theme.SmallIcon).Named("RewardIcon");
        var rewardText = Heading("", Theme.HeadingText, Theme.Accent).Named("RewardAmount");
        var reward = Row(Caption("Reward:", Theme.SmallText, Theme.Quiet), rewardIcon, rewardText)
            .Spaced(Theme.Tight)
            .Aligned(Alignment.Center)
            .Named("AdReward");
        var rewardPanel = reward.With(
            new Korvel.Screens.Offers.RewardPanel
            {
                picture = new Korvel.Services.Sprites.SpriteLoader { image = rewardIcon },
                label = rewardText,
            }
        );
        var effectRoot = Node("EffectRoot").Sized(0, 0);
        var noAdsButton = Buttons
            .Button(Theme.Info, Picture(Icon.NoAds, 48), Caption("No ads", Theme.SmallText))
            .Named("AdsOff");
        noAdsButton.Height(84);
        var noAdsRow = Row(noAdsButton).Named("NoAdsBanner");
        var noAdsBanner = noAdsRow.With(
            new NoAdsBanner { noAdsBanner = noAdsRow.SceneObject, noAdsButton = noAdsButton }
        );
        var banner = Column(
                Row(Picture(Icon.Ad, Theme.SmallIcon), before, watched, skipped)
                    .Spaced(Theme.Tight)
                    .Aligned(Alignment.Center),
                bar,
                Row(reward, noAdsRow).Spaced(Theme.Gap).Aligned(Alignment.Center),
                effectRoot
            )
            .Spaced(Theme.Tight)
            .Aligned(Alignment.Center)
            .Padded(new(Theme.Gap, Theme.Tight))
            .On(Theme.Panel.WithAlpha(0.94f), Theme.PanelRadius)
            .Named("InterstitialBanner")
            .Fitted();
        banner.With(new InterstitialBannerFit());
        static ToggleSceneObjectSkinReactor Shown(SceneComponent piece, params bool[] bySkin) =>
            piece.With(
                new ToggleSceneObjectSkinReactor
                {
                    entries =
                    [
                        .. bySkin.Select(on => new SceneObjectEntry { sceneObject = piece.SceneObject, isActive = on }),
                    ],
                }
            );
        var skins = banner.With(
            new SkinSwitcher
            {
                reactors =
                [
                    Shown(before, true, true, false, false),
                    Shown(watched, false, false, true, false),
                    Shown(skipped, false, false, false, true),
                    Shown(bar, true, true, false, false),
                ],
            }
        );
        watched.SceneObject.SetActive(false);
        skipped.SceneObject.SetActive(false);
        var panel = banner.With(
            new InterstitialPanel
            {
                progressBar = bar,
                skinSwitcher = skins,
                rewardPanel = rewardPanel,
                effectRoot = effectRoot.SceneObject.RectTransform,
                noAdsBanner = noAdsBanner,
            }
        );
        banner.SceneObject.SetActive(false);
        return panel;
    }

    /// <summary>
    /// In a wide window the announcement sits in the top middle, which the HUD's corners leave free; in a tall one the
    /// columns of buttons reach across there, so it sits on the left, under the offers' column.
    /// </summary>
    private sealed class InterstitialBannerFit : WindowFit
    {
        protected override void Fit(RectTransform rect)
        {
            if (PanelFit.IsWindowWide)
                rect.Pin(Alignment.Top, new(0, -(Theme.HudClearance + 5 * Theme.Gap)));
            else
                rect.Pin(
                    Alignment.TopLeft,
                    new(Theme.Gap, -(LeftColumnTop + Theme.ButtonHeight + 3 * Theme.Gap + OfferTileHeight))
                );
        }
    }

    /// <summary>
    /// A wide window has room on the bottom row's left. In a tall one the right-hand buttons fill that row, the quest
    /// corner the one above, the fight's banner the next and the notices the left above it, so the button stands on
    /// the right, just over the bases' map and under the event chest's countdown.
    /// </summary>
    private sealed class TakeInFit : WindowFit
    {
        protected override void Fit(RectTransform rect)
        {
            if (PanelFit.IsWindowWide)
                rect.Pin(Alignment.BottomLeft, new(Theme.Gap, Theme.Gap));
            else
                rect.Pin(Alignment.BottomRight, new(-Theme.Gap, TakeInNarrowRise));
        }
    }

    /// <summary>In a tall window, right-hand, above the fight's banners and the bases' map.</summary>
    private const float TakeInNarrowRise =
        5 * Theme.Gap + 3 * Theme.ButtonHeight + QuestsLayout.StripHeight + Theme.Tight;

    /// <summary>
    /// Keeps the watch hint left of the bases' map, on its row; in a tall window, while a fight's banner stands on that
    /// row, over the party's button instead. It looks again every frame it shows, as a banner may come meanwhile.
    /// </summary>
    private sealed class WatchHintFit : SceneComponent
    {
        public SceneObject[] banners = [];

        private const float Centred = (Theme.ButtonHeight - WatchHintHeight) / 2;

        protected override void OnEnabled() => OnUpdate();

        protected override void OnUpdate()
        {
            Vector2 place;
            if (PanelFit.IsWindowWide)
                place = new(-(2 * Theme.Gap + Theme.ButtonHeight), BasesWideRise + Centred);
            else if (Array.Exists(banners, static banner => banner.ActiveSelf))
                place = new(-Theme.Gap, TakeInNarrowRise + Theme.ButtonHeight + Theme.Tight);
            else
                place = new(-(2 * Theme.Gap + Theme.ButtonHeight), BasesNarrowRise + Centred);
            var rect = SceneObject.RectTransform;
            if (rect.AnchoredPosition != place)
                rect.AnchoredPosition = place;
        }
    }

    /// <summary>Beside the calendar: the no-ads offer, until the player owns it.</summary>
    private static NoAdsBundleInvoker NoAdsShortcut()
    {
        var plate = Buttons.IconButton(Icon.NoAds, Theme.Raised).Named("NoAdsButton");
        plate.Pinned(Alignment.TopLeft, new(2 * Theme.Gap + Theme.ButtonHeight, -LeftColumnTop));
        return plate.With(new NoAdsBundleInvoker { button = plate });
    }

    /// <summary>Beside the no-ads button: the chained offer while it runs, with its time left beneath.</summary>
    private static ObserveChainedOfferButton ChainedOfferShortcut()
    {
        var plate = Buttons.IconButton(Icon.Gift, Theme.Confirm).Named("ChainedOfferButton");
        var time = Caption("", Theme.SmallestText).Named("ChainedOfferTimeLeft");
        var column = Column(plate, time).Spaced(4).Aligned(Alignment.Center).Named("ChainedOffer");
        column.Pinned(
            Alignment.TopLeft,
            new(ChainedOfferLeft, -LeftColumnTop),
            new(ChainedOfferWidth, OfferButtonHeight)
        );
        var button = column.With(new ObserveChainedOfferButton { button = plate, _timer = time });
        column.SceneObject.SetActive(false);
        return button;
    }

    private static Button Arrow(Sprite icon, string name)
    {
        var plate = Buttons.IconButton(icon, Theme.Neutral, ArrowSize).Named(name);
        plate.SceneObject.SetActive(false);
        return plate;
    }

    /// <summary>Beside the store: the piggy bank, while it is open.</summary>
    private static (RectTransform, PiggyBankScreenButton, MagnetParticlesTarget) PiggyBankShortcut()
    {
        var (holder, button, target) = Korvel.Content.Screens.Offers.PiggyBankLayout.HudButton();
        holder.Pinned(
            Alignment.TopRight,
            new(-PiggyBankRight, -StoreButtonDrop),
            new(PiggyBankWidth, Theme.ButtonHeight)
        );
        holder.With(new PiggyBankFit());
        return (holder, button, target);
    }

    /// <summary>
    /// The attack's alert and countdown stand beside the store, so the piggy bank keeps clear of them for the alert to
    /// take its tap: left of them in a wide window, under them in a narrow one, where the left column reaches them.
    /// </summary>
    private sealed class PiggyBankFit : WindowFit
    {
        protected override void Fit(RectTransform rect) =>
            rect.AnchoredPosition = PanelFit.IsWindowWide
                ? new(-(PiggyBankRight + AttackTimersWidth + Theme.Gap), -StoreButtonDrop)
                : new(-PiggyBankRight, -(StoreButtonDrop + AttackTimersDepth + Theme.Gap));
    }

    private const float PiggyBankWidth = 250;

    /// <summary>How far from the window's right edge the column beside the store ends.</summary>
    private const float PiggyBankRight = 2 * Theme.Gap + Theme.ButtonHeight;

    /// <summary>Room for the attack's alert and countdown, each about 310 by 72, one above the other.</summary>
    private const float AttackTimersWidth = 330;

    private const float AttackTimersDepth = 2 * 72 + Theme.Tight;

    /// <summary>Above the settings: an open eye while a tap on a person watches them, a crossed one while it does not.</summary>
    private static ObserveModeButton ObserveToggle(params SceneObject[] banners)
    {
        var eye = Picture(Icon.Eye, Theme.ButtonHeight * 0.66f).Named("Eye");
        var plate = Buttons.Chunky(new Button(), Theme.Raised, eye).Named("ObserveButton");
        plate
            .Sized(Theme.ButtonHeight, Theme.ButtonHeight)
            .Require<HorizontalLayout>()
            .Padded(new(0, 0, 0, Theme.ButtonLip));
        plate.Pinned(Alignment.BottomRight, new(-Theme.Gap, 2 * Theme.Gap + Theme.ButtonHeight));
        // For a moment after a tap, a line says what the tap changed. It stands left of the bases' map just above the
        // eye, where nothing else of the HUD does (the staff's button beside the eye would lie under it), and lets the
        // pointer through, so that a tap meant for what is behind it still gets there. A tall window has the fight's
        // banners on that row, so while one stands the line goes up over the party's button.
        var hintText = Caption("", Theme.SmallText).Named("WatchHintText");
        var hint = Row(hintText)
            .Padded(new(Theme.Gap, Theme.Tight, Theme.Gap, Theme.Tight))
            .On(Theme.Raised)
            .Fitted(height: false)
            .Height(WatchHintHeight)
            .Named("WatchHint")
            .Pinned(Alignment.BottomRight)
            .Hidden();
        hint.SceneObject.Get<Image>()!.RaycastTarget = false;
        hint.With(new WatchHintFit { banners = banners });
        return plate.With(
            new ObserveModeButton
            {
                _button = plate,
                _hint = hintText,
                _hintPlate = hint.SceneObject,
                _watchingOnText = TextKit.Own("{hud.watch.on}", "Tap a person to watch them"),
                _watchingOffText = TextKit.Own("{hud.watch.off}", "Tapping a person no longer watches them"),
                _buttonSpriteLoader = new SpriteLoader { image = eye },
                _config = new ObserveModeButtonConfig
                {
                    _toggledSpriteSource = SpriteSource.FromSprite(Icon.Eye),
                    _untoggledSpriteSource = SpriteSource.FromSprite(Icon.EyeOff),
                },
            }
        );
    }

    private static HorizontalLayout Finances()
    {
        var cashIcon = Picture(null, Theme.Icon);
        cashIcon.With(new MagnetParticlesTarget { icon = cashIcon.Transform, target = cashIcon.Transform });
        var balance = Heading("0", Theme.HeadingText).Named("Balance");
        var locked = Picture(Icon.Lock, Theme.SmallIcon - 12).Named("Full").Hidden();
        var bar = WidgetKit.WidthBar(BarWidth, Theme.Confirm);
        // The kit's track is the pill's own colour; the safe's share must read against it.
        bar.bgPicture!.Color = Theme.Raised;
        var incomeIcon = Picture(null, Theme.SmallIcon - 12);
        var income = Text("+0", Theme.SmallText).Named("Income");
        var column = Column(Row(balance, locked).Spaced(Theme.Tight), bar, Row(incomeIcon, income).Spaced(6))
            .Spaced(6)
            .Width(BarWidth);
        var safe = SafeShortcut();
        var pill = Pill(cashIcon, column, safe.button!).Named("Finances").Pinned(Alignment.TopLeft).Fitted();
        // A tap anywhere else on the cash explains it.
        var info = Buttons.Clickable(pill);
        pill.With(
            new FinancesPanel
            {
                _stonksTextColorConfig = UiConfigs.Stonks(),
                _currentBalance = new FinanceBalanceOutput
                {
                    stat = pill.With(new StatDefinitionGroup { statIcon = cashIcon, _text = balance }),
                    defaultColor = Theme.Text,
                    capLimitedColor = Theme.Accent,
                },
                _income = income.With(new StatDefinitionGroup { statIcon = incomeIcon, _text = income }),
                _cashIcon = cashIcon,
                _incomeIcon = incomeIcon,
                _buildSafeButton = safe,
                // The HUD stays under the headquarters' screen, as under every room's; only the cash's own
                // explanation makes way for it.
                _hiddenElement = UiElementType.StatisticsScreen,
                _incomeInfoButton = info,
                _progressBar = new FinanceBalanceSlider { progressBar = bar, lockContainer = locked.SceneObject },
            }
        );
        return pill;
    }

    /// <summary>
    /// The safe at the end of the cash pill opens the headquarters, where it is upgraded. Once it is full and can still
    /// grow, a pulsing arrow takes its place.
    /// </summary>
    private static SafeButton SafeShortcut()
    {
        const float Size = 64;
        var picture = Picture(Icon.Safe, Size * 0.66f).Named("Safe");
        var plate = Buttons.Chunky(new Button(), Theme.Raised, picture).Named("SafeButton");
        plate.Sized(Size, Size).Require<HorizontalLayout>().Padded(new(0, 0, 0, Theme.ButtonLip));
        // Over the safe's own picture, which turns see-through while the arrow shows.
        var arrow = Picture(Icon.Upgrade, Size * 0.66f).Named("SafeFull").Stretched();
        picture.SceneObject.RectTransform.Holding(arrow);
        WidgetKit.Pulsing(arrow);
        arrow.SceneObject.SetActive(false);
        return new SafeButton
        {
            button = plate,
            img = picture,
            defaultStateSrc = Icon.Safe,
            capLimitedStateSrc = Icon.Safe,
            capLimitedParticle = arrow.SceneObject,
        };
    }

    /// <summary>A glow over the cash pill: green for a gain, red for a loss.</summary>
    private static FinancesEffectsPanel Flashes(RectTransform over)
    {
        var gain = Flash("Gain", Theme.Confirm);
        var loss = Flash("Loss", Theme.Danger);
        over.Holding(gain, loss);
        return over.With(
            new FinancesEffectsPanel { positiveEffects = [gain.SceneObject], negativeEffects = [loss.SceneObject] }
        );
    }

    private static Image Flash(string name, Color color)
    {
        var glow = Shape(color.WithAlpha(0.45f), 60).Named(name).Stretched();
        glow.With(new FadingFlash { group = glow.With(new CanvasGroup()) });
        glow.SceneObject.SetActive(false);
        return glow;
    }

    private static GoldPanel Gold()
    {
        var count = Heading("0", Theme.HeadingText).Named("Gold");
        var icon = Picture(Icon.Gold, Theme.Icon);
        var pill = Pill(icon, count).Named("GoldPanel").Pinned(Alignment.TopRight).Fitted();
        pill.With(new MagnetParticlesTarget { icon = icon.Transform, target = icon.Transform });
        return pill.With(new GoldPanel { _text = count });
    }
}
