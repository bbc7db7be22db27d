/*
 * Builds the counters strip that a module screen can place as one row. Resource makes the energy
 * and the water counter in the same way, each with its view, its link to a module type and its
 * shortage mark, while Agents makes the workers' counter, which has colours for two states
 * instead. Build puts the three pills in a row and attaches one ModuleResourcesPanel that holds
 * all the views. The caller receives the row to lay out and the panel to drive it.
 */
using Korvel.Agents.Model;
using Korvel.Bases.Modules;
using Korvel.Content.Icons;
using Korvel.Content.Ui;
using Korvel.Screens.Hud;
using Korvel.Ui.Buttons;
using Korvel.Ui.Colors;
using Korvel.Ui.SkinLayouts;
using static Korvel.Content.Services.TextKit;
using static Korvel.Content.Ui.UiKit;

namespace Korvel.Content.Screens.Hud;

/// <summary>
/// The strip of a module screen with the energy and water left and the module's workers, as three counters. A tap on
/// the energy or water counter takes the player to the room that makes it.
/// </summary>
public static class ModuleResourcesLayout
{
    public static (HorizontalLayout Strip, ModuleResourcesPanel Panel) Build()
    {
        // The icon and the module type are given separately and must match: the icon is what the
        // player sees, and the type is where the link leads.
        var (energyPill, energy, energyShort) = Resource(Icon.Energy, ModuleType.Energy);
        var (waterPill, water, waterShort) = Resource(Icon.Water, ModuleType.Water);
        var (agentsPill, agents) = Agents();
        var strip = Row(energyPill, waterPill, agentsPill)
            .Spaced(Theme.Tight)
            .Aligned(Alignment.Center)
            .Named("Resources");
        var panel = strip.With(
            new ModuleResourcesPanel
            {
                energyResource = energy,
                waterResource = water,
                agentResource = agents,
                notEnoughEnergyResource = energyShort,
                notEnoughWaterResource = waterShort,
            }
        );
        return (strip, panel);
    }

    /// <summary>
    /// Returns three things for one counter: the pill for the row, the view with its texts and
    /// link, and the container for the shortage mark, which the panel holds apart from the view.
    /// </summary>
    private static (HorizontalLayout, ResourceDataView, NotEnoughResourceContainer) Resource(
        Sprite icon,
        ModuleType owner
    )
    {
        var value = Caption("0");
        var delta = Caption("", Theme.SmallText);
        var warning = Picture(Icon.Warning, Theme.SmallIcon * 0.8f).Named("Short");
        var pill = Pill(Picture(icon, Theme.SmallIcon), value, delta, warning).Named(owner.ToString());
        pill.Aligned(Alignment.Center);
        // The whole pill is the button, so a tap on the icon or the number counts too. The link
        // button wraps it and is what the view receives.
        var button = Buttons.Clickable(pill, new TransitionButton());
        var link = pill.With(new ResourceLinkButton { btn = button });
        // The change and the warning start hidden, so at first a counter shows only its icon and
        // value. Whoever fills them must also set them active.
        delta.SceneObject.SetActive(false);
        warning.SceneObject.SetActive(false);
        return (
            pill,
            new ResourceDataView
            {
                viewObject = pill.SceneObject,
                currentValue = value,
                deltaValue = delta,
                link = new ResourceOwnerLink { isModuleResource = true, resourceModuleType = owner },
                upgradeResourcesBtn = link,
            },
            new NotEnoughResourceContainer { panel = warning.SceneObject }
        );
    }

    /// <summary>The workers' counter has no link: the staff screen is where they are hired, and it opens from the HUD.</summary>
    private static (HorizontalLayout, AgentsResourceView) Agents()
    {
        // The icon is kept because the view takes it as agentTypeIcon, so the engineer picture is
        // only the starting one.
        var icon = Picture(Icon.Engineer, Theme.SmallIcon);
        var output = Caption("0/0");
        var pill = Pill(icon, output).Named("Agents");
        pill.Aligned(Alignment.Center);
        // Colours the number itself: the normal text colour for the first state and the danger
        // colour for the second. The icon is not in the list and keeps its colour.
        var looks = pill.With(
            new ColoredStatePanel
            {
                coloredStates =
                [
                    new()
                    {
                        graphic = output,
                        firstColor = Theme.Text,
                        secondColor = Theme.Danger,
                    },
                ],
            }
        );
        return (
            pill,
            new AgentsResourceView
            {
                viewObject = pill.SceneObject,
                agentTypeIcon = icon,
                agentAvailableOutput = output,
                availableStatePanel = looks,
                noAgentsLocalizeConfig = NoAgents(),
            }
        );
    }

    /// <summary>
    /// Gives each kind of worker its own message for when there is none. Each call returns a new
    /// config, so a change to one is not seen by the holder of another.
    /// </summary>
    public static NoAgentsMessageLocalizeConfig NoAgents() =>
        new()
        {
            Name = nameof(NoAgentsMessageLocalizeConfig),
            noSergeants = Own("{staff.none.sergeant}", "No sergeant"),
            noRecruits = Own("{staff.none.recruit}", "No recruits"),
            noEngineers = Own("{staff.none.engineer}", "No engineer"),
            noCleaner = Own("{staff.none.cleaner}", "No cleaner"),
            noCook = Own("{staff.none.cook}", "No cook"),
            noMedic = Own("{staff.none.medic}", "No medic"),
            noMechanics = Own("{staff.none.mechanic}", "No mechanic"),
            noSentinel = Own("{staff.none.sentinel}", "No sentinel"),
        };
}
