/*
 * Builds the screen that follows one person and returns it as an ObserveAgentScreen. Build makes
 * the tabs and the stepper, then four pages, for recruit, sergeant, worker and card character,
 * that share one weapon popup. Panel<T> lays out what the pages have in common and fills the
 * fields of the data panel it is given, while the parts special to a kind come from
 * ObservePanelsLayout and are passed in as extras. Line, Bar and Buff return a row for the layout
 * paired with the behaviour that fills it. The pages start switched off.
 */
using Korvel.Agents.Stats;
using Korvel.Content.Icons;
using Korvel.Content.Ui;
using Korvel.Screens.Agents;
using Korvel.Screens.Hud;
using Korvel.Screens.Schedules;
using Korvel.Ui.Radios;
using static Korvel.Content.Ui.UiKit;

namespace Korvel.Content.Screens.Agents;

/// <summary>
/// The watched person's panel, docked beside the world so that he stays in view: the four kinds as tabs with the
/// counter and arrows, then his name, kind, task and stats.
/// </summary>
public static class ObserveAgentLayout
{
    public static ObserveAgentScreen Build()
    {
        var close = Panels.CloseButton();
        // The order of these tabs is repeated in the page column and in agentDataPanels below.
        // Change them together, or a tab and its page may no longer match.
        var tabs = WidgetKit.Tabs(
            ("Recruits", Icon.Recruit),
            ("Sergeants", Icon.Sergeant),
            ("Workers", Icon.Engineer),
            ("Cards", Icon.CharacterCard)
        );
        var tabIcon = Picture(Icon.Recruit, Theme.SmallIcon);
        var counter = Heading("1/1").Centered().Filling();
        var previous = Buttons.IconButton(Icon.ArrowLeft, Theme.Raised).Named("Previous");
        var next = Buttons.IconButton(Icon.ArrowRight, Theme.Raised).Named("Next");
        var stepper = Row(previous, tabIcon, counter, next).Spaced(Theme.Gap).Aligned(Alignment.Center);

        // One popup serves the four pages, so it is made before them and handed to each, while
        // every page has its own weapon button.
        var gunPopup = ObservePanelsLayout.GunPopup();
        // The data panel is created before its page, since Rank and the lines below write into its
        // fields. It gains a scene object only at the end of Panel.
        var recruit = new RecruitAgentDataPanel();
        var rankName = Quiet("Recruit");
        var needs = ObservePanelsLayout.Needs();
        var contract = ObservePanelsLayout.Contract();
        recruit.proviantIndicators = needs;
        recruit.premiumPanel = contract;
        // Arguments are evaluated before the call, so Rank has filled the recruit's rank fields by
        // the time the page is put together. The extras appear under the stats in the order given
        // here.
        Panel(recruit, "Recruit", gunPopup, ObservePanelsLayout.Rank(recruit, rankName), needs, contract);
        var sergeant = new SergeantAgentDataPanel { motivationPanel = ObservePanelsLayout.Motivation() };
        Panel(sergeant, "Sergeant", gunPopup, sergeant.motivationPanel);
        var worker = new WorkerAgentDataPanel { motivationPanel = ObservePanelsLayout.Motivation() };
        Panel(worker, "Worker", gunPopup, worker.motivationPanel);
        var away = ObservePanelsLayout.Away();
        // The notice is both an extra on the page and the object the data panel holds to show or
        // hide it.
        var sentinel = new SentinelAgentDataPanel { unavailableAgentPanel = away.SceneObject };
        // CardOffer returns the part to draw and, on the way, sets the card fields and
        // premiumPanel on this same data panel.
        Panel(sentinel, "Card", gunPopup, away, ObservePanelsLayout.CardOffer(sentinel));
        // Reads the scene objects of the data panels, which works only after the Panel calls above
        // have added them to their pages.
        var pages = Column(
                recruit.SceneObject.RectTransform,
                sergeant.SceneObject.RectTransform,
                worker.SceneObject.RectTransform,
                sentinel.SceneObject.RectTransform
            )
            .Named("Pages");

        var panel = Panels.Framed(
            Panels.Header(Picture(Icon.Locate, Theme.Icon), Title("Watching"), close),
            true,
            0,
            tabs.SceneObject.RectTransform,
            stepper,
            pages
        );
        // The popup belongs to the framed panel and not to a page, so it does not vanish when a
        // page is switched off. It is pinned near the top and is added after the panel's content.
        panel.Holding(gunPopup);
        // No veil is drawn, so the world stays visible beside the panel. The covering panel passed
        // here is the frame itself, which tells the screen how much of the view is taken.
        return ScreenKit.Screen(
            new ObserveAgentScreen
            {
                _agentTypeButtons = tabs,
                agentDataPanels = [recruit, sergeant, worker, sentinel],
                _nextButton = next,
                _previousButton = previous,
                _cameraOffset = Vector3.Zero,
                _coveringPanel = panel.SceneObject.RectTransform,
                agentCountText = counter,
                agentTabIcon = tabIcon,
                popups = [gunPopup],
            },
            panel,
            veil: false,
            closesOnBack: true,
            close
        );
    }

    /// <summary>
    /// Builds a page around an existing data panel and returns that panel, now on the page's root.
    /// The kind gives both the subtitle's first text and the root's name, so "Worker" becomes
    /// "WorkerPanel".
    /// </summary>
    private static T Panel<T>(T panel, string kind, GunLittlePopup gunPopup, params SceneComponent[] extras)
        where T : ObserveAgentDataPanel
    {
        var name = Title("Name");
        var typeIcon = Picture(Icon.Recruit, Theme.Icon);
        var subtitle = Quiet(kind);
        var gun = ObservePanelsLayout.GunButton();
        var portrait = Picture(null, Theme.Icon * 2.2f);
        var taskName = Text("");
        var taskIcon = Picture(Icon.Clock, Theme.SmallIcon);
        var taskRow = Row(taskIcon, taskName.Filling()).Spaced(Theme.Tight).Aligned(Alignment.Center);
        // The behaviour sits on the row that holds its own icon and name, and the row is then
        // placed under the person's name.
        var task = taskRow.With(
            new CurrentTaskPanel
            {
                _agentTaskUIConfig = AgentTaskNames.Config(),
                _nameText = taskName,
                taskIcon = taskIcon,
            }
        );
        // Health gets the wide row with a bar; the five other stats get short rows for the grid.
        var (healthRow, health) = Bar(Stat.MaxHp);
        var (powerRow, power) = Line(Stat.Power);
        var (speedRow, speed) = Line(Stat.Speed);
        var (attentionRow, attention) = Line(Stat.Perception);
        var (armorRow, armor) = Line(Stat.Armor);
        var (workRow, work) = Line(Stat.Work);
        // The grid has three columns, each a third of the width inside the margins less one tight
        // gap. Five stats therefore fill one row of three and one of two, and a sixth would still
        // fit. The extras are spread in last, below the grid.
        var root = Column([
                Row(
                        portrait,
                        Column(name, Row(typeIcon, subtitle).Spaced(Theme.Tight).Aligned(Alignment.Left), taskRow)
                            .Spaced(Theme.Tight)
                            .Filling(),
                        gun
                    )
                    .Spaced(Theme.Gap)
                    .Aligned(Alignment.Center),
                healthRow,
                Grid(
                    new((Theme.PanelWidth - 2 * Theme.Margin) / 3 - Theme.Tight, Theme.Icon),
                    3,
                    powerRow,
                    speedRow,
                    attentionRow,
                    armorRow,
                    workRow
                ),
                .. extras,
            ])
            .Spaced(Theme.Gap)
            .Named(kind + "Panel");
        // Pages start hidden, or the four would be stacked in the column at once.
        root.SceneObject.SetActive(false);
        panel.agentName = name;
        panel.agentIcon = portrait;
        panel.currentTaskPanel = task;
        panel.gunPopupButton = gun;
        panel.gunPopupPanel = gunPopup;
        panel.agentTypeData = new AgentTypeDataContainer { icon = typeIcon, typeInfo = subtitle };
        panel.agentStatsData = new AgentStatsDataContainer
        {
            healthOutput = health,
            powerOutput = power,
            speedOutput = speed,
            attentionOutput = attention,
            armorOutput = armor,
            workOutput = work,
        };
        // The panel is added last, when its fields are filled, so it never sits on the scene half
        // wired.
        return root.SceneObject.Add(panel);
    }

    /// <summary>
    /// The row's name is the enum member's, so Stat.Power gives a row named "Power". The icon has
    /// no sprite yet and the "0" is a placeholder for the behaviour to replace.
    /// </summary>
    private static (SceneComponent Row, StatPanelWithBuff Panel) Line(Stat stat)
    {
        var icon = Picture(null, Theme.SmallIcon);
        var value = Heading("0");
        var (badge, buff) = Buff();
        var row = Row(icon, value, badge).Spaced(Theme.Tight).Aligned(Alignment.Center).Named(stat.ToString());
        return (
            row,
            row.With(
                new StatPanelWithBuff
                {
                    statIcon = icon,
                    valueText = value,
                    statBuffPanel = buff,
                }
            )
        );
    }

    /// <summary>
    /// Same wiring as Line with a bar between icon and value. The bar takes 45 percent of the
    /// panel's width, which leaves the rest for the icon, the number and the badge.
    /// </summary>
    private static (SceneComponent Row, StatPanelWithBar Panel) Bar(Stat stat)
    {
        var icon = Picture(null, Theme.SmallIcon);
        var value = Heading("0");
        var bar = WidgetKit.StretchBar(Theme.PanelWidth * 0.45f, Theme.Confirm);
        var (badge, buff) = Buff();
        var row = Row(icon, bar, value, badge).Spaced(Theme.Gap).Aligned(Alignment.Center).Named(stat.ToString());
        return (
            row,
            row.With(
                new StatPanelWithBar
                {
                    statIcon = icon,
                    valueText = value,
                    statBuffPanel = buff,
                    bar = bar,
                }
            )
        );
    }

    private static (SceneComponent Badge, StatBuffPanel Panel) Buff()
    {
        var text = Heading("+0", Theme.SmallText).Centered();
        // A pill in line with its stat, wide enough for a fraction such as "+0.25".
        var badge = Shape(Theme.Confirm, 24).Holding(text.Stretched(4)).Named("Buff").Sized(120, 52);
        // The number keeps one colour for gain and loss, and the plate behind it carries the
        // difference. The badge is both the plate and the object the behaviour sits on.
        var panel = badge.With(
            new StatBuffPanel
            {
                buffValueOutput = text,
                buffBackground = badge,
                outputColor = new() { PositiveColor = Theme.Text, NegativeColor = Theme.Text },
                backgroundColor = new() { PositiveColor = Theme.Confirm, NegativeColor = Theme.Danger },
            }
        );
        return (badge, panel);
    }
}
