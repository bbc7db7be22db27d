/*
 * Sets out the shower room as data, as a furnished scene and as a still model, all reached through
 * Kind. Furnish puts a BathroomBehavior on the anchor, builds two showers through the Shower
 * helper, then adds the entrance, the waiting line and the input handler. Blueprint names the same
 * two showers in the same order, so the lists must grow together. Stall draws a shower for a given
 * look, while Look covers only the shell, sinks and bench.
 */
using Korvel.Agents.Interactions;
using Korvel.Bases.Facilities;
using Korvel.Bases.Modules;
using Korvel.Bases.Queues;
using Korvel.Content.Balance;
using Korvel.Content.Bases.Centers;
using Korvel.Content.Models;
using Korvel.Content.People;
using Korvel.Core.Blueprints;
using Korvel.Core.Types;
using static Korvel.Content.Models.ModelKit;
using static Korvel.Content.Models.Palette;

namespace Korvel.Content.Bases.Modules;

/// <summary>The showers: stalls along the back wall, and a line by the door for whoever has to wait.</summary>
public static class BathroomRoom
{
    /// <summary>
    /// Furnish and Blueprints run only when called, by which time Kind is set; Blueprint depends on
    /// that, since it takes its controller from Kind.Module.
    /// </summary>
    public static readonly RoomKind Kind = new()
    {
        Module = new()
        {
            Type = ModuleType.Bathroom,
            Controller = TypeAlias.BathroomController,
            Stage = ModuleStage.BarrackRooms,
            PrepareOrder = 1,
            UnloadOrder = 3,
            Facilities = (FacilityType.Bathroom_First, FacilityType.Bathroom_Last),
        },
        Blueprints = () => [Blueprint()],
        Furnish = (anchor, plot) => Furnish(anchor, plot.Width, plot.Depth),
        Look = Look,
    };

    public const string BlueprintName = "BathroomModule";

    /// <summary>
    /// The two showers use separate balance values, and only the first carries a 1. Their order
    /// matches Shower 1 and Shower 2 in Furnish.
    /// </summary>
    public static EntityBuilder Blueprint() =>
        ModuleSites.Blueprint(
            BlueprintName,
            Kind.Module.Controller,
            1,
            ModuleSites.Texts("bathroom", "Showers", "A hot shower before bed keeps the recruits comfortable."),
            LivingBalance.Bathroom,
            ModuleSites.Facilities(
                (FacilityType.Bathroom_Shower, LivingBalance.Shower, 1),
                (FacilityType.Bathroom_Shower, LivingBalance.SecondShower, 0)
            )
        );

    public static BathroomBehavior Furnish(SceneObject anchor, double width, double depth)
    {
        var behaviour = anchor.Add(new BathroomBehavior());
        // The door is on the -Z side here and the stalls on the +Z side, 3 in from the wall: a
        // depth of 16 gives back = 5 and, further down, door = -4.
        var back = (float)(depth / 2 - 3);
        behaviour.facilities =
        [
            Shower(anchor, "Shower 1", new(-4, 0, back)),
            Shower(anchor, "Shower 2", new(4, 0, back)),
        ];
        var door = (float)(-depth / 2 + 4);
        behaviour.showerEntrance = anchor.Child("Shower entrance", at: new(0, 0, door)).Transform;
        // The line starts 3 inside the entrance and grows by -2.2 along X, so its five places run
        // from x = -3 to -11.8, beside the way to the stalls instead of across it.
        anchor.Add(
            new QueueController
            {
                vectorsMode = true,
                firstPosition = anchor.Child("Shower line", at: new(-3, 0, door + 3)).Transform,
                offset = new(-2.2f, 0, 0),
                maxQueueLength = 5,
            }
        );
        anchor.Add(new ModuleInputHandler());
        return behaviour;
    }

    /// <summary>
    /// The stall is not turned, so local -Z already faces the room.
    /// </summary>
    private static ShowerFacility Shower(SceneObject anchor, string name, Vector3 at)
    {
        var shower = ModuleSites.Facility(anchor, new ShowerFacility(), name, at, 0, Stall);
        // The spot lies almost at the stall's middle, under the hose, and the turn of 180 has the
        // bather look out into the room.
        shower.interactionInfo = ModuleSites.Spot(
            shower.SceneObject,
            name + " spot",
            new(0, 0, .2f),
            180,
            AnimationDriver.Hash(Everyday.Shower.Name)
        );
        // The approach point is 3 in front of the stall's middle, clear of its floor, which is 4
        // deep and so ends at -2.
        shower.interactionInfo.approach = shower.SceneObject.Child(name + " front", at: new(0, 0, -3)).Transform;
        return shower;
    }

    /// <summary>A hose over a drain, then a tiled stall, then one with a glass door and a towel rail.</summary>
    public static Model Stall(int look) =>
        Block(5, .15, 4, ByLook(look, Concrete, Glass.Dark(.05), White))
        + Cylinder(.16, 5.8, Chrome, 6).At(0, 0, 1.6)
        + Disc(.7, Chrome, 8).At(0, 5.8, 1.2)
        + Box(.3, 5.6, 4, White).At(2.6, 0).MirrorX().If(look >= 2)
        + (Box(.1, 5, 1.8, Glass.Light(.4)).At(2.5, 0, -1.6) + Block(1.6, .15, .15, Chrome).At(-1.6, 3.6, 1.8)).If(
            look >= 3
        );

    /// <summary>The room as it stands on its plot.</summary>
    public static Model Look(PlotPlan plot)
    {
        var (w, d) = (plot.Width, plot.Depth);
        // Sinks and bench are added on top of the shell; the stalls are missing from this model
        // because Furnish places them, and drawing them here too would show them twice.
        return RoomShell.Of(plot, Floors.Tiles(w, d, Glass.Light(.4)), White, Blue) + Fittings(w, d);
    }

    /// <summary>The showers are facilities of their own.</summary>
    private static Model Fittings(double w, double d) =>
        Furniture.Sink(2).Row(3, 3.4).Turn(90).At(w / 2 - 2, -3) + Furniture.Bench(6).At(-6, -4);
}
