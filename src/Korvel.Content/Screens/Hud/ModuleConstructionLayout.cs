/*
 * Builds the screen for a room that is not built yet. The panel stacks the description, what the
 * room improves, the shared resource strip, the engineer counter and two alternative rows, one for
 * the state before building and one for the state during it. Each widget is made first and kept in
 * a variable, since it is used twice: once in the layout and once as a field of the screen or of
 * its needs and engineer panels. Serves and Need return such pairs of layout piece and behaviour.
 */
using Korvel.Content.Icons;
using Korvel.Content.Ui;
using Korvel.Screens.Hud;
using Korvel.Ui.Colors;
using static Korvel.Content.Ui.UiKit;

namespace Korvel.Content.Screens.Hud;

/// <summary>The screen of a plot or a building site, docked beside it: what the room is and what building it takes.</summary>
public static class ModuleConstructionLayout
{
    public static ModuleConstructionScreen Build()
    {
        var close = Panels.CloseButton();
        var moduleName = Title("Room");
        var picture = Picture(null, Theme.LargeIcon);
        var description = Text("").Filling();
        var about = Row(picture, description).Spaced(Theme.Gap).Aligned(Alignment.Center);
        // Serves returns three groups, and the screen below takes them by index as first, second
        // and third stat.
        var (serves, stats) = Serves();

        // The time is made by Need because its clock is a separate picture; water and energy use
        // the ready-made widget that takes the icon itself.
        var time = Need(Icon.Clock);
        var water = WidgetKit.TextWithIconPanel(Icon.Water, "0");
        var energy = WidgetKit.TextWithIconPanel(Icon.Energy, "0");
        var cost = Heading("0", Theme.HeadingText, Theme.Accent);
        var buildCaption = Caption("Build");
        var buildCost = Caption("0");
        var cashIcon = Picture(Icon.Cash, Theme.SmallIcon);
        var buildPlate = Buttons.Button(Theme.Confirm, cashIcon, buildCost, buildCaption).Width(360).Named("Build");
        // costColor is read from the caption as it is now, so the button keeps the normal colour
        // to return to after showing shortCostColor. Take it before anything recolours the
        // caption.
        var build = buildPlate.With(
            new BuildButton
            {
                buildText = buildCaption,
                buildCost = buildCost,
                cashIcon = cashIcon,
                costColor = buildCost.Color,
                shortCostColor = Theme.Danger,
            }
        );
        // What the room needs fills the width and the build button stands at the end. The whole
        // row is one state object of the needs panel, so whatever is put into it is shown and
        // hidden with it.
        var available = Row(
                Row(time.Piece, water, energy, Labelled(Icon.Cash, cost)).Spaced(Theme.Tight).Filling(),
                buildPlate
            )
            .Spaced(Theme.Gap)
            .Aligned(Alignment.Center)
            .Named("Available");

        var minus = Buttons
            .Button(Theme.Raised, Heading("-"))
            .Sized(Theme.ButtonHeight, Theme.ButtonHeight)
            .Named("Fewer");
        var plus = Buttons
            .Button(Theme.Raised, Heading("+"))
            .Sized(Theme.ButtonHeight, Theme.ButtonHeight)
            .Named("More");
        // A placeholder in the form of two numbers, with a fixed width so that the buttons on
        // either side keep their places as the digits change.
        var builders = Heading("0/0").Centered().Width(160);
        var counter = Row(Labelled(Icon.Engineer, Text("Engineers")).Filling(), minus, builders, plus)
            .Spaced(Theme.Tight)
            .Aligned(Alignment.Center)
            .Named("Engineers");

        var timerText = Heading("", Theme.BodyText);
        // The bar's own picture is reused by the state panel below, so the progress and the colour
        // act on one graphic.
        var bar = WidgetKit.StretchBar(600, Theme.Confirm);
        var barLooks = bar.With(
            new ColoredStatePanel
            {
                coloredStates =
                [
                    new()
                    {
                        // The first colour matches the one the bar was made with, so the bar's
                        // first state looks like its starting look. The second is the danger
                        // colour.
                        graphic = bar.progressPicture,
                        firstColor = Theme.Confirm,
                        secondColor = Theme.Danger,
                    },
                ],
            }
        );
        var speedUp = WidgetKit.GoldButton("Finish now");
        speedUp.Width(300);
        // Attached to the same button and passed on separately, since the screen takes the button
        // and its transition handler as two fields.
        var looks = speedUp.With(new ButtonEnabledTransitionHandler());
        // The counterpart of the available row: the time left over its bar, and the button to
        // finish at once. Both rows are added to the panel and neither is hidden here; the needs
        // panel gets both objects.
        var constructing = Row(Column(timerText, bar).Spaced(6).Filling(), speedUp)
            .Spaced(Theme.Gap)
            .Aligned(Alignment.Center)
            .Named("Constructing");

        // The strip goes into the frame and its behaviour into the screen; both must come from
        // this one call, or the screen would fill counters that are not shown.
        var (resources, resourcesPanel) = ModuleResourcesLayout.Build();
        // The pieces after the header settings are listed in the order they are stacked. The
        // counter is outside both state rows, so switching between those does not affect it.
        var panel = Panels.Framed(
            Panels.Header(null, moduleName, close),
            true,
            0,
            about,
            serves,
            resources,
            Divider(),
            counter,
            available,
            constructing
        );
        return ScreenKit.Screen(
            new ModuleConstructionScreen
            {
                config = UiConfigs.Modules(),
                resourcesPanel = resourcesPanel,
                moduleName = moduleName,
                moduleDescription = description,
                upgradePanel = serves.SceneObject,
                firstStat = stats[0],
                secondStat = stats[1],
                thirdStat = stats[2],
                moduleImage = { image = picture },
                needsPanel = new ModuleConstructionNeedsPanel
                {
                    availableStateObject = available.SceneObject,
                    constructingStateObject = constructing.SceneObject,
                    timePanel = time.Behaviour,
                    waterPanel = water,
                    energyPanel = energy,
                    costOutput = cost,
                    costColor = cost.Color,
                    costShortColor = Theme.Danger,
                    timerProgressBar = bar,
                    timerProgressStates = barLooks,
                    timerOutput = timerText,
                    haltedText = new("No engineers on the site"),
                },
                engineerCountPanel = new EngineerCountPanel
                {
                    minusButton = minus,
                    plusButton = plus,
                    buildersAmount = builders,
                    engineersNormalTextColor = Theme.Accent,
                    engineersAbsentTextColor = Theme.Danger,
                },
                buildText = new("Build"),
                buildButton = build,
                _speedUpButton = speedUp,
                _buttonTransitionHandler = looks,
                _speedUpText = new("Finish now"),
                dockedPanel = panel.SceneObject.RectTransform,
            },
            panel,
            veil: false,
            closesOnBack: true,
            close
        );
    }

    /// <summary>The icons of what the room gives the base, after a word that says so.</summary>
    private static (HorizontalLayout Row, StatDefinitionGroup[] Groups) Serves()
    {
        // The length must stay at least three, because Build reads indexes 0 to 2. The cells are
        // kept beside the groups so that both arrays match by position.
        var groups = new StatDefinitionGroup[3];
        var cells = new SceneComponent[3];
        for (var i = 0; i < groups.Length; i++)
        {
            var icon = Picture(null, Theme.Icon);
            // The text exists because the group takes one, but it is hidden and _showText is
            // false, so a cell shows its icon alone.
            var text = Caption("").Hidden();
            var cell = Row(icon, text).Named($"Serves{i}");
            cells[i] = cell;
            groups[i] = cell.With(
                new StatDefinitionGroup
                {
                    statIcon = icon,
                    _text = text,
                    _showText = false,
                }
            );
        }
        // The spread puts the cells after the word in one flat row, so the word and the icons
        // share the same spacing.
        var row = Row([Quiet("Improves"), .. cells]).Spaced(Theme.Tight).Aligned(Alignment.Center).Named("Serves");
        return (row, groups);
    }

    /// <summary>
    /// Returns the whole pill to lay out and the behaviour to write the time to. The behaviour sits
    /// on the text inside the pill, not on the pill.
    /// </summary>
    private static (SceneComponent Piece, Korvel.Ui.TextIcons.TextWithIconBehaviour Behaviour) Need(Sprite icon)
    {
        // The time reads as a plain text, so its clock stands beside it rather than being its icon.
        var text = Heading("", Theme.BodyText);
        var behaviour = text.With(new Korvel.Ui.TextIcons.TextWithIconBehaviour());
        // The behaviour's textWithIcon is already there once it is constructed; only its output is
        // set, and no icon, as the clock is placed by hand.
        behaviour.textWithIcon.textOutput = text;
        return (Pill(Picture(icon, Theme.SmallIcon), text), behaviour);
    }
}
