/*
 * Defines the infirmary as a blueprint, with its facilities and the medics' guild, and as a scene
 * where patients and medics have set places. Kind offers both to the code that builds a center,
 * while Anchor puts up the room without a plot; either way Furnish does the placing. Furnish makes
 * two beds and a surgical table through the one Bed helper, which gives each a spot for the
 * patient and one for the medic. The looks are functions from a look number to a model, and their
 * furniture has to agree with those spots.
 */
using Korvel.Agents.Interactions;
using Korvel.Bases.Facilities;
using Korvel.Bases.Modules;
using Korvel.Content.Balance;
using Korvel.Content.Bases.Centers;
using Korvel.Content.Models;
using Korvel.Content.People;
using Korvel.Content.Recruits.Medics;
using Korvel.Core.Blueprints;
using Korvel.Core.Entities;
using Korvel.Core.Types;
using static Korvel.Content.Models.ModelKit;
using static Korvel.Content.Models.Palette;

namespace Korvel.Content.Bases.Modules;

/// <summary>
/// The infirmary: two beds with a chair for the medic beside each, a surgical table for those carried in from a fight,
/// and a medicine chest.
/// </summary>
public static class InfirmaryRoom
{
    /// <summary>
    /// The lambdas put off the call to Blueprint() until Kind is set, since the blueprint reads its
    /// controller from Kind.Module. Called during this initializer it would meet a null Kind.
    /// </summary>
    public static readonly RoomKind Kind = new()
    {
        Module = new()
        {
            Type = ModuleType.Infirmary,
            Controller = TypeAlias.InfirmaryController,
            Stage = ModuleStage.Rooms,
            PrepareOrder = 9,
            UnloadOrder = 5,
            Facilities = (FacilityType.Infirmary_First, FacilityType.Infirmary_Final),
        },
        Blueprints = () => [Blueprint()],
        Furnish = (anchor, plot) => Furnish(anchor, plot.Width, plot.Depth),
        Look = Look,
    };

    public const string BlueprintName = "InfirmaryModule";

    /// <summary>The room's blueprint with its staff: their guild, and the day they follow.</summary>
    public static EntityBuilder Blueprint() => Rooms().WithGuild(TypeAlias.MedicGuild, Medics.Guild());

    /// <summary>
    /// Everything in the blueprint but the staff, which Blueprint() adds on top. The two beds share
    /// a facility type but take their tiers from separate lists, Bed and SecondBed, so a change of
    /// balance to one leaves the other as it was.
    /// </summary>
    private static EntityBuilder Rooms() =>
        ModuleSites.Blueprint(
            BlueprintName,
            Kind.Module.Controller,
            1,
            ModuleSites.Texts(
                "infirmary",
                "Infirmary",
                "The wounded lie down here and the medics patch them up. Better beds heal faster."
            ),
            FoodBalance.Infirmary,
            [
                .. ModuleSites.Facilities(
                    (FacilityType.Infirmary_Bed, FoodBalance.Bed, 1),
                    (FacilityType.Infirmary_Bed, FoodBalance.SecondBed, 0),
                    (FacilityType.Infirmary_Surgical_Table, FoodBalance.SurgicalTable, 0),
                    (FacilityType.Infirmary_Chest, FoodBalance.Chest, 0)
                ),
            ]
        );

    /// <summary>The room on its own, as a scene without a laid-out center would hold it.</summary>
    public static SceneObject Anchor(double width, double depth, Model forSale, Model site, Model built) =>
        ModuleSites.Anchor("Infirmary", Kind.Module.Controller, 1, forSale, site, built, anchor =>
            Furnish(anchor, width, depth)
        );

    /// <summary>
    /// The order of the facilities is that of the blueprint: first bed, second bed, surgical table,
    /// chest. The beds stand at fixed X positions whatever the width, and the first bed's medic
    /// sits 3 further out, at −14, so the room has to be more than 28 wide to hold that chair.
    /// </summary>
    public static InfirmaryBehavior Furnish(SceneObject anchor, double width, double depth)
    {
        var behaviour = anchor.Add(new InfirmaryBehavior());
        // The beds' middles are 5 in from the back edge. The surgical table's top is 7.6 long, so
        // it reaches 3.8 back from its middle and leaves 1.2 free behind it. In a room 24 deep
        // this is 12 − 5 = 7.
        var back = (float)(depth / 2 - 5);
        behaviour.facilities =
        [
            Bed(anchor, new InfirmaryBed(), "Bed1", new(-11, 0, back), Beds),
            Bed(anchor, new InfirmaryBed(), "Bed2", new(-3, 0, back), Beds),
            Bed(anchor, new SurgicalTable(), "Operating table", new(6, 0, back), SurgicalTables),
            ModuleSites.Facility(
                anchor,
                new GenericFacilityBehaviour(),
                "Medicine chest",
                new((float)(width / 2 - 3.5), 0, -2),
                -90,
                Chests
            ),
        ];
        ModuleSites.StaffSpawns(anchor, new(-2, 0, (float)(-depth / 2 + 3)), new(2, 0, (float)(-depth / 2 + 3)));
        // The corner follows the right-hand wall, as the chest does, and so keeps its distance
        // from it at any width: 2.5 nearer the middle and 2 nearer the front.
        anchor.Add(ModuleSites.IdleCorner(anchor, new((float)(width / 2 - 6), 0, -4)));
        anchor.Add(new ModuleInputHandler());
        return behaviour;
    }

    /// <summary>The patient lies along the bed, head at the pillow; the medic sits on its −X side facing it.</summary>
    private static InfirmaryBed Bed(
        SceneObject anchor,
        InfirmaryBed bed,
        string name,
        Vector3 at,
        Func<int, Model> look
    )
    {
        // This has to come first, because it gives the bed its scene object and all the spots
        // below are children of that. The returned value is not needed, as the caller made the
        // bed. Taking the bed as an argument is what lets a SurgicalTable share this method.
        ModuleSites.Facility(anchor, bed, name, at, 0, look);
        // The spot is at the height of the bed, not on the floor, so the patient lies on top of
        // it. The looks must therefore keep their lying surface near Furniture.BedHeight.
        var patient = ModuleSites.Spot(
            bed.SceneObject,
            $"{name} patient",
            new(0, (float)Furniture.BedHeight, 0),
            180,
            AnimationDriver.Hash(Everyday.LieAsPatient.Name)
        );
        // The spot itself is up on the bed, so the patient gets a point on the floor to walk to,
        // on the side away from the medic.
        patient.approach = bed.SceneObject.Child($"{name} side", at: new(2.8f, 0, -1)).Transform;
        // Waiting uses the same state as lying in the bed, so the pose has one source and changes
        // in one place.
        bed._waitingAnimation = patient.agentState;
        var medic = ModuleSites.Spot(
            bed.SceneObject,
            $"{name} medic",
            new(-3, 0, 0),
            90,
            AnimationDriver.Hash(Chores.Treat.Name)
        );
        // The medic comes to the chair from the front end of the bed, 3 units short of the seat.
        medic.approach = bed.SceneObject.Child($"{name} chair side", at: new(-3, 0, -3)).Transform;
        bed.interactionInfos = [patient, medic];
        return bed;
    }

    /// <summary>A cot with a drip, a ward bed with a screen, then a powered bed with a monitor.</summary>
    public static Model Beds(int look) =>
        look switch
        {
            1 => Furniture.Bed(1, White)
                + Beam(.1, Chrome, new(-2.6, 0, 3), new(-2.6, 5, 3))
                + Box(.8, 1, .3, Glass).At(-2.6, 4.4, 3),
            2 => Furniture.Bed(2, White)
                + Furniture.Stool(2).At(-3, 0, 0)
                + Box(.2, 4.4, 6, Mint.Light(.3)).At(2.7, 0, 0),
            _ => Furniture.Bed(3, White)
                + Furniture.Chair(3).Turn(90).At(-3, 0, 0)
                + Furniture.Monitor(1.8).At(2.6, 4.2, 3.2)
                + Block(.3, 4.2, .3, Gunmetal).At(2.6, 0, 3.2),
        };

    /// <summary>A trestle table, a steel operating table under a lamp, then one with a ring of lights and a monitor.</summary>
    public static Model SurgicalTables(int look) =>
        Box(3.6, .4, 7.6, ByLook(look, Wood, Steel, White)).Up(Furniture.BedHeight - .4)
        + Block(.5, Furniture.BedHeight - .4, .5, ByLook(look, Timber, Iron, Gunmetal)).Corners(1.4, 3.2)
        + Box(3.2, .3, 6.8, Mint.Light(.4)).Up(Furniture.BedHeight)
        + (Disc(1.6, Chrome, 10) + Disc(1.2, White, 10).Glow().Up(-.05)).At(0, 7, 0).If(look >= 2)
        + (Furniture.Monitor(2).Up(4) + Block(.3, 4, .3, Gunmetal)).At(2.8, 0, 2).If(look >= 3);

    /// <summary>
    /// Any number other than 1 or 2 gives the last look. The crosses and the panel are at −1.02
    /// because the cabinets are 2 deep: their front is at −1, and the extra .02 keeps the flat
    /// pieces from flickering against it.
    /// </summary>
    public static Model Chests(int look) =>
        look switch
        {
            1 => Furniture.Footlocker(1) + HandItems.Medkit().At(0, 1.4, 0),
            2 => Furniture.Cabinet(4, 4, 2, 2) + Upright(Cross(1.2, Red)).At(0, 2.6, -1.02),
            _ => Furniture.Cabinet(6, 5, 2, 3)
                + Upright(Cross(1.4, Red)).At(-1.5, 3.2, -1.02)
                + Panel(1.6, .8, Neon).Glow().At(1.6, 3.8, -1.02),
        };

    /// <summary>The room as it stands on its plot.</summary>
    public static Model Look(PlotPlan plot)
    {
        var (w, d) = (plot.Width, plot.Depth);
        return RoomShell.Of(plot, Floors.Tiles(w, d, White), White, Red) + Fittings(w, d);
    }

    /// <summary>
    /// Only what is neither upgraded nor used by the facilities belongs here. The sink's Z is fixed
    /// at −4 while the beds move with the back wall, so in a much shallower room the two would come
    /// together.
    /// </summary>
    private static Model Fittings(double w, double d) =>
        Furniture.Sink(3).At(-w / 2 + 2.5, -4)
        + Furniture.Poster(White, Cross(2, Red)).At(w / 2 - 6, 3.4, d / 2 - .6)
        + Furniture.Plant().At(w / 2 - 2.4, -d / 2 + 2.4);
}
