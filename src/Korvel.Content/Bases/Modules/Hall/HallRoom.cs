/*
 * Defines the barrack's hall as a RoomKind whose callbacks supply its blueprint, its scene side
 * and its look. Furnish creates the punching bag and the bookcase as facilities, then gives each
 * one a single spot where a recruit stands and plays an animation. Bag and Books draw those two
 * for a given look, while Look adds the shell and the lounge furniture that cannot be upgraded.
 */
using Korvel.Bases.Facilities;
using Korvel.Bases.Modules;
using Korvel.Content.Balance;
using Korvel.Content.Bases.Centers;
using Korvel.Content.Models;
using Korvel.Content.People;
using Korvel.Core.Blueprints;
using Korvel.Core.Types;
using static Korvel.Content.Models.ModelKit;
using static Korvel.Content.Models.Palette;

namespace Korvel.Content.Bases.Modules;

/// <summary>The barrack's hall: a punching bag to let off steam, and a bookcase with a reading chair.</summary>
public static class HallRoom
{
    /// <summary>
    /// The callbacks are lambdas so that Blueprint() reads Kind only after this initializer has
    /// finished.
    /// </summary>
    public static readonly RoomKind Kind = new()
    {
        Module = new()
        {
            Type = ModuleType.Hall,
            Controller = TypeAlias.HallController,
            Stage = ModuleStage.BarrackRooms,
            PrepareOrder = 2,
            UnloadOrder = 2,
            Facilities = (FacilityType.Hall_First, FacilityType.Hall_Last),
        },
        Blueprints = () => [Blueprint()],
        Furnish = (anchor, plot) => Furnish(anchor, plot.Width, plot.Depth),
        Look = Look,
    };

    public const string BlueprintName = "HallModule";

    /// <summary>
    /// The bag's row ends in 1 and the bookcase's in 0, the same split between a first facility and
    /// a later one as in the power station.
    /// </summary>
    public static EntityBuilder Blueprint() =>
        ModuleSites.Blueprint(
            BlueprintName,
            Kind.Module.Controller,
            1,
            ModuleSites.Texts("hall", "Hall", "Recruits spend their free time here. Cheerful recruits stay."),
            LivingBalance.Hall,
            ModuleSites.Facilities(
                (FacilityType.Hall_Punching_Bag, LivingBalance.PunchingBag, 1),
                (FacilityType.Hall_Library, LivingBalance.Library, 0)
            )
        );

    public static HallBehavior Furnish(SceneObject anchor, double width, double depth)
    {
        var behaviour = anchor.Add(new HallBehavior());
        var bag = ModuleSites.Facility(
            anchor,
            new GenericMultiInteractionFacility(),
            "Punching bag",
            new(-8, 0, 3),
            0,
            Bag
        );
        // One spot needs no spacing, hence the 0; 2.2 is how far in front of the bag the boxer
        // stands. The spot hangs on the bag's own scene object, so it follows when the bag is
        // moved.
        bag.interactionInfos = ModuleSites.Spots(
            bag.SceneObject,
            "Boxer",
            1,
            0,
            2.2,
            AnimationDriver.Hash(Drills.Punch.Name)
        );
        var books = ModuleSites.Facility(
            anchor,
            new GenericMultiInteractionFacility(),
            "Bookcase",
            new(8, 0, (float)(depth / 2 - 2.5)),
            0,
            Books
        );
        // The distance of 3 matches the chair that Books puts at z = -3, so the two have to be
        // changed together.
        books.interactionInfos = ModuleSites.Spots(
            books.SceneObject,
            "Reader",
            1,
            0,
            3,
            AnimationDriver.Hash(Everyday.Read.Name)
        );
        behaviour.facilities = [bag, books];
        anchor.Add(new ModuleInputHandler());
        return behaviour;
    }

    /// <summary>A sack on a chain, then a leather bag on a stand, then one with a mat and gloves on a hook.</summary>
    public static Model Bag(int look) =>
        Cylinder(.9, 3.4, ByLook(look, Khaki, Red.Dark(.2), Red), 10).Up(2.2)
        + Beam(.12, Iron, new(0, 5.6, 0), new(0, 7, 0))
        + (Block(.3, 7.2, .3, Iron).At(-2, 0, 0) + Beam(.25, Iron, new(-2, 7, 0), new(0, 7, 0))).If(look >= 2)
        + Box(5, .1, 5, Navy.Light(.2)).If(look >= 3);

    /// <summary>
    /// Looks add up here instead of replacing each other. Look 1 is shelves alone, look 2 adds the
    /// chair and look 3 the lamp as well, while the sizes grow with the number: Shelves gets 3 at
    /// look 1 and 5 at look 3.
    /// </summary>
    public static Model Books(int look) =>
        Furniture.Shelves(look + 2, look, i => Furniture.Books(look + 1.4, i))
        + Furniture.Chair(look).Turn(180).At(0, 0, -3).If(look >= 2)
        + Furniture.FloorLamp().At(2.4, 0, -2.6).If(look >= 3);

    /// <summary>The room as it stands on its plot.</summary>
    public static Model Look(PlotPlan plot)
    {
        var (w, d) = (plot.Width, plot.Depth);
        return RoomShell.Of(plot, Floors.Planks(w, d, Wood.Dark(.1)), Plaster, Purple) + Fittings(w, d);
    }

    /// <summary>
    /// The rug, the table and the long sofa keep fixed places around the middle, while the rest is
    /// measured from the walls. In a room 40 wide and 30 deep the turned sofa stands at x = -17 and
    /// the monitor hangs at x = -10, z = 13.8.
    /// </summary>
    private static Model Fittings(double w, double d) =>
        Floors.Rug(16, 10, Purple.Light(.3)).At(0, 1)
        + Furniture.Sofa(Teal, 3).At(0, 6)
        + Furniture.Sofa(Teal).Turn(90).At(-w / 2 + 3, 0)
        + Furniture.Table(6, 3).At(0, 1)
        + Furniture.Monitor(4).At(-w / 4, 3.2, d / 2 - 1.2)
        + Furniture.Plant().At(w / 2 - 2.4, -d / 2 + 2.4);
}
