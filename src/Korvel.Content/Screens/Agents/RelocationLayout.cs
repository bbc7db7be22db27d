using Korvel.Content.Bases.Centers;
using Korvel.Content.Icons;
using Korvel.Content.Screens.Hud;
using Korvel.Content.Services;
using Korvel.Content.Ui;
using Korvel.Screens.Agents.Relocation;
using static Korvel.Content.Ui.UiKit;

namespace Korvel.Content.Screens.Agents;

/// <summary>
/// The bases' map: a tab for each base along the top, the selected base's name, texts and income below, and the
/// button that goes there, or what opens it while it is locked.
/// </summary>
public static class RelocationLayout
{
    private const float TabWidth = 260;

    public static RelocationScreen Build()
    {
        var close = Panels.CloseButton();
        // A base without a scene cannot be visited yet, so it is not listed.
        var hidden = CenterBases
            .All.Where(center => center.RegisterScene is null)
            .Select(center => center.Type)
            .ToArray();
        var tabs = Enumerable.Range(0, CenterBases.All.Count - hidden.Length).Select(_ => Tab()).ToArray();

        var info = Quiet().Named("Info");
        var name = Heading().Named("Name");
        var description = Text().Named("Description");
        var missions = Text().Named("Missions");
        var visit = Text().Named("LastVisit");
        var income = Text().Named("Income");
        var ready = Text().Named("Ready");
        var readyRow = Fact(Icon.Recruits, "Ready to travel", ready).Named("ReadyPanel");
        var facts = Column(
                Fact(Icon.Map, "Missions", missions),
                Fact(Icon.Clock, "Last seen", visit),
                Fact(Icon.Income, "Income an hour", income),
                readyRow
            )
            .Spaced(Theme.Tight)
            .Aligned(Alignment.TopLeft);

        var goCaption = Caption("Go there").Named("Available");
        var lockedCaption = Caption("Locked").Named("Unavailable");
        var go = Buttons
            .Button(Theme.Confirm, Picture(Icon.Relocate, Theme.Icon), goCaption, lockedCaption)
            .Named("GoThere");
        var goMark = Badge(Caption("!", Theme.SmallText)).Named("NewMark").Hidden();
        go.SceneObject.RectTransform.Holding(goMark);

        var partyButton = Buttons
            .Button(Theme.Info, Picture(Icon.Truck, Theme.Icon), Caption("Send a party"))
            .Named("SendParty");
        partyButton.SceneObject.SetActive(false);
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

        var panel = Panels.Framed(
            Panels.Header(Picture(Icon.Base, Theme.Icon), Title("Bases"), close),
            false,
            0,
            Row([.. tabs.Select(tab => tab.SceneObject.RectTransform)]).Spaced(Theme.Tight),
            Card(info, name, description, facts).Spaced(Theme.Tight),
            Row(go, partyButton, quickButton).Spaced(Theme.Gap),
            quick,
            access
        );
        panel.Width(920);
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
                },
                carousel = new RelocationCentersCarousel { tabs = tabs },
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
                moveRecruitsToCenterPanel = quick,
                moveRecruitsToCenterButton = quickButton,
                uiElements = [.. tabs, accessPanel],
            },
            panel,
            veil: true,
            closesOnBack: true,
            close
        );
        // Over the whole map, as the mission map's party selection is over its map.
        screen.SceneObject.RectTransform.Holding(party);
        SquadLayout.DrawPickerOver(quick, screen.SceneObject.Require<Canvas>());
        return screen;
    }

    /// <summary>Over the map: the hangar's transports, the seats, and the base's settled recruits to put aboard.</summary>
    private static RelocationPartySelectionScreen PartySelection()
    {
        var back = Buttons.IconButton(Icon.ArrowLeft, Theme.Neutral, 96).Named("PartyBack");
        var transports = PartySelectionLayout.TransportSelection();
        var boxes = Enumerable
            .Range(0, Korvel.Bases.Facilities.TransportFacility.MaxPossibleNumberOfSeats)
            .Select(_ => PartySelectionLayout.SeatBox())
            .ToArray();
        var counter = Row([.. boxes.Select(box => box.Piece)]).Spaced(Theme.Tight).Named("Seats");
        var seatsRow = Row(Quiet("Seats"), counter).Spaced(Theme.Gap).Aligned(Alignment.Center).Height(72);
        var seatsCounter = counter.With(
            new Korvel.Screens.Agents.SeatsCounter { _checkboxes = [.. boxes.Select(box => box.Skins)] }
        );

        var template = RecruitTile();
        var list = Column(template).Spaced(Theme.Tight).Named("Recruits");
        template.SceneObject.SetActive(false);
        var creator = list.With(
            new RelocateRecruitPanelsCreator { instance = template, parent = list.SceneObject.RectTransform }
        );
        var scroll = Scroll(list);
        var cover = Column(Spacer(), Caption("Pick a vehicle first", Theme.HeadingText), Spacer())
            .On(Theme.Panel.WithAlpha(0.8f))
            .Stretched()
            .Named("Cover");
        var empty = Column(Caption("No recruit is settled in the base yet", Theme.BodyText, Theme.Quiet), Spacer())
            .Padded(new(Theme.Gap))
            .Stretched()
            .Named("NoRecruits")
            .Hidden();
        var area = Node("RecruitsArea", scroll, empty, cover).FillingHeight();
        scroll.Stretched();
        var recruits = area.With(
            new RelocateRecruitSelectionPanel
            {
                recruitPanelsCreator = creator,
                seatsCounter = seatsCounter,
                cover = cover.SceneObject,
                noRecruitsMessage = empty.SceneObject,
            }
        );

        var count = Heading("0/0", Theme.BodyText);
        var countPanel = Row(Picture(Icon.Truck, 44), count).Spaced(6).Named("PartyCount").Hidden();
        var send = Buttons
            .Button(Theme.Confirm, Picture(Icon.Relocate, Theme.SmallIcon), Caption("Send"))
            .Named("SendToBase")
            .Width(320);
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
        plate.RaycastTarget = true;
        var screen = plate.With(
            new RelocationPartySelectionScreen
            {
                transportSelectionPanel = transports,
                relocateRecruitSelectionPanel = recruits,
                sendToCenterButton = send,
                sendRecruitsCountPanel = countPanel.SceneObject,
                sendRecruitsCount = count,
            }
        );
        back.OnClick.Add(screen, static shown => shown.Hide());
        plate.SceneObject.SetActive(false);
        return screen;
    }

    private static RelocateRecruitInfoPanel RecruitTile()
    {
        const float height = 280;
        var stripe = Shape(Theme.Neutral, 6)
            .Named("Stripe")
            .Pinned(Alignment.Left, new(Theme.Tight, 0), new(10, height - 2 * Theme.Tight));
        var passport = RecruitViewsLayout.Passport();
        var rank = RecruitViewsLayout.Rank(stripe);
        var stats = RecruitViewsLayout.Stats();
        var unrest = RecruitViewsLayout.Unrest();
        var progress = RecruitViewsLayout.Progress(300);
        var health = RecruitViewsLayout.Health(200);
        var notReady = Row(Picture(Icon.Lock, 44), Text("No rank yet", Theme.SmallText, Theme.Danger))
            .Spaced(6)
            .Named("NotReady")
            .Hidden();
        var border = Outline(Theme.Confirm).Named("Picked").Hidden();
        border.Holding(Picture(Icon.Check, 48).Pinned(Alignment.TopRight, new(-Theme.Gap, -Theme.Tight)));
        var details = Column(
                Row(passport.Name.Filling(), notReady, rank.Pill).Spaced(Theme.Tight).Aligned(Alignment.Center),
                stats.Row,
                Row(progress.Row, health.Row).Spaced(Theme.Gap).Aligned(Alignment.Center)
            )
            .Spaced(Theme.Tight)
            .Filling();
        var row = ListRow(passport.Face, details, unrest.Badge)
            .Aligned(Alignment.Center)
            .Padded(new(Theme.Gap + 6, Theme.Tight, Theme.Gap, Theme.Tight))
            .Height(height);
        row.Holding(stripe, border);
        var plate = row.SceneObject.Get<Image>()!;
        plate.RaycastTarget = true;
        var button = Buttons.Clickable(row);
        return row.With(
            new RelocateRecruitInfoPanel
            {
                passport = passport.View,
                stats = stats.View,
                rank = rank.View,
                progressBar = progress.View,
                unrest = unrest.View,
                healthBar = health.View,
                _button = button,
                notAvailableRecruitState = notReady.With(
                    new Korvel.Screens.Agents.NotAvailableRecruitState { _recruitRankUI = UiConfigs.RecruitRanks() }
                ),
                recruitInfoSelectionBorder = border.SceneObject,
            }
        );
    }

    private static HorizontalLayout Fact(Sprite icon, string name, Label value) =>
        Row(Picture(icon, Theme.SmallIcon), Quiet(name).Width(280), value)
            .Spaced(Theme.Tight)
            .Aligned(Alignment.Center);

    /// <summary>A base's tab: its name, a mark while it waits for a first visit, a frame when selected, a tick when done.</summary>
    private static CenterTab Tab()
    {
        var name = Caption().Named("Name");
        var selected = Outline(Theme.Accent).Named("Selected").Stretched();
        var done = Picture(Icon.Check, Theme.SmallIcon).Named("Complete");
        var button = Buttons.Button(Theme.Raised, done, name).Named("CenterTab").Width(TabWidth);
        button.SceneObject.RectTransform.Holding(selected);
        var mark = Badge(Caption("!", Theme.SmallText)).Named("NewMark").Hidden();
        button.SceneObject.RectTransform.Holding(mark);
        return button.With(
            new CenterTab
            {
                button = button,
                name = name,
                visitIndicator = mark.SceneObject,
                selectState = selected.SceneObject,
                completeCenterState = done.SceneObject,
            }
        );
    }
}
