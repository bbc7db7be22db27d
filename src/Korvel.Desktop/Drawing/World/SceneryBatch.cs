using System.Buffers;
using System.Runtime.InteropServices;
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
    private (nint Vertices, nint Indices) _open;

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
    /// Makes room for the members' triangles on the graphics card, for <see cref="Merge"/> to write them in place.
    /// </summary>
    public void Open(GL gl)
    {
        var (vertexCount, indexCount) = (0, 0);
        foreach (var member in _members.Values)
            (vertexCount, indexCount) = (
                vertexCount + member.Mesh.Positions.Length,
                indexCount + member.Mesh.Indices.Length
            );
        _buffer?.Dispose();
        _buffer = new MeshBuffer(gl, vertexCount, indexCount);
        _open = _buffer.Open();
    }

    /// <summary>
    /// Merges the members for this view into the room that <see cref="Open"/> made, without the graphics context, so
    /// that many batches can be merged at once on worker threads. <see cref="Close"/> then hands the buffer back.
    /// </summary>
    public unsafe void Merge(in WorldView view)
    {
        var buffer = _buffer ?? throw new InvalidOperationException("The batch was not opened.");
        // High things go first, so that the floors and ground they hide are never shaded.
        var members = _members.Values.OrderByDescending(TopOf).ToArray();
        var vertices = new Span<PlacedVertex>(
            (void*)_open.Vertices,
            members.Sum(member => member.Mesh.Positions.Length)
        );
        // Narrow indices are gathered at full width first, then written at two bytes each.
        var wide = buffer.NarrowIndices ? ArrayPool<int>.Shared.Rent(buffer.IndexCount) : null;
        var indices = wide is null
            ? new Span<int>((void*)_open.Indices, buffer.IndexCount)
            : wide.AsSpan(0, buffer.IndexCount);

        // The triangles that face the camera fill the indices from the front, the others wait to follow them.
        var averted = new List<int>();
        var (first, facing) = (0, 0);
        Bounds? inView = null;
        var bottom = float.MaxValue;
        var placed = ArrayPool<Vector3>.Shared.Rent(members.Max(member => member.Mesh.Positions.Length));
        foreach (var member in members)
        {
            Append(member, view.Forward, placed, vertices, first, indices, ref facing, averted);
            first += member.Mesh.Positions.Length;
            var box = member.Mesh.Bounds.Transformed(member.Pose * view.ToView);
            inView = inView is { } others ? others.Including(box) : box;
            bottom = MathF.Min(bottom, member.Mesh.Bounds.Transformed(member.Pose).Min.Y);
        }
        ArrayPool<Vector3>.Shared.Return(placed);
        CollectionsMarshal.AsSpan(averted).CopyTo(indices[facing..]);
        if (wide is not null)
        {
            var narrow = new Span<ushort>((void*)_open.Indices, buffer.IndexCount);
            for (var i = 0; i < narrow.Length; i++)
                narrow[i] = (ushort)indices[i];
            ArrayPool<int>.Shared.Return(wide);
        }

        _facingIndices = facing;
        (InView, Top, Bottom) = (inView ?? default, TopOf(members[0]), bottom);
    }

    /// <summary>Hands the merged buffer to the graphics card; one whose writing was lost is merged again next time.</summary>
    public void Close()
    {
        _open = default;
        IsStale = !(_buffer?.Close() ?? false);
    }

    public void Dispose() => _buffer?.Dispose();

    private static float TopOf(Placement member) => member.Mesh.Bounds.Transformed(member.Pose).Max.Y;

    /// <param name="placed">Room for the member's vertices where they stand, which the buffer cannot give back.</param>
    private void Append(
        in Placement member,
        Vector3 forward,
        Vector3[] placed,
        Span<PlacedVertex> vertices,
        int first,
        Span<int> indices,
        ref int facing,
        List<int> averted
    )
    {
        var mesh = member.Mesh;
        var normals = new NormalMatrix(member.Pose);
        for (var i = 0; i < mesh.Positions.Length; i++)
        {
            placed[i] = Vector3.Transform(mesh.Positions[i], member.Pose);
            vertices[first + i] = PlacedVertex.Of(mesh, i, placed[i], normals.Apply(mesh.Normals[i]));
        }

        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            var (a, b, c) = (mesh.Indices[i], mesh.Indices[i + 1], mesh.Indices[i + 2]);
            if (normals.Mirrors)
                (b, c) = (c, b);
            var corner = placed[a];
            var front = Vector3.Cross(placed[b] - corner, placed[c] - corner);
            var (at, tail) = (first + a, (first + b, first + c));
            if (material.DoubleSided || Vector3.Dot(front, forward) < 0)
            {
                (indices[facing], indices[facing + 1], indices[facing + 2]) = (at, tail.Item1, tail.Item2);
                facing += 3;
            }
            else
            {
                averted.Add(at);
                averted.Add(tail.Item1);
                averted.Add(tail.Item2);
            }
        }
    }
}
