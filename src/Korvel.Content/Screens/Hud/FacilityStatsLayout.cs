/*
 * Builds the row of counters for the chosen facility and the button that switches a training
 * facility's drills. Stats puts three creators on one row and gives each a template from a hidden
 * node; the creators share the row as parent, so all counters end up side by side. Training builds
 * its button first and then adds the components that drive it to the same object. Both methods
 * return the widgets for the layout together with the panel component for the screen.
 */
using Korvel.Agents.Model;
using Korvel.Content.Icons;
using Korvel.Content.Ui;
using Korvel.Screens.Hud;
using Korvel.Ui.Buttons;
using Korvel.Ui.Colors;
using static Korvel.Content.Services.TextKit;
using static Korvel.Content.Ui.UiKit;

namespace Korvel.Content.Screens.Hud;

/// <summary>The chosen facility's numbers in one row of counters, and the switch of a training facility's drills.</summary>
public static class FacilityStatsLayout
{
    /// <summary>The row, its panel, and the hidden templates of its counters, which the screen must hold.</summary>
    public static (HorizontalLayout Row, FacilityStatsPanel Panel, RectTransform Templates) Stats()
    {
        var row = Row().Spaced(Theme.Tight).Aligned(Alignment.Left).Named("Stats");
        // Never seen themselves: the node has no size and is inactive. It is returned so that the
        // caller can place it in the screen's tree.
        var templates = Node("Templates", StatTemplate(), TimeTemplate(), HireTemplate()).Sized(0, 0);
        templates.SceneObject.SetActive(false);
        var stats = row.With(new FacilityStatsPanelsCreator { parent = row.RectTransform });
        var times = row.With(new FacilityTimeStatsPanelsCreator { parent = row.RectTransform });
        var hires = row.With(new FacilityAgentHirePanelsCreator { parent = row.RectTransform });
        // Found by the names that the template methods give their pills. Renaming "Stat", "Time"
        // or "Hire" in one place only makes Find come back empty, and building the screen then
        // fails.
        stats.instance = templates.SceneObject.Find("Stat")!.Require<FacilityStatView>();
        times.instance = templates.SceneObject.Find("Time")!.Require<FacilityTimeStatView>();
        hires.instance = templates.SceneObject.Find("Hire")!.Require<FacilityAgentStatView>();
        var panel = row.With(
            new FacilityStatsPanel
            {
                statsPanelsCreator = stats,
                timeStatsPanelsCreator = times,
                sergeantPanelsCreator = hires,
            }
        );
        return (row, panel, templates);
    }

    /// <summary>
    /// Shows the present value and, in the Confirm color, the value after the next upgrade.
    /// nextStatPanel is the second caption's own object, so hiding it leaves the icon and the
    /// present value.
    /// </summary>
    private static HorizontalLayout StatTemplate()
    {
        var icon = Picture(null, Theme.SmallIcon * 0.8f);
        var value = Caption("", Theme.SmallText);
        var next = Caption("", Theme.SmallText, Theme.Confirm);
        var pill = Pill(icon, value, next).Named("Stat");
        pill.Aligned(Alignment.Center);
        pill.With(
            new FacilityStatView
            {
                statIcon = icon,
                currentStatValue = value,
                nextStatValue = next,
                nextStatPanel = next.SceneObject,
            }
        );
        return pill;
    }

    /// <summary>
    /// Has a single output and no next value, unlike the stat counter.
    /// </summary>
    private static HorizontalLayout TimeTemplate()
    {
        var icon = Picture(null, Theme.SmallIcon * 0.8f);
        var output = Caption("", Theme.SmallText);
        var pill = Pill(icon, output).Named("Time");
        pill.Aligned(Alignment.Center);
        pill.With(new FacilityTimeStatView { timeIcon = icon, timeOutput = output });
        return pill;
    }

    /// <summary>
    /// The agent type is fixed to Sergeant here, and the hint text names a sergeant too; change
    /// them together.
    /// </summary>
    private static HorizontalLayout HireTemplate()
    {
        var icon = Picture(null, Theme.SmallIcon * 0.8f);
        var output = Caption("", Theme.SmallText, Theme.Accent);
        var pill = Pill(icon, output).Named("Hire");
        pill.Aligned(Alignment.Center);
        pill.With(
            new FacilityAgentStatView
            {
                agentType = AgentType.Sergeant,
                agentTypeIcon = icon,
                hireAgentOutput = output,
                hireAgentLocalize = Own("{facility.office.hire}", "Hire a sergeant to work here"),
            }
        );
        return pill;
    }

    /// <summary>A green button that starts the drills, red while they run.</summary>
    public static (Button Plate, ManagedTrainingFacilityPanel Panel) Training()
    {
        var label = Caption("Start drills");
        var control = new TransitionButton();
        Buttons.Chunky(control, Theme.Confirm, Picture(Icon.Whistle, Theme.SmallIcon), label);
        // Chunky has to run first, as it builds the "Face" child inside the control. The face is
        // the image the three looks repaint.
        var face = control.SceneObject.Find("Face")!.Require<Image>();
        // Each state pairs a color with a text: Confirm to assign a sergeant, Danger to stop the
        // drills, Neutral when no sergeant is free.
        var button = control.SceneObject.Add(
            new ManagedFacilityButton
            {
                btn = control,
                label = label,
                selectState = Look(control.SceneObject, face, Theme.Confirm),
                unselectState = Look(control.SceneObject, face, Theme.Danger),
                unavailableState = Look(control.SceneObject, face, Theme.Neutral),
                selectSergeantLocalize = Own("{facility.training.start}", "Assign a sergeant"),
                unselectSergeantLocalize = Own("{facility.training.stop}", "Stop drills"),
                unavailableSergeantLocalize = Own("{facility.training.none}", "No sergeant free"),
            }
        );
        var panel = control.SceneObject.Add(new ManagedTrainingFacilityPanel { managedFacilityButton = button });
        // Hidden at first, since only a training facility has drills to switch.
        control.SceneObject.SetActive(false);
        return (control, panel);
    }

    /// <summary>
    /// Makes a component whose event paints the face in one color. The action must use its twin
    /// argument and not the captured face, or a cloned screen would repaint the authored button
    /// instead of its own.
    /// </summary>
    private static EventExecutionerComponent Look(SceneObject owner, Image face, Color color)
    {
        // An authored call, so that the screen's clone paints its own button.
        var changed = new AuthoredEvent().Add(face, twin => twin.Color = color);
        // Training calls this three times on one owner, so the object carries three components of
        // this type. Only the returned references tell them apart.
        return owner.Add(new EventExecutionerComponent { _event = changed });
    }
}
