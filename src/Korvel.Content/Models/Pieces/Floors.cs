/*
 * Builds floors centred on the origin as a solid base with thin coloured patches over it. Checker,
 * Tiles and Stripes go through Tiled, which fits a whole number of cells to the room and asks a
 * callback for each cell's colour; Slabs reaches it through Tiles. Planks lays its own rows of
 * random lengths. Surfaces are stacked a few hundredths apart from Level upwards, because faces at
 * equal height would flicker.
 */
using static Korvel.Content.Models.ModelKit;
using static Korvel.Content.Models.Palette;

namespace Korvel.Content.Models;

/// <summary>Room floors. Their top is just above the ground, so people walk onto them without a step.</summary>
public static class Floors
{
    /// <summary>Height of a floor's surface; paint and rugs go a little above it.</summary>
    public const double Level = .12;

    public static Model Plain(double width, double depth, Color color) => Block(width, Level, depth, color);

    /// <summary>A mat or a pad laid on a floor: thin, and on top of it, so that the floor never shows through.</summary>
    public static Model Mat(double width, double depth, Color color) => Block(width, .06, depth, color).Up(Level);

    /// <summary>
    /// Neighbours differ in column plus row by one, so parity alternates in both directions. The
    /// gap is 0, so the base colour stays covered.
    /// </summary>
    public static Model Checker(double width, double depth, Color color, Color other, double tile = 3) =>
        Tiled(width, depth, tile, tile, 0, color, (x, z) => (x + z) % 2 == 0 ? color : other);

    public static Model Tiles(double width, double depth, Color color, double tile = 3)
    {
        // A constant seed starts the dice afresh in each call, and each tile draws its shade in
        // turn.
        var dice = new Dice(3);
        return Tiled(width, depth, tile, tile, .16, color.Dark(.14), (_, _) => color.Light(dice.Between(0, .14)));
    }

    public static Model Slabs(double width, double depth, Color color) => Tiles(width, depth, color, 7);

    /// <summary>
    /// Passing the full depth as the tile depth gives a single row, so each stripe runs the whole
    /// way along Z.
    /// </summary>
    public static Model Stripes(double width, double depth, Color color, Color other, double stripe = 4) =>
        Tiled(width, depth, stripe, depth, 0, color, (x, _) => x % 2 == 0 ? color : other);

    public static Model Planks(double width, double depth, Color color)
    {
        var dice = new Dice(5);
        var rows = Math.Max(1, (int)Math.Round(depth / 1.6));
        // The base stops .04 below the boards, so the .1 gaps between them show as dark seams. A
        // depth of 10 gives 6 rows, each about 1.67 deep.
        return Block(width, Level - .04, depth, color.Dark(.25))
            + Many(rows, row => Boards().At(0, Level, (row + .5) * depth / rows - depth / 2));

        // Lays one row from left to right. The rows share the dice, which run on from row to row,
        // so the joints do not line up.
        Model Boards()
        {
            List<Model> boards = [];
            for (double from = 0, to; from < width; from = to)
            {
                // The last board is cut off at the wall. If that leaves .1 or less, subtracting
                // the seam would give no length or a negative one, hence the minimum of .01 below.
                to = Math.Min(width, from + dice.Between(5, 12));
                boards.Add(
                    Patch(Math.Max(.01, to - from - .1), depth / rows - .1, color.Dark(dice.Between(0, .1)))
                        .At((from + to - width) / 2, 0)
                );
            }
            return Merge(boards);
        }
    }

    /// <summary>Loose ground in a timber edging, for yards and training pits.</summary>
    public static Model Pit(double width, double depth, Color color) =>
        Plain(width, depth, color)
        + Scatter((int)(width * depth / 40), width - 4, depth - 4, 2, d => Disc(d.Between(.4, 1.3), color.Dark(.06), 6))
            .Up(Level + .03)
        + Box(width + .7, .4, .7, Timber).At(0, depth / 2).MirrorZ()
        + Box(.7, .38, depth, Timber).At(width / 2, 0).MirrorX();

    public static Model Rug(double width, double depth, Color color) =>
        Block(width, Level + .06, depth, color) + Frame(width - .8, depth - .8, .3, color.Light(.45)).Up(Level + .09);

    /// <summary>A band of yellow and black along X.</summary>
    public static Model Hazard(double length, double width = 1)
    {
        // Rounding down makes bands at least as long as they are wide, unless the length itself is
        // shorter: 5.5 by 1 gives 5 bands of 1.1.
        var count = Math.Max(1, (int)(length / width));
        return Many(count, i =>
            Patch(length / count, width, i % 2 == 0 ? Yellow : Gunmetal)
                .At((i + .5) * length / count - length / 2, Level + .04, 0)
        );
    }

    private static Model Tiled(
        double width,
        double depth,
        double tileWidth,
        double tileDepth,
        double gap,
        Color grout,
        Func<int, int, Color> colorAt
    )
    {
        // Tiles are stretched or squeezed to fit rather than cut: a width of 10 with tiles of 3
        // gives 3 columns of 3.33.
        var (columns, rows) = (
            Math.Max(1, (int)Math.Round(width / tileWidth)),
            Math.Max(1, (int)Math.Round(depth / tileDepth))
        );
        var (x, z) = (width / columns, depth / rows);
        // The index runs along X first, then Z. On a 10 by 7 floor with tiles of 3 there are 3
        // columns and 2 rows, so i = 4 is column 1, row 1, centred at x = 0, z = 1.75.
        return Block(width, Level - .04, depth, grout)
            + Many(columns * rows, i =>
                Patch(x - gap, z - gap, colorAt(i % columns, i / columns))
                    .At((i % columns + .5) * x - width / 2, Level, (i / columns + .5) * z - depth / 2)
            );
    }
}
