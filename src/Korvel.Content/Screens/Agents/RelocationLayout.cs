using Korvel.Content.Bases.Centers;
using Korvel.Content.Icons;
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
            go,
            access
        );
        panel.Width(920);
        return ScreenKit.Screen(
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
                uiElements = [.. tabs, accessPanel],
            },
            panel,
            veil: true,
            closesOnBack: true,
            close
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
