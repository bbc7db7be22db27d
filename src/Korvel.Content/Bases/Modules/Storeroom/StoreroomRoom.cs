/*
 * Builds a walled room with three cleaning facilities, a corner for idlers and the entity data
 * behind them. RoomKinds finds the static Kind by reflection, and its delegates lead to Blueprint
 * for the data, Furnish for the scene side and Look for the shell with its loose goods. Furnish
 * hands the Mops, Buckets and Detergents methods on as the facilities' models, so these stay out
 * of Look. Furnish and Look both place things from the plot's width and depth and must be given
 * the same plot, or the facilities will not fit the walls.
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

/// <summary>The cleaners' storeroom: mops, buckets and a shelf of detergents.</summary>
public static class StoreroomRoom
{
    /// <summary>
    /// Blueprints has to stay a lambda: Blueprint reads Kind, which is still null while this
    /// initializer runs, so a direct call here would fail. The field must also remain public,
    /// static, readonly and named Kind for RoomKinds to list it.
    /// </summary>
    public static readonly RoomKind Kind = new()
    {
        Module = new()
        {
            Type = ModuleType.Storeroom,
            Controller = TypeAlias.StoreroomController,
            Stage = ModuleStage.Rooms,
            PrepareOrder = 8,
            UnloadOrder = 6,
            Facilities = (FacilityType.Storeroom_First, FacilityType.Storeroom_Last),
        },
        Blueprints = () => [Blueprint()],
        Furnish = (anchor, plot) => Furnish(anchor, plot.Width, plot.Depth),
        Look = Look,
    };

    public const string BlueprintName = "StoreroomModule";

    /// <summary>
    /// The controller comes from Kind, so it is declared in one place. The facilities are spread
    /// into a wider list because the entity also carries junk settings, here with a default
    /// component, next to them.
    /// </summary>
    public static EntityBuilder Blueprint() =>
        ModuleSites.Blueprint(
            BlueprintName,
            Kind.Module.Controller,
            1,
            ModuleSites.Texts(
                "storeroom",
                "Storeroom",
                "Mops, buckets and soap. The cleaners keep the base tidy from here."
            ),
            ModulesBalance.Storeroom,
            [
                .. ModuleSites.Facilities(
                    (FacilityType.Storeroom_Mop, ModulesBalance.Mop, 0),
                    (FacilityType.Storeroom_Bucket, ModulesBalance.Bucket, 0),
                    (FacilityType.Storeroom_Detergent, ModulesBalance.Detergent, 0)
                ),
                new JunkSettingsBuilder { component = new() },
            ]
        );

    /// <summary>
    /// The callback receives just the anchor, so the lambda carries width and depth along to
    /// Furnish. They should be the measures the built model was made with, as the facilities are
    /// placed by them.
    /// </summary>
    public static SceneObject Anchor(double width, double depth, Model forSale, Model site, Model built) =>
        ModuleSites.Anchor("Storeroom", Kind.Module.Controller, 1, forSale, site, built, anchor =>
            Furnish(anchor, width, depth)
        );

    /// <summary>Puts the room's scene side, its facilities and its tap handler on an anchor of the center's scene.</summary>
    public static StoreroomBehaviour Furnish(SceneObject anchor, double width, double depth)
    {
        var behaviour = anchor.Add(new StoreroomBehaviour());
        // Three units in from the back edge, so a depth of 24 gives 9. Mops and detergents share
        // this line, while the buckets stand at a fixed z of -2 whatever the depth.
        var back = (float)(depth / 2 - 3);
        // The model methods are passed uncalled, since a look is all they need. Sideways the
        // places follow the width: at 30 the mops stand at -10 and the detergents at 7.5, with the
        // buckets in the middle. A narrow plot brings them closer together but does not shrink the
        // models.
        behaviour.facilities =
        [
            ModuleSites.Facility(
                anchor,
                new GenericFacilityBehaviour(),
                "Mops",
                new((float)(-width / 3), 0, back),
                0,
                Mops
            ),
            ModuleSites.Facility(anchor, new GenericFacilityBehaviour(), "Buckets", new(0, 0, -2), 0, Buckets),
            ModuleSites.Facility(
                anchor,
                new GenericFacilityBehaviour(),
                "Detergents",
                new((float)(width / 4), 0, back),
                0,
                Detergents
            ),
        ];
        anchor.Add(new ModuleInputHandler());
        // IdleCorner returns its behaviour without adding it, so it takes effect on the anchor
        // through this call. At width 30 the corner lies at x 10 and its lean spot at 11.5, which
        // is 3.5 short of the plot's side.
        anchor.Add(IdleCorner(anchor, new((float)(width / 2 - 5), 0, 2)));
        return behaviour;
    }

    /// <summary>A quiet corner by the buckets, with a spot to lean on the wall; it opens once the room stands.</summary>
    private static HangAroundBehaviour IdleCorner(SceneObject anchor, Vector3 at)
    {
        var idle = ModuleSites.IdleCorner(anchor, at);
        // The spot is a child of the anchor and not of the corner, so its position has to include
        // the corner's own.
        var spot = anchor.Child("LeanSpot", at: at + new Vector3(1.5f, 0, 0));
        var lean = spot.Add(new DecorFacilityBehavior { interactionTime = 6 });
        // The approach point is the spot's own transform, so moving the spot also moves where a
        // person walks to.
        lean.interactionInfo.approach = spot.Transform;
        // This assignment sets the whole list; a further spot has to be named in it too, or the
        // corner will not know of it.
        idle.decorFacilities = [lean];
        return idle;
    }

    /// <summary>
    /// The handle is rolled before it is raised, so it leans about its foot, and the lift of .8
    /// equals the head's height, which sets that foot on top of the head. Mops scales the result by
    /// 1.6, so the handle of 5 ends up 8 long.
    /// </summary>
    private static Model Mop(Color head) => Block(.2, 5, .2, Wood).Roll(8).Up(.8) + Box(1.4, .8, .6, head);

    /// <summary>A mop against the wall, a rack of mops, then a floor scrubber.</summary>
    public static Model Mops(int look) =>
        (
            look switch
            {
                1 => Mop(White) + Tub(.9, 1.3, Yellow, Water.Dark(.3), sides: 8).At(1.6, 0, 0),
                2 => Block(4.6, .3, .3, Iron).At(0, 4.4, .4)
                    + Mop(White).Row(3, 1.5)
                    + Block(.3, 4.6, .3, Iron).At(2.3, 0, .4).MirrorX(),
                _ => Box(2.6, 1.6, 3.6, Blue)
                    + Box(2.4, 2, 1.2, Blue.Dark(.2)).At(0, 1.6, 1.2)
                    + Drum(.5, .4, Rubber).Tilt(90).Turn(90).At(1.3, .5, -1).MirrorX()
                    + Beam(.15, Chrome, new(-.8, 3.6, 1.5), new(.8, 3.6, 1.5)),
            }
        ).Scale(1.6);

    /// <summary>A pair of buckets, a wringer trolley, then a washing station with hoses.</summary>
    public static Model Buckets(int look) =>
        (
            look switch
            {
                1 => Tub(.75, 1.2, Steel, Water, sides: 8) + Tub(.75, 1.2, Red, Water, sides: 8).At(1.7, 0, .3),
                2 => Box(3, .4, 2, Yellow).Up(.4)
                    + Drum(.3, .4, Rubber).Corners(1.2, .8)
                    + Tub(.8, 1.3, Yellow, Water.Dark(.3), sides: 8).At(-.6, .8, 0)
                    + Box(1.2, 1.4, 1, Gunmetal).At(.8, .8, 0),
                _ => Box(5, 2.8, 2, White)
                    + Tub(1.6, .6, Steel, Water, .9, 12).Scale(1, 1, .5).At(-1, 2.8, 0)
                    + Pipe(.15, Green, new(1.5, 2.8, 0), new(1.5, 4.2, 0), new(2.4, 4.2, -.4), new(2.4, 1, -1.4)),
            }
        ).Scale(1.6);

    /// <summary>Boxes of soap, a shelf of bottles, then a dispenser cabinet with coloured drums.</summary>
    public static Model Detergents(int look) =>
        (
            look switch
            {
                1 => Props.Crate(2.2, Khaki)
                    + Many(3, i => Box(.5, 1, .5, i == 1 ? Blue : Green).At(-.6 + i * .6, 2.2, 0)),
                2 => Furniture.Shelves(5, 2, row =>
                    Many(5, i => Box(.5, 1, .5, (i + row) % 2 == 0 ? Blue : Pink).At(-1.8 + i * .9, 0, 0))
                ),
                _ => Box(6, 4.2, 2, White) + Many(3, i => Drum(
                                .6,
                                1.4,
                                i switch
                                {
                                    0 => Blue,
                                    1 => Pink,
                                    _ => Green,
                                }
                            )
                            .At(-1.8 + i * 1.8, 1.6, -1.2)) + Panel(1, .6, Neon).Glow().At(2.4, 3.4, -1.02),
            }
        ).Scale(1.5);

    /// <summary>The room as it stands on its plot.</summary>
    public static Model Look(PlotPlan plot)
    {
        var (w, d) = (plot.Width, plot.Depth);
        // The floor must be made with the plot's own width and depth, because RoomShell sizes the
        // walls from the plot and takes the floor as it is. The fittings are added last and keep
        // to the front half: at width 24 the pallets centre on x -6 and the crates on 6, both at z
        // -3, leaving the middle to the buckets.
        return RoomShell.Of(plot, Floors.Slabs(w, d, Concrete), Khaki.Light(.3), Khaki.Dark(.2)) + Fittings(w, d);
    }

    /// <summary>The cleaning stores along the back wall are facilities of their own; this is the rest of the room.</summary>
    private static Model Fittings(double w, double d) =>
        Props.Pallet().Under(Props.Sack(Sand).Repeat(3, 0, .9, 0)).Row(2, 6).At(-w / 4, -3)
        + Props.Crates().At(w / 4, -3)
        + Props.Barrels().At(w / 2 - 4, -d / 2 + 4);
}
