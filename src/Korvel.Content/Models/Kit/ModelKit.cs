using Point = (double X, double Y, double Z);

namespace Korvel.Content.Models;

/// <summary>
/// The shapes that everything in the world is made of; meant for <c>using static</c>. A shape stands on y = 0, centred in x and z.
/// The camera sees the −X and −Z sides, so a prop's front is −Z; people, weapons and vehicles point along +Z.
/// </summary>
public static class ModelKit
{
    /// <summary>
    /// A box with bevelled edges (44 triangles). Thin ones get no bevel unless asked. Its coarse form (28 triangles)
    /// keeps the bevels of the top and the bottom, which catch the light and round the outline seen from above; one
    /// smaller than a unit, such as a hand, is sharp.
    /// </summary>
    public static Model Box(double width, double height, double depth, Color color, double? bevel = null)
    {
        var thinnest = Math.Min(width, Math.Min(height, depth));
        var cut = Math.Min(bevel ?? (thinnest < .3 ? 0 : Math.Min(.18, thinnest * .22)), thinnest / 2);
        if (cut <= 0)
            return Block(width, height, depth, color);

        var (x, z) = (width / 2, depth / 2);
        return Outlines
            .Loft(
                color,
                Octagon(x - cut, z - cut, 0, 0),
                Octagon(x, z, cut, cut),
                Octagon(x, z, cut, height - cut),
                Octagon(x - cut, z - cut, 0, height)
            )
            .WithCoarse(() =>
                Math.Max(width, Math.Max(height, depth)) < 1
                    ? Block(width, height, depth, color)
                    : Outlines.Loft(
                        color,
                        Octagon(x - cut, z - cut, 0, 0),
                        Octagon(x, z, 0, cut),
                        Octagon(x, z, 0, height - cut),
                        Octagon(x - cut, z - cut, 0, height)
                    )
            );
    }

    /// <summary>A sharp box (12 triangles), for thin or small parts.</summary>
    public static Model Block(double width, double height, double depth, Color color) =>
        Post(width, height, depth, color, 0);

    /// <summary>
    /// A box with only its upright edges cut (28 triangles). Its coarse form is sharp, unless the cut is wide enough to
    /// shape the outline, as of hair.
    /// </summary>
    public static Model Post(double width, double height, double depth, Color color, double cut = .2)
    {
        var post = Outlines.Loft(
            color,
            Octagon(width / 2, depth / 2, cut, 0),
            Octagon(width / 2, depth / 2, cut, height)
        );
        return cut is > 0 and < WideCut ? post.WithCoarse(() => Block(width, height, depth, color)) : post;
    }

    /// <summary>The cut from which a post keeps it in its coarse form.</summary>
    private const double WideCut = .3;

    public static Model Cylinder(double radius, double height, Color color, int sides = 10) =>
        Lathe(color, sides, (radius, 0), (radius, height));

    /// <summary>A cylinder with bevelled rims.</summary>
    public static Model Drum(double radius, double height, Color color, int sides = 12)
    {
        var cut = Math.Min(.25, Math.Min(radius, height) * .25);
        return Lathe(color, sides, (radius - cut, 0), (radius, cut), (radius, height - cut), (radius - cut, height));
    }

    public static Model Cone(double radius, double height, Color color, double topRadius = 0, int sides = 10) =>
        Lathe(color, sides, (radius, 0), (topRadius, height));

    public static Model Sphere(double radius, Color color, int sides = 8) =>
        Lathe(color, sides, Arc(radius, -90, sides / 2 + 1)).Up(radius);

    public static Model Dome(double radius, Color color, int sides = 10) => Lathe(color, sides, Arc(radius, 0, 3));

    /// <summary>An open vessel; <paramref name="filled"/> is how high its inner floor lies, from 0 to 1.</summary>
    public static Model Tub(
        double radius,
        double height,
        Color color,
        Color inside,
        double filled = .75,
        int sides = 10
    ) =>
        Lathe(
            color,
            sides,
            (radius * .86, 0),
            (radius, height),
            (radius * .86, height),
            (radius * .82, height * filled)
        ) + Disc(radius * .83, inside, sides).Up(height * filled + .03);

    /// <summary>A ring lying flat: tyres, lifebuoys, hoops.</summary>
    public static Model Torus(double radius, double thickness, Color color, int sides = 10)
    {
        var section = Enumerable.Range(0, 7).Select(i => Math.Tau * i / 6);
        var rings = section.Select(a =>
            Outlines.Circle(radius + thickness / 2 * Math.Cos(a), thickness / 2 * Math.Sin(a), sides)
        );
        return Outlines.Skin(color, [.. rings]).Grounded();
    }

    /// <summary>Spins a profile, listed from the bottom up, about the vertical axis.</summary>
    public static Model Lathe(Color color, int sides, params (double Radius, double Y)[] profile) =>
        Outlines.Loft(color, [.. profile.Select(p => Outlines.Circle(p.Radius < 1e-6 ? 0 : p.Radius, p.Y, sides))]);

    /// <summary>Raises a ground plan.</summary>
    public static Model Extrude(double height, Color color, params (double X, double Z)[] plan) =>
        Extrude(height, 0, color, plan);

    public static Model Extrude(double height, double bevel, Color color, params (double X, double Z)[] plan)
    {
        var ring = Outlines.Ring(plan);
        return Outlines.Loft(
            color,
            Outlines.Inset(ring, bevel, 0),
            Outlines.Inset(ring, 0, bevel),
            Outlines.Inset(ring, 0, height - bevel),
            Outlines.Inset(ring, bevel, height)
        );
    }

    /// <summary>Gives a side view its width along X: car bodies, guns, ramps.</summary>
    public static Model Profile(double width, Color color, params (double Z, double Y)[] side) =>
        Profile(width, 0, color, side);

    public static Model Profile(double width, double bevel, Color color, params (double Z, double Y)[] side) =>
        Extrude(width, bevel, color, [.. side.Select(p => (p.Y, p.Z))]).Up(-width / 2).Roll(90);

    /// <summary>A ramp that rises towards +Z.</summary>
    public static Model Wedge(double width, double height, double depth, Color color) =>
        Profile(width, color, (-depth / 2, 0), (depth / 2, 0), (depth / 2, height));

    /// <summary>A roof or tent with its ridge along Z.</summary>
    public static Model Gable(double width, double height, double depth, Color color) =>
        Profile(depth, color, (-width / 2, 0), (width / 2, 0), (0, height)).Turn(90);

    /// <summary>A bar, rope or pipe through the points.</summary>
    public static Model Pipe(double radius, Color color, params Point[] points) =>
        Merge(
            points.Zip(points.Skip(1), (from, to) =>
                Between(Vector(from), Vector(to), length => Cylinder(radius, length + radius, color, 6).Up(-radius / 2))
            )
        );

    /// <summary>A square strut between two points.</summary>
    public static Model Beam(double thickness, Color color, Point from, Point to) =>
        Between(Vector(from), Vector(to), length => Block(thickness, length, thickness, color));

    /// <summary>A rectangle seen from above (2 triangles). Lift it a little over what it lies on.</summary>
    public static Model Patch(double width, double depth, Color color) =>
        new(Outlines.Fill(Octagon(width / 2, depth / 2, 0, 0), color, Vectors.Up));

    public static Model Patch(Color color, params (double X, double Z)[] outline) =>
        new(Outlines.Fill(Outlines.Ring(outline), color, Vectors.Up));

    public static Model Disc(double radius, Color color, int sides = 14) =>
        new(Outlines.Fill(Outlines.Circle(radius, 0, sides), color, Vectors.Up));

    /// <summary>A painted circle.</summary>
    public static Model Ring(double radius, double thickness, Color color, int sides = 24) =>
        Outlines.Skin(color, [Outlines.Circle(radius, 0, sides), Outlines.Circle(radius - thickness, 0, sides)]);

    /// <summary>A painted rectangular outline.</summary>
    public static Model Frame(double width, double depth, double thickness, Color color) =>
        Patch(width, thickness, color).At(0, (depth - thickness) / 2).MirrorZ()
        + Patch(thickness, depth - 2 * thickness, color).At((width - thickness) / 2, 0).MirrorX();

    /// <summary>An upright rectangle seen from −Z (2 triangles): screens, labels, drawer fronts.</summary>
    public static Model Panel(double width, double height, Color color) =>
        Upright(Patch(width, height, color)).Up(height / 2);

    /// <summary>Stands a flat drawing up to face −Z, keeping its centre.</summary>
    public static Model Upright(Model drawing) => drawing.Tilt(-90);

    public static Model Star(double radius, Color color) =>
        Patch(
            color,
            [
                .. Enumerable
                    .Range(0, 10)
                    .Select(i => (Angle: Math.Tau * i / 10, Reach: i % 2 == 0 ? radius : radius * .42))
                    .Select(p => (p.Reach * Math.Sin(p.Angle), p.Reach * Math.Cos(p.Angle))),
            ]
        );

    public static Model Cross(double size, Color color) =>
        Patch(size, size / 3, color) + Patch(size / 3, size / 3, color).At(0, size / 3).MirrorZ();

    /// <summary>Stencilled capitals and digits lying flat, centred; see <see cref="Upright"/>.</summary>
    public static Model Lettering(string text, double height, Color color) =>
        Stencil.Write(text, color).Scale(height / Stencil.Rows);

    public static Model Merge(params IEnumerable<Model> models) => Model.Join([.. models]);

    public static Model Many(int count, Func<int, Model> make) => Merge(Enumerable.Range(0, count).Select(make));

    /// <summary>Strews things over a rectangle, each turned its own way.</summary>
    public static Model Scatter(int count, double width, double depth, int seed, Func<Dice, Model> make)
    {
        var dice = new Dice(seed);
        return Many(count, _ => make(dice).Turn(dice.Spread(180)).At(dice.Spread(width / 2), dice.Spread(depth / 2)));
    }

    /// <summary>Lays a piece, made along X for the length it is given, on each leg of a route: fences, roads, walls.</summary>
    public static Model Along(Func<double, Model> piece, params (double X, double Z)[] route) =>
        Merge(
            route.Zip(route.Skip(1), (a, b) =>
                piece(double.Hypot(b.X - a.X, b.Z - a.Z))
                    .Turn(double.RadiansToDegrees(Math.Atan2(a.Z - b.Z, b.X - a.X)))
                    .At((a.X + b.X) / 2, (a.Z + b.Z) / 2)
            )
        );

    /// <summary>Picks by look: 1 makeshift, 2 solid, 3 high-tech. Looks past the last choice keep it.</summary>
    public static T ByLook<T>(int look, params T[] choices) => choices[Math.Clamp(look, 1, choices.Length) - 1];

    private static Model Between(Vector3 from, Vector3 to, Func<float, Model> upright)
    {
        var way = to - from;
        var tilt = double.RadiansToDegrees(Math.Atan2(double.Hypot(way.X, way.Z), way.Y));
        return upright(way.Length()).Tilt(tilt).Turn(double.RadiansToDegrees(Math.Atan2(way.X, way.Z))).At(from);
    }

    private static (double, double)[] Arc(double radius, double fromDegrees, int steps) =>
        [
            .. Enumerable
                .Range(0, steps + 1)
                .Select(i => double.DegreesToRadians(double.Lerp(fromDegrees, 90, (double)i / steps)))
                .Select(a => (radius * Math.Cos(a), radius * Math.Sin(a))),
        ];

    private static Vector3[] Octagon(double x, double z, double cut, double y) =>
        [
            .. new Point[]
            {
                (x, y, cut - z),
                (x, y, z - cut),
                (x - cut, y, z),
                (cut - x, y, z),
                (-x, y, z - cut),
                (-x, y, cut - z),
                (cut - x, y, -z),
                (x - cut, y, -z),
            }.Select(Vector),
        ];

    private static Vector3 Vector(Point p) => new((float)p.X, (float)p.Y, (float)p.Z);
}
