/*
 * Builds the data, the scene objects and the models of a room with one facility, a court in three
 * looks. RoomKinds reads the static Kind by reflection, and the game reaches the rest through its
 * delegates: Blueprint makes the entity, Furnish equips an anchor and Look draws the plot. Look
 * gives just the bare slabs, since the court's models come in through Furnish. Anchor is a second
 * way to Furnish, for callers that bring their own models and sizes.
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

/// <summary>The parade ground: a square with a court that grows from chalk lines to a stand with flags.</summary>
public static class ParadeGroundRoom
{
    /// <summary>
    /// RoomKinds takes this up by its name, its type and its being a public static readonly field;
    /// renamed or turned into a property, it would drop out of the list without an error.
    /// </summary>
    public static readonly RoomKind Kind = new()
    {
        Module = new()
        {
            Type = ModuleType.ParadeGround,
            Controller = TypeAlias.ParadeGroundController,
            Stage = ModuleStage.Rooms,
            PrepareOrder = 13,
            UnloadOrder = 2,
            Facilities = (FacilityType.Parade_Ground_First, FacilityType.Parade_Ground_Final),
        },
        Blueprints = () => [Blueprint()],
        Furnish = (anchor, plot) => Furnish(anchor, plot.Width, plot.Depth),
        Look = Look,
    };

    public const string BlueprintName = "ParadeGroundModule";

    /// <summary>
    /// The FacilityInfo is written out in full because the shorter form of type, tiers and number,
    /// as the shooting range uses it, has no place for isAreaEffect.
    /// </summary>
    public static EntityBuilder Blueprint() =>
        ModuleSites.Blueprint(
            BlueprintName,
            Kind.Module.Controller,
            1,
            ModuleSites.Texts("parade_ground", "Parade Ground", "Where the recruits line up, march and cheer."),
            ModulesBalance.ParadeGround,
            ModuleSites.Facilities(
                (
                    new FacilityInfo
                    {
                        facilityType = FacilityType.Parade_Ground_Court,
                        isAreaEffect = true,
                        tiers = ModulesBalance.Court,
                    },
                    1
                )
            )
        );

    public static SceneObject Anchor(double width, double depth, Model forSale, Model site, Model built) =>
        ModuleSites.Anchor("ParadeGround", Kind.Module.Controller, 1, forSale, site, built, anchor =>
            Furnish(anchor, width, depth)
        );

    /// <summary>Puts the room's scene side, its facilities and its tap handler on an anchor of the center's scene.</summary>
    public static ParadeGroundBehavior Furnish(SceneObject anchor, double width, double depth)
    {
        var behaviour = anchor.Add(new ParadeGroundBehavior());
        // All three looks are built here at once, because Court needs the plot's size as well as
        // the look.
        behaviour.facilities =
        [
            ModuleSites.Facility(
                anchor,
                new GenericFacilityBehaviour(),
                "Court",
                Vector3.Zero,
                0,
                Court(width, depth, 1),
                Court(width, depth, 2),
                Court(width, depth, 3)
            ),
        ];
        anchor.Add(new ModuleInputHandler());
        return behaviour;
    }

    /// <summary>Chalk lines and a flag, then a podium, then stands and a row of flags.</summary>
    public static Model Court(double width, double depth, int look)
    {
        // Five lines with four gaps of (width - 10) / 4 span exactly the length of the cross
        // lines: at width 30 the gap is 5 and the span 20. The cross lines lie depth - 8 apart,
        // which is the long lines' length, so the grid closes. Width must stay above 10 and depth
        // above 8. The extra .05 keeps the chalk from lying in the floor's plane.
        var lines = (
            Patch(.5, depth - 8, White).Row(5, (width - 10) / 4)
            + Patch(width - 10, .5, White).At(0, -depth / 2 + 4).MirrorZ()
        ).Up(Floors.Level + .05);
        var flag = Props.Flag(ByLook(look, Olive, Blue, Red)).At(0, depth / 2 - 3);
        // Any look but 1 and 2 gets the full stand, so an unexpected number does not throw. The
        // navy block's height offset repeats the height of the podium under it, 1.4 or 1.8; change
        // both together or it floats or sinks.
        return look switch
        {
            1 => lines + flag,
            2 => lines
                + flag
                + Box(9, 1.4, 5, Wood).At(0, 0, depth / 2 - 6)
                + Block(2, 2, 1, Navy).At(0, 1.4, depth / 2 - 6),
            _ => lines
                + flag
                + Props.Flag(Yellow).At(-8, depth / 2 - 3).MirrorX()
                + Box(11, 1.8, 5.4, Concrete).At(0, 0, depth / 2 - 6)
                + Block(2, 2, 1, Navy).At(0, 1.8, depth / 2 - 6)
                + Props.Sandbags(6).At(0, depth / 2 - 2.6)
                + Furniture.Bench(8, 3).Repeat(2, 0, .9, 1.6).Turn(90).At(width / 2 - 3, 0, 0).MirrorX(),
        };
    }

    /// <summary>The room as it stands on its plot.</summary>
    public static Model Look(PlotPlan plot) => Fittings(plot.Width, plot.Depth);

    /// <summary>The court's lines, flag and stands are its facility; this is the ground it is drawn on.</summary>
    private static Model Fittings(double w, double d) => Floors.Slabs(w, d, Concrete.Light(.1));
}
