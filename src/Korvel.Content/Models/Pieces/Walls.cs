using static Korvel.Content.Models.ModelKit;
using static Korvel.Content.Models.Palette;

namespace Korvel.Content.Models;

/// <summary>The sides of a room. The camera looks over the front (−Z) and left (−X) ones.</summary>
public enum RoomSide
{
    Front,
    Left,
    Back,
    Right,
}

/// <summary>A gap in a wall. The offset is from the wall's middle, along X (front, back) or Z (left, right).</summary>
public readonly record struct Doorway(RoomSide Side, double Offset = 0, double Width = 6);

/// <summary>One unbroken run of wall, as a box on the ground: also what blocks walking.</summary>
public readonly record struct WallRun(RoomSide Side, Vector3 Centre, Vector3 Size);

/// <summary>Roofless rooms: low walls towards the camera and high ones behind.</summary>
public static class Walls
{
    public const double Low = 2.2;
    public const double High = 8;
    public const double Thickness = 1;

    /// <summary>Walls centred on the edges of a floor, with a band of the accent colour, windows and door frames.</summary>
    public static Model Room(double width, double depth, Color color, Color accent, params Doorway[] doors) =>
        Merge(Runs(width, depth, doors).Select(run => Placed(run, color, accent)))
        + Merge(
            doors.Select(door =>
                OnSide(door.Side, width, depth, door.Offset, Jambs(door.Width, HeightOf(door.Side), accent))
            )
        )
        + Pillar(Low, accent).At(-width / 2, -depth / 2)
        + Merge(
            new[] { (1, 1), (1, -1), (-1, 1) }.Select(c =>
                Pillar(High, accent).At(c.Item1 * width / 2, c.Item2 * depth / 2)
            )
        );

    /// <summary>Where <see cref="Room"/> puts its walls, for obstacles and sight blockers.</summary>
    public static IEnumerable<WallRun> Runs(double width, double depth, params Doorway[] doors)
    {
        foreach (var side in Enum.GetValues<RoomSide>())
        {
            var half = (RunsAlongX(side) ? width : depth) / 2;
            var gaps = doors.Where(d => d.Side == side).OrderBy(d => d.Offset).ToList();
            var starts = gaps.Select(d => d.Offset + d.Width / 2).Prepend(-half);
            var ends = gaps.Select(d => d.Offset - d.Width / 2).Append(half);
            foreach (var (start, end) in starts.Zip(ends).Where(run => run.Second > run.First))
            {
                var size = new Vector3((float)(end - start), (float)HeightOf(side), (float)Thickness);
                yield return new(
                    side,
                    PointOn(side, width, depth, (start + end) / 2),
                    RunsAlongX(side) ? size : new(size.Z, size.Y, size.X)
                );
            }
        }
    }

    /// <summary>A free-standing wall along X, for partitions.</summary>
    public static Model Straight(double length, double height, Color color, Color accent) =>
        Block(length, height - .3, Thickness, color)
        + Block(length, Math.Min(2.4, height * .4), Thickness + .14, accent)
        + Box(length, .45, Thickness + .35, color.Light(.45), .14).Up(height - .45);

    public static Model Window(double width = 4, double height = 2.8) =>
        Box(width, height, Thickness + .3, White, .1)
        + Block(width / 2 - .42, height - .6, Thickness + .36, Glass).At(width / 4 - .09, .3, 0).MirrorX()
        + Block(width + .5, .25, Thickness + .8, White).Up(-.1);

    /// <summary>A door with its hinge at the origin, closing towards +X.</summary>
    public static Model DoorLeaf(double width, double height, Color color) =>
        (
            Box(width, height, .4, color)
            + Block(width - .9, height * .3, .48, Glass).Up(height * .55)
            + Block(.3, .3, .9, Yellow).At(width / 2 - .5, height * .42, 0)
        ).At(width / 2, 0);

    /// <summary>A board with a word on it, facing −Z, to hang on a wall.</summary>
    public static Model Nameplate(string text, Color color, double letterHeight = 1.3)
    {
        var letters = Upright(Lettering(text, letterHeight, White));
        return Box(letters.Size.X + 1.4, letterHeight + 1, .4, color) + letters.At(0, letterHeight / 2 + .5, -.24);
    }

    private static Model Placed(WallRun run, Color color, Color accent)
    {
        var length = RunsAlongX(run.Side) ? run.Size.X : run.Size.Z;
        var windows = run.Size.Y > Low + 1 ? (int)(length / 11) : 0;
        var wall =
            Straight(length, run.Size.Y, color, accent) + Window().Up(4).Row(windows, length / Math.Max(1, windows));
        return wall.Turn(RunsAlongX(run.Side) ? 0 : 90).At(run.Centre);
    }

    private static Model Jambs(double width, double height, Color accent) =>
        Box(.8, height + (height > Low ? 0 : 1), Thickness + .6, accent).At(width / 2 + .3, 0).MirrorX()
        + Box(width + 1.6, .7, Thickness + .7, accent).Up(height - .4).If(height > Low)
        + Block(width, Floors.Level + .06, Thickness + 1.6, Concrete.Dark(.15));

    private static Model Pillar(double height, Color accent) => Box(1.7, height + .3, 1.7, accent.Dark(.08));

    private static Model OnSide(RoomSide side, double width, double depth, double offset, Model piece) =>
        piece.Turn(RunsAlongX(side) ? 0 : 90).At(PointOn(side, width, depth, offset));

    private static Vector3 PointOn(RoomSide side, double width, double depth, double offset) =>
        side switch
        {
            RoomSide.Front => new((float)offset, 0, (float)-depth / 2),
            RoomSide.Back => new((float)offset, 0, (float)depth / 2),
            RoomSide.Left => new((float)-width / 2, 0, (float)offset),
            _ => new((float)width / 2, 0, (float)offset),
        };

    private static bool RunsAlongX(RoomSide side) => side is RoomSide.Front or RoomSide.Back;

    private static double HeightOf(RoomSide side) => side is RoomSide.Front or RoomSide.Left ? Low : High;
}
