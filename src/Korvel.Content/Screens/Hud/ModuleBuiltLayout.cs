/*
 * Builds the screen of a built room as one tree of nodes with behaviours attached, and wires the
 * behaviours to each other. Build makes the header counters, a fixed set of facility tiles in a
 * scroll, the chosen facility's strip and the resource pills, stacks them in a framed panel, then
 * gives them to one ModuleInfoPanel. The private helpers each return the node to lay out together
 * with the behaviour that drives it, so a caller places the first and hands on the second. One
 * skin config is shared by the tiles and the skin reactor. Pictures, texts and numbers set here
 * are starting values.
 */
using Korvel.Content.Icons;
using Korvel.Content.Ui;
using Korvel.Screens.Hud;
using Korvel.Ui.Colors;
using Korvel.Ui.Radios;
using Korvel.Ui.Skins;
using Korvel.Ui.Transitions;
using Korvel.Ui.Utilities;
using static Korvel.Content.Services.TextKit;
using static Korvel.Content.Ui.UiKit;

namespace Korvel.Content.Screens.Hud;

/// <summary>
/// The tile form of a built room's screen, docked beside the room: its energy and water use, the facilities as tiles
/// and the chosen one's stats and upgrade.
/// </summary>
public static class ModuleBuiltLayout
{
    /// <summary>
    /// Side of a square tile. The grid cell, the tile itself, the scroll's height and the row
    /// height all use it, so they change together.
    /// </summary>
    private const float TileSize = 184;
    /// <summary>
    /// How many tiles are built up front; Build hands exactly these to the collection panel.
    /// </summary>
    private const int Tiles = 15;

    public static ModuleBuiltScreen Build()
    {
        var close = Panels.CloseButton();
        var moduleName = Title("Module");
        var bar = WidgetKit.StretchBar(760);
        var progress = Row(Quiet("Upgraded").Width(200), bar).Spaced(Theme.Tight).Aligned(Alignment.Center);

        // The three groups are made in one order and shown in another: the header row puts income
        // first, then energy and water.
        var (energyRow, energyGroup) = Group(Icon.Energy);
        var (waterRow, waterGroup) = Group(Icon.Water);
        var (incomeRow, incomeGroup) = Group(Icon.Income);
        var header = Row(incomeRow, energyRow, waterRow).Spaced(Theme.Tight).Aligned(Alignment.Center).Named("Header");
        var headerPanel = header.With(
            new ModuleHeaderPanel
            {
                incomeGroup = incomeGroup,
                energyGroup = energyGroup,
                waterGroup = waterGroup,
            }
        );

        // The same instance goes to each tile below and to the FacilityMiniPanelReactor at the
        // end, so they all read one set of skins. Calling Skin again for either would split them.
        var config = Skin();
        // The array matters because tiles is read twice, once for the roots and once for the
        // panels. A lazy sequence would run Tile again on the second read, and the collection
        // would then hold panels whose tiles are not in the grid.
        var tiles = Enumerable.Range(0, Tiles).Select(i => Tile(config, i)).ToArray();
        var grid = Grid(
                new(TileSize, TileSize),
                FacilityCollectionPanel.FacilitiesInRow,
                [.. tiles.Select(t => t.Root)]
            )
            .Named("Tiles");
        grid.ChildAlignment = Alignment.TopLeft;
        // The visible height follows the panel's own row count. With two rows, for example, it
        // would be 2 × 184 = 368 plus one Theme.Tight.
        var rows = FacilityCollectionPanel.RowsVisible;
        var scroll = Scroll(grid).Height(rows * TileSize + Theme.Tight).Named("Facilities");
        // normalModeHeight repeats the scroll's height formula, cut to a whole number, so edit the
        // two together. rowHeight is one tile plus one Theme.Tight. The panels are passed in the
        // order in which their roots stand in the grid.
        var collection = scroll.With(
            new FacilityCollectionPanel
            {
                content = grid.RectTransform,
                miniPanels = [.. tiles.Select(t => t.Panel)],
                normalModeHeight = (int)(rows * TileSize + Theme.Tight),
                rowHeight = (int)(TileSize + Theme.Tight),
            }
        );

        // The toggle comes back separately because it belongs to ModuleInfoPanel, while the rest
        // of the strip is driven by the FacilityPanel.
        var (facility, facilityPanel, toggle) = Facility();
        var (resourcesRow, resources) = Resources();

        var panel = Panels.Framed(
            Panels.Header(null, moduleName, close),
            true,
            0,
            progress,
            header,
            resourcesRow,
            scroll,
            Divider(),
            facility
        );
        var info = panel.With(
            new ModuleInfoPanel
            {
                // The room stays in the middle of the view, a little closer than the base's overview.
                config = new ModulesUiConfig
                {
                    Name = nameof(ModulesUiConfig),
                    defaultZoom = 48,
                    defaultOffset = Vector2.Zero,
                },
                moduleHeaderPanel = headerPanel,
                facilityPanel = facilityPanel,
                facilityCollectionPanel = collection,
                resourcesPanel = resources,
                facilitiesProgress = bar,
                buildMaterial = FacilityHighlight.Build,
                selectedMaterial = FacilityHighlight.Selected,
                mainFacilityToggle = toggle,
                _moduleNameText = moduleName,
            }
        );
        // The reactor is attached to the panel first, as the argument is evaluated before the
        // switcher that lists it is attached.
        var skins = panel.With(
            new SkinSwitcher { reactors = [panel.With(new FacilityMiniPanelReactor { config = config })] }
        );
        var screen = new ModuleBuiltScreen { skins = skins, _moduleInfoPanel = info };
        // The resources panel was made before the screen existed, so its link back to the screen
        // can only be set here.
        resources.rootElement = screen;
        return ScreenKit.Screen(screen, panel, veil: false, closesOnBack: true, close);
    }

    /// <summary>What energy and water the base has left, red when the chosen tier needs more; a tap opens their room.</summary>
    private static (HorizontalLayout, ResourcesPanel) Resources()
    {
        // The two captions are kept in variables because they are both laid out in the pills and
        // handed to the panel that writes to them. The word "left" beside each is fixed.
        var energy = Caption("0");
        var water = Caption("0");
        var energyPill = Pill(
            Picture(Icon.Energy, Theme.SmallIcon),
            energy,
            Caption("left", Theme.SmallText, Theme.Quiet)
        );
        var waterPill = Pill(
            Picture(Icon.Water, Theme.SmallIcon),
            water,
            Caption("left", Theme.SmallText, Theme.Quiet)
        );
        var row = Row(energyPill, waterPill).Spaced(Theme.Tight).Aligned(Alignment.Center).Named("Left");
        var panel = row.With(
            new ResourcesPanel
            {
                energy = energy,
                water = water,
                normalColor = Theme.Text,
                notEnoughColor = Theme.Danger,
                energyBuildButton = Buttons.Clickable(energyPill),
                waterBuildButton = Buttons.Clickable(waterPill),
            }
        );
        return (row, panel);
    }

    /// <summary>
    /// Makes one counter: an icon, a value and a smaller change that starts empty. The pill is
    /// returned for layout and the StatInfoGroup, attached to that same pill, for whoever fills it.
    /// The header uses three of these and the facility strip four.
    /// </summary>
    private static (HorizontalLayout, StatInfoGroup) Group(Sprite icon)
    {
        var picture = Picture(icon, Theme.SmallIcon);
        var value = Caption("0");
        var delta = Caption("", Theme.SmallText);
        var pill = Pill(picture, value, delta);
        pill.Aligned(Alignment.Center);
        return (
            pill,
            pill.With(
                new StatInfoGroup
                {
                    statIcon = picture,
                    currentText = value,
                    deltaText = delta,
                }
            )
        );
    }

    /// <summary>
    /// Holds a single skin, which decides the icons and colours for a tile by state: not built,
    /// upgradable or not, and at the final tier.
    /// </summary>
    private static FacilityMiniPanelConfig Skin() =>
        new()
        {
            Name = nameof(FacilityMiniPanelConfig),
            skins =
            [
                new()
                {
                    // The icon colours come first, then the tier indicators in three cases. At
                    // tier zero a lock or an unlock shows and no text colour is set; at later
                    // tiers an arrow or an empty star; at the final tier a full star.
                    selectedIconColor = Theme.Accent,
                    builtIconColor = Color.White,
                    notBuiltIconColor = Theme.Quiet,
                    finalTierIconColor = Theme.Confirm,
                    zeroTierUpgradeAvailableIndicator = Icon.Unlock,
                    zeroTierUpgradeUnavailableIndicator = Icon.Lock,
                    upgradeAvailableIndicator = Icon.ArrowUp,
                    upgradeAvailableTextColor = Theme.Confirm,
                    upgradeUnavailableIndicator = Icon.StarEmpty,
                    upgradeUnavailableTextColor = Theme.Text,
                    finalTierUpgradeUnavailableIndicator = Icon.Star,
                    finalTierUpgradeUnavailableTextColor = Theme.Accent,
                    selectionToggleNotBuiltIcon = Icon.Minus,
                    selectionToggleActive = Icon.Play,
                    selectionToggleInactive = Icon.Sleep,
                },
            ],
        };

    /// <summary>
    /// Makes one facility tile. The plate serves as background and as the clickable area, with the
    /// icon centred over it and small marks pinned in three corners. The index only goes into the
    /// node's name.
    /// </summary>
    private static (RectTransform Root, FacilityMiniPanel Panel) Tile(FacilityMiniPanelConfig config, int index)
    {
        var plate = Shape(Theme.Raised, Theme.Radius).Stretched();
        var icon = Picture(null, Theme.LargeIcon * 0.8f).Named("Icon");
        var badgePicture = Picture(null, 44);
        var tierText = Caption("1", Theme.SmallText);
        // The badge picture starts without a sprite and the tier text as "1"; both are handed to
        // the FacilityTierPanel that sits on this row.
        var badge = Row(badgePicture, tierText).Spaced(4).Aligned(Alignment.Center).Named("Tier");
        badge.Pinned(Alignment.BottomLeft, new(Theme.Tight), new(120, 56));
        var tier = badge.With(new FacilityTierPanel { _picture = badgePicture, _tierText = tierText });
        var bound = Picture(Icon.ArrowUp, 44).Named("Bound");
        bound.Pinned(Alignment.TopRight, new(Theme.Tight), new(44));
        var activated = Picture(null, 44).Named("OnOff");
        activated.Pinned(Alignment.BottomRight, new(Theme.Tight), new(44));
        // Two nodes without size that serve only as positions for the icon, one for the normal
        // state and one for the selected state. The second is offset by 12 on the vertical axis.
        var normal = Node("NormalPoint").Sized(0, 0);
        var raised = Node("SelectedPoint").Sized(0, 0);
        raised.AnchoredPosition = new(0, 12);
        var iconHolder = Row(icon).Aligned(Alignment.Center).Stretched();
        var root = Node($"Tile{index}", plate, iconHolder, badge, bound, activated, normal, raised)
            .Sized(TileSize, TileSize);
        // The button has to exist before the panel that takes it. It is put on the plate, not on
        // the root that carries the panel.
        var button = Buttons.Clickable(plate);
        var panel = root.With(
            new FacilityMiniPanel
            {
                _config = config,
                _bg = plate,
                _icon = icon,
                _button = button,
                _boundTargetPicture = bound,
                _activatedPicture = activated,
                _facilityTierPanel = tier,
                _iconNormalPos = normal,
                _iconSelectedPos = raised,
            }
        );
        // Tiles start hidden, so a slot without a facility shows nothing; a tile appears only once
        // it is set active.
        root.SceneObject.SetActive(false);
        return (root, panel);
    }

    /// <summary>
    /// Makes the strip for the chosen facility: toggle, name, description and effects on the left,
    /// and the speed-up, upgrade and next buttons on the right.
    /// </summary>
    private static (HorizontalLayout, FacilityPanel, RadioButton) Facility()
    {
        var name = Heading("Facility");
        var text = Quiet("");
        var togglePicture = Picture(Icon.Check, Theme.SmallIcon * 0.7f);
        var toggleControl = Buttons.IconButton(Icon.Sleep, Theme.Neutral, 84).Named("Toggle");
        // The check picture is centred inside the toggle button as content of its own, separate
        // from the button's icon, so the transition below can act on it alone.
        toggleControl.SceneObject.RectTransform.Holding(Row(togglePicture).Aligned(Alignment.Center).Stretched());
        // The transition is made first because the RadioButton takes it in its handler list. Its
        // pressedState of true ties the check picture to the pressed side of the toggle.
        var look = toggleControl.SceneObject.Add(
            new ToggleImageTransition { image = togglePicture, pressedState = true }
        );
        var toggle = toggleControl.SceneObject.Add(
            new RadioButton { _button = toggleControl, transitionHandlers = [look] }
        );
        var title = Row(toggleControl, name).Spaced(Theme.Tight).Aligned(Alignment.Left);

        var specialPicture = Picture(null, Theme.SmallIcon * 0.8f);
        var specialText = Caption("", Theme.SmallText);
        var special = Pill(specialPicture, specialText).Named("Special");
        // Made into an array for the same reason as the tiles: the pills go into the row and the
        // groups into the effect panel, and both must come from one run of Group.
        var groups = Enumerable.Range(0, 4).Select(_ => Group(Icon.Star)).ToArray();
        // The special pill stands first in the row but is not among the statInfos; FacilityPanel
        // receives it separately as the additional effect.
        var effects = Row([special, .. groups.Select(g => g.Item1)]).Spaced(Theme.Tight).Aligned(Alignment.Left);
        var effectPanel = effects.With(new FacilityEffectPanel { statInfos = [.. groups.Select(g => g.Item2)] });

        // One label with two holders: the upgrade button takes it as btnText and the FacilityPanel
        // as buttonText. A change through either shows in the same place.
        var upgradeCaption = Caption("Upgrade");
        var upgrade = WidgetKit.Priced(
            new FacilityUpgradeButton
            {
                btnText = upgradeCaption,
                buildLocalize = new("Build"),
                upgradeLocalize = new("Upgrade"),
            }
        );
        // The caption is placed inside the button that Priced is relied on to have set. The "!"
        // only quiets the compiler, so a null button would throw here.
        upgrade.button!.Holding(upgradeCaption).Width(420);
        var nextPlate = Buttons
            .Button(Theme.Raised, Caption("Next"), Picture(Icon.ArrowRight, Theme.SmallIcon))
            .Width(420);
        // The ChildButton sits on the same object as the button it points to. The FacilityPanel is
        // given that object as NextButton, not the button itself.
        nextPlate.SceneObject.Add(new ChildButton { button = nextPlate });
        var (speedUpHolder, speedUp) = FacilitiesModuleLayout.TransportSpeedUp();

        var row = Row(
                Column(title, text, effects).Spaced(6).Filling(),
                Column(speedUpHolder, upgrade.button, nextPlate).Spaced(Theme.Tight).Aligned(Alignment.Right)
            )
            .Spaced(Theme.Gap)
            .Aligned(Alignment.Center)
            .Named("Facility");
        var panel = row.With(
            new FacilityPanel
            {
                facilityEffectPanel = effectPanel,
                facilityName = name,
                description = text,
                additionalEffectParent = special.SceneObject,
                additionalEffectPicture = specialPicture,
                additionalEffectText = specialText,
                areaEffectSprite = Icon.Area,
                areaEffectText = Own("{facility.area}", "The whole room"),
                upgradeButton = upgrade,
                buttonText = upgradeCaption,
                NextButton = nextPlate.SceneObject,
                build = new("Build"),
                upgrade = new("Upgrade"),
                _transportSpeedUpPanel = speedUp,
            }
        );
        return (row, panel, toggle);
    }
}
