/*
 * Builds the screen of a built room and wires its widgets to the panel components. Build stacks
 * the upgrade progress, the resources, a scroll of facility cards and the chosen facility's
 * details, taking the counters and the drill switch from FacilityStatsLayout and the resources
 * from ModuleResourcesLayout. Facility cards are not made here one by one: Card makes a single
 * hidden template, with one Look for each status, and FacilityPanelsCreator receives it together
 * with the grid that is to hold the copies. Parts that depend on the chosen facility start
 * inactive.
 */
using Korvel.Content.Icons;
using Korvel.Content.Ui;
using Korvel.Screens.Hud;
using Korvel.Ui.Colors;
using static Korvel.Content.Services.TextKit;
using static Korvel.Content.Ui.UiKit;

namespace Korvel.Content.Screens.Hud;

/// <summary>A built room's screen, docked beside the room: its facilities as cards and the chosen one's upgrade.</summary>
public static class FacilitiesModuleLayout
{
    /// <summary>
    /// Used for the grid's cells, the card's plate and the width of its name, so the three stay in
    /// step.
    /// </summary>
    private const float CardWidth = 184;
    /// <summary>
    /// A card and one gap make up one RowHeight, the constant FacilitiesContainerPanel owns. With a
    /// RowHeight of 200 and a gap of 10, a card would be 190 high.
    /// </summary>
    private const float CardHeight = FacilitiesContainerPanel.RowHeight - Theme.Tight;

    public static FacilitiesModuleScreen Build()
    {
        var close = Panels.CloseButton();
        var (stats, statsPanel, statTemplates) = FacilityStatsLayout.Stats();
        var (speedUpPanel, transportSpeedUp) = TransportSpeedUp();
        var (training, trainingPanel) = FacilityStatsLayout.Training();
        var (repairHolder, repair) = TowerRepair();
        var (resources, resourcesPanel) = ModuleResourcesLayout.Build();
        var moduleName = Title("Module");
        var percent = Heading("0%", Theme.BodyText, Theme.Accent);
        var bar = WidgetKit.StretchBar(640);
        // The component is attached to the progress row, yet it also holds the module's name,
        // which is shown in the panel's header.
        var description = new ModuleDescriptionPanel
        {
            moduleName = moduleName,
            progressBar = bar,
            progressPercent = percent,
        };
        var progress = Row(Quiet("Upgraded").Width(200), bar, percent).Spaced(Theme.Tight).Aligned(Alignment.Center);
        progress.With(description);

        var creator = new FacilityPanelsCreator();
        // One card stands for all: the creator gets it as the instance to copy and the grid as the
        // parent of the copies.
        var template = Card();
        var grid = Grid(new(CardWidth, CardHeight), FacilitiesContainerPanel.FacilitiesInRow).Named("Cards");
        grid.ChildAlignment = Alignment.TopLeft;
        // The template stays outside the grid, so that only the cards made from it take cells.
        var shelf = Node("Template", template).Sized(0, 0);
        // Only the shelf is switched off, so the template is hidden through its parent while its
        // own active flag stays on, and a copy placed in the grid is not hidden with it.
        shelf.SceneObject.SetActive(false);
        creator.instance = template;
        creator.parent = grid.SceneObject.RectTransform;
        grid.With(creator);
        // Shows two rows and the gap between them; further rows are reached by scrolling. With
        // cards 190 high and a gap of 10, that is 390.
        var scroll = Scroll(grid).Height(CardHeight * 2 + Theme.Tight).Named("Facilities");
        // The hidden templates still have to belong to the screen's tree, since the creators refer
        // to them. The scroll holds both the card's shelf and the counters' templates.
        scroll.Holding(shelf, statTemplates);
        var container = scroll.With(new FacilitiesContainerPanel { panelsCreator = creator, scroll = scroll });

        var facilityName = Heading("Facility");
        var facilityText = Quiet("");
        var upgradeCaption = Caption("Upgrade");
        // The caption is made first because the button component changes its text between "Build"
        // and "Upgrade".
        var upgrade = WidgetKit.Priced(
            new FacilityUpgradeButton
            {
                btnText = upgradeCaption,
                buildLocalize = new("Build"),
                upgradeLocalize = new("Upgrade"),
            }
        );
        // The caption is already a field of the component, but it is seen only once the button
        // holds it. This has to follow Priced, since upgrade.button is read here.
        upgrade.button!.Holding(upgradeCaption).Width(420);
        var nextPlate = Buttons
            .Button(Theme.Raised, Caption("Next"), Picture(Icon.ArrowRight, Theme.SmallIcon))
            .Width(420);
        var next = nextPlate.With(new FacilityNextButton { btn = nextPlate });
        // Passed on below as a scene object, so that the icon and the text are shown or hidden
        // together.
        var bound = Labelled(Icon.ArrowUp, Quiet("Boosts the marked facilities")).Named("Bound");
        // The left column takes the spare width and the right one keeps the buttons at the edge.
        // The speed-up, repair and drill controls start inactive, which leaves the upgrade and
        // next buttons in view.
        var facilityPanel = Row(
                Column(facilityName, facilityText, stats, bound).Spaced(6).Filling(),
                Column(speedUpPanel, repairHolder, training, upgrade.button, nextPlate)
                    .Spaced(Theme.Tight)
                    .Aligned(Alignment.Right)
            )
            .Spaced(Theme.Gap)
            .Aligned(Alignment.Center)
            .Named("Facility");
        // Gathers the widgets of both columns, except for the counters and the drill switch, whose
        // own panels go straight to the screen.
        var facilityDescription = facilityPanel.With(
            new FacilityDescriptionPanel
            {
                facilityName = facilityName,
                facilityDescription = facilityText,
                upgradeButton = upgrade,
                nextButton = next,
                transportButton = transportSpeedUp,
                defenseTowerPanel = repair,
                boundPanel = bound.SceneObject,
            }
        );

        var panel = Panels.Framed(
            Panels.Header(null, moduleName, close),
            true,
            0,
            progress,
            resources,
            scroll,
            Divider(),
            facilityPanel
        );
        // The screen gets each panel component by reference, so a panel may sit anywhere in the
        // tree. dockedPanel is the frame's own rectangle, the part that is docked beside the room.
        return ScreenKit.Screen(
            new FacilitiesModuleScreen
            {
                descriptionPanel = description,
                resourcesPanel = resourcesPanel,
                facilityDescriptionPanel = facilityDescription,
                facilityStatsPanel = statsPanel,
                facilitiesContainerPanel = container,
                trainingManagedPanel = trainingPanel,
                dockedPanel = panel.SceneObject.RectTransform,
            },
            panel,
            veil: false,
            closesOnBack: true,
            close
        );
    }

    /// <summary>The gold button that brings a transport back or ends its repair; hidden until a transport is chosen.</summary>
    internal static (RectTransform, TransportSpeedUpPanel) TransportSpeedUp()
    {
        // The starting text equals _returnSpeedUpText; the panel holds both wordings, since the
        // one button serves for the return and for the repair.
        var button = WidgetKit.GoldButton("Return now");
        button.Width(420);
        var looks = button.With(new ButtonEnabledTransitionHandler());
        // The component sits on this holder and the holder is what gets hidden, so the extra
        // Theme.Gap of height disappears along with the button.
        var holder = Node("TransportSpeedUp", button).Sized(420, Theme.ButtonHeight + Theme.Gap);
        var panel = holder.With(
            new TransportSpeedUpPanel
            {
                _speedUpButton = button,
                _buttonTransitionHandler = looks,
                _repairSpeedUpText = Own("{hangar.speedup.repair}", "Repair now"),
                _returnSpeedUpText = Own("{hangar.speedup.return}", "Return now"),
            }
        );
        holder.SceneObject.SetActive(false);
        return (holder, panel);
    }

    /// <summary>The gold button that mends a broken defense tower at once; there only while the tower needs it.</summary>
    private static (RectTransform, DefenseTowerRepairPanel) TowerRepair()
    {
        // Built like the transport button, with a holder of the same size, but with one fixed text
        // because it has a single use.
        var button = WidgetKit.GoldButton("Repair now");
        button.Width(420);
        var looks = button.With(new ButtonEnabledTransitionHandler());
        var holder = Node("TowerRepair", button).Sized(420, Theme.ButtonHeight + Theme.Gap);
        var panel = holder.With(
            new DefenseTowerRepairPanel { goldButton = button, goldButtonTransitionHandler = looks }
        );
        holder.SceneObject.SetActive(false);
        return (holder, panel);
    }

    /// <summary>One card, with a look for each status: built, still to build, at its final tier, chosen.</summary>
    private static FacilityPanelElement Card()
    {
        // One look for each status the card can show. Locked differs by its sunken plate, Max and
        // Selected by a colored edge around the raised one.
        var looks = new[]
        {
            Look(FacilityStatusType.Default, Theme.Raised, null),
            Look(FacilityStatusType.Locked, Theme.Sunken, null),
            Look(FacilityStatusType.Max, Theme.Raised, Theme.Confirm),
            Look(FacilityStatusType.Selected, Theme.Raised, Theme.Accent),
        };
        // The looks lie on top of one another, each stretched over the whole plate, so just one
        // should be active at a time. The plate itself is clear and gives the card its size and
        // its clickable area.
        var plate = Shape(Color.Clear, Theme.Radius)
            .Holding([.. looks.Select(look => look.Root)])
            .Named("FacilityCard")
            .Sized(CardWidth, CardHeight);
        var button = Buttons.Clickable(plate);
        // The two materials are single shared instances, so changing a property of one at run time
        // would show on every facility that uses it.
        return plate.With(
            new FacilityPanelElement
            {
                states = [.. looks.Select(look => look.State)],
                panelBtn = button,
                buildMaterial = FacilityHighlight.Build,
                selectedMaterial = FacilityHighlight.Selected,
            }
        );
    }

    /// <summary>
    /// Builds one complete face of the card and the state object that refers to its parts. Each
    /// look has its own name, tier, lock and marks, so text written to one does not appear in the
    /// others.
    /// </summary>
    private static (RectTransform Root, FacilityPanelState State) Look(
        FacilityStatusType status,
        Color plate,
        Color? edge
    )
    {
        // Leaves a gap of Theme.Tight on either side, matching the padding of the column below:
        // with a gap of 12, the name gets 184 - 24 = 160.
        var name = Caption("", Theme.SmallText).Centered().Width(CardWidth - 2 * Theme.Tight);
        // A name of two words takes two lines before it shrinks.
        (name.Wrap, name.ShrinkToFit, name.MinFontSize) = (true, true, Theme.SmallText * 0.5f);
        var tierText = Heading("1", Theme.HeadingText);
        var tierPlate = Node("Tier", Shape(Theme.Sunken, 30).Stretched(), tierText.Centered().Stretched())
            .Sized(72, 60);
        var tierLooks = tierPlate.With(
            new ColoredStatePanel
            {
                coloredStates =
                [
                    new()
                    {
                        graphic = tierText,
                        firstColor = Theme.Accent,
                        secondColor = Theme.Quiet,
                    },
                ],
            }
        );
        var tier = tierPlate.With(new FacilityTierView { tierOutput = tierText, _coloredState = tierLooks });
        var lockIcon = Picture(Icon.Lock, Theme.SmallIcon);
        // The same size as the tier plate, so the name below keeps its place whichever of the two
        // is shown.
        var lockPlate = Node("Unlock", lockIcon).Sized(72, 60);
        var lockLooks = lockPlate.With(
            new ColoredStatePanel
            {
                coloredStates =
                [
                    new()
                    {
                        graphic = lockIcon,
                        firstColor = Theme.Confirm,
                        secondColor = Theme.Quiet,
                    },
                ],
            }
        );
        var unlock = lockPlate.With(new FacilityUnlockView { _coloredState = lockLooks });
        var boundMark = Badge(Picture(Icon.ArrowUp, 40), Theme.Confirm).Named("BoundMark");
        // Whether a facility the player switches is on: pinned to the upper left, clear of the bound mark.
        var onMark = OnOffMark(Icon.Play, Theme.Confirm, "OnMark");
        var offMark = OnOffMark(Icon.Sleep, Theme.Neutral, "OffMark");
        var content = Column(tierPlate, lockPlate, name)
            .Spaced(6)
            .Aligned(Alignment.Center)
            .Padded(Theme.Tight)
            .Stretched();
        // Children are drawn in order, so the edge comes first and the plate covers its middle.
        // The inset of -6 makes the edge reach 6 units past the plate on each side, which is the
        // rim one sees. A look without an edge color passes null in its place.
        var root = Node(
                status.ToString(),
                edge is { } color ? Shape(color, Theme.Radius).Stretched(new(-6)) : null,
                Shape(plate, Theme.Radius).Stretched(),
                content,
                boundMark,
                onMark,
                offMark
            )
            .Stretched();
        boundMark.SceneObject.SetActive(false);
        onMark.SceneObject.SetActive(false);
        offMark.SceneObject.SetActive(false);
        // Every look starts hidden, and so do its marks, so a fresh card shows nothing until a
        // status is applied.
        root.SceneObject.SetActive(false);
        // All the optional parts are flagged as present, because each look is built with the full
        // set whatever its status.
        return (
            root,
            new FacilityPanelState
            {
                panel = root.SceneObject,
                facilityName = name,
                hasTierPanel = true,
                tierView = tier,
                hasUnlockPanel = true,
                unlockPanel = unlock,
                hasOnOffPanel = true,
                onIcon = onMark,
                offIcon = offMark,
                hasBoundedPanel = true,
                boundedPanel = boundMark.SceneObject,
                FacilityStatus = status,
            }
        );
    }

    /// <summary>
    /// A radius of 22 is half of the 44 size, so the mark is a circle. The offset goes right and
    /// down from the upper left corner. Both marks are pinned to the same spot and would overlap if
    /// shown together.
    /// </summary>
    private static Image OnOffMark(Sprite icon, Color color, string name) =>
        // Small enough to stay left of the tier plate in the card's top middle.
        Shape(color, 22)
            .Holding(Picture(icon, 32).Stretched(4))
            .Named(name)
            .Pinned(Alignment.TopLeft, new(Theme.Tight, -Theme.Tight), new(44));
}
