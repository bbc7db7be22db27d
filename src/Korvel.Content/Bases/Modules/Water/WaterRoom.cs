/*
 * Defines the water works twice over: as game data and as scene objects. Kind is the entry point,
 * and its delegates lead to Blueprint for the data, Furnish for the working parts and Look for the
 * static room. Anchor is a second way in, which hands the same Furnish to ModuleSites as a
 * callback, so both ways set up the same pump and tank. Positions are worked out from the plot's
 * width and depth, so the room follows its plot's size. Pump and Tank turn a look number into a
 * model, and Furnish passes them on as functions.
 */
using Korvel.Bases.Facilities;
using Korvel.Bases.Modules;
using Korvel.Content.Balance;
using Korvel.Content.Bases.Centers;
using Korvel.Content.Models;
using Korvel.Core.Blueprints;
using Korvel.Core.Types;
using static Korvel.Content.Models.ModelKit;
using static Korvel.Content.Models.Palette;

namespace Korvel.Content.Bases.Modules;

/// <summary>The water works: a pump that serves the base from the start, and a tank to buy.</summary>
public static class WaterRoom
{
    /// <summary>
    /// The delegates run only when called, which matters because Blueprint and Anchor read
    /// Kind.Module.Controller: building the blueprint right here would read Kind before it is
    /// assigned. Facilities gives the first and last kind of a block, not a list of the two
    /// facilities.
    /// </summary>
    public static readonly RoomKind Kind = new()
    {
        Module = new()
        {
            Type = ModuleType.Water,
            Controller = TypeAlias.WaterModuleController,
            Stage = ModuleStage.Rooms,
            PrepareOrder = 2,
            UnloadOrder = 12,
            Facilities = (FacilityType.Water_First, FacilityType.Water_Final),
        },
        Blueprints = () => [Blueprint()],
        Furnish = (anchor, plot) => Furnish(anchor, plot.Width, plot.Depth),
        Look = Look,
    };

    /// <summary>
    /// Names the blueprint only. Anchor passes its own literal, "Water", so changing one leaves the
    /// other as it was.
    /// </summary>
    public const string BlueprintName = "WaterModule";

    /// <summary>
    /// The last number in each facility entry sets the pump (1), which serves from the start, apart
    /// from the tank (0), which has to be bought. Tiers come from ModulesBalance, while the models
    /// for them come from Pump and Tank below.
    /// </summary>
    public static EntityBuilder Blueprint() =>
        ModuleSites.Blueprint(
            BlueprintName,
            Kind.Module.Controller,
            1,
            ModuleSites.Texts(
                "water",
                "Water Works",
                "Pumps and tanks. Kitchens, showers and sinks run on this water."
            ),
            ModulesBalance.Water,
            ModuleSites.Facilities(
                (FacilityType.Water_Pump, ModulesBalance.Pump, 1),
                (FacilityType.Water_Tank, ModulesBalance.Tank, 0)
            )
        );

    /// <summary>
    /// Width and depth are captured for the callback, so they should be the measures of the plot
    /// the models were made for; otherwise the pump and tank stand out of place in the room.
    /// </summary>
    public static SceneObject Anchor(double width, double depth, Model forSale, Model site, Model built) =>
        ModuleSites.Anchor("Water", Kind.Module.Controller, 1, forSale, site, built, anchor =>
            Furnish(anchor, width, depth)
        );

    /// <summary>Puts the room's scene side, its facilities and its tap handler on an anchor of the center's scene.</summary>
    public static GenericModuleBehaviour Furnish(SceneObject anchor, double width, double depth)
    {
        var behaviour = anchor.Add(new GenericModuleBehaviour());
        // On a plot 40 wide and 30 deep the pump stands at x -8, z -1 and the tank at x 10, z 9.
        // The tank keeps 6 from the +Z edge whatever the depth, but both slide sideways with the
        // width. Pump and Tank draw their last model for any look other than 1 or 2, so a further
        // look needs its own case there.
        behaviour.facilities =
        [
            ModuleSites.Facility(
                anchor,
                new GenericFacilityBehaviour(),
                "Pump",
                new((float)(-width / 5), 0, -1),
                0,
                Pump
            ),
            ModuleSites.Facility(
                anchor,
                new GenericFacilityBehaviour(),
                "Tank",
                new((float)(width / 4), 0, (float)(depth / 2 - 6)),
                0,
                Tank
            ),
        ];
        anchor.Add(new ModuleInputHandler());
        return behaviour;
    }

    /// <summary>A hand pump on a well, an electric pump on its pipes, then a filter plant with a glass column.</summary>
    public static Model Pump(int look) =>
        (
            look switch
            {
                1 => Tub(1.6, 1.3, Stone, Water.Dark(.2), .8)
                    + Block(.4, 3, .4, Iron).At(1.3, 0, 0)
                    + Beam(.22, Iron, new(1.3, 3, 0), new(-.2, 3.6, 0))
                    + Block(.5, .3, 1, Iron).At(1, 2.3, -.6)
                    + Tub(.75, 1.2, Steel, Water, sides: 8).At(-2.4, 0, .4),
                2 => Box(4, .5, 3, Concrete.Dark(.2))
                    + Drum(1, 2, Blue, 12).Tilt(90).At(-.6, 1.6, 0)
                    + Box(1.4, 1.6, 1.6, Gunmetal).At(1.3, .5, 0)
                    + Pipe(.3, Steel, new(-2, 1.6, 0), new(-3.2, 1.6, 0), new(-3.2, 0, 0))
                    + Pipe(.3, Steel, new(.4, 1.6, 0), new(.4, 3.6, 0), new(2.6, 3.6, 0))
                    + Dome(.2, Green, 6).Glow().At(1.3, 2.3, -.82),
                _ => Box(6, .6, 3.6, Gunmetal)
                    + Drum(1.2, 5, Water, 12).Clear(.55).At(-1.5, .6, 0)
                    + Torus(1.25, .25, Chrome, 12).Repeat(3, 0, 2.2, 0).At(-1.5, .8, 0)
                    + Box(2.2, 3.2, 2.4, White).At(1.6, .6, 0)
                    + Panel(1.4, 1, Neon).Glow().At(1.6, 2.6, -1.22)
                    + Pipe(.25, Chrome, new(-.3, 4.8, 0), new(1.6, 4.8, 0), new(1.6, 3.8, 0)),
            }
        ).Scale(1.35);

    /// <summary>Rain barrels, a plastic tank, then a steel tank on legs.</summary>
    public static Model Tank(int look) =>
        (
            look switch
            {
                1 => Props.Barrel(Blue).Row(3, 2.4) + Props.Barrel(Teal).At(1.2, 0, 2.1),
                2 => Drum(2.4, 4, Blue.Light(.2), 14)
                    + Torus(2.42, .2, Blue.Dark(.2), 14).Repeat(3, 0, 1.2, 0).Up(.8)
                    + Drum(.6, .5, Blue.Dark(.2)).Up(4),
                _ => Block(.5, 4, .5, Steel).Corners(1.8, 1.8)
                    + Drum(2.8, 3.6, Chrome, 16).Up(4)
                    + Cone(2.9, 1.2, Steel, .3, 16).Up(7.6)
                    + Props.Ladder(7.5).At(2.9, 0, 0)
                    + Pipe(.3, Steel, new(0, 4, 0), new(0, 1, 0), new(-3, 1, 0), new(-3, 0, 0)),
            }
        ).Scale(1.25);

    /// <summary>The room as it stands on its plot.</summary>
    public static Model Look(PlotPlan plot)
    {
        var (w, d) = (plot.Width, plot.Depth);
        // The pump and tank are left out because Furnish places them as facilities, and adding
        // them here would draw them twice. Fittings measures from the -Z corners: at 40 by 30 the
        // cans start from x -15, z -12 and the sink stands at x 17, z -11.
        return RoomShell.Of(plot, Floors.Tiles(w, d, Mint.Light(.3)), Plaster, Water) + Fittings(w, d);
    }

    /// <summary>The pump and the tank are facilities of their own; this is the rest of the room.</summary>
    private static Model Fittings(double w, double d) =>
        Props.JerryCan(Blue).Row(4, 1.4).At(-w / 2 + 5, -d / 2 + 3) + Furniture.Sink(2).At(w / 2 - 3, -d / 2 + 4);
}
