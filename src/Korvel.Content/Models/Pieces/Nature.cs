/*
 * Builds plants and rocks from simple shapes, with a seed to vary colour, turn, size and
 * roughness. Where a method makes a Dice, the order of its draws is part of the result, so an
 * added or moved draw changes what existing seeds give. Forest and Meadow pick among the
 * single-plant methods, hand each a freshly drawn seed and spread the results over a rectangle
 * centred on the origin.
 */
using static Korvel.Content.Models.ModelKit;
using static Korvel.Content.Models.Palette;

namespace Korvel.Content.Models;

/// <summary>What grows and lies about. A seed picks one of many repeatable variations.</summary>
public static class Nature
{
    public static Model Tree(int seed = 0)
    {
        var dice = new Dice(seed);
        var leaves = dice.Pick(Leaf, Leaf, Leaf.Light(.1), Leaf.Mix(Yellow, .25), Leaf.Mix(Pine, .5), Autumn);
        var crown =
            Clump(4.4, leaves, seed).Up(5.5)
            + Clump(3, leaves.Light(.1), seed + 1).At(2.9, 5, -1.2)
            + Clump(2.7, leaves.Dark(.06), seed + 2).At(-2.7, 5.4, 1.4);
        return (Cone(1, 7, Timber, .55, 6) + crown).Turn(dice.Spread(180)).Scale(dice.Between(.85, 1.2));
    }

    public static Model Fir(int seed = 0)
    {
        var dice = new Dice(seed);
        var needles = Pine.Mix(Leaf, dice.Between(0, .4));
        // Tiers start at y = 2.4, 5.2, 8 and 10.8 and shrink from radius 4.6 to 1.75. The first is
        // 5.2 tall and so reaches 7.6, hiding the foot of the second.
        return (
            Cylinder(.7, 3, Timber, 6)
            + Many(4, i =>
                Cone(4.6 - i * .95, 5.2 - i * .4, needles.Light(i * .04), sides: 7).Turn(i * 25).Up(2.4 + i * 2.8)
            )
        )
            .Rough(.15, seed)
            .Scale(dice.Between(.85, 1.3));
    }

    /// <summary>
    /// Around fans the fronds about their own root before At moves them to the pipe's last point,
    /// (2.6, 11.5, 0); the two positions must change together.
    /// </summary>
    public static Model Palm(int seed = 0) =>
        (
            Pipe(.55, Wood, (0, 0, 0), (.4, 4, 0), (1.3, 8, 0), (2.6, 11.5, 0))
            + Profile(1.9, Leaf, (0, 0), (2.6, 1.3), (5, .6), (6.4, -1.4), (4.6, .1), (2.6, .7))
                .Around(7)
                .At(2.6, 11.5, 0)
        ).Turn(new Dice(seed).Spread(180));

    public static Model DeadTree(int seed = 0) =>
        (
            Cone(.9, 9, Timber.Dark(), .25, 6)
            + Pipe(.28, Timber.Dark(), (0, 4, 0), (2.2, 6, .5), (2.6, 8.4, .4))
            + Pipe(.24, Timber.Dark(), (0, 5.6, 0), (-1.8, 7.2, -.8), (-3, 7.7, -.6))
        ).Turn(new Dice(seed).Spread(180));

    public static Model Bush(int seed = 0) =>
        (
            Clump(1.8, Leaf, seed)
            + Clump(1.3, Leaf.Light(.12), seed + 1).At(1.7, -.4)
            + Clump(1.1, Leaf.Mix(Pine, .4), seed + 2).At(-1.4, -.8)
        ).Up(-.5);

    public static Model Rock(double radius = 2, int seed = 0) =>
        Sphere(radius, Stone, 6).Scale(1.15, .75, 1).Rough(radius * .18, seed).Up(-radius * .35);

    public static Model Tuft(int seed = 0) =>
        Cone(.25, 1.3, Leaf.Light(.1), sides: 3).Tilt(22).At(0, .15).Around(3).Rough(.12, seed);

    public static Model Flowers(int seed = 0)
    {
        // Drawn once, outside the Scatter callback, so the flowers of one patch share a colour.
        var petals = new Dice(seed).Pick(White, Yellow, Pink);
        return Scatter(4, 2.4, 2.4, seed, _ => Cone(.12, .8, Leaf, sides: 3) + Cone(.1, .3, petals, .36, 5).Up(.6));
    }

    public static Model Stump() => Cone(1.3, 1.3, Timber, 1.05, 8).Topped(Wood);

    public static Model Log(double length = 6) => Cylinder(.75, length, Timber, 8).Topped(Wood).AlongX().Up(.7);

    /// <summary>Mixed woodland over a rectangle, spaced so that crowns hardly overlap.</summary>
    public static Model Forest(double width, double depth, int seed = 0, double spacing = 12)
    {
        var dice = new Dice(seed);
        // A 40-wide plot at spacing 12 gets 3 columns, each 13.3 wide. The minimum of 1 keeps a
        // plot narrower than the spacing from dividing by zero below.
        var (columns, rows) = (Math.Max(1, (int)(width / spacing)), Math.Max(1, (int)(depth / spacing)));
        return Many(columns * rows, i =>
            dice.Pick<Func<int, Model>>(Tree, Tree, Tree, Fir, Fir, Fir, Bush, s => Rock(2, s))(dice.Below(999))
                .At(
                    (i % columns + .5) * width / columns - width / 2 + dice.Spread(spacing * .3),
                    (i / columns + .5) * depth / rows - depth / 2 + dice.Spread(spacing * .3)
                )
        );
    }

    /// <summary>Tufts, flowers and pebbles that keep open grass from looking bare. People can walk through it.</summary>
    /// <param name="around">What has been built; nothing grows through its floors, roads and paths.</param>
    public static Model Meadow(double width, double depth, Model? around = null, int seed = 0)
    {
        var dice = new Dice(seed);
        // Keeps upward-facing facets from 0 up to .5 high, which leaves out walls and raised
        // decks. ToArray runs the search once instead of for each plant.
        var paving = (around ?? Model.Empty)
            .Facets.Where(f => f.Centre.Y is >= 0 and < .5f && f.Normal.Y > .99f)
            .Select(Footprint)
            .ToArray();
        return Many((int)(width * depth / 70), _ =>
        {
            var spot = new Vector3(dice.Spread(width / 2), 0, dice.Spread(depth / 2));
            var plant = dice.Pick<Func<int, Model>>(Tuft, Tuft, Tuft, Tuft, Flowers, s => Rock(.5, s));
            // A paved spot skips the seed and turn draws, so a change in the paving also changes
            // the plants that follow.
            return paving.Any(box => box.Contains(spot))
                ? Model.Empty
                : plant(dice.Below(999)).Turn(dice.Spread(180)).At(spot);
        });

        static Bounds Footprint(Facet facet)
        {
            var patch = new Model([facet]);
            // Adds a margin of 1.5 on each side. The added height also lets a floor at .4 catch a
            // spot at y = 0.
            return new(patch.Centre, patch.Size + new Vector3(3));
        }
    }

    private static Model Clump(double radius, Color color, int seed) =>
        Sphere(radius, color, 7).Scale(1, .88, 1).Rough(radius * .12, seed);
}
