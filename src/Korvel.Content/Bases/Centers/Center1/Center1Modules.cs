using Korvel.Bases.Facilities;
using Korvel.Bases.Modules;
using Korvel.Content.Bases.Modules;
using Korvel.Content.Models;
using Korvel.Core.Clicks;
using Korvel.Core.Scenes;
using Korvel.Core.Types;
using Korvel.Shell.Input;

namespace Korvel.Content.Bases.Centers;

/// <summary>
/// One anchor object for each module, named after its kind. The anchor holds the construction site, which shows
/// the look of the module's state, the module's own scene side where it has one, and a child that catches taps.
/// Children of a composite module (the sector's grounds, the barrack's rooms) hang under their parent's anchor.
/// </summary>
public static class Center1Modules
{
    public const string ClickDispatcher = "ClickDispatcher";

    /// <summary>Taps land on a box this high over the plot, so that walls and props anywhere on it count.</summary>
    private const float TapHeight = 6;

    /// <summary>Every plot with the name of its anchor: its kind, and a number for the towers.</summary>
    public static IEnumerable<(PlotPlan Plot, string Name)> Names()
    {
        var towers = 0;
        foreach (var plot in Center1Plan.Plots)
            yield return (plot, plot.Type == ModuleType.TowerDefense ? $"{plot.Type}{++towers}" : plot.Type.ToString());
    }

    /// <summary>Adds every anchor under the parent, and returns them by plan.</summary>
    public static Dictionary<PlotPlan, SceneObject> Build(SceneObject parent)
    {
        var anchors = new Dictionary<PlotPlan, SceneObject>();
        var towers = 0;
        foreach (var (plot, name) in Names())
        {
            var anchor = Anchor(plot, name, plot.Type == ModuleType.TowerDefense ? ++towers : 1);
            var holder = plot.Parent is { } up ? anchors[up] : parent;
            anchor.Transform.SetParent(holder.Transform, keepWorldPose: false);
            anchor.Transform.LocalPosition = plot.Middle - (plot.Parent?.Middle ?? Vector3.Zero);
            Finish(anchor, plot);
            anchors[plot] = anchor;
        }

        // The sector hands its grounds and barrack their objects; until a part has its scene side it stays empty.
        var sector = anchors[Center1Plan.Sector].Require<SectorBehaviour>();
        sector.barrack = anchors[Center1Plan.Barrack].Get<ModuleBehaviour>();
        sector.training = anchors[Center1Plan.Training].Get<ModuleBehaviour>();
        sector.shootingGround = anchors[Center1Plan.ShootingGround].Get<ModuleBehaviour>();
        var barrack = anchors[Center1Plan.Barrack].Require<BarrackBehaviour>();
        barrack.livingRoom = anchors[Center1Plan.LivingRoom].Require<LivingRoomBehavior>();
        barrack.hall = anchors[Center1Plan.Hall].Require<HallBehavior>();
        barrack.bathRoom = anchors[Center1Plan.Bathroom].Require<BathroomBehavior>();
        return anchors;
    }

    private static SceneObject Anchor(PlotPlan plot, string name, int number)
    {
        var anchor = new SceneObject(name);
        anchor.Add(
            new SceneObjectLinkBehaviour { typeAlias = RoomKinds.Of(plot.Type).Module.Controller, number = number }
        );
        var site = anchor.Add(
            new ConstructionBehaviour
            {
                available = Center1Looks.Source(name, ModuleState.Available),
                constructing = Center1Looks.Source(name, ModuleState.Constructing),
                built = Center1Looks.Source(name, ModuleState.Built),
            }
        );
        site.builderPoints =
            plot.Type == ModuleType.TowerDefense
                ? ModuleSites.TowerBuilders(anchor)
                : ModuleSites.SiteBuilders(anchor, plot.Width, plot.Depth);
        var furnish = RoomKinds.Of(plot.Type).Furnish
            ?? throw new InvalidOperationException($"No base can hold a {plot.Type} yet: its kind has no scene side.");
        furnish(anchor, plot);
        return anchor;
    }

    private static void Finish(SceneObject anchor, PlotPlan plot)
    {
        // Over the back of the plot, so that the bars do not hide the engineers at work on it.
        anchor.Require<ConstructionBehaviour>()._targetTransform = anchor
            .Child("BarPoint", at: new(0, 12, (float)plot.Depth / 2))
            .Transform;
        foreach (var facility in anchor.GetAllInChildren<FacilityBehaviour>())
        foreach (var tier in facility._tiers)
            Center1Lighting.Paint(tier.sceneObject!, Center1Lighting.Outdoors);

        // A module that holds others takes only the taps that miss them: its box stays under theirs.
        var height = plot.Type is ModuleType.Sector or ModuleType.Barraks ? .5f : TapHeight;
        var dispatcher = anchor.Child(ClickDispatcher);
        dispatcher.Add(
            new BoxCollider { Center = new(0, height / 2, 0), Size = new((float)plot.Width, height, (float)plot.Depth) }
        );
        var trigger = dispatcher.Add(new ObservablePointerClickWithinThresholdTrigger());
        dispatcher.Add(new ClickWithinThresholdDispatcher { clickTrigger = trigger });
    }
}
