/*
 * Builds the bases' map from scene objects and wires its widgets into one RelocationScreen. Build
 * makes the widgets first and then names them in the screen's components, so a widget has to exist
 * before the component that refers to it. Carousel supplies the strip, whose tabs follow the
 * pattern made by Tab; PartySelection supplies a second screen laid over the map, with RecruitTile
 * as the pattern of its rows. The quick party comes from SquadLayout, and its drop-down is tied to
 * the map last, because it needs the canvas of the finished screen. The class holds constants
 * only, so calls share no state.
 */
using Korvel.Bases.Centers;
using Korvel.Content.Bases.Centers;
using Korvel.Content.Icons;
using Korvel.Content.Screens.Hud;
using Korvel.Content.Services;
using Korvel.Content.Ui;
using Korvel.Engine.Ui;
using Korvel.Screens.Agents.Relocation;
using Korvel.Services.Sprites;
using Korvel.Ui.Colors;
using Korvel.Ui.Scrolls;
using static Korvel.Content.Ui.UiKit;

namespace Korvel.Content.Screens.Agents;

/// <summary>
/// The bases' map: a tab for each base along the top, the selected base's name, texts and income below, and the
/// button that goes there, or what opens it while it is locked.
/// </summary>
public static class RelocationLayout
{
    /// <summary>
    /// Shared by a tab's root and both of its plates, so the selected plate covers the same width
    /// as the default one. The strip grows by this much for each tab: four tabs take 4 x 330 = 1320
    /// units plus three gaps.
    /// </summary>
    private const float TabWidth = 330;
    /// <summary>
    /// Height of the tab's root and of its selected plate. The default plate is derived from it as
    /// 112 - 16 = 96, and the carousel's height as this plus Theme.Tight, so the three move
    /// together when it changes.
    /// </summary>
    private const float TabHeight = 112;
    private const float PictureHeight = 300;

    /// <summary>
    /// Parts that do not apply to every base (the party button, the quick party with its button,
    /// and the access card) are built inactive and handed to the screen, which holds the references
    /// to switch them. Leaving one active here would show it before a base is chosen.
    /// </summary>
    public static RelocationScreen Build()
    {
        // One instance with two uses: the header gives it a place in the frame, and
        // ScreenKit.Screen receives it as the screen's close button. Passing two different buttons
        // would leave the visible one unconnected.
        var close = Panels.CloseButton();
        // A base without a scene cannot be visited yet, so it is not listed; the event's base is listed while its
        // event runs.
        var hidden = CenterBases
            .All.Where(center => center.RegisterScene is null || center.Type == CenterType.ZombieEvent)
            .Select(center => center.Type)
            .ToArray();
        // The tuple is split up below: Strip goes into the panel as a visible piece, while Creator
        // and Scroller go to the screen's carousel component.
        var carousel = Carousel();

        var info = Quiet().Named("Info");
        var name = Heading().Named("Name");
        // Starts without a sprite because the picture depends on the selected base; the
        // SpriteLoader wrapped around it further down is the way a sprite gets in. The large
        // render below works the same way.
        var nameIcon = Picture(null, Theme.Icon).Named("BaseIcon");
        // The size of 0 has no effect on the result, since the picture is stretched to the plate
        // that holds it. The plate's fixed height of 300 therefore decides the space taken, and
        // PreserveAspect keeps a render of another shape from being distorted.
        var renderImage = Picture(null, 0).Named("Render").Stretched();
        renderImage.PreserveAspect = true;
        var render = Shape(Theme.Sunken, Theme.Radius).Named("BasePicture").Height(PictureHeight).Holding(renderImage);
        var description = Text().Named("Description");
        var missions = Text().Named("Missions");
        var visit = Text().Named("LastVisit");
        var income = Text().Named("Income");
        var ready = Text().Named("Ready");
        // Kept in a variable, unlike the other three facts, because the description component
        // needs the whole row as its panel object: switching that object takes the icon and
        // caption along with the number.
        var readyRow = Fact(Icon.Recruits, "Ready to travel", ready).Named("ReadyPanel");
        var facts = Column(
                Fact(Icon.Map, "Missions", missions),
                Fact(Icon.Clock, "Last seen", visit),
                Fact(Icon.Income, "Income an hour", income),
                readyRow
            )
            .Spaced(Theme.Tight)
            .Aligned(Alignment.TopLeft);

        // Both captions sit in the same button and are both active when built. The
        // RelocationCenterButton gets them as availableInfo and unavailableInfo, so exactly one is
        // meant to show at a time.
        var goCaption = Caption("Go there").Named("Available");
        var lockedCaption = Caption("Locked").Named("Unavailable");
        var go = Buttons
            .Button(Theme.Confirm, Picture(Icon.Relocate, Theme.Icon), goCaption, lockedCaption)
            .Named("GoThere");
        // Attached to the button's own transform instead of being passed among its contents, so it
        // is not one more item beside the icon and captions. It starts hidden and is handed over
        // as the button's indicator.
        var goMark = Badge(Caption("!", Theme.SmallText)).Named("NewMark").Hidden();
        go.SceneObject.RectTransform.Holding(goMark);

        var partyButton = Buttons
            .Button(Theme.Info, Picture(Icon.Truck, Theme.Icon), Caption("Send a party"))
            .Named("SendParty");
        partyButton.SceneObject.SetActive(false);
        // Built already hidden and without a parent; it is attached to the screen at the end of
        // this method, once the screen exists.
        var party = PartySelection();
        var quickButton = Buttons
            .Button(Theme.Info, Picture(Icon.Recruits, Theme.Icon), Caption("Quick party"))
            .Named("QuickParty");
        quickButton.SceneObject.SetActive(false);
        var quick = SquadLayout.MoveToCenterPanel();

        var accessText = Text().Named("AccessInfo");
        var toMissions = Buttons
            .Button(Theme.Info, Picture(Icon.Map, Theme.Icon), Caption("Missions"))
            .Named("ToMissions");
        var access = Card(accessText, toMissions).Spaced(Theme.Tight).Named("Access");
        // With puts the component on the card and returns it, so accessPanel and the card share
        // one scene object. The same reference is given to the screen twice, as
        // relocationAccessPanel and inside uiElements, and both must stay the same instance.
        var accessPanel = access.With(
            new RelocationAccessPanel
            {
                missionsButton = toMissions,
                infoOutput = accessText,
                needCompleteMissionLocalize = TextKit.Own(
                    "{relocation.need_missions}",
                    "Finish the missions that lead there to open this base."
                ),
                workInProgressLocalize = TextKit.Own("{relocation.in_progress}", "This base is not ready yet."),
            }
        );
        access.SceneObject.SetActive(false);

        // The order of the arguments is the order from top to bottom. The quick party and the
        // access card are in the column from the start but inactive, so they have a fixed place
        // under the buttons when they are switched on.
        var panel = Panels.Framed(
            Panels.Header(Picture(Icon.Base, Theme.Icon), Title("Bases"), close),
            false,
            0,
            carousel.Strip,
            Card(render, info, Row(nameIcon, name).Spaced(Theme.Tight).Aligned(Alignment.Left), description, facts)
                .Spaced(Theme.Tight),
            Row(go, partyButton, quickButton).Spaced(Theme.Gap),
            quick,
            access
        );
        panel.Width(920);
        // The screen's components only receive references here; none of the widgets is created in
        // this expression. Each TextKit.Own pairs a text key with its English wording, so the key
        // has to stay unique to that wording.
        var screen = ScreenKit.Screen(
            new RelocationScreen
            {
                centerDataGetter = new CenterDataGetter
                {
                    hiddenCenters = hidden,
                    centerInProgress = TextKit.Own("{relocation.missions_in_progress}", "Missions under way"),
                    centerFinished = TextKit.Own("{relocation.missions_next_open}", "The way to the next base is open"),
                    allMissionsCompletedText = TextKit.Own("{relocation.missions_done}", "Every mission done"),
                    classifiedDescription = TextKit.Own("{relocation.classified}", "Classified"),
                    classifiedPicture = SpriteSource.FromSprite(Icon.Lock),
                },
                carousel = new RelocationСentersCarousel
                {
                    creator = carousel.Creator,
                    scrollProcessor = carousel.Scroller,
                },
                centerDescription = new RelocationCenterDescription
                {
                    centerInfo = info,
                    centerName = name,
                    centerDescription = description,
                    centerMissionStatus = missions,
                    centerLastVisitedDateStatus = visit,
                    centerIncomeStatus = income,
                    centerSoldierReadyStatus = ready,
                    centerSoldierReadyPanel = readyRow.SceneObject,
                    centerIcon = new SpriteLoader { image = nameIcon },
                    centerRender = new SpriteLoader { image = renderImage },
                    currentBaseLocalize = TextKit.Own("{relocation.current_base}", "You are here"),
                    nextBaseLocalize = TextKit.Own("{relocation.other_base}", "Another base"),
                    incomeUp = Theme.Confirm,
                    incomeDown = Theme.Danger,
                    incomeUnknown = Theme.Text,
                },
                relocationButton = new RelocationCenterButton
                {
                    button = go,
                    indicator = goMark.SceneObject,
                    availableInfo = goCaption.SceneObject,
                    unavailableInfo = lockedCaption.SceneObject,
                },
                relocationAccessPanel = accessPanel,
                relocationSelectionScreen = party,
                relocationSelectionButton = partyButton,
                relocationSelectionBtnState = TwoColours(partyButton, Theme.Info),
                moveRecruitsToCenterPanel = quick,
                moveRecruitsToCenterButton = quickButton,
                uiElements = [accessPanel],
            },
            panel,
            veil: true,
            closesOnBack: true,
            close
        );
        // Over the whole map, as the mission map's party selection is over its map.
        screen.SceneObject.RectTransform.Holding(party);
        // Has to follow ScreenKit.Screen, because the canvas is looked up on the object that call
        // returns. Without this step the picker's handler has no canvas to place its list above.
        SquadLayout.DrawPickerOver(quick, screen.SceneObject.Require<Canvas>());
        return screen;
    }

    /// <summary>Over the map: the hangar's transports, the seats, and the base's settled recruits to put aboard.</summary>
    private static RelocationPartySelectionScreen PartySelection()
    {
        var back = Buttons.IconButton(Icon.ArrowLeft, Theme.Neutral, 96).Named("PartyBack");
        var transports = PartySelectionLayout.TransportSelection();
        // The counter comes back through the out parameter because the row only displays it; the
        // recruit panel below is the component that receives it.
        var seatsRow = PartySelectionLayout.SeatsRow(out var seatsCounter);
        var template = RecruitTile();
        // RecruitsList makes the list object itself, so the creator cannot be built beforehand.
        // The callback receives that list and attaches the creator to it, with the list's own
        // transform as the parent for new rows.
        var settled = PartySelectionLayout.RecruitsList(template, list =>
            list.With(new RelocateRecruitPanelsCreator { instance = template, parent = list.SceneObject.RectTransform })
        );
        // Placed on the list's area, so the component can be used both as a piece of the column
        // and as the reference the party screen keeps.
        var recruits = settled.Area.With(
            new RelocateRecruitSelectionPanel
            {
                recruitPanelsCreator = settled.Creator,
                seatsCounter = seatsCounter,
                cover = settled.Cover.SceneObject,
                noRecruitsMessage = settled.Empty.SceneObject,
            }
        );

        var count = Heading("0/0", Theme.BodyText);
        // Hidden until the party screen has a count to show; it is passed on as
        // sendRecruitsCountPanel, apart from the label inside it, so the truck icon disappears
        // together with the numbers.
        var countPanel = Row(Picture(Icon.Truck, 44), count).Spaced(6).Named("PartyCount").Hidden();
        var send = Buttons
            .Button(Theme.Confirm, Picture(Icon.Relocate, Theme.SmallIcon), Caption("Send"))
            .Named("SendToBase")
            .Width(320);
        // The empty filling node takes the spare width, which pushes the count and the send button
        // to the right edge.
        var control = Row(Node("Gap").Filling(), countPanel, send)
            .Spaced(Theme.Gap)
            .Aligned(Alignment.Center)
            .On(Theme.Raised)
            .Padded(new(Theme.Gap, Theme.Tight));
        var column = Column(
                Row(
                        back,
                        Column(
                                Heading("Send a party"),
                                Text(
                                    "They travel in the vehicle and stay at the other base.",
                                    Theme.SmallText,
                                    Theme.Quiet
                                )
                            )
                            .Spaced(0)
                            .Filling()
                    )
                    .Spaced(Theme.Gap)
                    .Aligned(Alignment.Center),
                transports,
                seatsRow,
                recruits,
                control
            )
            .Spaced(Theme.Tight)
            .Stretched();
        var plate = Shape(Theme.Panel, Theme.Radius).Named("RelocationParty").Stretched().Holding(column);
        // The plate covers the whole map, so it has to catch presses itself. Otherwise a press
        // between its widgets would reach the map's buttons underneath.
        plate.RaycastTarget = true;
        var screen = plate.With(
            new RelocationPartySelectionScreen
            {
                transportSelectionPanel = transports,
                relocateRecruitSelectionPanel = recruits,
                sendToCenterButton = send,
                sendToCenterButtonStates = TwoColours(send, Theme.Confirm),
                sendRecruitsCountPanel = countPanel.SceneObject,
                sendRecruitsCount = count,
            }
        );
        // The screen is passed as an argument and the lambda is static, so nothing is captured.
        // The handler can be added only now, since the back button was made before the screen it
        // hides.
        back.OnClick.Add(screen, static shown => shown.Hide());
        plate.SceneObject.SetActive(false);
        return screen;
    }

    /// <summary>
    /// Wraps a ready-made pickable row in the component this list uses. The caller passes the
    /// result to the list and its creator as the pattern for the recruits' rows.
    /// </summary>
    private static RelocateRecruitInfoPanel RecruitTile()
    {
        var tile = RecruitViewsLayout.PickableRow("No rank yet", Picture(Icon.Check, 48));
        return tile.Row.With(
            new RelocateRecruitInfoPanel
            {
                passport = tile.Passport,
                stats = tile.Stats,
                rank = tile.Rank,
                progressBar = tile.Progress,
                unrest = tile.Unrest,
                healthBar = tile.Health,
                _button = tile.Button,
                notAvailableRecruitState = tile.NotReady,
                recruitInfoSelectionBorder = tile.Picked.SceneObject,
            }
        );
    }

    /// <summary>
    /// The caption has a fixed width of 280, so values in rows stacked above each other start at
    /// the same place however long their captions are.
    /// </summary>
    private static HorizontalLayout Fact(Sprite icon, string name, Label value) =>
        Row(Picture(icon, Theme.SmallIcon), Quiet(name).Width(280), value)
            .Spaced(Theme.Tight)
            .Aligned(Alignment.Center);

    /// <summary>A button's face in its own colour while it can be used, and grey while it cannot.</summary>
    private static ColoredStatePanel TwoColours(Button button, Color colour)
    {
        // Relies on the button having a child called Face with an Image on it. A button built any
        // other way fails here, while the screen is being built, and not later when its state
        // changes.
        var face = button.SceneObject.Find("Face")!.Require<Image>();
        return button.With(
            new ColoredStatePanel
            {
                coloredStates =
                [
                    new ColoredState
                    {
                        // The order of the two colours carries the meaning: the first is the
                        // usable state and the second the unusable one, so swapping them would
                        // grey out a working button.
                        graphic = face,
                        firstColor = colour,
                        secondColor = Theme.Neutral,
                    },
                ],
            }
        );
    }

    /// <summary>The bases' tabs in a strip that slides sideways, bringing the selected one into view.</summary>
    private static (SceneComponent Strip, CenterTabListCreator Creator, ScrollToElementProcessor Scroller) Carousel()
    {
        // The pattern is placed in the row and then switched off, so it takes no room in the
        // strip; the visible tabs come from the creator, which holds it as its instance.
        var template = Tab();
        var row = Row(template).Spaced(Theme.Tight).Aligned(Alignment.Left).Named("Tabs");
        template.SceneObject.SetActive(false);
        var rect = row.RectTransform;
        // Anchored to the viewport's left edge over its full height. With the pivot on the left
        // too, the row grows to the right only, and a zero size delta makes its height equal the
        // viewport's.
        rect.SetAnchors(new(0, 0), new(0, 1));
        (rect.Pivot, rect.SizeDelta, rect.AnchoredPosition) = (new(0, 0.5f), Vector2.Zero, Vector2.Zero);
        // Makes the row's width follow its tabs. The zero width set above would otherwise remain,
        // and the view would find nothing to scroll.
        rect.With(new SizeFitter { FitWidth = true });
        var viewport = Node("Viewport", row).Stretched();
        // Cuts off the tabs that reach past the viewport, as the row can be much wider than it.
        viewport.With(new RectMask());
        var view = Node("Carousel", viewport)
            .With(
                new ScrollView
                {
                    Content = rect,
                    Viewport = viewport,
                    Horizontal = true,
                    Vertical = false,
                }
            )
            .Height(TabHeight + Theme.Tight);
        // The creator, the scroller and the view must all refer to the same row: new tabs are
        // added to it, and it is also what gets moved to bring a tab into view.
        var creator = view.With(new CenterTabListCreator { instance = template, parent = rect });
        var scroller = view.With(
            new ScrollToElementProcessor
            {
                _scrollRect = view,
                _scrollContent = rect,
                _axis = Axis.Horizontal,
            }
        );
        return (view, creator, scroller);
    }

    /// <summary>
    /// A base's tab: its icon and name on a raised plate, lifted and framed in gold while selected, a tick once its
    /// missions are all done and a mark while it waits for a first visit.
    /// </summary>
    private static CenterTab Tab()
    {
        // There is a single icon, name and tick per tab, not one set per plate. They live in one
        // content row that can sit in either plate's slot, so they need setting once whatever the
        // state.
        var icon = Picture(Icon.Base, Theme.SmallIcon).Named("Icon");
        var name = Caption("", Theme.SmallText).Named("Name").Filling();
        (name.ShrinkToFit, name.MinFontSize) = (true, 32);
        // Nothing in this method hides the tick. Whether it shows is left to the two events at the
        // end, one for missions in progress and one for missions complete.
        var done = Picture(Icon.Check, Theme.SmallIcon).Named("Complete");
        var content = Row(icon, name, done)
            .Spaced(6)
            .Aligned(Alignment.Center)
            // Room on the right for the mark of a base not yet visited, which would otherwise sit on its name.
            .Padded(new Padding(Theme.Tight, 0, 52, 0))
            .Named("Content")
            .Stretched();

        // Each plate has its own empty slot for the content. The default plate holds it at first,
        // matching the selected plate being inactive.
        var normalParent = Node("Slot").Stretched();
        var normal = Shape(Theme.Raised, Theme.Radius)
            .Named("Default")
            .Pinned(Alignment.Bottom, new(0, 0), new(TabWidth, TabHeight - 16))
            .Holding(normalParent);
        var liftedParent = Node("Slot").Stretched();
        // Both plates are pinned to the bottom edge, so the selected one, 112 high against 96,
        // rises 16 units above its neighbours while its foot stays level with theirs.
        var lifted = Shape(Theme.Accent.Darker(0.55f), Theme.Radius)
            .Named("Selected")
            .Pinned(Alignment.Bottom, new(0, 0), new(TabWidth, TabHeight))
            .Holding(liftedParent, Outline(Theme.Accent).Stretched());
        lifted.SceneObject.SetActive(false);
        normalParent.Holding(content);

        var root = Node("CenterTab", normal, lifted).Sized(TabWidth, TabHeight);
        // A fully transparent image over the whole root catches the presses. The tab thus reacts
        // over the same 330 x 112 area in either state, including the 16 units above the default
        // plate.
        var hit = root.With(new Image { Color = Theme.Panel.WithAlpha(0) });
        hit.RaycastTarget = true;
        var button = Buttons.Clickable(root);
        // A tutorial that asks for this tab lifts it out of the strip, so that its arrow is not cut off.
        root.With(new Korvel.Shell.Input.ButtonInputObject { placeOnTop = true });
        // Added after both plates, so it is drawn above whichever is active, and outside the
        // content row, so it does not move with it.
        var mark = Badge(Caption("!", Theme.SmallText)).Named("NewMark").Hidden();
        mark.Pinned(Alignment.TopRight, new(-4, 0));
        root.Holding(mark);
        // Each state pairs a plate with the slot inside it, and the two must match: a content row
        // put in the slot of the inactive plate would vanish with it. The two events below are
        // exact opposites, so a tab can go from complete back to in progress.
        return root.With(
            new CenterTab
            {
                button = button,
                contentContainer = content.SceneObject.RectTransform,
                icon = new SpriteLoader { image = icon },
                name = name,
                visitIndicator = mark.SceneObject,
                defaultState = new CenterTabState
                {
                    stateObject = normal.SceneObject,
                    contentContainerParent = normalParent,
                },
                selectState = new CenterTabState
                {
                    stateObject = lifted.SceneObject,
                    contentContainerParent = liftedParent,
                },
                progressCenterState = root.With(
                    new EventExecutionerComponent
                    {
                        _event = new AuthoredEvent().Add(done, static tick => tick.SceneObject.SetActive(false)),
                    }
                ),
                completeCenterState = root.With(
                    new EventExecutionerComponent
                    {
                        _event = new AuthoredEvent().Add(done, static tick => tick.SceneObject.SetActive(true)),
                    }
                ),
            }
        );
    }
}
