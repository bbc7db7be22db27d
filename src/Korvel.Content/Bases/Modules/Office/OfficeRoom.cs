using Korvel.Bases.Facilities;
using Korvel.Bases.Modules;
using Korvel.Content.Agents.Schedules;
using Korvel.Content.Balance;
using Korvel.Content.Bases.Centers;
using Korvel.Content.Models;
using Korvel.Content.People;
using Korvel.Content.Recruits.Sergeants;
using Korvel.Core.Blueprints;
using Korvel.Core.Entities;
using Korvel.Core.Types;
using static Korvel.Content.Models.ModelKit;
using static Korvel.Content.Models.Palette;

namespace Korvel.Content.Bases.Modules;

/// <summary>
/// The sergeants' office: a row of four rooms with a bunk each, two of them bought as the base grows, a locker and a
/// weapon rack by the back wall whose tier every room shows, and a mess table where the sergeants dine.
/// </summary>
public static class OfficeRoom
{
    public static readonly RoomKind Kind = new()
    {
        Module = new()
        {
            Type = ModuleType.Office,
            Controller = TypeAlias.OfficeController,
            Stage = ModuleStage.Rooms,
            PrepareOrder = 7,
            UnloadOrder = 7,
            Facilities = (FacilityType.Office_First, FacilityType.Office_Last),
        },
        Blueprints = () => [Blueprint()],
        Furnish = (anchor, plot) => Furnish(anchor, plot.Width, plot.Depth),
        Look = Look,
    };

    public const string BlueprintName = "OfficeModule";

    /// <summary>The room's blueprint with its staff: their guild, and the day they follow.</summary>
    public static EntityBuilder Blueprint() =>
        Rooms().WithGuild(TypeAlias.SergeantsGuild, Sergeants.Guild()).WithSchedule(DailySchedules.Sergeants());

    private static EntityBuilder Rooms() =>
        ModuleSites.Blueprint(
            BlueprintName,
            Kind.Module.Controller,
            1,
            ModuleSites.Texts(
                "office",
                "Sergeants' Office",
                "Every sergeant needs a room here. The locker, the weapon rack and the mess make all of them tougher."
            ),
            FoodBalance.Office,
            [
                .. ModuleSites.Facilities(
                    (Slot(FacilityType.Office_Room, FoodBalance.OfficeRoom), 1),
                    (Slot(FacilityType.Office_Room, FoodBalance.SecondOfficeRoom), 0),
                    (Slot(FacilityType.Office_Locker, FoodBalance.OfficeLocker), 0),
                    (Slot(FacilityType.Office_Weapon, FoodBalance.OfficeWeapon), 0),
                    (Slot(FacilityType.Office_Dining, FoodBalance.OfficeDining), 0),
                    // The later rooms come last, so that an older save finds its facilities where it left them; their
                    // cards still stand with the first two.
                    (Slot(FacilityType.Office_Room, FoodBalance.ThirdOfficeRoom), 0),
                    (Slot(FacilityType.Office_Room, FoodBalance.FourthOfficeRoom), 0)
                ),
            ]
        );

    /// <summary>A facility slot; the rooms' cards come first, the shared furniture's after them.</summary>
    private static FacilityInfo Slot(FacilityType type, FacilityTier[] tiers) =>
        new()
        {
            facilityType = type,
            tiers = tiers,
            displayOrder = type == FacilityType.Office_Room ? 0 : 1,
        };

    /// <summary>The room on its own, as a scene without a laid-out center would hold it.</summary>
    public static SceneObject Anchor(double width, double depth, Model forSale, Model site, Model built) =>
        ModuleSites.Anchor("Office", Kind.Module.Controller, 1, forSale, site, built, anchor =>
            Furnish(anchor, width, depth)
        );

    public static OfficeBehaviour Furnish(SceneObject anchor, double width, double depth)
    {
        var behaviour = anchor.Add(new OfficeBehaviour());
        var front = (float)(-depth / 2 + 5.5);
        var back = (float)(depth / 2 - 1.6);
        // Four rooms eight apart along the front wall; a narrower office packs them closer, with less beside each bed.
        var spacing = Math.Min(8, (width - 10) / 3);
        var tight = spacing < 8;
        Vector3 RoomAt(int i) => new((float)(-width / 2 + 5 + i * spacing), 0, front);
        var mess = ModuleSites.Facility(
            anchor,
            new GenericMultiInteractionFacility(),
            "Mess table",
            // Between the feet of the beds and the lockers by the back wall.
            new(6, 0, tight ? front + 10.2f : 3.5f),
            0,
            MessTables
        );
        var eat = AnimationDriver.Hash(Everyday.Eat.Name);
        mess.interactionInfos =
        [
            ModuleSites.Spot(mess.SceneObject, "Seat0", new(-1.6f, 0, -2.2f), 0, eat),
            ModuleSites.Spot(mess.SceneObject, "Seat1", new(1.6f, 0, -2.2f), 0, eat),
            ModuleSites.Spot(mess.SceneObject, "Seat2", new(-1.6f, 0, 2.2f), 180, eat),
            ModuleSites.Spot(mess.SceneObject, "Seat3", new(1.6f, 0, 2.2f), 180, eat),
        ];
        behaviour.facilities =
        [
            Room(anchor, "Room1", RoomAt(0), tight),
            Room(anchor, "Room2", RoomAt(1), tight),
            ModuleSites.Facility(
                anchor,
                new GenericFacilityBehaviour(),
                "Locker",
                new((float)(width / 2 - 10), 0, back),
                180,
                Lockers
            ),
            ModuleSites.Facility(
                anchor,
                new GenericFacilityBehaviour(),
                "Weapon rack",
                new((float)(width / 2 - 3.4), 0, back),
                180,
                WeaponRacks
            ),
            mess,
            Room(anchor, "Room3", RoomAt(2), tight),
            Room(anchor, "Room4", RoomAt(3), tight),
        ];
        // The office's door is in its back wall.
        ModuleSites.StaffSpawns(anchor, new(-2, 0, (float)(depth / 2 - 3)), new(2, 0, (float)(depth / 2 - 3)));
        anchor.Add(new ModuleInputHandler());
        return behaviour;
    }

    /// <summary>
    /// A sergeant's corner: his bunk, and his own small locker and rack that show the office's, both lengthwise along one
    /// side of the bed, so that the next room's never meet them; he gets in from the other side, or in a tight row from
    /// the foot of the bed.
    /// </summary>
    private static OfficeRoomFacility Room(SceneObject anchor, string name, Vector3 at, bool tight)
    {
        var room = ModuleSites.Facility(anchor, new OfficeRoomFacility(), name, at, 180, Bunks);
        room.interactionInfo = ModuleSites.Spot(
            room.SceneObject,
            $"{name} bunk",
            new(0, (float)Furniture.BedHeight, 0),
            180,
            AnimationDriver.Hash(Everyday.SleepOnBack.Name)
        );
        room.interactionInfo.approach = room
            .SceneObject.Child($"{name} side", at: tight ? new(0, 0, -7.4f) : new(-3.3f, 0, 0))
            .Transform;
        // Toward the foot of the bed, clear of the lamp at the head of the next one.
        room._locker = Display(room.SceneObject, $"{name} locker", new(3, 0, -.4f), look => Lockers(look).Turn(90));
        room._weapon = Display(room.SceneObject, $"{name} rack", new(3, 0, -4.4f), look => WeaponRacks(look).Turn(90));
        return room;
    }

    /// <summary>Shows in a room, at the office's own tier, what the office has bought.</summary>
    private static GenericFacilityBehaviour Display(SceneObject room, string name, Vector3 at, Func<int, Model> look)
    {
        // The room is turned to face its wall, so a display that faces into the room keeps the room's turn.
        var display = room.Child(name, at: at).Add(new GenericFacilityBehaviour());
        display._tiers =
        [
            ModuleSites.Source(Model.Empty, $"{name} 0"),
            .. Enumerable.Range(1, 3).Select(tier => ModuleSites.Source(look(tier).Scale(.6), $"{name} {tier}")),
        ];
        return display;
    }

    public static Model Bunks(int look) =>
        Furniture.Bed(look, Navy)
        + Furniture.Footlocker(look).At(0, 0, -5.4)
        + Furniture.DeskLamp().At(-2.6, 0, 3).If(look >= 2);

    public static Model Lockers(int look) =>
        look switch
        {
            1 => Furniture.Locker(1),
            2 => Furniture.Locker(2).Row(2, 2.6),
            _ => Furniture.Locker(3).Row(3, 2.6),
        };

    /// <summary>A plank rack with two rifles, a steel rack with four, then a lit cabinet of six.</summary>
    public static Model WeaponRacks(int look)
    {
        var rifles = look switch
        {
            1 => 2,
            2 => 4,
            _ => 6,
        };
        var rifle = Block(.25, 3.2, .35, Gunmetal) + Block(.3, 1, .5, Timber).Up(.2);
        return Box(rifles * .7 + 1, .4, 1.4, ByLook(look, Wood, Iron, Gunmetal))
            + Box(rifles * .7 + 1, .3, .6, ByLook(look, Wood, Iron, Gunmetal)).At(0, 3.4, .4)
            + rifle.Row(rifles, .7).At(0, .4, 0)
            + Panel(rifles * .7, .2, Neon).Glow().At(0, 4, -.3).If(look >= 3);
    }

    public static Model MessTables(int look) =>
        Furniture.Table(6, 3.5, look)
        + Furniture.Chair(look).Row(2, 3.2).At(0, 0, -2.4)
        + Furniture.Chair(look).Turn(180).Row(2, 3.2).At(0, 0, 2.4)
        + Furniture.Plate(ByLook(look, Sand, Rust, Maroon)).Row(2, 3.2).Up(Furniture.TableHeight);

    /// <summary>The room as it stands on its plot.</summary>
    public static Model Look(PlotPlan plot)
    {
        var (w, d) = (plot.Width, plot.Depth);
        return RoomShell.Of(plot, Floors.Planks(w, d, Wood), Plaster, Navy) + Fittings(w, d);
    }

    /// <summary>The sergeants' rooms, locker, weapon rack and mess table are facilities of their own.</summary>
    private static Model Fittings(double w, double d) =>
        (
            Furniture.Desk()
            + Furniture.Monitor().At(0, Furniture.TableHeight, .6)
            + Furniture.Papers().At(1.8, Furniture.TableHeight, 0)
            + Furniture.Chair().At(0, -2.2).Turn(180)
        ).At(-w / 4 + 2, 0, 4) + Furniture.NoticeBoard().At(-w / 4 + 2, 3.4, d / 2 - .6);
}
