namespace Korvel.Engine.Rendering;

/// <summary>Gathers faces and other meshes into one <see cref="Mesh"/>.</summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> _positions = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<PackedColor> _colors = [];
    private readonly List<float> _glow = [];
    private readonly List<byte> _bones = [];
    private readonly List<int> _indices = [];

    /// <summary>The glow of the vertices added from now on; see <see cref="Mesh.Glow"/>.</summary>
    public float Glow { get; set; }

    /// <summary>The bone of the vertices added from now on; see <see cref="Mesh.BoneIndices"/>.</summary>
    public int Bone { get; set; }

    public bool IsEmpty => _indices.Count == 0;

    /// <summary>
    /// Makes room for at least this many more vertices and indices at once, for a builder that knows about how many it
    /// will take: grown in steps, the lists would leave a copy behind at each step.
    /// </summary>
    public void Reserve(int vertices, int indices)
    {
        var count = _positions.Count + vertices;
        _positions.EnsureCapacity(count);
        _normals.EnsureCapacity(count);
        _colors.EnsureCapacity(count);
        _glow.EnsureCapacity(count);
        _bones.EnsureCapacity(count);
        _indices.EnsureCapacity(_indices.Count + indices);
    }

    /// <returns>The index of the vertex.</returns>
    public int AddVertex(Vector3 position, Vector3 normal, Color color) => AddVertex(position, normal, color, Glow);

    public void AddTriangle(int a, int b, int c)
    {
        _indices.Add(a);
        _indices.Add(b);
        _indices.Add(c);
    }

    /// <summary>Adds a flat convex face, its corners running clockwise as seen from its front.</summary>
    public MeshBuilder AddFace(Color color, params ReadOnlySpan<Vector3> corners)
    {
        var area = Vector3.Zero;
        for (var i = 2; i < corners.Length; i++)
            area += Vector3.Cross(corners[i - 1] - corners[0], corners[i] - corners[0]);
        if (area.LengthSquared() < 1e-16f)
            return this;

        var first = _positions.Count;
        foreach (var corner in corners)
            AddVertex(corner, Vector3.Normalize(area), color);
        for (var i = 2; i < corners.Length; i++)
            AddTriangle(first, first + i - 1, first + i);
        return this;
    }

    public MeshBuilder AddBox(Vector3 center, Vector3 size, Color color)
    {
        ReadOnlySpan<Vector3> axes = [Vectors.Right, Vectors.Up, Vectors.Forward];
        for (var side = 0; side < 6; side++)
        {
            var sign = side < 3 ? 1 : -1;
            var middle = center + axes[side % 3] * size * (sign / 2f);
            var u = axes[(side + 1) % 3] * size * (sign / 2f);
            var v = axes[(side + 2) % 3] * size / 2;
            AddFace(color, middle - u - v, middle + u - v, middle + u + v, middle - u + v);
        }
        return this;
    }

    /// <summary>Adds a copy of a mesh, without its texture coordinates. A mirroring matrix keeps its faces outward.</summary>
    public MeshBuilder Add(Mesh mesh, Matrix4x4 matrix)
    {
        var first = _positions.Count;
        var normals = new NormalMatrix(matrix);
        for (var i = 0; i < mesh.Positions.Length; i++)
        {
            var position = Vector3.Transform(mesh.Positions[i], matrix);
            AddVertex(position, normals.Apply(mesh.Normals[i]), mesh.Colors[i], MathF.Max(Glow, mesh.Glow?[i] ?? 0));
        }

        var (second, third) = normals.Mirrors ? (2, 1) : (1, 2);
        for (var i = 0; i < mesh.Indices.Length; i += 3)
            AddTriangle(first + mesh.Indices[i], first + mesh.Indices[i + second], first + mesh.Indices[i + third]);
        return this;
    }

    public Mesh Build(string name) =>
        new()
        {
            Name = name,
            Positions = [.. _positions],
            Normals = [.. _normals],
            Colors = [.. _colors],
            Indices = [.. _indices],
            Glow = _glow.Exists(glow => glow > 0) ? [.. _glow] : null,
            BoneIndices = _bones.Exists(bone => bone > 0) ? [.. _bones] : null,
        };

    private int AddVertex(Vector3 position, Vector3 normal, PackedColor color, float glow)
    {
        _positions.Add(position);
        _normals.Add(normal);
        _colors.Add(color);
        _glow.Add(glow);
        _bones.Add(checked((byte)Bone));
        return _positions.Count - 1;
    }
}
