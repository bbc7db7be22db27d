/*
 * Defines the power station as one RoomKind that joins its module settings to three callbacks:
 * Blueprint for the data, Furnish for the scene side and Look for the room around it. Furnish
 * hangs a generator and a battery facility on the anchor and hands each the method that draws its
 * model for a given look. Look draws only the shell and the loose props, so the two machines are
 * not drawn twice. Anchor ends in the same Furnish, but takes width and depth directly instead of
 * a plot.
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

/// <summary>The power station: a generator that carries the base from the start, and a battery bank to buy.</summary>
public static class EnergyRoom
{
    /// <summary>
    /// Blueprints holds a lambda rather than a finished blueprint because Blueprint() reads
    /// Kind.Module.Controller. The lambda runs only when it is called, by which time Kind has been
    /// assigned; calling Blueprint() inside this initializer would read Kind too early. The Furnish
    /// lambda cuts the plot down to its width and depth, which is all the placing needs.
    /// </summary>
    public static readonly RoomKind Kind = new()
    {
        Module = new()
        {
            Type = ModuleType.Energy,
            Controller = TypeAlias.EnergyModuleController,
            Stage = ModuleStage.Rooms,
            PrepareOrder = 1,
            UnloadOrder = 13,
            Facilities = (FacilityType.Energy_First, FacilityType.Energy_Final),
        },
        Blueprints = () => [Blueprint()],
        Furnish = (anchor, plot) => Furnish(anchor, plot.Width, plot.Depth),
        Look = Look,
    };

    public const string BlueprintName = "EnergyModule";

    /// <summary>
    /// Takes the controller from Kind, so the blueprint and the module settings cannot name
    /// different ones. The last number in each facility row is 1 for the generator, which the base
    /// has from the start, and 0 for the battery, which has to be bought.
    /// </summary>
    public static EntityBuilder Blueprint() =>
        ModuleSites.Blueprint(
            BlueprintName,
            Kind.Module.Controller,
            1,
            ModuleSites.Texts(
                "energy",
                "Power Station",
                "Generators and batteries. Every room draws on the power made here."
            ),
            ModulesBalance.Energy,
            ModuleSites.Facilities(
                (FacilityType.Energy_Generator, ModulesBalance.Generator, 1),
                (FacilityType.Energy_Battery, ModulesBalance.Battery, 0)
            )
        );

    /// <summary>The room's anchor; the generator stands left of the middle, the batteries along the back wall.</summary>
    public static SceneObject Anchor(double width, double depth, Model forSale, Model site, Model built) =>
        ModuleSites.Anchor("Energy", Kind.Module.Controller, 1, forSale, site, built, anchor =>
            Furnish(anchor, width, depth)
        );

    /// <summary>Puts the room's scene side, its facilities and its tap handler on an anchor of the center's scene.</summary>
    public static GenericModuleBehaviour Furnish(SceneObject anchor, double width, double depth)
    {
        var behaviour = anchor.Add(new GenericModuleBehaviour());
        // Places are measured from the middle of the room, with the back wall at depth / 2. In a
        // room 30 wide and 24 deep the generator stands at x = -6, z = 0 and the battery at x =
        // 7.5, z = 8, which is 4 short of the back wall. Generator and Battery are passed as
        // methods, not called, so that a model can be drawn per look: 1 and 2 have their own arms,
        // and any other number, 0 included, draws the third.
        behaviour.facilities =
        [
            ModuleSites.Facility(
                anchor,
                new GenericFacilityBehaviour(),
                "Generator",
                new((float)(-width / 5), 0, 0),
                0,
                Generator
            ),
            ModuleSites.Facility(
                anchor,
                new GenericFacilityBehaviour(),
                "Battery",
                new((float)(width / 4), 0, (float)(depth / 2 - 4)),
                0,
                Battery
            ),
        ];
        anchor.Add(new ModuleInputHandler());
        return behaviour;
    }

    /// <summary>A diesel set on skids, a boxed generator, then a turbine with glowing coils.</summary>
    public static Model Generator(int look) =>
        (
            look switch
            {
                1 => Block(5.6, .4, .6, Timber).At(0, 0, 1).MirrorZ()
                    + Box(5, 2.6, 2.8, Olive).Up(.4)
                    + Drum(.9, 2.4, Red).Tilt(90).At(-.8, 3.9, 0)
                    + Pipe(.22, Gunmetal, new(1.8, 2.8, 0), new(1.8, 4.6, 0), new(2.4, 5.2, 0))
                    + Block(1.2, .8, .1, Yellow).At(.6, 1.5, -1.42)
                    + Props.JerryCan(Red).At(3.4, 0, .6),
                2 => Box(7.4, .5, 4, Gunmetal)
                    + Box(7, 3.8, 3.6, Yellow).Up(.5)
                    + Block(4.6, .16, .12, Ink).Repeat(5, 0, .5, 0).At(-.6, 1.4, -1.82)
                    + Box(1.6, 1.2, .3, Iron).At(2.3, 2.4, -1.9)
                    + Dome(.2, Green, 6).Glow().At(2, 3, -2.05)
                    + Dome(.2, Red, 6).Glow().At(2.6, 3, -2.05)
                    + Drum(.5, 2.6, Iron).At(-2.6, 4.3, .6)
                    + Drum(.62, .3, Gunmetal).At(-2.6, 6.9, .6),
                _ => Drum(3.2, .8, Concrete.Dark(.2), 16)
                    + Drum(2.3, 5.6, Steel, 16).Up(.8)
                    + Torus(2.45, .45, Neon, 16).Glow().Repeat(3, 0, 1.6, 0).Up(2)
                    + Dome(2.3, Chrome, 16).Scale(1, .5, 1).Up(6.4)
                    + Box(1.6, 2.2, 1, Gunmetal).At(3.4, 0, 0)
                    + Panel(1.1, .9, Neon).Glow().At(3.4, 1.5, -.52),
            }
        ).Scale(1.4);

    /// <summary>Car batteries on a pallet, a battery cabinet, then a bank of tall cells.</summary>
    public static Model Battery(int look) =>
        (
            look switch
            {
                1 => Props.Pallet()
                    + Many(4, i => Box(1.5, 1.1, 1, Ink).At(-1.7 + i % 2 * 1.8, .5 + i / 2 * 1.1, 0))
                    + Many(4, i =>
                        Block(.25, .2, .25, i % 2 == 0 ? Red : Iron).At(-2.1 + i * .55 + i / 2 * .7, 2.7, 0)
                    ),
                2 => Box(6, 4.4, 1.8, Gunmetal)
                    + Block(.8, 3.2, .1, Green).Glow().Row(4, 1.3).At(0, .6, -.95)
                    + Box(6.2, .3, 2, Iron).Up(4.4),
                _ => Many(3, i =>
                    Drum(1, 5.2, Steel, 12).At(-3 + i * 3, 0, 0)
                    + Torus(1.05, .28, Neon, 12).Glow().At(-3 + i * 3, 4.2, 0)
                )
                    + Box(9, .5, 2.6, Gunmetal)
                    + Pipe(.14, Yellow, new(-3, 5.2, 0), new(-3, 5.8, 0), new(3, 5.8, 0), new(3, 5.2, 0)),
            }
        ).Scale(1.3);

    /// <summary>The room as it stands on its plot.</summary>
    public static Model Look(PlotPlan plot)
    {
        var (w, d) = (plot.Width, plot.Depth);
        // The fittings are set off from the walls, so they move with the plot. At 30 by 24 the
        // barrels land at x = 11, z = -8, and the hazard strip is 26 long at z = -5, which leaves
        // 2 free at either end and keeps it in front of the generator at z = 0.
        return RoomShell.Of(plot, Floors.Slabs(w, d, Concrete.Dark(.1)), Concrete, Yellow) + Fittings(w, d);
    }

    /// <summary>The generator and the batteries are facilities of their own; this is the rest of the room.</summary>
    private static Model Fittings(double w, double d) =>
        Props.Barrels().At(w / 2 - 4, -d / 2 + 4)
        + Props.JerryCan(Red).Row(3, 1.4).At(-w / 2 + 4, -d / 2 + 3)
        + Floors.Hazard(w - 4).At(0, Floors.Level, -d / 2 + 7);
}
