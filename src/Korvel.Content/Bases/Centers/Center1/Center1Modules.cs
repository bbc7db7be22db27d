using Korvel.Bases.Modules;
using Korvel.Content.Bases.Modules;
using Korvel.Content.Models;
using Korvel.Engine.Collisions;
using Korvel.Services;

namespace Korvel.Content.Bases.Centers;

/// <summary>
/// One anchor object for each module, named after its kind. The anchor holds the construction site, which shows
/// the look of the module's state, and a child that catches taps. Children of a composite module (the sector's
/// grounds, the barrack's rooms) hang under their parent's anchor.
/// </summary>
public static class Center1Modules
{
    public const string ClickDispatcher = "ClickDispatcher";

    /// <summary>Taps land on a box this high over the plot, so that walls and props anywhere on it count.</summary>
    private const float TapHeight = 6;

    /// <summary>Adds every anchor under the parent, and returns them by plan.</summary>
    public static Dictionary<PlotPlan, SceneObject> Build(SceneObject parent, Material outdoors)
    {
        var anchors = new Dictionary<PlotPlan, SceneObject>();
        var towers = 0;
        foreach (var plot in Center1Plan.Plots)
        {
            var holder = plot.Parent is { } up ? anchors[up] : parent;
            var offset = plot.Middle - (plot.Parent?.Middle ?? Vector3.Zero);
            var name = plot.Type == ModuleType.TowerDefense ? $"{plot.Type}{++towers}" : plot.Type.ToString();
            anchors[plot] = Anchor(holder, plot, name, offset, outdoors);
        }
        return anchors;
    }

    private static SceneObject Anchor(SceneObject holder, PlotPlan plot, string name, Vector3 offset, Material outdoors)
    {
        var anchor = holder.Child(name, at: offset);
        var site = anchor.Add(new ConstructionBehaviour());
        site.available = Source(Look($"{name}_Available", Center1Rooms.ForSale(plot), outdoors));
        site.constructing = Source(Look($"{name}_Constructing", Center1Rooms.Site(plot), outdoors));
        var built = Look($"{name}_Built", Center1Rooms.Built(plot), outdoors);
        Center1Walkways.AddWalls(built, plot);
        // A standing room is lit inside at night.
        if (plot.Door is not null)
            built.Light(new(0, 0, 0), (float)Math.Max(plot.Width, plot.Depth) * .6f);
        if (plot.Type == ModuleType.TowerDefense)
            Center1Walkways.Block(built, new(0, 6, 0), new(8, 12, 8));
        site.built = Source(built);
        site._targetTransform = anchor.Child("BarPoint", at: new(0, 12, 0)).Transform;
        ModuleFurnishing.Furnish(anchor, plot.Type, plot.Width, plot.Depth);
        // TODO(modules): the other kinds' own scene sides (KitchenBehaviour, SectorBehaviour, …) and input handlers
        // go on the anchor itself, through ModuleFurnishing, once they exist.

        // A module that holds others takes only the taps that miss them: its box stays under theirs.
        var height = plot.Type is ModuleType.Sector or ModuleType.Barraks ? .5f : TapHeight;
        anchor
            .Child(ClickDispatcher)
            .Add(
                new BoxCollider
                {
                    Center = new(0, height / 2, 0),
                    Size = new((float)plot.Width, height, (float)plot.Depth),
                }
            );
        return anchor;
    }

    private static SceneObject Look(string name, Model model, Material outdoors)
    {
        var look = model.ToObject(name);
        Center1Lighting.Paint(look, outdoors);
        return look;
    }

    private static SceneObjectSource Source(SceneObject template) =>
        new() { sourceType = SourceType.Project, sceneObject = template };
}
