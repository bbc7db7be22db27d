/*
 * Builds the window shown after an attack and wires its widgets to the components that fill it.
 * Build makes each label, icon and list once, places it in the panel, and hands the same object to
 * SummaryPanel, DetailsPanel or CombatResultScreen, so that those can write straight into what is
 * on screen. CasualtyRow makes the one pattern row that the casualty list works from, while Banner
 * and Figure only arrange pictures and text.
 */
using Korvel.Content.Icons;
using Korvel.Content.Ui;
using Korvel.Screens.CombatResults;
using Korvel.Services.Sprites;
using static Korvel.Content.Ui.UiKit;

namespace Korvel.Content.Screens.CombatResults;

/// <summary>After an attack: won or lost, three figures, and the fallen by name on a recruits' and a sergeants' tab.</summary>
public static class CombatResultLayout
{
    /// <summary>
    /// Sizes both the casualty row and the list's limit, so a change here keeps the two in step. It
    /// must stay above Portrait: 108 against 88 leaves 20 for the space above and below the face.
    /// </summary>
    private const float RowHeight = 108;
    private const float Portrait = 88;

    public static CombatResultScreen Build()
    {
        var close = Panels.CloseButton();
        var victory = Banner(Icon.Trophy, "Attack repelled", Theme.Confirm).Named("Victory");
        var defeat = Banner(Icon.Skull, "The base was overrun", Theme.Danger).Named("Defeat");
        // Both banners start off, because only the screen knows the outcome; it gets both scene
        // objects below and can switch on the one that applies.
        victory.SceneObject.SetActive(false);
        defeat.SceneObject.SetActive(false);

        var killed = Heading("0");
        var wounded = Heading("0");
        var lost = Heading("0");
        var summaryRow = EvenRow(
                Figure(Icon.Zombie, killed, "Enemies killed"),
                Figure(Icon.Injured, wounded, "Wounded"),
                Figure(Icon.Skull, lost, "Lost")
            )
            .Named("Summary");
        // With returns the component it attaches, not the row, so both are kept: the row is placed
        // in the panel and the component goes to the screen.
        var summary = summaryRow.With(
            new SummaryPanel
            {
                _enemiesKilled = killed,
                _alliesWounded = wounded,
                _alliesLost = lost,
            }
        );

        var tabs = WidgetKit.Tabs("Recruits", "Sergeants");
        var tabKilled = Text("0");
        var tabInjured = Text("0");
        var counts = Row(
                Picture(Icon.Skull, Theme.SmallIcon),
                tabKilled,
                Picture(Icon.Injured, Theme.SmallIcon),
                tabInjured
            )
            .Spaced(Theme.Tight)
            .Aligned(Alignment.Center)
            .Named("Counts");

        var statusConfig = new AgentAfterCombatStatusUIConfig { _injured = Icon.Injured, _dead = Icon.Skull };
        var template = CasualtyRow(statusConfig);
        var list = Column().Spaced(6).Named("Casualties");
        // The pattern row lies on a shelf of no size. Switching off the shelf hides the row while
        // the row's own active flag stays on. The shelf hangs on the scroll and not on the list,
        // so it never counts as a casualty or as part of the content that ScrollToFit measures.
        var shelf = Node("Template", template.SceneObject.RectTransform).Sized(0, 0);
        shelf.SceneObject.SetActive(false);
        // Four rows of 108 and the three gaps of 6 between them: 432 + 18 = 450. The 18 follows
        // from Spaced(6) on the list, and ScrollToFit below must be given the same sum.
        var scroll = Scroll(list).Height(RowHeight * 4 + 18).Named("List");
        // Four rows in view at most; fewer, or the note that nobody fell, leave no empty space under them.
        scroll.With(new ScrollToFit { content = list.SceneObject.RectTransform, maxHeight = RowHeight * 4 + 18 });
        scroll.Holding(shelf);
        var nobody = Quiet("Nobody here fell.").Centered().Named("Nobody");
        list.Holding(nobody);
        // The template lookup cannot come back null, since CasualtyRow attaches that component to
        // the row before returning it.
        var listView = new CasualtiesListView
        {
            _template = template.Get<AgentAfterCombatStatusPanel>()!,
            _panelsParent = list.SceneObject.RectTransform,
            _nobodyNotice = nobody.SceneObject,
        };
        var detailsColumn = Column(tabs, counts, scroll).Spaced(Theme.Tight).Named("Details");
        var details = detailsColumn.With(
            new DetailsPanel
            {
                _radioButtonsGroup = tabs,
                _casualtiesListView = listView,
                _casualtiesCountPanel = new CasualtiesCountPanel
                {
                    _killedAmountText = tabKilled,
                    _injuredAmountText = tabInjured,
                },
            }
        );

        var panel = Panels.Framed(
            Panels.Header(Picture(Icon.Combat, Theme.Icon), Title("After the attack"), close),
            false,
            0,
            victory,
            defeat,
            summaryRow,
            Divider(),
            detailsColumn
        );
        panel.Width(Theme.PanelWidth);
        return ScreenKit.Screen(
            new CombatResultScreen
            {
                _summaryPanel = summary,
                _detailsPanel = details,
                victoryEffect = victory.SceneObject,
                defeatEffect = defeat.SceneObject,
            },
            panel,
            veil: true,
            closesOnBack: true,
            close
        );
    }

    private static HorizontalLayout Banner(Sprite icon, string text, Color color) =>
        Row(Picture(icon, Theme.Icon), Heading(text, Theme.HeadingText, color))
            .Spaced(Theme.Gap)
            .Aligned(Alignment.Center);

    private static VerticalLayout Figure(Sprite icon, Label value, string caption) =>
        Column(
                Row(Picture(icon, Theme.SmallIcon), value).Spaced(Theme.Tight).Aligned(Alignment.Center),
                Quiet(caption).Centered()
            )
            .Spaced(6)
            .Aligned(Alignment.Center);

    /// <summary>
    /// Lays out face, name and status icon, then attaches the panel that refers to them all. The
    /// portrait and the status picture start without a sprite, as both depend on the person shown.
    /// </summary>
    private static HorizontalLayout CasualtyRow(AgentAfterCombatStatusUIConfig config)
    {
        var portrait = Picture(null, Portrait);
        var portraitGray = portrait.With(new ColorEffect());
        var frame = Node("Face", portrait).Sized(Portrait, Portrait);
        var name = Text("Name").Filling();
        var status = Picture(null, Theme.SmallIcon);
        var row = ListRow(frame, name, status).Named("Casualty").Height(RowHeight);
        // Reuses the Image that ListRow may have put on the row and adds one only if there is
        // none, so the panel has a background to tint for even and odd rows.
        var background = row.SceneObject.Get<Image>() ?? row.With(new Image { Color = Theme.Raised });
        row.With(
            new AgentAfterCombatStatusPanel
            {
                _passportPanel = new AgentPassportPanel
                {
                    _portrait = new SpriteLoader { image = portrait },
                    _name = name,
                },
                _statusIcon = status,
                _background = background,
                _portraitGrayscaleEffect = portraitGray,
                _evenColor = Theme.Raised,
                _oddColor = Theme.Sunken,
                _statusConfig = config,
            }
        );
        return row;
    }
}
