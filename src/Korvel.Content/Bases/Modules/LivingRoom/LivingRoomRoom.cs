using Korvel.Agents.Interactions;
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

/// <summary>
/// The dormitory: a row of three bunks along the back wall, room for two more beside them, for a row of three spare
/// ones in front and two more in the corner by the lockers.
/// </summary>
public static class LivingRoomRoom
{
    public static readonly RoomKind Kind = new()
    {
        Module = new()
        {
            Type = ModuleType.LivingRoom,
            Controller = TypeAlias.LivingRoomController,
            Stage = ModuleStage.BarrackRooms,
            PrepareOrder = 3,
            UnloadOrder = 1,
            Facilities = (FacilityType.Living_Room_First, FacilityType.Living_Room_Last),
        },
        Blueprints = () => [Blueprint()],
        Furnish = (anchor, plot) => Furnish(anchor, plot.Width, plot.Depth),
        Look = Look,
    };

    public const string BlueprintName = "LivingRoomModule";

    /// <summary>Beds stand this far apart, side by side.</summary>
    private const float BedSpacing = 6;

    public static EntityBuilder Blueprint() =>
        ModuleSites.Blueprint(
            BlueprintName,
            Kind.Module.Controller,
            1,
            ModuleSites.Texts(
                "living_room",
                "Dormitory",
                "Every bunk is a recruit the base can take in. Better bunks rest them faster."
            ),
            LivingBalance.LivingRoom,
            ModuleSites.Facilities(
                (FacilityType.Living_Room_Bed, LivingBalance.Bunks, 1),
                (FacilityType.Living_Room_Bed, LivingBalance.MoreBunks, 0),
                (FacilityType.Living_Room_Bed, LivingBalance.SpareBunks, 0),
                (FacilityType.Living_Room_Bed, LivingBalance.CornerBunks, 0)
            )
        );

    public static LivingRoomBehavior Furnish(SceneObject anchor, double width, double depth)
    {
        var behaviour = anchor.Add(new LivingRoomBehavior());
        var back = (float)(depth / 2 - 5.5);
        behaviour.facilities =
        [
            Bunks(anchor, "Bunks", new(-8, 0, back), 3),
            Bunks(anchor, "More bunks", new(11, 0, back), 2),
            // Far enough from the back row for a lane between its footlockers and these pillows.
            Bunks(anchor, "Spare bunks", new(-8, 0, back - 11.5f), 3),
            Bunks(anchor, "Corner bunks", new(11, 0, back - 11.5f), 2),
        ];
        behaviour._entrance = anchor.Child("Entrance", at: new(0, 0, (float)(-depth / 2 + 3))).Transform;
        behaviour._sergeantEscortPoint = anchor
            .Child("Escort point", at: new(-4, 0, (float)(-depth / 2 + 4)))
            .Transform;
        anchor.Add(new ModuleInputHandler());
        return behaviour;
    }

    /// <summary>Beds side by side, pillows to the wall; each sleeper climbs in from its bed's right.</summary>
    private static BedFacilityBehaviour Bunks(SceneObject anchor, string name, Vector3 at, int beds)
    {
        var facility = ModuleSites.Facility(
            anchor,
            new BedFacilityBehaviour(),
            name,
            at,
            0,
            Row(beds, 1),
            Row(beds, 2),
            Row(beds, 3)
        );
        facility.interactionInfos =
        [
            .. Enumerable
                .Range(0, beds)
                .Select(i =>
                {
                    var x = (float)((i - (beds - 1) / 2.0) * BedSpacing);
                    var sleeper = ModuleSites.Spot(
                        facility.SceneObject,
                        $"{name} sleeper {i}",
                        new(x, (float)Furniture.BedHeight, 0),
                        180,
                        AnimationDriver.Hash(Everyday.SleepOnBack.Name)
                    );
                    sleeper.approach = facility
                        .SceneObject.Child($"{name} side {i}", at: new(x + 2.8f, 0, -1))
                        .Transform;
                    return sleeper;
                }),
        ];
        return facility;
    }

    /// <summary>Plain cots, then bunks with a footlocker each, then made-up beds with reading lamps.</summary>
    public static Model Row(int beds, int look)
    {
        var bed =
            Furniture.Bed(look, ByLook(look, Olive, Olive.Light(.2), Navy.Light(.3)))
            + Furniture.Footlocker(look).At(0, -5.4).If(look >= 2)
            + Furniture.DeskLamp().At(2.2, Furniture.BedHeight, 3.4).If(look >= 3);
        return bed.Row(beds, BedSpacing);
    }

    /// <summary>The room as it stands on its plot.</summary>
    public static Model Look(PlotPlan plot)
    {
        var (w, d) = (plot.Width, plot.Depth);
        return RoomShell.Of(plot, Floors.Planks(w, d, Wood), Mint.Mix(Plaster, .6), Olive) + Fittings(w, d);
    }

    /// <summary>The bunks are facilities of their own.</summary>
    private static Model Fittings(double w, double d) =>
        Furniture.Locker().Row(4, 2.6).Turn(90).At(w / 2 - 2, -4)
        + Floors.Rug(4, 7, Red.Dark(.1)).At(3, -9)
        + Furniture.FloorLamp().At(-w / 2 + 2.4, -d / 2 + 2.4);
}
