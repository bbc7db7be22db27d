namespace Korvel.Engine.Rendering;

/// <summary>
/// Coloured triangles. The front of a triangle (a, b, c) is the side that (b - a) × (c - a) points to.
/// The arrays are uploaded once, so they must not change after the mesh was first drawn.
/// </summary>
public sealed class Mesh : AuthoredAsset
{
    public Vector3[] Positions = [];
    public Vector3[] Normals = [];

    /// <summary>Each vertex's colour, in bytes as the graphics card takes them.</summary>
    public PackedColor[] Colors = [];
    public int[] Indices = [];

    /// <summary>Texture coordinates, with (0, 0) at the picture's bottom left.</summary>
    public Vector2[]? Uvs;

    /// <summary>For each vertex, from 0 to 1, how far it shines by itself and ignores sun, shadow and night.</summary>
    public float[]? Glow;

    /// <summary>For each vertex, the bone of a <see cref="SkinnedMeshRenderer"/> in whose space it is given.</summary>
    public byte[]? BoneIndices;

    /// <summary>
    /// The same thing cut with fewer triangles, to be drawn where it shows too small for its detail; null where it has
    /// none. It has the same bones.
    /// </summary>
    public Mesh? Coarse;

    private Bounds? _bounds;
    private Bounds?[]? _boneBounds;

    /// <summary>A white unit square from (0, 0) to (1, 1) that faces -Z.</summary>
    public static Mesh Quad { get; } =
        new()
        {
            Name = "Quad",
            Positions = [new(0, 0, 0), new(0, 1, 0), new(1, 1, 0), new(1, 0, 0)],
            Normals = [Vectors.Back, Vectors.Back, Vectors.Back, Vectors.Back],
            Colors = [Color.White, Color.White, Color.White, Color.White],
            Uvs = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)],
            Indices = [0, 1, 2, 0, 2, 3],
        };

    public int TriangleCount => Indices.Length / 3;

    public Bounds Bounds => _bounds ??= Bounds.Around(Positions);

    /// <summary>The box around each bone's vertices; null for a bone that has none.</summary>
    internal Bounds?[] BoneBounds => _boneBounds ??= MeasureBones();

    private Bounds?[] MeasureBones()
    {
        if (BoneIndices is not { Length: > 0 } bones)
            return [Bounds];

        // One pass over the vertices, each widening its bone's corners: a body's first frame measures every bone.
        var count = bones.Max() + 1;
        var (min, max, seen) = (new Vector3[count], new Vector3[count], new bool[count]);
        for (var i = 0; i < Positions.Length; i++)
        {
            var (bone, position) = (bones[i], Positions[i]);
            (min[bone], max[bone]) = seen[bone]
                ? (Vector3.Min(min[bone], position), Vector3.Max(max[bone], position))
                : (position, position);
            seen[bone] = true;
        }
        var boxes = new Bounds?[count];
        for (var bone = 0; bone < count; bone++)
        {
            if (seen[bone])
                boxes[bone] = Bounds.FromCorners(min[bone], max[bone]);
        }
        return boxes;
    }
}
