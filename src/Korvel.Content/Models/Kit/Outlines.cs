namespace Korvel.Content.Models;

/// <summary>Turns closed outlines into triangles: the geometry under <see cref="ModelKit"/>.</summary>
internal static class Outlines
{
    /// <summary>Joins level rings of equal length, bottom to top and anticlockwise in (x, z), and caps both ends.</summary>
    public static Model Loft(Color color, params Vector3[][] rings)
    {
        List<Facet> facets = [.. Fill(rings[0], color, Vectors.Down), .. Fill(rings[^1], color, Vectors.Up)];
        return new Model(facets) + Skin(color, rings);
    }

    public static Model Skin(Color color, Vector3[][] rings)
    {
        List<Facet> facets = [];
        foreach (var (low, high) in rings.Zip(rings.Skip(1)))
            for (var i = 0; i < low.Length; i++)
            {
                var next = (i + 1) % low.Length;
                facets.Add(new(low[i], high[i], high[next], color));
                facets.Add(new(low[i], high[next], low[next], color));
            }
        return new(facets.Where(f => f.HasArea));
    }

    /// <summary>Covers a level ring, convex or not, by clipping its ears, always the first ear of those left.</summary>
    public static List<Facet> Fill(Vector3[] ring, Color color, Vector3 facing)
    {
        var left = new List<Vector3>(ring.Length);
        foreach (var point in ring)
        {
            if (!left.Contains(point))
                left.Add(point);
        }

        var facets = new List<Facet>(Math.Max(0, left.Count - 2));
        while (left.Count >= 3)
        {
            var ear = FirstEar(left);
            var (a, b, c) = Corner(left, ear);
            left.RemoveAt(ear);
            if (new Facet(a, b, c, color) is { HasArea: true } facet)
                facets.Add(facet.Facing(facing));
        }
        return facets;
    }

    /// <summary>The points as an anticlockwise ring at ground level, whichever way they were listed.</summary>
    public static Vector3[] Ring((double X, double Z)[] points)
    {
        var ring = points.Select(p => new Vector3((float)p.X, 0, (float)p.Z)).ToArray();
        var area = ring.Select((p, i) => Side(Vector3.Zero, p, ring[(i + 1) % ring.Length])).Sum();
        if (area < 0)
            Array.Reverse(ring);
        return ring;
    }

    /// <summary>A ring with a flat side, not a corner, towards each axis.</summary>
    public static Vector3[] Circle(double radius, double y, int sides) =>
        [
            .. Enumerable
                .Range(0, sides)
                .Select(i => Math.Tau * (i + .5) / sides - Math.PI / 2)
                .Select(angle => new Vector3(
                    (float)(radius * Math.Cos(angle)),
                    (float)y,
                    (float)(radius * Math.Sin(angle))
                )),
        ];

    /// <summary>The ring with every edge moved inwards by the distance, at another height.</summary>
    public static Vector3[] Inset(Vector3[] ring, double distance, double y) =>
        [
            .. ring.Select(
                (_, i) =>
                {
                    var (a, b, c) = Corner(ring, i);
                    var (before, after) = (Inward(a, b), Inward(b, c));
                    var mitre = (before + after) / MathF.Max(.4f, 1 + Vector3.Dot(before, after));
                    return (b + mitre * (float)distance) with { Y = (float)y };
                }
            ),
        ];

    private static Vector3 Inward(Vector3 from, Vector3 to) => Vector3.Normalize(new(from.Z - to.Z, 0, to.X - from.X));

    private static (Vector3, Vector3, Vector3) Corner(IReadOnlyList<Vector3> ring, int i) =>
        (ring[(i + ring.Count - 1) % ring.Count], ring[i], ring[(i + 1) % ring.Count]);

    /// <summary>The first corner that is an ear, or the first corner when none is.</summary>
    private static int FirstEar(List<Vector3> ring)
    {
        for (var i = 0; i < ring.Count; i++)
        {
            if (IsEar(ring, i))
                return i;
        }
        return 0;
    }

    private static bool IsEar(List<Vector3> ring, int i)
    {
        var (a, b, c) = Corner(ring, i);
        if (Side(a, b, c) <= 0)
            return false;
        foreach (var p in ring)
        {
            if (p != a && p != b && p != c && Side(a, b, p) >= 0 && Side(b, c, p) >= 0 && Side(c, a, p) >= 0)
                return false;
        }
        return true;
    }

    private static float Side(Vector3 a, Vector3 b, Vector3 p) => (b.X - a.X) * (p.Z - a.Z) - (b.Z - a.Z) * (p.X - a.X);
}
