/*
 * Builds the recruit selection screen and the quick party panel, and wires their widgets to the
 * squad being formed. Widgets do not refer to the squad directly: each gets a requester on its own
 * object, mostly through Squad, which looks for it further up. Recruit panels use the same idea
 * for their data, turning one collection on the row into separate references that the face, name,
 * post, stats and unrest icon ask for. MoveToCenterPanel returns its panel hidden, and the caller
 * must then pass the screen's canvas to DrawPickerOver. TransportPicker leaves it to its caller to
 * attach the handler it gives out.
 */
using Korvel.Content.Icons;
using Korvel.Content.Screens.Hud;
using Korvel.Content.Ui;
using Korvel.Screens.Agents.Squads;
using Korvel.Services.Sprites;
using Korvel.Ui.Colors;
using Korvel.Ui.Displayables;
using Korvel.Ui.Selectables;
using static Korvel.Content.Ui.UiKit;
using Icon = Korvel.Content.Icons.Icon;

namespace Korvel.Content.Screens.Agents;

/// <summary>
/// The squad pieces: the recruit selection screen with its sorting, and the strip that forms a squad for another
/// base with a drop-down of the hangar's transports.
/// </summary>
public static class SquadLayout
{
    /// <summary>The tags tutorials find the picker and the selection's walk-throughs by.</summary>
    public const string PickTransportTag = "pick_transport";
    public const string RecruitSelectionTag = "recruit_selection";

    /// <summary>
    /// Used for the icons in the sorting buttons and in the recruits' stat pills, so a stat looks
    /// the same size in both places.
    /// </summary>
    private const float StatIcon = 44;
    /// <summary>
    /// The picker's root is derived from the small card's size: 330 + 96 = 426 wide, which leaves
    /// room for the arrow, and 132 + 24 = 156 high. The drop-down's offset uses the same height.
    /// </summary>
    private const float MiniWidth = 330;
    private const float MiniHeight = 132;
    /// <summary>
    /// The colour a stat pill returns to when the list is no longer sorted by it; LitPlate is its
    /// counterpart while it is.
    /// </summary>
    private static readonly Color StatPlate = Theme.Sunken;
    private static readonly Color LitPlate = Theme.Accent.Darker(0.45f);

    /// <summary>The recruit selection: sorting buttons, one panel per settled recruit, and the button that confirms.</summary>
    public static RecruitSelectionScreen RecruitSelection()
    {
        var close = Panels.CloseButton();
        // The pattern goes into the list and is switched off, so it takes no space there. The
        // creator holds it as the template and the list as the parent for the recruits' panels.
        var template = RecruitPanel();
        var list = Column(template).Spaced(Theme.Tight).Named("Recruits");
        template.SceneObject.SetActive(false);
        var creator = list.With(
            new RecruitButtonListCreator { template = template, _parent = list.SceneObject.RectTransform }
        );
        var scroll = Scroll(list).FillingHeight();

        // One mediator is shared by the four sorting buttons, which is what makes them a group
        // with a single choice. It is created before them because each takes it when built, and is
        // attached to their row afterwards.
        var mediator = new SelectableRadioButtonsMediator();
        // The only sorter that starts pressed, so the list opens sorted by health. Marking a
        // second one would give the group two starting choices.
        var health = SortButton(mediator, Icon.Health, "SortHealth", creator, new HealthSelectorFactory(), start: true);
        var power = SortButton(mediator, Icon.Power, "SortPower", creator, new PowerSelectorFactory());
        var speed = SortButton(mediator, Icon.Speed, "SortSpeed", creator, new SpeedSelectorFactory());
        var perception = SortButton(
            mediator,
            Icon.Perception,
            "SortPerception",
            creator,
            new PerceptionSelectorFactory()
        );
        var sortRow = Row(Quiet("Sort by").Width(160), health.Piece, power.Piece, speed.Piece, perception.Piece)
            .Spaced(Theme.Tight)
            .Aligned(Alignment.Center)
            .Named("Sorting")
            .With(mediator);
        // Needs the four buttons and the list's creator together, because it connects the chosen
        // sorter with the stat highlighting in the recruits' panels. Each field must get the
        // button of its own stat, or the wrong pill would light.
        sortRow.SceneObject.Add(
            new MissionRelevantStatsHighlighterDirector
            {
                _healthSorter = health.Button,
                _powerSorter = power.Button,
                _speedSorter = speed.Button,
                _perceptionSorter = perception.Button,
                _panels = creator,
            }
        );

        var picked = Heading("0", Theme.BodyText);
        var seats = Heading("0", Theme.BodyText);
        var counts = Row(Picture(Icon.Recruit, Theme.SmallIcon), picked, Quiet("of"), seats, Quiet("seats"))
            .Spaced(6)
            .Aligned(Alignment.Center)
            .Named("SquadCount");
        var confirmCaption = Caption("Done");
        var confirm = Buttons
            .Button(Theme.Confirm, Picture(Icon.Check, Theme.SmallIcon), confirmCaption)
            .Named("ConfirmRecruits")
            .Width(300);
        // Collects the one image that changes colour, so the two painting events below can share
        // it. The image is looked up by the name Face, and building fails here if the button has
        // no such child.
        var faces = confirm.With(
            new PaintableGraphicsContainer { _graphics = [confirm.SceneObject.Find("Face")!.Require<Image>()] }
        );
        var control = Row(counts, Node("Gap").Filling(), confirm)
            .Spaced(Theme.Gap)
            .Aligned(Alignment.Center)
            .On(Theme.Raised)
            .Padded(new(Theme.Gap, Theme.Tight));

        var panel = Panels.Framed(
            Panels.Header(Picture(Icon.Recruits, Theme.Icon), Title("Pick recruits"), close),
            false,
            1500,
            sortRow,
            scroll,
            control
        );
        panel.Width(1000);
        // The close button is passed here as well as to the header above, so the one the player
        // sees is the one that closes the screen.
        var screen = ScreenKit.Screen(
            new RecruitSelectionScreen { _panelListCreator = creator },
            panel,
            veil: true,
            closesOnBack: true,
            close
        );
        // Opened over the screen that forms the squad.
        screen.SceneObject.Require<Canvas>().SortingOrder = 20;
        // The argument is evaluated first, so the text component is already on the label when
        // Squad runs; Squad then adds a requester to the same label and stores it in the
        // component. Without that second step the label would have no squad to count.
        Squad(picked, picked.With(new RecruitsAmountText { _amountText = picked }));
        Squad(seats, seats.With(new SeatsAmountText { _amountText = seats }));
        // Only the colour changes in these two events: the accent of confirming while the squad
        // can be confirmed, and neutral while it cannot.
        Squad(
            confirm,
            confirm.With(
                new ConfirmSelectedRecruitsButton
                {
                    _enabledStateExecutioner = Painting.To(confirm, faces, Theme.Confirm),
                    _disabledStateExecutioner = Painting.To(confirm, faces, Theme.Neutral),
                }
            )
        );
        // Handles the press, while the component above handles the look; both sit on the same
        // button.
        confirm.With(new ConfirmSelectedRecruitsButtonClicker { Button = confirm });
        panel.With(
            new RecruitSelectionInputObject
            {
                inputObjectTag = RecruitSelectionTag,
                confirmButton = confirm.With(new Korvel.Shell.Input.ButtonInputObject()),
            }
        );
        return screen;
    }

    /// <summary>
    /// The quick party for another base: the transport picker, its seats and the picked count, the button that opens
    /// the recruit selection and the one that sends the squad.
    /// </summary>
    public static MoveRecruitsToCenterPanel MoveToCenterPanel()
    {
        // Unlike the seats and picked counts, this number is not tied to the squad. The panel
        // component receives the label as _availableRecruitsText and fills it itself.
        var available = Heading("0", Theme.BodyText).Named("ReadyCount");
        // The handler arrives separately because it is not attached to anything yet; that happens
        // once the card exists.
        var picker = TransportPicker(out var handler);
        var seats = Heading("0", Theme.BodyText);
        var picked = Heading("0", Theme.BodyText);
        var counts = Column(
                Row(Picture(Icon.Recruit, Theme.SmallIcon), Quiet("Seats").Width(150), seats).Spaced(6),
                Row(Picture(Icon.Check, Theme.SmallIcon), Quiet("Picked").Width(150), picked).Spaced(6)
            )
            .Spaced(Theme.Tight);

        var pickCaption = Caption("Pick recruits");
        var pick = Buttons
            .Button(Theme.Info, Picture(Icon.Recruits, Theme.SmallIcon), pickCaption)
            .Named("PickRecruits");
        var send = Buttons
            .Button(Theme.Confirm, Picture(Icon.Relocate, Theme.SmallIcon), Caption("Send"))
            .Named("SendSquad");
        var card = Card(
                Row(Heading("Quick party", Theme.BodyText), Node("Gap").Filling(), Quiet("Ready to travel"), available)
                    .Spaced(Theme.Tight)
                    .Aligned(Alignment.Center),
                Row(picker, counts).Spaced(Theme.Gap).Aligned(Alignment.Left),
                Row(pick, send).Spaced(Theme.Gap)
            )
            .Spaced(Theme.Tight)
            .Named("QuickPartyPanel");
        // Put on the card and not on the picker, because DrawPickerOver looks for it on the
        // panel's object, and the panel component is added to this same card. Moving either one to
        // another object would break that lookup.
        card.SceneObject.Add(handler);
        // Has to be created before the send button's component, which keeps a reference to it.
        var panel = card.With(
            new MoveRecruitsToCenterPanel
            {
                _availableRecruitsText = available,
                _relatedSceneObjects = [card.SceneObject],
            }
        );
        Squad(seats, seats.With(new SeatsAmountText { _amountText = seats }));
        Squad(picked, picked.With(new RecruitsAmountText { _amountText = picked }));
        // The pick button carries two squad components, this one for the press and the next for
        // its state. Squad is called for each, so each has its own requester on the button.
        Squad(pick, pick.With(new SquadButtonClicker { _button = pick }));
        Squad(
            pick,
            pick.With(
                new SelectRecruitsButtonView
                {
                    _onEnable = new AuthoredEvent().Add(pick, static button => button.Interactable = true),
                    _onDisable = new AuthoredEvent().Add(pick, static button => button.Interactable = false),
                }
            )
        );
        // The same component can send a squad on a mission; _isSendToOtherCenter is what makes
        // this one a transfer to another base, and the panel reference goes along with it.
        Squad(
            send,
            send.With(
                new SendToMissionButton
                {
                    _button = send,
                    _isSendToOtherCenter = true,
                    _moveRecruitsToCenterPanel = panel,
                }
            )
        );
        // There is no squad when the panel is built, so the button starts disabled and stays so
        // until something enables it.
        send.Interactable = false;
        // Hidden last, after every piece is attached. The relocation screen holds the panel and
        // its button and decides when it appears.
        card.SceneObject.SetActive(false);
        return panel;
    }

    /// <summary>Lets the picker's open list draw over the screen that holds the panel.</summary>
    public static void DrawPickerOver(MoveRecruitsToCenterPanel panel, Canvas screenCanvas) =>
        DrawPickerOver(panel.SceneObject.Require<PickTransportButtonHandler>(), screenCanvas);

    /// <summary>
    /// Only stores the canvas, so it may be called at any time after the picker is built, but it
    /// has to happen before the list is first opened. A second call replaces the earlier canvas.
    /// This form suits a caller that already holds the handler.
    /// </summary>
    public static void DrawPickerOver(PickTransportButtonHandler handler, Canvas screenCanvas) =>
        handler._canvasToDrawOnTopOf = screenCanvas;

    /// <summary>
    /// The chosen transport with an arrow; a press opens the list of the hangar's transports over the screen, and a
    /// press beside it closes it again.
    /// </summary>
    internal static RectTransform TransportPicker(out PickTransportButtonHandler handler)
    {
        // Not clickable, because it lies inside the picker's button: its plate lets presses
        // through, so they reach the button around it. A clickable card would take the press and
        // the list would not open.
        var current = MiniPanel("Vehicle", clickable: false);
        var arrow = Picture(Icon.ArrowDown, Theme.SmallIcon).Named("Arrow");
        var face = Row(current.Piece, arrow).Spaced(6).Aligned(Alignment.Center);
        var button = Buttons.Button(Theme.Raised, face).Named("PickTransport").Stretched();

        // Clickable, in contrast to the card above, since each transport in the list is chosen by
        // pressing it. It is switched off once placed and serves as the creator's template.
        var template = MiniPanel("Transport", clickable: true);
        var items = Column(template.Piece).Spaced(Theme.Tight).Named("TransportList");
        template.Piece.SceneObject.SetActive(false);
        var creator = items.With(
            new TransportMiniPanelsListCreator { template = template.Panel, _parent = items.SceneObject.RectTransform }
        );
        // Below the button, over whatever lies under it, as tall as the transports it lists.
        var drop = items
            .On(Theme.Raised)
            .Padded(new(Theme.Tight))
            .Named("DropDown")
            .Pinned(Alignment.TopLeft, new(0, -(MiniHeight + 24 + Theme.Tight)))
            .Fitted();
        var content = drop.SceneObject;
        // The list gets a canvas of its own so that its drawing order can be set apart from the
        // panel it belongs to. Without one it would be drawn in the order of its siblings and
        // could end up behind what follows the picker.
        var dropCanvas = content.Add(new Canvas());

        // Almost invisible, at an opacity of 0.01, but still a target for presses: this is what
        // notices a press beside the open list.
        var shadowButton = Node("Shadow").With(new Image { Color = Theme.Veil.WithAlpha(0.01f), RaycastTarget = true });
        // A negative inset makes it reach 4000 units past the picker's small box, so it catches
        // presses across the screen, not just within 426 x 156.
        shadowButton.Stretched(-4000);
        var shadow = Node("ShadowRoot", shadowButton).Stretched();
        shadow.SceneObject.SetActive(false);
        var shadowClick = Buttons.Clickable(shadowButton);

        // The order of the children matters: the shadow comes first, so the button and the list
        // are above it and still receive their own presses.
        var root = Node("TransportPicker", shadow, button, drop).Sized(MiniWidth + 96, MiniHeight + 24);
        // One requester on the root is shared by the clicker, the button's state and the card of
        // the chosen transport, so the three follow the same squad.
        var requester = root.With(new MissionSquadRequester());
        root.With(
            new PickTransportButtonClicker
            {
                Button = button,
                _ownCanvasForShenanigans = dropCanvas,
                _content = content,
                _buttonsCreator = creator,
                _missionSquadRequester = requester,
            }
        );
        // Closed at first, like the shadow. The two belong together: an active shadow without the
        // list would swallow the next press for nothing.
        content.SetActive(false);
        root.With(
            new PickTransportInputObject
            {
                inputObjectTag = PickTransportTag,
                menuButton = button.With(new Korvel.Shell.Input.ButtonInputObject()),
            }
        );
        current.Piece.With(
            new CurrentlySelectedTransport { _requester = requester, _selectedTransport = current.Panel }
        );
        // Makes the button usable or not with the state of the squad. The button is passed as an
        // argument so that both lambdas can be static.
        root.With(
            new PickTransportButtonView
            {
                _requester = requester,
                _onEnable = new AuthoredEvent().Add(button, static b => b.Interactable = true),
                _onDisable = new AuthoredEvent().Add(button, static b => b.Interactable = false),
            }
        );
        // Only created here. The caller must add it to a scene object and give it a canvas through
        // DrawPickerOver, as the quick party does by placing it on its card.
        handler = new PickTransportButtonHandler { _shadow = shadow.SceneObject, _shadowButton = shadowClick };
        return root;
    }

    /// <summary>A transport's small card: its picture and seats, and a mark while it is away or under repair.</summary>
    private static (TransportMiniPanel Panel, RectTransform Piece) MiniPanel(string name, bool clickable)
    {
        var picture = Picture(Icon.Truck, 96).Named("Picture");
        var seats = Heading("0/0", Theme.BodyText).Named("Seats");
        var away = Labelled(Icon.Clock, Text("Away", Theme.SmallText)).Named("Away");
        var repair = Labelled(Icon.Wrench, Text("Repair", Theme.SmallText)).Named("Repair");
        // Sits in a stretched row of its own, beside the body and not inside it, so the whole card
        // can be swapped for this text.
        var missing = Text("No vehicle", Theme.SmallText, Theme.Quiet).Named("Missing");
        var marks = Column(seats, away, repair).Spaced(0);
        var plate = Shape(Theme.Sunken, Theme.Radius).Named(name).Sized(MiniWidth, MiniHeight);
        // Follows the clickable flag together with the button below, which is null for a card that
        // only displays. Users of the panel must therefore expect a missing Button.
        plate.RaycastTarget = clickable;
        var body = Row(picture, marks)
            .Spaced(Theme.Tight)
            .Aligned(Alignment.Center)
            .Padded(new(Theme.Tight))
            .Stretched();
        var missingRow = Row(missing).Aligned(Alignment.Center).Stretched();
        plate.Holding(body, missingRow);
        var piece = plate.SceneObject.RectTransform;
        var button = clickable ? Buttons.Clickable(plate) : null;
        // The statuses build on _hideAllStatuses, which has to run first. For a transport on a
        // mission it hides both marks and the missing row and shows body and seats; the mission
        // event then shows "Away" and hides the seats. Going from there to repair without the
        // reset would leave both marks visible. The available status is empty because the reset
        // already leaves the card looking that way.
        var panel = plate.With(
            new TransportMiniPanel
            {
                Button = button,
                _renderLoader = new SpriteLoader { image = picture },
                _amountText = seats,
                _hideAllStatuses = new AuthoredEvent()
                    .Add(away, static o => o.SceneObject.SetActive(false))
                    .Add(repair, static o => o.SceneObject.SetActive(false))
                    .Add(missingRow, static o => o.SceneObject.SetActive(false))
                    .Add(body, static o => o.SceneObject.SetActive(true))
                    .Add(seats, static o => o.SceneObject.SetActive(true)),
                _availableStatus = new AuthoredEvent(),
                _onAMissionStatus = new AuthoredEvent()
                    .Add(away, static o => o.SceneObject.SetActive(true))
                    .Add(seats, static o => o.SceneObject.SetActive(false)),
                _onRepairStatus = new AuthoredEvent()
                    .Add(repair, static o => o.SceneObject.SetActive(true))
                    .Add(seats, static o => o.SceneObject.SetActive(false)),
                _missingStatus = new AuthoredEvent()
                    .Add(body, static o => o.SceneObject.SetActive(false))
                    .Add(missingRow, static o => o.SceneObject.SetActive(true)),
            }
        );
        // These three lines give the card the same look as the reset event, so it is correct
        // before any status is applied.
        away.SceneObject.SetActive(false);
        repair.SceneObject.SetActive(false);
        missingRow.SceneObject.SetActive(false);
        return (panel, piece);
    }

    /// <summary>One recruit: face, last name and post, the four base stats, unrest; a frame once picked.</summary>
    private static SelectRecruitPanel RecruitPanel()
    {
        const float height = 220;
        // Created on its own first because it is used twice: it is attached to the row further
        // down, and the panel component gets the same instance to put the recruit's data in.
        var collection = new DisplayableElementsCollectionReference();

        // The picture is 12 smaller than its plate, leaving an even rim of 6. The plate's corner
        // radius is half its size, which makes it a circle.
        var face = Picture(Icon.Recruit, RecruitViewsLayout.FaceSize - 12).Pinned(Alignment.Center);
        var facePlate = Shape(Theme.Sunken, RecruitViewsLayout.FaceSize / 2)
            .Named("Face")
            .Sized(RecruitViewsLayout.FaceSize, RecruitViewsLayout.FaceSize)
            .Holding(face);
        var name = Heading("Recruit", Theme.BodyText).Named("Name");
        var post = Quiet("Rookie").Named("Post");
        var health = Stat(Icon.Health, "Health");
        var power = Stat(Icon.Power, "Power");
        var speed = Stat(Icon.Speed, "Speed");
        var perception = Stat(Icon.Perception, "Perception");
        var stats = Row(health.Pill, power.Pill, speed.Pill, perception.Pill).Spaced(Theme.Tight).Named("Stats");
        var unrest = Picture(Icon.Unrest0, 72).Named("Unrest");
        // Hidden unless the recruit cannot be selected; the filling gap in the row below keeps it
        // at the right edge, away from the name and post.
        var low = Labelled(Icon.Lock, Text("Rank too low", Theme.SmallText, Theme.Danger)).Named("RankTooLow").Hidden();
        var details = Column(
                Row(name, post, Node("Gap").Filling(), low).Spaced(Theme.Tight).Aligned(Alignment.Center),
                stats
            )
            .Spaced(Theme.Tight)
            .Filling();
        // The contents sit below the panel's object, as their requesters ask from the object above their own.
        var content = Row(facePlate, details, unrest)
            .Spaced(Theme.Gap)
            .Aligned(Alignment.Center)
            .Named("Contents")
            .Filling()
            .FillingHeight();
        var row = ListRow(content).Aligned(Alignment.Center).Padded(new(Theme.Gap, Theme.Tight)).Height(height);
        // The frame and the cover are added to the row after its contents, so they are drawn over
        // them. The cover is partly transparent, so a recruit stays readable when the squad is
        // full.
        var border = Outline(Theme.Confirm).Named("Picked").Hidden();
        border.Holding(Picture(Icon.Check, 48).Pinned(Alignment.TopRight, new(-Theme.Gap, -Theme.Tight)));
        var full = Shape(Theme.Panel.WithAlpha(0.6f), Theme.Radius).Named("FullCover").Stretched().Hidden();
        row.Holding(border, full);
        // The row's own image has to receive presses for the whole panel to work as a button. The
        // lookup relies on ListRow having put an image on this object.
        var plate = row.SceneObject.Get<Image>()!;
        plate.RaycastTarget = true;
        var button = Buttons.Clickable(row);

        row.SceneObject.Add(collection);
        // Has to be on the contents and not on the row, since it asks the object above its own,
        // and the collection was added to the row just now.
        var rowRequester = content.With(new DisplayableElementsCollectionRequester());
        // Each of these five calls picks one kind of content out of the recruit's collection and
        // offers it in a reference on the contents object. The requesters of the face, stats,
        // post, unrest icon and name, all further down, find it there. To show something new, add
        // an adapter here and a requester and handler on its widget.
        Adapter(content, rowRequester, new CollectionToPortraitSourceAdapter(), new PortraitSourceReference());
        Adapter(content, rowRequester, new CollectionToMissionStatsAdapter(), new MissionRelevantStatsReference());
        Adapter(content, rowRequester, new CollectionToRecruitRankAdapter(), new RecruitRankReference());
        Adapter(content, rowRequester, new CollectionToUnrestStatusAdapter(), new UnrestStatusReference());
        Adapter(content, rowRequester, new Korvel.Screens.Store.CollectionToTitleAdapter(), new TitleReference());
        face.With(
            new PortraitSourceHandler
            {
                _requester = face.With(new PortraitSourceRequester()),
                _spriteLoader = new SpriteLoader { image = face },
            }
        );
        // The requester sits on the stats row, below the contents object that carries the
        // reference. The four displays are filled from one set of stats, so each must be matched
        // with its own pill.
        stats.With(
            new MissionRelevantStatsHandler
            {
                _requester = stats.With(new MissionRelevantStatsRequester()),
                _health = health.Display,
                _power = power.Display,
                _speed = speed.Display,
                _perception = perception.Display,
            }
        );
        post.With(new RecruitRankTextHandler { _requester = post.With(new RecruitRankRequester()), _postText = post });
        unrest.With(
            new UnrestStatusHandler
            {
                _requester = unrest.With(new UnrestStatusRequester()),
                _unrestIcon = unrest,
                _unrestIconsConfig = UiConfigs.UnrestIcons(),
            }
        );
        name.With(new TitleHandler { _requester = name.With(new TitleRequester()), _text = name });
        // Belongs on the row, not on the contents, and controls the plates of the four pills,
        // while the handler above controls their numbers.
        row.SceneObject.Add(
            new MissionRelevantStatsHighlighter
            {
                _health = health.Highlight,
                _power = power.Highlight,
                _speed = speed.Highlight,
                _perception = perception.Highlight,
            }
        );

        // Selection and eligibility are independent pairs of events: the first two switch the
        // frame, the last two the rank warning. The warning's flags are the other way round, since
        // being selectable hides it.
        var panel = row.With(
            new SelectRecruitPanel
            {
                _recruitInfoCollection = collection,
                _button = button,
                _onSelected = Show(row, border, true),
                _onUnselected = Show(row, border, false),
                _onSelectable = Show(row, low, false),
                _onUnselectable = Show(row, low, true),
            }
        );
        // Asked from the contents, so the search starts above them and can reach the squad of the
        // screen. The handler also gets the panel, as a full squad affects the recruits in
        // different ways depending on their own state.
        var squad = content.With(new MissionSquadRequester());
        content.SceneObject.Add(
            new FullSquadHandler
            {
                _requester = squad,
                _panel = panel,
                _onFull = Show(full, full, true),
                _onNotFull = Show(full, full, false),
            }
        );
        return panel;
    }

    /// <summary>A sorting button: the stat's icon and an arrow that turns with the direction.</summary>
    private static (SelectableRadioButton Button, SceneComponent Piece) SortButton(
        SelectableRadioButtonsMediator mediator,
        Sprite icon,
        string name,
        RecruitButtonListCreator creator,
        RecruitInfoKeySelectorFactory factory,
        bool start = false
    )
    {
        var arrow = Picture(Icon.ArrowDown, 36).Named("Direction");
        // The empty caption leaves the face free for the icon and arrow that are put on it below.
        var selectable = ChoiceKit.Selectable(
            new SelectableRadioButton { _radioButtonsMediator = mediator, startPressed = start },
            ""
        );
        // Filled in by ChoiceKit.Selectable, so it can be read only after that call. Everything
        // else in this method is attached to this button.
        var button = selectable._button!;
        button.SceneObject.Name = name;
        button
            .SceneObject.Find("Face")!
            .RectTransform.Holding(Row(Picture(icon, StatIcon), arrow).Spaced(4).Aligned(Alignment.Center).Stretched());
        button.Width(150);
        // The factory is a component too, so it needs a place in the scene before the sorter can
        // refer to it. It decides which stat the sorter compares, and is the one thing that makes
        // the four sorters sort differently.
        button.SceneObject.Add(factory);
        var sorter = button.With(new RecruitSorter { _panelListCreator = creator, _selectorFactory = factory });
        // Links the choice to the sorting. The direction starts as descending, which is why the
        // arrow was made pointing down; changing _ascending means changing that first sprite too.
        // Afterwards the two events keep the arrow in step.
        button.With(
            new SorterToRadioButtonAdapter
            {
                _radioButton = selectable,
                _sorter = sorter,
                _ascending = false,
                _onAscending = button.With(
                    new EventExecutionerComponent
                    {
                        _event = new AuthoredEvent().Add(arrow, static a => a.Sprite = Icon.ArrowUp),
                    }
                ),
                _onDescending = button.With(
                    new EventExecutionerComponent
                    {
                        _event = new AuthoredEvent().Add(arrow, static a => a.Sprite = Icon.ArrowDown),
                    }
                ),
            }
        );
        return (selectable, button);
    }

    /// <summary>A stat pill whose number follows the base value and whose plate lights while the list is sorted by it.</summary>
    private static (HorizontalLayout Pill, ReactiveFloatDisplay Display, SelectedStateHandler Highlight) Stat(
        Sprite icon,
        string name
    )
    {
        var value = Heading("0", Theme.SmallText).Named("Value");
        var pill = Pill(Picture(icon, StatIcon), value)
            .Named(name)
            .Padded(new(Theme.Tight, 6, Theme.Tight, 6))
            .Filling();
        var display = value.With(new ReactiveFloatDisplay { _text = value });
        // Holds the pill's own background image, the only part that is repainted; the icon and the
        // number keep their colours. Both painting events use this container.
        var plates = pill.With(new PaintableGraphicsContainer { _graphics = [pill.Require<Image>()] });
        var highlight = pill.With(
            new EventSelectedStateHandler
            {
                _onSelected = Painting.To(pill, plates, LitPlate),
                _onUnselected = Painting.To(pill, plates, StatPlate),
            }
        );
        // The three results go to different owners: the pill to the layout, the display to the
        // stats handler and the highlight to the row's highlighter.
        return (pill, display, highlight);
    }

    private static void Adapter<TContent, TReference>(
        SceneComponent row,
        DisplayableElementsCollectionRequester requester,
        CollectionToSingleAdapter<DisplayableElementsCollection, DisplayableContent, TContent> adapter,
        TReference reference
    )
        where TContent : DisplayableContent
        where TReference : ReactiveReference<TContent>
    {
        // The requester and the reference are set before the adapter is added to the scene, so it
        // has both ends from the moment it becomes active. The type constraints make sure the
        // reference holds the same kind of content the adapter produces, so a mismatched pair does
        // not compile.
        adapter._requester = requester;
        adapter._reactiveReference = row.With(reference);
        row.SceneObject.Add(adapter);
    }

    /// <summary>Binds a squad widget to the squad of the screen or panel above.</summary>
    internal static void Squad(SceneComponent owner, MissionSquadHandler widget) =>
        widget._requester = owner.With(new MissionSquadRequester());

    /// <summary>
    /// The owner carries the component and the target is what gets switched; they may be the same
    /// object. The flag is settled when the event is built, by choosing one of two static lambdas,
    /// so showing and hiding always need two separate calls.
    /// </summary>
    private static EventExecutionerComponent Show(SceneComponent owner, SceneComponent target, bool shown) =>
        owner.With(
            new EventExecutionerComponent
            {
                _event = shown
                    ? new AuthoredEvent().Add(target, static t => t.SceneObject.SetActive(true))
                    : new AuthoredEvent().Add(target, static t => t.SceneObject.SetActive(false)),
            }
        );
}
