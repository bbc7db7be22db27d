using Korvel.Content.Models;
using static Korvel.Content.Bases.Centers.ZombieEventPlan;
using static Korvel.Content.Models.ModelKit;
using static Korvel.Content.Models.Palette;

namespace Korvel.Content.Bases.Centers;

/// <summary>
/// The dead city round the quarantine line: a ring road of cracked asphalt choked with wrecks, and beyond it block
/// after block of gutted brick and concrete, burning here and there, with weeds and dead trees in the rubble.
/// </summary>
public static class ZombieEventSurroundings
{
    /// <summary>How far the camera's view reaches from the middle, along X plus along Z.</summary>
    public const double Reach = 340;

    /// <summary>The ring road's middle, this far out from the walls.</summary>
    public const double RingOffset = 22;

    public const double RingWidth = 16;

    /// <summary>A city block's side, and the street between two blocks.</summary>
    private const double BlockSize = 46;
    private const double StreetGap = 16;

    public static readonly Color Rubble = Concrete.Mix(Dirt, .2).Dark(.22);

    /// <summary>The block's yard: old paving slabs, pale and stained.</summary>
    public static readonly Color Yard = Concrete.Mix(Sand, .2).Dark(.04);

    private static readonly Color[] Facades =
    [
        Brick.Dark(.1),
        Brick.Mix(Sand, .35),
        Plaster.Dark(.12),
        Concrete.Dark(.15),
        Sand.Mix(Stone, .5).Dark(.1),
        Teal.Mix(Stone, .65),
    ];

    public static Model Terrain() =>
        Grounds.Terrain(2 * Reach + 40, 2 * Reach + 40, Rubble, 9) + Patch(2 * HalfWidth, 2 * HalfDepth, Yard).Up(.02);

    /// <summary>The road round the walls, and the streets out to the city between its blocks.</summary>
    public static Model Streets()
    {
        var (x, z) = (HalfWidth + RingOffset, HalfDepth + RingOffset);
        return Along(
                length => Grounds.BrokenRoad(length + RingWidth, RingWidth, 5),
                (-x, -z),
                (x, -z),
                (x, z),
                (-x, z),
                (-x, -z)
            )
            + Along(length => Grounds.BrokenRoad(length, RingWidth, 6), (-x, 0), (-Reach, 0))
            + Along(length => Grounds.BrokenRoad(length, RingWidth, 7), (x, 0), (Reach, 0))
            + Along(length => Grounds.BrokenRoad(length, RingWidth, 8), (0, z), (0, Reach))
            + Along(length => Grounds.BrokenRoad(length, RingWidth, 9), (0, -z), (0, -Reach));
    }

    /// <summary>The ruins: one gutted building on each city block within the view, none on the roads.</summary>
    public static void Build(SceneObject parent)
    {
        var dice = new Dice(31);
        var shapes = Enumerable.Range(0, 8).Select(seed => CityBlock(seed).ToMesh($"Block{seed}")).ToArray();
        var ruins = parent.Child("Ruins");
        var (outerX, outerZ) = (HalfWidth + RingOffset + RingWidth / 2, HalfDepth + RingOffset + RingWidth / 2);
        foreach (var cx in Lines(outerX))
        foreach (var cz in Lines(outerZ))
        {
            var outside = Math.Abs(cx) - BlockSize / 2 > outerX || Math.Abs(cz) - BlockSize / 2 > outerZ;
            if (!outside || Math.Abs(cx) + Math.Abs(cz) > Reach + 60)
                continue;
            var thing = new SceneObject("Ruin");
            thing.Transform.SetParent(ruins.Transform, keepWorldPose: false);
            thing.Transform.LocalPosition = new((float)cx, 0, (float)cz);
            thing.Transform.LocalRotation = Rotations.Euler(0, 90 * dice.Below(4), 0);
            thing.Add(new MeshRenderer { Mesh = dice.Pick(shapes) });
        }
    }

    /// <summary>A city block: its pavement and kerb, and two to four gutted buildings on its lots.</summary>
    public static Model CityBlock(int seed)
    {
        var dice = new Dice(seed * 13 + 5);
        var half = BlockSize / 2;
        var block =
            Box(BlockSize + 4, .35, BlockSize + 4, Concrete.Dark(.08), .1)
            + Patch(BlockSize + 1, BlockSize + 1, Concrete.Light(.04)).Up(.37);
        // A lot to the side of the block is often a car park or a yard, so the ruins do not wall off the view.
        var lots = (seed % 4) switch
        {
            0 => new (double X, double Z, double W, double D)[]
            {
                (-half / 2, 0, half - 2, BlockSize - 4),
                (half / 2, -half / 2, half - 2, half - 2),
            },
            1 =>
            [
                (0, -half / 2, BlockSize - 4, half - 2),
                (-half / 2, half / 2, half - 2, half - 2),
                (half / 2, half / 2, half - 2, half - 2),
            ],
            2 =>
            [
                (-half / 2, -half / 2, half - 2, half - 2),
                (half / 2, -half / 2, half - 2, half - 2),
                (-half / 2, half / 2, half - 2, half - 2),
                (half / 2, half / 2, half - 2, half - 2),
            ],
            _ => [(0, 0, BlockSize - 8, BlockSize - 8)],
        };
        foreach (var (x, z, w, d) in lots)
            block += Ruin(dice.Below(1000), w, d).At(x, .35, z);
        if (lots.Length == 2)
            block +=
                VehicleModels
                    .Wreck(VehicleModels.Car(dice.Pick(Red, Blue, White, Yellow)), seed)
                    .Turn(dice.Spread(30))
                    .At(half / 2, .35, half / 2) + Nature.Tree(seed).At(half / 2 + 6, .35, half / 2 + 6);
        return block;
    }

    /// <summary>
    /// The middles of the rows of blocks along one axis: two each side of the street out of the breach within the ring
    /// road, then one after another beyond it.
    /// </summary>
    private static IEnumerable<double> Lines(double ring)
    {
        var pitch = BlockSize + StreetGap;
        var near = RingWidth / 2 + 2 + BlockSize / 2;
        var lines = new List<double> { near, near + pitch };
        for (var at = ring + 4 + BlockSize / 2; at < Reach + BlockSize; at += pitch)
            lines.Add(at);
        return lines.Distinct().SelectMany(at => new[] { at, -at });
    }

    /// <summary>
    /// A gutted building on its lot: two to four storeys of roofless walls with dark window holes, one side fallen
    /// in, rubble heaped inside, and a weed or a fire.
    /// </summary>
    public static Model Ruin(int seed, double width, double depth)
    {
        var dice = new Dice(seed * 7 + 3);
        var facade = Facades[seed % Facades.Length];
        var storeys = 2 + dice.Below(3);
        var height = storeys * 4.6;
        var walls =
            Wall(width, height, facade, dice).At(0, -depth / 2 + .5)
            + Wall(width, height * dice.Between(.55, 1), facade, dice).Turn(180).At(0, depth / 2 - .5)
            + Wall(depth, height * dice.Between(.7, 1), facade, dice).Turn(90).At(width / 2 - .5, 0)
            + Wall(depth * dice.Between(.35, .7), height * .6, facade, dice).Turn(-90).At(-width / 2 + .5, -depth * .2);
        return walls
            + Box(width - 1.4, .5, depth - 1.4, facade.Dark(.35), .1)
            + Box(width - 2, .4, depth - 2, facade.Dark(.2), .1).Up(4.6).If(storeys > 2 && dice.Chance(.5))
            + Heap(dice, facade).At(dice.Spread(width / 4), dice.Spread(depth / 4))
            + Heap(dice, facade).At(-width / 2 - 1, depth / 4)
            + Nature.Bush(seed).At(dice.Spread(width / 3), dice.Spread(depth / 3))
            + Fire(seed).At(dice.Spread(width / 4), dice.Spread(depth / 4)).If(seed % 4 == 0);
    }

    /// <summary>A wall of storeys with window holes, its top broken into a jagged line.</summary>
    private static Model Wall(double length, double height, Color facade, Dice dice)
    {
        var bays = Math.Max(2, (int)(length / 5.5));
        var bay = length / bays;
        var storeys = Math.Max(1, (int)(height / 4.6));
        var wall = Model.Empty;
        for (var i = 0; i < bays; i++)
        {
            var top = height - dice.Between(0, 3.5) * (dice.Chance(.5) ? 1 : 0);
            var x = -length / 2 + bay * (i + .5);
            wall += Box(bay + .05, top, 1, facade, .1).At(x, 0);
            for (var floor = 0; floor < storeys; floor++)
                if (floor * 4.6 + 3.6 < top)
                    wall += Block(bay * .45, 2.2, .2, Ink.Mix(facade, .25)).At(x, floor * 4.6 + 1.4, -.52);
        }
        return wall + Block(length + .4, .35, 1.3, facade.Light(.12)).Up(4.6).If(height > 6);
    }

    /// <summary>Fallen masonry: broken blocks and a slab or two.</summary>
    private static Model Heap(Dice dice, Color facade) =>
        Many(5, i =>
            Box(dice.Between(1.4, 3), dice.Between(.8, 1.6), dice.Between(1.2, 2.4), facade.Dark(i * .05), .25)
                .Turn(dice.Spread(60))
                .At(dice.Spread(3), dice.Spread(3))
        ) + Nature.Rock(1.6, dice.Below(40)).Paint(Concrete.Dark(.2));

    /// <summary>A fire that has burnt for days: glowing flames on charred beams.</summary>
    public static Model Fire(int seed) =>
        Beam(.5, Ink.Mix(Timber, .3), (1.6, .1, 0), (-.3, 1.2, 0)).Around(5)
        + (Cone(1.5, 3.8, Orange, sides: 5).Rough(.2, seed) + Cone(.9, 2.4, Yellow, sides: 5).At(-.5, -.4))
            .Up(.4)
            .Glow();

    /// <summary>The ring road's dead traffic: burnt cars, a bus on its side, a tipped lorry and an abandoned ambulance.</summary>
    public static Model Wrecks()
    {
        var (x, z) = (HalfWidth + RingOffset, HalfDepth + RingOffset);
        return VehicleModels.Wreck(VehicleModels.Bus(Yellow), 1).Turn(8).At(-60, z + 2)
            + VehicleModels.Wreck(VehicleModels.Car(Red), 2).Turn(40).At(30, z - 3)
            + VehicleModels.Wreck(VehicleModels.Car(Blue), 3).Turn(-70).At(80, z + 4)
            + VehicleModels.Wreck(VehicleModels.Car(White), 4).Turn(95).At(x + 2, 50)
            + VehicleModels.Wreck(VehicleModels.Truck(), 5).Turn(80).At(x - 3, -40)
            + VehicleModels.Wreck(VehicleModels.Car(Teal), 6).Turn(170).At(40, -z + 2)
            + VehicleModels.Wreck(VehicleModels.Bus(), 7).Turn(-4).At(-70, -z - 3)
            + VehicleModels.Wreck(VehicleModels.Car(Purple), 8).Turn(-120).At(-x - 2, -50)
            + VehicleModels.Wreck(VehicleModels.Jeep(White), 9).Turn(20).At(-x + 1, 46)
            + VehicleModels.Wreck(VehicleModels.Car(Orange), 10).Turn(60).At(-x - 40, 4)
            + VehicleModels.Wreck(VehicleModels.Car(Green), 11).Turn(-20).At(x + 50, -6)
            + Fire(1).At(-64, z + 8)
            + Fire(2).At(x + 6, -44)
            + Fire(3).At(44, -z - 5)
            + Props.TrafficCone().Row(4, 3).At(-30, z - 5)
            + Props.Tyres().At(x - 6, 20)
            + Props.Barrels().At(-x + 5, -70)
            + Scatter(14, 2 * HalfWidth, 10, 12, d =>
                    Nature.Rock(d.Between(.8, 1.8), d.Below(99)).Paint(Concrete.Dark(.1))
                )
                .At(0, z + 12)
            + Scatter(14, 2 * HalfWidth, 10, 13, d =>
                    Nature.Rock(d.Between(.8, 1.8), d.Below(99)).Paint(Concrete.Dark(.1))
                )
                .At(0, -z - 12);
    }
}
