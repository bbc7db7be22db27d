/*
 * Builds the screen shown on returning to a base, from the time counted and cash earned down to
 * changes in recruits and the attacks fought. Build makes the sections from top to bottom, partly
 * through helpers that return a layout piece with the component driving it, then frames them in
 * one panel. The last step wires everything into the screen: small text setters go into one list,
 * components attached to the layout into another. Colour and visibility changes go through skin
 * switchers, whose reactors are attached to an object before its switcher is requested, or through
 * a pair of authored events.
 */
using Korvel.Content.Combat.Officers;
using Korvel.Content.Icons;
using Korvel.Content.Screens.Hud;
using Korvel.Content.Services;
using Korvel.Content.Ui;
using Korvel.Screens.WelcomeBack;
using Korvel.Services.Sprites;
using Korvel.Ui.Buttons;
using Korvel.Ui.Progress;
using Korvel.Ui.Skins;
using static Korvel.Content.Ui.UiKit;

namespace Korvel.Content.Screens.WelcomeBack;

/// <summary>
/// The return to a base: the time that counted, the cash earned with the offer to double it, the safe, the recruits by
/// rank with the deserters, and the attacks fought. Continue starts play.
/// </summary>
public static class WelcomeBackLayout
{
    /// <summary>
    /// Must not exceed the number of rank icons: the loop in Build indexes them up to Ranks - 1, so
    /// a sixth rank without a sixth icon would throw an index error.
    /// </summary>
    private const int Ranks = 5;
    /// <summary>
    /// Both bars derive from this: the safe's track is the full 40 high, the counted time's track
    /// half of it, 20.
    /// </summary>
    private const float BarHeight = 40;
    /// <summary>
    /// Order carries meaning: index 0 is shown as Rank 1, index 4 as Rank 5.
    /// </summary>
    private static readonly Sprite[] RankIcons = [Icon.Rank1, Icon.Rank2, Icon.Rank3, Icon.Rank4, Icon.Rank5];

    public static WelcomeBackScreen Build()
    {
        var greeting = Title("Welcome back");
        var awayText = Quiet("You were away 0m");

        var income = Heading("+0", Theme.TitleText, Theme.Accent);
        var ads = WidgetKit.AdsButton(Text("Watch to double")).Named("DoubleIncome");
        // Where no cash came, the reason stands in the doubling button's place.
        var noIncome = Quiet("").AlignedText(Alignment.Right).Named("NoIncome");
        // The note and the doubling button both stand in the row after the spacer, which pushes
        // them to the far side from the amount. The income panel below receives this whole row as
        // its money panel, so hiding that would also hide the note.
        var incomeRow = Row(Picture(Icon.Cash, Theme.Icon), income, Spacer(), noIncome, ads)
            .Spaced(Theme.Gap)
            .Aligned(Alignment.Center)
            .Named("Income");

        var delta = Text("0");
        // The order of colours is the order of skins: confirm first, quiet second.
        var deltaSkin = Skinned(delta, Theme.Confirm, Theme.Quiet);
        var (bars, storage, newCash) = SafeBars();
        var moneyColumn = Column(
                Row(Quiet("Safe").Filling(), delta).Spaced(Theme.Tight).Aligned(Alignment.Center),
                bars
            )
            .Spaced(Theme.Tight)
            .Named("Safe");
        // Attached to the column that holds the bars and the delta, and listed among the screen's
        // UI elements further down. The storage bar is the cash held before, the delta bar the new
        // cash behind it.
        var moneyPanel = moneyColumn.With(
            new WelcomeBackMoneyPanel
            {
                _cashDeltaSkin = deltaSkin,
                _cashDeltaText = delta,
                _storageBar = storage,
                _moneyDeltaBar = newCash,
            }
        );

        var (timeCounted, officers) = TimeCounted();

        var (recruitsCell, recruits) = Change(Icon.Recruit, "Recruits");
        var (desertersCell, deserters) = Change(Icon.Deserter, "Deserted");
        // Two parallel arrays: the cells go into the layout, the elements to the behaviour. Index
        // i means the same rank in both.
        var rankCells = new SceneComponent[Ranks];
        var rankElements = new OfflineChangeElement[Ranks];
        // Each pass fills one slot in both arrays. For i = 0 it takes the first icon and the
        // caption "Rank 1"; for i = 4, the last icon and "Rank 5".
        for (var i = 0; i < Ranks; i++)
            (rankCells[i], rankElements[i]) = Change(RankIcons[i], $"Rank {i + 1}");
        // Created without a sprite; the mood element attached below holds this picture and the
        // percentage label. Morale has no change figure, so it is not built through Change.
        var moodFace = Picture(null, Theme.SmallIcon);
        var moodText = Heading("100%");
        var moodCell = Column(
                Row(moodFace, moodText).Spaced(Theme.Tight).Aligned(Alignment.Center),
                Quiet("Morale").Centered()
            )
            .Spaced(4)
            .Aligned(Alignment.Center)
            .Named("Morale");
        var mood = moodCell.With(new OfflineChangeMoodElement { moodFaceImage = moodFace, _moodFaceText = moodText });
        // Each count is what the base has now; the coloured figure under its name, what changed while away.
        var legend = Quiet("Now, and the change while you were away").Centered().Named("ChangesLegend");
        var changesColumn = Column(legend, EvenRow(recruitsCell, desertersCell, moodCell), EvenRow(rankCells))
            .Spaced(Theme.Gap)
            .Named("Changes");
        // Covers recruits, deserters and ranks. Morale is a separate element, which is why the
        // screen lists both.
        var changes = changesColumn.With(
            new OfflineChanges
            {
                _recruits = recruits,
                _deserter = deserters,
                _ranks = rankElements,
            }
        );

        var combats = Heading("0");
        var killed = Heading("0");
        var wounded = Heading("0");
        var lost = Heading("0");
        var fought = EvenRow(
                Figure(Icon.Combat, combats, "Attacks"),
                Figure(Icon.Zombie, killed, "Enemies killed"),
                Figure(Icon.Injured, wounded, "Wounded"),
                Figure(Icon.Skull, lost, "Lost")
            )
            .Named("Attacks");
        // This line and the attack figures both go into the panel and both start visible. The two
        // events made by Toggle each set both objects, one on and one off, so firing either event
        // leaves exactly one of them showing, whatever the state before.
        var quiet = Quiet("No attack came while you were away.").Centered().Named("NoAttacks");

        var continueButton = Buttons.Button(Theme.Confirm, Heading("Continue")).Named("Continue");
        continueButton.RectTransform.Height(Theme.ButtonHeight);

        // The hire button comes back on its own because the screen, not the banner, takes it as
        // its purchase button.
        var (bannerRow, banner, hire) = OfficersBanner();
        var panel = Panels.Framed(
            Panels.Header(Picture(Icon.Clock, Theme.Icon), greeting),
            false,
            0,
            awayText,
            incomeRow,
            moneyColumn,
            timeCounted,
            bannerRow,
            Divider(),
            changesColumn,
            Divider(),
            fought,
            quiet,
            continueButton
        );
        panel.Width(Theme.PanelWidth);

        // A new section needs two steps: its layout in the panel above, and its driving object in
        // one of the two lists here. The entries of the first list are plain objects made on the
        // spot; those of the second are already attached to parts of the layout.
        var screen = new WelcomeBackScreen
        {
            continueButton = continueButton,
            purchaseButton = hire,
            _offlineTimeLocalizableText = TextKit.Own("{welcome.away}", "You were away [time]"),
            _offlineTimeText = awayText,
            _elements =
            [
                new WelcomeToCenterTextSetter
                {
                    // Writes to the same label as the header's greeting, so the plain "Welcome
                    // back" gives way to the text naming the center.
                    _localizableText = TextKit.Own("{welcome.center}", "Welcome back to [center]"),
                    _text = greeting,
                },
                new WelcomeBackOfflineIncomePanel
                {
                    _adsButton = ads,
                    _text = income,
                    _moneyPanel = incomeRow.SceneObject,
                },
                new WelcomeBackNoIncomeNote
                {
                    _text = noIncome,
                    _safeFullText = TextKit.Own("{welcome.safe_full}", "The safe was already full"),
                    _otherBaseText = TextKit.Own("{welcome.other_base}", "Only the base you are in earns"),
                },
                new WelcomeBackCombatsOccured
                {
                    _text = combats,
                    _onZero = Toggle(fought, quiet, attacked: false),
                    _onPositive = Toggle(fought, quiet, attacked: true),
                },
                new WelcomeBackEnemiesKilledText { _text = killed },
                new WelcomeBackAlliesWounded { _text = wounded },
                new WelcomeBackAlliesLost { _text = lost },
            ],
            uiElements = [moneyPanel, officers, banner, changes, mood],
        };
        // No closing button is passed and going back does not close the screen, so the player
        // leaves through the buttons the screen itself holds.
        return ScreenKit.Screen(screen, panel, veil: true, closesOnBack: false);
    }

    /// <summary>The officers who keep the base while the player is away, and the way to the store's officers.</summary>
    private static (SceneComponent Row, ManagersBanner Banner, Button Hire) OfficersBanner()
    {
        var title = Text("", Theme.SmallText, Theme.Quiet).Named("OfficersTitle");
        var action = Heading("", Theme.BodyText);
        // The action label sits inside the button, so the banner sets the button's caption when it
        // writes to that label.
        var hire = Buttons.Button(Theme.Accent, Picture(Icon.Officer, Theme.SmallIcon), action).Named("HireOfficers");
        var row = Row(title.Filling(), hire).Spaced(Theme.Gap).Aligned(Alignment.Center).Named("OfficersBanner");
        // Title and caption both start empty and are paired here with their localizable texts.
        var banner = row.With(
            new ManagersBanner
            {
                _titleText = title,
                _actionText = action,
                _titleLocalizableText = TextKit.Own(
                    "{welcome.officers}",
                    "Officers keep the base longer and earn more while you are away."
                ),
                _unlockManagersLocalizableText = TextKit.Own("{welcome.officers.hire}", "Officers"),
            }
        );
        return (row, banner, hire);
    }

    /// <summary>
    /// The time away that counted against its cap, with the officers who lengthen it listed once every one of them
    /// serves. The cap is gold while some officer adds to it.
    /// </summary>
    private static (SceneComponent Section, WelcomeBackManagersPanel Panel) TimeCounted()
    {
        var counted = Text("0h 00m").Named("Counted");
        var cap = Text("8h").Named("Cap");
        // The accent colour comes first and the ordinary text colour second. This switcher is
        // separate from the one that shows the officers' row, so the cap can turn gold while the
        // row stays hidden.
        var capSkin = Skinned(cap, Theme.Accent, Theme.Text);
        // The figures keep the fill parallel to its track: the track is 20 high with 40 / 4 = 10,
        // half its height. An inset of 3 on each side leaves a fill 14 high, and 10 - 3 = 7 is
        // again half. Change the inset and the 3 subtracted together.
        var fill = Shape(Theme.Info, BarHeight / 4 - 3).Named("Counted").Stretched(new(3));
        // The progress bar attached below drives this picture's fill, so the bar grows from the
        // left edge.
        fill.Fill = ImageFill.FromLeft;
        var track = Shape(Theme.Sunken, BarHeight / 4).Holding(fill).Named("CountedBar").Height(BarHeight / 2);
        var bar = fill.With(new FillImageProgressBar { progressPicture = fill });

        var badge = OfficerBadge();
        // The badge that serves as the list's template needs a parent but must not show or take up
        // room, so it lies in a switched-off node of zero size. Only the node is switched off; the
        // badge's own state is left alone.
        var shelf = Node("Template", badge.SceneObject.RectTransform).Sized(0, 0);
        shelf.SceneObject.SetActive(false);
        var list = Row().Spaced(Theme.Gap).Aligned(Alignment.Center).Named("Officers");
        var listed = list.With(
            new WelcomeScreenManagerLayout { template = badge, panelsRoot = list.SceneObject.RectTransform }
        );
        var officersRow = Row(Quiet("Officers who lengthen it"), list)
            .Spaced(Theme.Gap)
            .Aligned(Alignment.Center)
            .Named("OfficersRow");
        // The shelf hangs on the row and not on the list, which keeps the template out of the node
        // where the officers' badges are placed.
        officersRow.Holding(shelf);
        // Entry 0 hides the row and entry 1 shows it, so their order decides what each skin means.
        // The row switches itself, and the caption, list and shelf inside go with it. The reactor
        // is added before the switcher is requested for the same row, as in Skinned.
        officersRow.With(
            new ToggleSceneObjectSkinReactor
            {
                entries =
                [
                    new() { sceneObject = officersRow.SceneObject, isActive = false },
                    new() { sceneObject = officersRow.SceneObject, isActive = true },
                ],
            }
        );
        var listSkin = ScreenKit.Skinned(officersRow);

        var section = Column(
                Row(Quiet("Time away that earns").Filling(), counted, Quiet("of"), cap)
                    .Spaced(Theme.Tight)
                    .Aligned(Alignment.Center),
                track,
                Quiet("The base earns cash while you are away, up to this limit.").Named("CapMeaning"),
                officersRow
            )
            .Spaced(Theme.Tight)
            .Named("TimeCounted");
        // Takes two switchers that are easy to confuse: one colours the cap, the other shows or
        // hides the officers' row.
        var panel = section.With(
            new WelcomeBackManagersPanel
            {
                _offlineText = counted,
                _offlineProgressBar = bar,
                _maxIncomeOfflineText = TextKit.Own("{welcome.officers_cap}", "[time] with officers"),
                _maxOfflineInMinutes = cap,
                _anyManagerUnlocked = capSkin,
                _purchasedManagerSkin = listSkin,
                _purchasedManagersLayout = listed,
            }
        );
        return (section, panel);
    }

    /// <summary>An officer's picture and the time he adds to what counts.</summary>
    private static WelcomeScreenManagerElement OfficerBadge()
    {
        var icon = Picture(null, Theme.SmallIcon);
        var time = Text("+2h", Theme.SmallText, Theme.Confirm);
        // Icons are looked up by each configuration's manager type, so an officer added to the
        // settings also needs a picture in this set.
        var pictures = CardConfigs.Officers();
        var badge = Row(icon, time).Spaced(6).Aligned(Alignment.Center).Named("Officer");
        // The icon table is filled once, here, with one entry for each configured officer, keyed
        // by the configuration object itself. The badge starts without a sprite, and the table
        // lets the element find the right one for its officer.
        return badge.With(
            new WelcomeScreenManagerElement
            {
                _managerIcons =
                [
                    .. Officers
                        .Settings()
                        .component._configs.Select(config => new ManagerIconEntry
                        {
                            managerConfig = config,
                            icon = pictures.GetIcon(config.managerType),
                        }),
                ],
                _timeText = time,
                _icon = icon,
            }
        );
    }

    /// <summary>The figures of the attacks when there were some, a quiet line when there were none.</summary>
    private static AuthoredEvent Toggle(SceneComponent fought, SceneComponent quiet, bool attacked) =>
        attacked
            ? new AuthoredEvent()
                .Add(fought, static row => row.SceneObject.SetActive(true))
                .Add(quiet, static line => line.SceneObject.SetActive(false))
            : new AuthoredEvent()
                .Add(fought, static row => row.SceneObject.SetActive(false))
                .Add(quiet, static line => line.SceneObject.SetActive(true));

    /// <summary>The cash before the income in gold over the new cash in green, on one track.</summary>
    private static (SceneComponent Bars, ProgressBar Storage, ProgressBar NewCash) SafeBars()
    {
        // Same geometry as the counted bar: the track is 40 high with 40 / 2 = 20, and an inset of
        // 6 leaves a fill 28 high, with 20 - 6 = 14.
        var newCash = Shape(Theme.Confirm, BarHeight / 2 - 6).Named("NewCash").Stretched(new(6));
        newCash.Fill = ImageFill.FromLeft;
        var before = Shape(Theme.Accent, BarHeight / 2 - 6).Named("Before").Stretched(new(6));
        before.Fill = ImageFill.FromLeft;
        // Child order matters, as the later child is drawn on top. Both fills start at the left,
        // so green shows only beyond the end of gold: with the new cash bar at 0.8 and the earlier
        // one at 0.5, gold covers the first half and green the stretch from 0.5 to 0.8. Reversed,
        // green would hide the gold.
        var track = Shape(Theme.Sunken, BarHeight / 2).Holding(newCash, before).Named("Bars").Height(BarHeight);
        // Both bars have the same type, so the compiler would not notice a swap: the earlier cash
        // comes first, the new cash second.
        return (
            track,
            before.With(new FillImageProgressBar { progressPicture = before }),
            newCash.With(new FillImageProgressBar { progressPicture = newCash })
        );
    }

    /// <summary>
    /// Builds one cell with the present count beside the icon, the caption under it and the change
    /// at the bottom. The caption also names the cell's node.
    /// </summary>
    private static (SceneComponent Cell, OfflineChangeElement Element) Change(Sprite icon, string caption)
    {
        var count = Heading("0");
        var change = Text("0", Theme.SmallText);
        var cell = Column(
                Row(Picture(icon, Theme.SmallIcon), count).Spaced(Theme.Tight).Aligned(Alignment.Center),
                Quiet(caption).Centered(),
                change.Centered()
            )
            .Spaced(4)
            .Aligned(Alignment.Center)
            .Named(caption);
        // Three skins for the change, in this order: confirm, danger, quiet. The count keeps its
        // colour, as the switcher is tied to the change label alone.
        var element = cell.With(
            new OfflineChangeElement
            {
                _changeSkin = Skinned(change, Theme.Confirm, Theme.Danger, Theme.Quiet),
                _countText = count,
                _changeText = change,
            }
        );
        return (cell, element);
    }

    /// <summary>
    /// Makes a label whose colour is picked by skin index, so callers must pass the colours in the
    /// order their component expects.
    /// </summary>
    private static SkinSwitcher Skinned(Label text, params Color[] colors)
    {
        // The reactor has to be on the label before the switcher is made for it. Its own reference
        // is not needed afterwards, since callers work through the returned switcher.
        text.With(new ColorSkinReactor { graphic = text, colors = colors });
        return ScreenKit.Skinned(text);
    }

    /// <summary>
    /// Returns only the layout: the caller creates the value label and keeps it, because a text
    /// setter on the screen has to write to that same label.
    /// </summary>
    private static VerticalLayout Figure(Sprite icon, Label value, string caption) =>
        Column(
                Row(Picture(icon, Theme.SmallIcon), value).Spaced(Theme.Tight).Aligned(Alignment.Center),
                Quiet(caption).Centered()
            )
            .Spaced(6)
            .Aligned(Alignment.Center);
}
