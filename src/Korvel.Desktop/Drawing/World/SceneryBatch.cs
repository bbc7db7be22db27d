using Silk.NET.OpenGL;

namespace Korvel.Desktop.Drawing;

/// <summary>A mesh renderer as it was last seen; if any of this changes, it has to leave its batch.</summary>
internal readonly record struct Placement(Mesh Mesh, Material Material, bool CastsShadows, Matrix4x4 Pose);

/// <summary>The resting meshes of one material in one patch of the view, merged into one buffer.</summary>
internal sealed class SceneryBatch(Material material, bool castsShadows) : IDisposable
{
    private readonly Dictionary<MeshRenderer, Placement> _members = [];
    private MeshBuffer? _buffer;
    private int _facingIndices;
    private (GpuVertex[] Vertices, int[] Indices)? _merged;

    public Material Material => material;
    public bool IsStale { get; private set; }
    public bool IsEmpty => _members.Count == 0;
    public Bounds InView { get; private set; }

    /// <summary>The height of the highest vertex.</summary>
    public float Top { get; private set; }

    /// <summary>The height of the lowest vertex.</summary>
    public float Bottom { get; private set; }

    /// <summary>Only the triangles that face the camera, which is half the work.</summary>
    public DrawCall Facing => Whole with { IndexCount = _facingIndices };

    public DrawCall Whole =>
        _buffer is null
            ? throw new InvalidOperationException("The batch is not built.")
            : new(_buffer, _buffer.IndexCount, material, castsShadows);

    public void Add(MeshRenderer renderer, in Placement placement)
    {
        _members.Add(renderer, placement);
        IsStale = true;
    }

    public void Remove(MeshRenderer renderer) => IsStale |= _members.Remove(renderer);

    /// <summary>
    /// Merges the members for this view, without the graphics context, so that many batches can be merged at once on
    /// worker threads. <see cref="Upload"/> then hands the merged buffer to the context.
    /// </summary>
    public void Merge(in WorldView view)
    {
        // High things go first, so that the floors and ground they hide are never shaded.
        var members = _members.Values.OrderByDescending(TopOf).ToArray();
        var (vertexCount, indexCount) = (0, 0);
        foreach (var member in members)
            (vertexCount, indexCount) = (
                vertexCount + member.Mesh.Positions.Length,
                indexCount + member.Mesh.Indices.Length
            );

        // The triangles that face the camera fill the indices from the front, the others wait to follow them.
        var (vertices, indices, averted) = (new GpuVertex[vertexCount], new int[indexCount], new List<int>());
        var (first, facing) = (0, 0);
        Bounds? inView = null;
        var bottom = float.MaxValue;
        foreach (var member in members)
        {
            Append(member, view.Forward, vertices, first, indices, ref facing, averted);
            first += member.Mesh.Positions.Length;
            var box = member.Mesh.Bounds.Transformed(member.Pose * view.ToView);
            inView = inView is { } others ? others.Including(box) : box;
            bottom = MathF.Min(bottom, member.Mesh.Bounds.Transformed(member.Pose).Min.Y);
        }
        averted.CopyTo(indices, facing);

        _merged = (vertices, indices);
        _facingIndices = facing;
        (InView, Top, Bottom) = (inView ?? default, TopOf(members[0]), bottom);
    }

    public void Upload(GL gl)
    {
        var (vertices, indices) = _merged
            ?? throw new InvalidOperationException("The batch has not been merged since it changed.");
        _buffer?.Dispose();
        _buffer = new MeshBuffer(gl, vertices, indices);
        (_merged, IsStale) = (null, false);
    }

    public void Dispose() => _buffer?.Dispose();

    private static float TopOf(Placement member) => member.Mesh.Bounds.Transformed(member.Pose).Max.Y;

    private void Append(
        in Placement member,
        Vector3 forward,
        GpuVertex[] vertices,
        int first,
        int[] indices,
        ref int facing,
        List<int> averted
    )
    {
        var mesh = member.Mesh;
        var normals = new NormalMatrix(member.Pose);
        for (var i = 0; i < mesh.Positions.Length; i++)
            vertices[first + i] = GpuVertex.Of(
                mesh,
                i,
                Vector3.Transform(mesh.Positions[i], member.Pose),
                normals.Apply(mesh.Normals[i])
            );

        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            var (a, b, c) = (first + mesh.Indices[i], first + mesh.Indices[i + 1], first + mesh.Indices[i + 2]);
            if (normals.Mirrors)
                (b, c) = (c, b);
            var corner = vertices[a].Position;
            var front = Vector3.Cross(vertices[b].Position - corner, vertices[c].Position - corner);
            if (material.DoubleSided || Vector3.Dot(front, forward) < 0)
            {
                (indices[facing], indices[facing + 1], indices[facing + 2]) = (a, b, c);
                facing += 3;
            }
            else
            {
                averted.Add(a);
                averted.Add(b);
                averted.Add(c);
            }
        }
    }
}
