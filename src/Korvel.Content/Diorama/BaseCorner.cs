/*
 * Puts together one large outdoor scene from kit models, animated figures and lights. Build merges
 * the buildings, yard and surroundings into one model, lays the land with that model at hand, then
 * adds the helicopter, the people and the lamps as objects of their own. Rooms are laid out around
 * their own centre and then moved into place, while people and lights are given in the coordinates
 * of the whole base. The two are tied only by matching numbers, so moving a room or its furniture
 * means moving its people, light and footpath too.
 */
using Korvel.Content.Models;
using Korvel.Content.People;
using static Korvel.Content.Models.ModelKit;
using static Korvel.Content.Models.Palette;

namespace Korvel.Content.Diorama;

/// <summary>A corner of a base made only of kit pieces: the standard that real scenes are held to.</summary>
public static class BaseCorner
{
    /// <summary>
    /// Read twice: Yard stands a lamp post at each point and Build puts a light there, so posts and
    /// lights stay together when a point changes.
    /// </summary>
    private static readonly (float X, float Z)[] Lamps =
    [
        (-13, 1),
        (13, -20),
        (-44, -1),
        (46, 1),
        (-13, -40),
        (-44, -38),
    ];

    /// <summary>Where the opening view looks, and half its height.</summary>
    public static readonly Vector3 Middle = new(0, 0, -12);

    public const float ViewSize = 46;

    /// <summary>The whole corner as a template: buildings, land, vehicles, people at work and lit lamps.</summary>
    public static SceneObject Build()
    {
        var place = new SceneObject("Base");
        // The buildings are merged before the land is made because the meadow takes them as an
        // argument.
        var built =
            Outside()
            + Yard()
            + Canteen().At(32, 20)
            + Dormitory().At(-30, 20)
            + Grounds.BuildingSite(30, 24).At(32, -26)
            + Grounds.Plot(30, 24).At(72, -26);
        place.Child("Buildings", built);
        place.Child("Land", Grounds.Terrain(460, 460, Grass) + Nature.Meadow(300, 300, built));
        AddHelicopter(place);
        Populate(place);
        foreach (var (x, z) in Lamps)
            place.Light(new(x, 0, z));
        // These two light the rooms and repeat the places of the canteen and the dormitory above.
        place.Light(new(32, 0, 20), 26);
        place.Light(new(-30, 0, 20), 24);
        return place;
    }

    /// <summary>The corner with a camera on its opening view, as a scene.</summary>
    public static SceneObject[] Scene()
    {
        var camera = new SceneObject("Camera").Add(new Camera { OrthographicSize = ViewSize });
        camera.Aim(Middle);
        return [camera.SceneObject, Build()];
    }

    /// <summary>
    /// Coordinates here are from the middle of the room, which Build moves by (32, 20). The two
    /// tables stand 14 apart around x = 4, at -3 and 11, so in the base they are at x = 29 and 43.
    /// Their rear benches are at z = 20 - 5 + 3.1 = 18.1, which is where Populate seats the two
    /// diners.
    /// </summary>
    public static Model Canteen() =>
        Floors.Checker(38, 28, White, Orange.Light(.5))
        + Walls.Room(38, 28, Plaster, Orange, new Doorway(RoomSide.Front, -8))
        + (
            Furniture.Fridge().At(-14, 0)
            + Furniture.Counter().At(-8.5, 0)
            + Furniture.Stove().At(-3, 0)
            + HandItems.CookingPot().At(-4, 3, 0)
            + Furniture.Sink().At(1.4, 0)
            + Furniture.Counter().At(6.6, 0)
            + Furniture.Plate(Green).Row(3, 1.8).At(6.6, 3, 0)
            + Props.Crate(2.6).At(12, 0)
            + Props.Sack(Sand).Repeat(2, .2, .8, 0).At(15.5, 0)
        ).At(0, 11.8)
        + (
            Furniture.Table(10)
            + Furniture.Bench(9).At(0, 3.1).MirrorZ()
            + Furniture.Plate(Rust).Grid(3, 2, 3, 2).Up(Furniture.TableHeight)
        )
            .Row(2, 14)
            .At(4, -5)
        + Furniture.Plant().At(-16.5, -11.5)
        + Furniture.Bin().At(16.5, 5)
        + Furniture.Poster(Teal, Lettering("Eat", .9, White)).Turn(90).At(18.35, 3.4, 0);

    /// <summary>
    /// The four beds stand 7 apart around x = -2, at -12.5, -5.5, 1.5 and 8.5. Build moves the room
    /// by (-30, 20), so the second and fourth beds come to x = -35.5 and -21.5 at z = 29, the
    /// places Populate gives its sleepers.
    /// </summary>
    public static Model Dormitory() =>
        Floors.Planks(36, 28, Wood)
        + Walls.Room(36, 28, Mint.Mix(Plaster, .6), Olive, new Doorway(RoomSide.Front, 6))
        + Floors.Rug(14, 8, Red.Dark(.1)).At(-4, -6)
        + (Furniture.Bed() + Furniture.Footlocker().At(0, -5.6)).Row(4, 7).At(-2, 9)
        + Furniture.Locker().Row(4, 2.6).Turn(90).At(16.3, -5)
        + Furniture.FloorLamp().At(15, 11.5)
        + Furniture.Sofa(Teal).Turn(-90).At(-15, -6)
        + Furniture.Plant().At(-15.5, -12);

    /// <summary>
    /// The short footpaths lead to the room doors: the dormitory's door is at -30 + 6 = -24 and the
    /// canteen's at 32 - 8 = 24, both in front walls at z = 20 - 14 = 6. The fence starts at x =
    /// -13 and runs round to x = 13 on the side z = -50, and the gate stands in the opening
    /// between.
    /// </summary>
    private static Model Yard() =>
        Along(length => Grounds.Road(length), (0, -52), (0, 90))
        + Along(length => Grounds.Footpath(length), (-52, -4), (-10, -4))
        + Along(length => Grounds.Footpath(length), (10, -4), (94, -4))
        + Along(length => Grounds.Footpath(length), (-24, -.5), (-24, 5))
        + Along(length => Grounds.Footpath(length), (24, -.5), (24, 5))
        + Along(length => Fences.Fence(length), (-13, -50), (-58, -50), (-58, 92), (112, 92), (112, -50), (13, -50))
        + (Fences.Gate() + Fences.BarrierArm(19).Roll(20).At(-9.5, 3.5, -2)).At(0, -50)
        + Floors.Pit(30, 22, Sand).At(-32, -23)
        + Merge(Lamps.Select(lamp => Props.Lamp().At(lamp.X, lamp.Z)))
        + Props.Flag(Blue).At(-14, -11)
        + Props.Watchtower().At(104, -42)
        + Grounds.Helipad().At(28, 72)
        + Props.Sandbags(11).At(-21, -46)
        + Props.Crates().At(-33, -44)
        + Props.Barrels().At(17, -45)
        + Props.Tyres().At(-53, -22)
        + Props.Tent(Khaki).Row(2, 16).At(-32, 50)
        + Props.Container(Blue).At(68, 12)
        + Props.Crates().At(62, 24)
        + Props.Antenna().At(80, 26)
        + VehicleModels.Jeep().Turn(180).At(4, 14)
        + VehicleModels.Truck(covered: true).Turn(90).At(34, 48)
        + Nature.Tree(2).At(-53, 42)
        + Nature.Bush().At(-52, 3)
        + Nature.Bush(3).At(54, 3);

    /// <summary>
    /// The broken road starts at z = -52, where the yard's road ends, so the two read as one road
    /// through the gate.
    /// </summary>
    private static Model Outside() =>
        Along(length => Grounds.BrokenRoad(length), (0, -52), (0, -220))
        + Nature.Forest(80, 260, 1).At(-108, 0)
        + Nature.Forest(200, 70, 4).At(36, 134)
        + Nature.Forest(70, 190, 5).At(154, 24)
        + Nature.Forest(130, 70, 2).At(88, -108)
        + Nature.Forest(40, 60, 3).At(-44, -116)
        + VehicleModels.Bus().At(4, -72)
        + VehicleModels.Wreck(VehicleModels.Car(Blue)).Turn(70).At(-24, -76)
        + Props.TankTrap().Row(3, 8).At(34, -57)
        + Nature.DeadTree().At(-58, -68);

    private static void AddHelicopter(SceneObject place)
    {
        // Stands on the helipad that Yard puts at (28, 72); the two places must be changed
        // together.
        var helicopter = place.Child("Helicopter", VehicleModels.Helicopter(), new(28, 0, 72), yaw: 200);
        helicopter.Child("Rotor", VehicleModels.Rotor(), VehicleModels.HelicopterRotorHub);
        // The track finds the rotor by its child name, so both strings must match. A full 360
        // degrees per loop ends where it began, so the rotor doesn't jump when the clip starts
        // again.
        helicopter.Animate(ClipKit.Looped("Idle", 1, ClipKit.Spin("Rotor", 1, new(0, 360, 0))));
    }

    private static void Populate(SceneObject place)
    {
        Person(place, Cast.Cook(), Chores.Cook, 27.6f, 28.4f, 0, HandItems.Ladle());
        Person(place, Recruit(1), Everyday.Eat, 29, 18.1f, 180, HandItems.Spoon());
        Person(place, Recruit(2), Everyday.SitAndTalk, 43, 18.1f, 180);
        Stroller(place, Recruit(3), Everyday.Carry, new(18, 0, 24), new(38, 0, 24), HandItems.Tray());
        Person(place, Recruit(4, RecruitDress.Training), Everyday.SleepOnBack, -35.5f, 29, 180);
        Person(place, Recruit(1, RecruitDress.Training), Everyday.SleepOnSide, -21.5f, 29, 180);
        Person(place, Recruit(7), Everyday.SitAndRead, -44.8f, 14, 90, HandItems.Book());
        Person(place, Cast.Sergeant(), Chores.Yell, -21, -22, 260);
        // Four recruits in two rows inside the sand pit: i % 2 picks the column, x = -40 or -31,
        // and the whole-number i / 2 picks the row, z = -17 or -27. The first row does jumping
        // jacks and the second push-ups.
        for (var i = 0; i < 4; i++)
            Person(
                place,
                Recruit(i + 5),
                i < 2 ? Drills.JumpingJacks : Drills.PushUps,
                -40 + i % 2 * 9,
                -17 - i / 2 * 10,
                180
            );
        Person(place, Cast.Engineer(), Chores.Hammer, 26, -26, 20, HandItems.Hammer());
        Person(place, Cast.Engineer(Looks.Women[0]), Chores.Dig, 33, -21, 130, HandItems.Shovel());
        Person(place, Cast.Mechanic(), Chores.Repair, -2, 9.5f, 90, HandItems.Wrench());
        Stroller(place, Cast.Medic(), Everyday.Walk, new(44, 0, -4), new(14, 0, -4), HandItems.Medkit());
        Stroller(
            place,
            Recruit(0, RecruitDress.Urban),
            Everyday.Walk,
            new(-3, 0, -40),
            new(-3, 0, -12),
            HandItems.Suitcase()
        );
        Person(place, Cast.Sentinel(), WeaponStates.Rifle.Ready, -27, -40, 190, WeaponModels.Rifle());
        // These three keep to z = -58 and beyond, outside the fence at z = -50.
        Stroller(place, Undead.Walker(), WeaponStates.Claws.Walk, new(-40, 0, -58), new(-24, 0, -58));
        Stroller(place, Undead.Reaper(), WeaponStates.Claws.Walk, new(-38, 0, -66), new(-50, 0, -64));
        Stroller(place, Undead.Hunter(), WeaponStates.Claws.Run, new(-8, 0, -62), new(-30, 0, -62));
    }

    /// <summary>Someone pacing between two points at the speed that their steps are made for, turning at each end.</summary>
    private static void Stroller(
        SceneObject place,
        Costume costume,
        PersonState state,
        Vector3 from,
        Vector3 to,
        Model? item = null
    )
    {
        const float Turn = .3f;
        var speed = state.Pace?.Speed ?? ClipKit.UsualWalk;
        var way = to - from;
        // Yaw is measured from the Z axis towards X, hence X before Z in Atan2. A way of (-12, 0,
        // 2) is about 12.2 long and gives a yaw of about -80.5 degrees. The speed must be above
        // zero for the leg to have an end.
        var (leg, yaw) = (way.Length() / speed, MathF.Atan2(way.X, way.Z) * 180 / MathF.PI);
        var half = leg + Turn;
        var stroll = place.Child("Stroll", at: from);
        // The clip moves this inner node, so its positions are offsets from the starting point
        // held by the "Stroll" node. The figure hangs below it and plays its steps by itself, at
        // the same speed that set the length of the leg.
        stroll.Child("Walker").AddChild(costume.Build().Holding(item ?? Model.Empty).StartIn(state, speed).Root);
        stroll.Animate(
            ClipKit.Looped(
                "Stroll",
                2 * half,
                new BoneTrack("Walker")
                {
                    Position = new(
                        (0, Vector3.Zero),
                        (leg, way),
                        (half, way),
                        (half + leg, Vector3.Zero),
                        (2 * half, Vector3.Zero)
                    )
                    {
                        IsLinear = true,
                    },
                    Rotation = new(
                        (0, new(0, yaw, 0)),
                        (leg, new(0, yaw, 0)),
                        (half, new(0, yaw + 180, 0)),
                        (half + leg, new(0, yaw + 180, 0)),
                        (2 * half, new(0, yaw + 360, 0))
                    )
                    {
                        // Linear keys hold the yaw still along each leg and turn it evenly in the
                        // .3 seconds at each end. The last key is yaw + 360 and not yaw, so the
                        // second turn goes on in the same direction and still ends facing as the
                        // loop began.
                        IsLinear = true,
                    },
                }
            )
        );
    }

    /// <summary>
    /// The number picks the look, and whether it is odd is passed along as well, so the same number
    /// and dress ask for the same recruit again.
    /// </summary>
    private static Costume Recruit(int number, RecruitDress dress = RecruitDress.Uniform) =>
        Cast.Recruit(Looks.Of(number % 2 == 1, number), dress);

    private static void Person(
        SceneObject place,
        Costume costume,
        PersonState state,
        float x,
        float z,
        float yaw,
        Model? item = null
    )
    {
        // With no item given, the figure holds an empty model, so both cases go the same way.
        var figure = costume.Build().Holding(item ?? Model.Empty);
        figure.StartIn(state);
        place.Child("Place", at: new(x, 0, z), yaw: yaw).AddChild(figure.Root);
    }
}
