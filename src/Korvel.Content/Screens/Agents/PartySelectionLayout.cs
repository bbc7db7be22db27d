/*
 * Builds the screen on which the player picks a vehicle and recruits for a mission. Build asks a
 * method for each section, stacks the results in one column and hands the section panels to the
 * PartySelectionScreen it returns. Pieces start with placeholder figures and empty pictures, and
 * the panels get references to those same objects so that they can change them later. Order
 * matters: the recruits section is built before the control section, which keeps a reference to
 * it, and the recruit tile exists before the list that uses it as a template.
 */
using System.Globalization;
using Korvel.Combat.Effects;
using Korvel.Combat.Officers;
using Korvel.Content.Icons;
using Korvel.Content.Screens.Hud;
using Korvel.Content.Ui;
using Korvel.Screens.Agents;
using Korvel.Screens.Finances;
using Korvel.Services.Localizations;
using Korvel.Ui.Progress;
using Korvel.Ui.Screens;
using Korvel.Ui.Skins;
using static Korvel.Content.Ui.UiKit;

namespace Korvel.Content.Screens.Agents;

/// <summary>Over the map: the transports, the seats, the recruits to pick and what the party would add to the mission.</summary>
public static class PartySelectionLayout
{
    /// <summary>
    /// Sets how many vehicle cards the row gets; the cards are created once here, so a base with
    /// more vehicles than this would have no card for the rest.
    /// </summary>
    private const int Transports = 2;
    /// <summary>
    /// Outer width of the mission bar's track. The segments inside get 12 less, because the track
    /// is padded by 6 on both sides.
    /// </summary>
    private const float BarWidth = 620;

    /// <summary>
    /// Returns the screen switched off, so the caller has to show it. The screen object sits on the
    /// same plate that holds the whole column, which is why the plate is what gets deactivated.
    /// </summary>
    public static PartySelectionScreen Build()
    {
        var back = Buttons.IconButton(Icon.ArrowLeft, Theme.Neutral, 96).Named("Back");
        // The round stat picture is two images, a background and an icon centred on it. Both start
        // without a sprite and are passed to one StatIconWithBackground below, while the
        // background alone is placed in the title row and carries the icon with it.
        var statBack = Picture(null, Theme.Icon);
        var statIcon = Picture(null, Theme.SmallIcon).Pinned(Alignment.Center);
        statBack.Holding(statIcon);
        var transports = TransportSelection();
        // The seats row comes back separately because it stands above the list in the column,
        // although its counter belongs to the recruits panel.
        var recruits = RecruitsSelection(out var seats);
        var control = Control(recruits);
        var analyst = AnalystOffer();
        var column = Column(
                Row(back, Title(), statBack).Spaced(Theme.Gap).Aligned(Alignment.Center),
                transports,
                seats,
                recruits,
                analyst,
                control
            )
            .Spaced(Theme.Tight)
            .Stretched();
        var plate = Shape(Theme.Panel, Theme.Radius).Named("PartySelection").Stretched().Holding(column);
        // Makes the plate itself take pointer hits, so a tap between the controls lands on it
        // instead of reaching what lies beneath.
        plate.RaycastTarget = true;
        var screen = plate.With(
            new PartySelectionScreen
            {
                _transportSelectionPanel = transports,
                _recruitsSelectionPanel = recruits,
                _partySelectionControlPanel = control,
                _agentManagerOfferPanel = analyst,
                _statIcon = plate.With(new StatIconWithBackground { _background = statBack, _icon = statIcon }),
            }
        );
        // The screen is passed as an argument because a static lambda cannot capture it.
        back.OnClick.Add(screen, static shown => shown.Hide());
        plate.SceneObject.SetActive(false);
        return screen;
    }

    /// <summary>The vehicle comes back empty: a party is the base's graduates, not a patrol, and the player is told.</summary>
    private static SceneComponent Title() =>
        Column(
                Heading("Send a party"),
                Text("Recruits sent do not come back.", Theme.SmallText, Theme.Quiet).Named("LeaveForGood")
            )
            .Spaced(0)
            .Filling();

    /// <summary>The officer whose bonus adds a share of the party's points to the mission.</summary>
    private static AgentManagerOfferPanel AnalystOffer()
    {
        // Looks the analyst up in the officers' settings while the screen is being built. First
        // throws when no such officer is configured, so removing him from the settings stops the
        // whole screen from being built.
        var config = Korvel
            .Content.Combat.Officers.Officers.Settings()
            .component._configs.First(officer => officer.managerType == ManagerType.Analyst);
        // Takes the first mission progress effect of the officer and prints its value as it
        // stands: 20 reads as "20%", while 0.2 would read as "0.2%". The text is made once, so a
        // later change of the value does not reach it.
        var share = config.effects.OfType<MissionProgressIncreaseEffectConfig>().First().Value;
        var hire = Korvel.Content.Screens.Store.StoreLayout.HireButton(ManagerType.Analyst);
        var card = ListRow(
                Picture(Icon.Finances, Theme.Icon),
                Column(
                        Heading("Analyst", Theme.BodyText, Theme.Accent),
                        Text(
                            string.Format(
                                CultureInfo.InvariantCulture,
                                "An officer who adds {0}% to what every party brings.",
                                share
                            ),
                            Theme.SmallText
                        )
                    )
                    .Spaced(0)
                    .Filling(),
                hire
            )
            .Spaced(Theme.Gap)
            .Aligned(Alignment.Center)
            .Named("AnalystOffer");
        // The offer starts inactive and takes part in the column only once something switches it
        // on; the panel attached next holds the config and the hire button for that.
        card.SceneObject.SetActive(false);
        return card.With(
            new AgentManagerOfferPanel
            {
                _agentConfig = config,
                currentElement = UiElementType.MissionMap,
                _hireButton = hire,
            }
        );
    }

    /// <summary>
    /// Puts the vehicle cards and the "no vehicle" line in one row. The line starts hidden and is
    /// handed over as a scene object, so the panel can swap it in when there is no vehicle to show.
    /// </summary>
    internal static TransportSelectionPanel TransportSelection()
    {
        var panels = Enumerable.Range(0, Transports).Select(i => Transport(i)).ToArray();
        var none = Text("The hangar has no vehicle yet.", Theme.SmallText, Theme.Quiet).Named("NoTransport").Hidden();
        var row = Row([.. panels, none]).Spaced(Theme.Gap).Named("Transports").Height(200);
        return row.With(
            new TransportSelectionPanel { _transportPanels = panels, _noTransportPanel = none.SceneObject }
        );
    }

    /// <summary>
    /// Makes one vehicle card with its normal content and a "busy" layer for a vehicle that is away
    /// or in repair. The layer, its two labels and the selection border start hidden, so a fresh
    /// card looks available and unselected.
    /// </summary>
    private static TransportPanel Transport(int index)
    {
        var border = Outline(Theme.Accent).Hidden();
        var picture = Picture(Icon.Truck, 110);
        var seats = Heading("0", Theme.HeadingText);
        var away = Row(Picture(Icon.Clock, 44), Text("Away", Theme.SmallText)).Spaced(6).Named("Away").Hidden();
        var repair = Row(Picture(Icon.Wrench, 44), Text("Repair", Theme.SmallText)).Spaced(6).Named("Repair").Hidden();
        var timer = Heading("", Theme.SmallText);
        var bar = WidgetKit.StretchBar(200, Theme.Info);
        var busy = Column(away, repair, timer, bar)
            .Spaced(4)
            .On(Theme.Sunken)
            .Padded(new(Theme.Tight))
            .Stretched()
            .Named("Busy")
            .Hidden();
        var content = Row(
                picture,
                Column(Text("Seats", Theme.SmallText, Theme.Quiet), Row(Picture(Icon.Recruit, 48), seats).Spaced(6))
                    .Spaced(0)
            )
            .Spaced(Theme.Tight)
            .Aligned(Alignment.Center)
            .Padded(new(Theme.Gap, Theme.Tight))
            .Stretched();
        // The index counts from zero but the name from one, so index 0 becomes "Transport1".
        // Anything that finds cards by name depends on this.
        var card = Shape(Theme.Raised, Theme.Radius).Named($"Transport{index + 1}").Width(420).FillingHeight();
        card.RaycastTarget = true;
        // Order decides what covers what: the busy layer is stretched over the seats and picture,
        // and the selection outline lies above both.
        card.Holding(content, busy, border);
        var button = Buttons.Clickable(card);
        return card.With(
            new TransportPanel
            {
                _selectionBorder = border.SceneObject,
                _transportImage = picture,
                _seatsCount = seats,
                _button = button,
                _notAvailableTransportState = busy.With(
                    new NotAvailableTransportState
                    {
                        _awayPanel = away.SceneObject,
                        _repairPanel = repair.SceneObject,
                        _timerText = timer,
                        _progressBar = bar,
                    }
                ),
            }
        );
    }

    private static RecruitsSelectionPanel RecruitsSelection(out SceneComponent seatsRow)
    {
        // The template stays a normal tile that the creator copies for the recruits, so a change
        // to RecruitTile shows in the whole list.
        seatsRow = SeatsRow(out var seatsCounter);
        var template = RecruitTile();
        // The creator is attached to the list itself and uses the list's transform as parent, so
        // new tiles land in the same scrolled column as the template.
        var recruits = RecruitsList(template, list =>
            list.With(new RecruitInfoPanelsCreator { instance = template, parent = list.SceneObject.RectTransform })
        );
        return recruits.Area.With(
            new RecruitsSelectionPanel
            {
                _recruitPanelsCreator = recruits.Creator,
                _seatsCounter = seatsCounter,
                _cover = recruits.Cover.SceneObject,
                _noRecruitsMessage = recruits.Empty.SceneObject,
            }
        );
    }

    /// <summary>"Seats" and a box for every seat a vehicle can have; the counter fills one per recruit picked.</summary>
    internal static SceneComponent SeatsRow(out SeatsCounter seatsCounter)
    {
        // Boxes are made for the largest vehicle possible, not for the one picked, so the counter
        // needs no new boxes when the choice changes.
        var boxes = Enumerable
            .Range(0, Korvel.Bases.Facilities.TransportFacility.MaxPossibleNumberOfSeats)
            .Select(_ => SeatBox())
            .ToArray();
        var counter = Row([.. boxes.Select(box => box.Piece)]).Spaced(Theme.Tight).Named("Seats");
        var seatsRow = Row(Quiet("Seats"), counter).Spaced(Theme.Gap).Aligned(Alignment.Center).Height(72);
        // The skin switchers keep the order of the boxes in the row, so switcher 0 drives the
        // leftmost seat. Reordering one list without the other would fill the wrong seats.
        seatsCounter = counter.With(new SeatsCounter { _checkboxes = [.. boxes.Select(box => box.Skins)] });
        return seatsRow;
    }

    /// <summary>The base's recruits to pick from, a tile each made from the hidden template by the list's creator.</summary>
    internal readonly record struct Recruits<TCreator>(
        SceneComponent Area,
        TCreator Creator,
        SceneComponent Cover,
        SceneComponent Empty
    );

    /// <summary>
    /// The scrolled list of recruits' tiles, covered until a vehicle is picked, and a word at its top while no recruit
    /// is settled in the base.
    /// </summary>
    internal static Recruits<TCreator> RecruitsList<TCreator>(
        SceneComponent template,
        Func<SceneComponent, TCreator> creator
    )
    {
        // The template is put in the column before it is switched off. It remains there as an
        // inactive child, so code that walks the list's children meets it along with the real
        // tiles.
        var list = Column(template).Spaced(Theme.Tight).Named("Recruits");
        template.SceneObject.SetActive(false);
        // The caller supplies the creator through a callback because the list it must point to
        // does not exist until this method has made it. The type parameter lets different screens
        // use their own creator with the same list.
        var made = creator(list);
        var scroll = Scroll(list);
        var cover = Column(Spacer(), Caption("Pick a vehicle first", Theme.HeadingText), Spacer())
            .On(Theme.Panel.WithAlpha(0.8f))
            .Stretched()
            .Named("Cover");
        // At the top of the list, so that it stays readable under the cover's words in the middle.
        var empty = Column(Caption("No recruit is settled in the base yet", Theme.BodyText, Theme.Quiet), Spacer())
            .Padded(new(Theme.Gap))
            .Stretched()
            .Named("NoRecruits")
            .Hidden();
        // Later children are drawn over earlier ones, so the cover has to stay last to dim both
        // the list and the message. The cover starts visible, the message hidden.
        var area = Node("RecruitsArea", scroll, empty, cover).FillingHeight();
        scroll.Stretched();
        return new(area, made, cover, empty);
    }

    /// <summary>
    /// Makes one seat with two skins: 0 is a free seat, 1 a taken one. Both reactors follow the
    /// same index, so the first entry of each list must describe the free state and the second the
    /// taken state. Switching to 1 gives the confirm colour and shows the recruit icon.
    /// </summary>
    internal static (SceneComponent Piece, SkinSwitcher Skins) SeatBox()
    {
        var box = Shape(Theme.Sunken, 14).Named("Seat").Sized(64, 64);
        var taken = Picture(Icon.Recruit, 52).Pinned(Alignment.Center).Hidden();
        box.Holding(taken);
        box.With(new ColorSkinReactor { graphic = box, colors = [Theme.Sunken, Theme.Confirm] });
        box.With(
            new ToggleSceneObjectSkinReactor
            {
                entries =
                [
                    new() { sceneObject = taken.SceneObject, isActive = false },
                    new() { sceneObject = taken.SceneObject, isActive = true },
                ],
            }
        );
        return (box, ScreenKit.Skinned(box));
    }

    /// <summary>
    /// Builds the tile used as the list's template. The value label goes in two places: inside the
    /// mark that PickableRow pins to the corner of the "picked" outline, and into the border
    /// object, which can then write the recruit's points there.
    /// </summary>
    private static RecruitInfoPanel RecruitTile()
    {
        var value = Heading("+0", Theme.BodyText, Theme.Confirm);
        var mark = Row(Picture(Icon.Check, 48), value).Spaced(6).Named("PickedValue").Fitted();
        var tile = RecruitViewsLayout.PickableRow("Rank too low", mark);
        return tile.Row.With(
            new RecruitInfoPanel
            {
                passport = tile.Passport,
                stats = tile.Stats,
                rank = tile.Rank,
                progressBar = tile.Progress,
                unrest = tile.Unrest,
                healthBar = tile.Health,
                _button = tile.Button,
                _notAvailableRecruitState = tile.NotReady,
                _recruitInfoSelectionBorder = tile.Picked.With(new RecruitInfoSelectionBorder { _statValue = value }),
            }
        );
    }

    /// <summary>
    /// Builds the bottom strip: the mission bar with its figure, the party's sum, the officer's
    /// bonus, the seats and the send button. It takes the finished recruits panel because the
    /// control panel keeps a reference to it.
    /// </summary>
    private static PartySelectionControlPanel Control(RecruitsSelectionPanel recruits)
    {
        var progress = Shape(Theme.Info, 8).Named("Progress");
        var party = Shape(Theme.Confirm, 8).Named("Party");
        var officer = Shape(Theme.Accent, 8).Named("Officer");
        // Segments start with no width, so the bar is empty until MissionProgressBar sizes them.
        // Their height of 32 is the track's 44 less the padding of 6 above and below.
        foreach (var segment in new[] { progress, party, officer })
            segment.Sized(0, 32);
        // With no spacing the three segments join into one bar, in the order of earlier progress,
        // the party's share and the officer's share.
        var segments = Row(progress, party, officer).Spaced(0).Padded(new(6));
        var track = segments.On(Theme.Sunken, 22).Width(BarWidth).Height(44);
        var barText = Caption("0/0", Theme.BodyText);
        var barIcon = Picture(null, Theme.SmallIcon - 12);
        var barIconBack = Picture(null, Theme.SmallIcon);
        barIconBack.Holding(barIcon.Pinned(Alignment.Center));
        var bar = track.With(
            new MissionProgressBar
            {
                _missionProgress = progress.SceneObject.RectTransform,
                _recruitsValue = party.SceneObject.RectTransform,
                _managerValue = officer.SceneObject.RectTransform,
                _maxWidth = BarWidth - 12,
                _progressText = barText,
            }
        );
        var sumValue = Heading("0", Theme.BodyText, Theme.Confirm);
        var sumIcon = Picture(null, 44);
        var sumBack = Picture(null, 52);
        sumBack.Holding(sumIcon.Pinned(Alignment.Center));
        var sum = Row(Text("Party", Theme.SmallText, Theme.Quiet), sumBack, sumValue)
            .Spaced(6)
            .Named("PartySum")
            .Hidden();
        var officerValue = Heading("+0", Theme.BodyText, Theme.Accent);
        var officerPanel = Row(Picture(Icon.Officer, 44), officerValue).Spaced(6).Named("OfficerBonus").Hidden();
        var values = Row(sum, officerPanel).Spaced(Theme.Gap);
        var seatsCount = Heading("0", Theme.BodyText);
        var seatsPanel = Row(Picture(Icon.Truck, 44), seatsCount).Spaced(6).Named("SeatsPanel").Hidden();
        var send = Buttons
            .Button(Theme.Confirm, Picture(Icon.Play, Theme.SmallIcon), Caption("Send"))
            .Named("Send")
            .Width(320);
        var column = Column(
                // The figure stands before the bar: over the bar's end the quest's arrow comes down on the button.
                Row(barIconBack, barText, track).Spaced(Theme.Tight).Aligned(Alignment.Center),
                Row(values, Node("Gap").Filling(), seatsPanel, send).Spaced(Theme.Gap).Aligned(Alignment.Center)
            )
            .Spaced(Theme.Tight)
            .On(Theme.Raised)
            .Padded(new(Theme.Gap, Theme.Tight))
            .Named("Control");
        // Two StatIconWithBackground objects are attached to the same column, one for the party's
        // sum and one for the bar. Fetching that type from the column would be ambiguous, so they
        // are told apart by the fields that hold them.
        return column.With(
            new PartySelectionControlPanel
            {
                _recruitsSelectionPanel = recruits,
                _seatsPanel = seatsPanel.SceneObject,
                _seatsCount = seatsCount,
                _toMissionButton = send,
                _buttonSkinSwitcher = ScreenKit.Skinned(send),
                _missionProgressBar = bar,
                _recruitsStatsValue = sumValue,
                _recruitsStatsPanel = sum.SceneObject,
                _managerEffectValue = officerValue,
                _managerEffectPanel = officerPanel.SceneObject,
                _valuesListRect = values.SceneObject.RectTransform,
                _statIcon = column.With(new StatIconWithBackground { _background = sumBack, _icon = sumIcon }),
                _progressBarStatIcon = column.With(
                    new StatIconWithBackground { _background = barIconBack, _icon = barIcon }
                ),
            }
        );
    }
}
