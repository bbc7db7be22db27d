using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Korvel.Desktop.Drawing;

/// <summary>A vertex as the graphics card gets it. The two packed fields hold four bytes each.</summary>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct GpuVertex(Vector3 Position, uint NormalAndGlow, uint Color, Vector2 Uv, float Bone)
{
    public static GpuVertex Of(Mesh mesh, int index, Vector3 position, Vector3 normal)
    {
        return new GpuVertex(
            position,
            NormalAndGlowOf(mesh, index, normal),
            mesh.Colors[index].Rgba,
            mesh.Uvs?[index] ?? default,
            mesh.BoneIndices?[index] ?? 0
        );
    }

    public static uint NormalAndGlowOf(Mesh mesh, int index, Vector3 normal) =>
        Pack(new Vector4(normal, mesh.Glow?[index] ?? 0) * 127);

    private static uint Pack(Vector4 bytes)
    {
        bytes = Vector4.Round(bytes);
        return (uint)((int)bytes.X & 255 | ((int)bytes.Y & 255) << 8 | ((int)bytes.Z & 255) << 16 | (int)bytes.W << 24);
    }
}

/// <summary>
/// A vertex already in its place in the world, untextured, as merged scenery is drawn: the card reads no texture
/// coordinates or bone for it, which would only cost memory.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct PlacedVertex(Vector3 Position, uint NormalAndGlow, uint Color)
{
    public static PlacedVertex Of(Mesh mesh, int index, Vector3 position, Vector3 normal) =>
        new(position, GpuVertex.NormalAndGlowOf(mesh, index, normal), mesh.Colors[index].Rgba);
}

/// <summary>Triangles on the graphics card.</summary>
internal sealed unsafe class MeshBuffer : IDisposable
{
    private readonly GL _gl;
    private readonly uint _layout;
    private readonly uint _shapeLayout;
    private readonly uint _vertices;
    private readonly uint _indices;
    private readonly uint _shapeIndices;

    /// <param name="shareCorners">Whether depth alone is drawn often enough to be worth its own corners.</param>
    /// <param name="seenIndices">How many of the indices, from the first, hold the triangles that can be seen.</param>
    public MeshBuffer(
        GL gl,
        ReadOnlySpan<GpuVertex> vertices,
        ReadOnlySpan<int> indices,
        bool shareCorners = false,
        int? seenIndices = null
    )
    {
        _gl = gl;
        (_layout, _vertices, _indices) = (gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer());
        IndexCount = indices.Length;
        SeenIndexCount = seenIndices ?? indices.Length;

        gl.BindVertexArray(_layout);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertices);
        gl.BufferData(BufferTargetARB.ArrayBuffer, vertices, BufferUsageARB.StaticDraw);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, _indices);
        gl.BufferData(BufferTargetARB.ElementArrayBuffer, indices, BufferUsageARB.StaticDraw);
        DescribeVertices();
        if (shareCorners)
        {
            (_shapeLayout, _shapeIndices) = (gl.GenVertexArray(), gl.GenBuffer());
            gl.BindVertexArray(_shapeLayout);
            gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, _shapeIndices);
            gl.BufferData<int>(
                BufferTargetARB.ElementArrayBuffer,
                DepthCorners.Share(vertices, indices),
                BufferUsageARB.StaticDraw
            );
            DescribeVertices();
        }
        gl.BindVertexArray(0);
    }

    /// <summary>Most buffers have fewer corners than two bytes can count, and their indices then take half the room.</summary>
    private static DrawElementsType IndexTypeFor(int vertexCount) =>
        vertexCount <= ushort.MaxValue + 1 ? DrawElementsType.UnsignedShort : DrawElementsType.UnsignedInt;

    /// <summary>Whether the indices are two bytes each; they are four where a buffer has more corners.</summary>
    public bool NarrowIndices => _indexType == DrawElementsType.UnsignedShort;

    private int IndexSize => NarrowIndices ? sizeof(ushort) : sizeof(int);

    /// <summary>
    /// Room for this many placed vertices and indices, to be written in place between <see cref="Open"/> and
    /// <see cref="Close"/>, so that the triangles are never held in memory twice.
    /// </summary>
    public MeshBuffer(GL gl, int vertexCount, int indexCount)
    {
        _vertexSize = sizeof(PlacedVertex);
        _gl = gl;
        (_layout, _vertices, _indices) = (gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer());
        (IndexCount, SeenIndexCount) = (indexCount, indexCount);
        _indexType = IndexTypeFor(vertexCount);

        gl.BindVertexArray(_layout);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertices);
        gl.BufferData(BufferTargetARB.ArrayBuffer, (nuint)(vertexCount * _vertexSize), null, BufferUsageARB.StaticDraw);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, _indices);
        gl.BufferData(
            BufferTargetARB.ElementArrayBuffer,
            (nuint)(indexCount * IndexSize),
            null,
            BufferUsageARB.StaticDraw
        );
        DescribeVertices();
        gl.BindVertexArray(0);
        _vertexCount = vertexCount;
    }

    private readonly int _vertexCount;
    private readonly int _vertexSize = sizeof(GpuVertex);
    private readonly DrawElementsType _indexType = DrawElementsType.UnsignedInt;

    public int IndexCount { get; }

    /// <summary>
    /// The indices of the triangles that a solid or see-through draw can show, which come first: the others lie
    /// within a solid of the mesh and show only through what blends.
    /// </summary>
    public int SeenIndexCount { get; }

    /// <summary>
    /// Whether each triangle holds its normal and colour on its last corner alone, as <see cref="FacetedCorners"/>
    /// shares them.
    /// </summary>
    public bool Faceted { get; private init; }

    /// <summary>
    /// Flat faces give every triangle corners of its own. Where each face is one colour, the faces that meet at a
    /// place share its vertex (<see cref="FacetedCorners"/>); elsewhere the corners that come out equal once packed
    /// are joined. Either way a renderer shades an indexed vertex once for all the triangles near each other that use
    /// it. The faces hidden within the mesh's own solids go last.
    /// </summary>
    public static MeshBuffer Of(GL gl, Mesh mesh)
    {
        var (sorted, seen) = HiddenFaces.Sort(mesh.Positions, mesh.BoneIndices, mesh.Indices);
        var corners = new GpuVertex[mesh.Positions.Length];
        for (var i = 0; i < corners.Length; i++)
            corners[i] = GpuVertex.Of(mesh, i, mesh.Positions[i], mesh.Normals[i]);
        if (FacetedCorners.Share(corners, sorted) is var (faceted, facetedIndices))
            return new(gl, faceted, facetedIndices, shareCorners: true, seen) { Faceted = true };

        var vertices = new List<GpuVertex>(mesh.Positions.Length);
        var found = new Dictionary<GpuVertex, int>(mesh.Positions.Length);
        var joined = new int[mesh.Positions.Length];
        for (var i = 0; i < mesh.Positions.Length; i++)
        {
            var vertex = corners[i];
            if (!found.TryGetValue(vertex, out joined[i]))
            {
                joined[i] = vertices.Count;
                found.Add(vertex, joined[i]);
                vertices.Add(vertex);
            }
        }

        var indices = new int[sorted.Length];
        for (var i = 0; i < indices.Length; i++)
            indices[i] = joined[sorted[i]];
        return new(gl, CollectionsMarshal.AsSpan(vertices), indices, shareCorners: true, seen);
    }

    /// <summary>
    /// Hands out the empty buffer's memory to be written, by any thread, until <see cref="Close"/>. Nothing can be read
    /// back from it.
    /// </summary>
    public (nint Vertices, nint Indices) Open() =>
        (Map(_vertices, _vertexCount * _vertexSize), Map(_indices, IndexCount * IndexSize));

    /// <returns>False where the system lost what was written, which must then be written again.</returns>
    public bool Close()
    {
        var kept = Unmap(_vertices, _vertexCount) & Unmap(_indices, IndexCount);
        _gl.BindBuffer(BufferTargetARB.CopyWriteBuffer, 0);
        return kept;
    }

    // The copy target belongs to no vertex layout, so binding to it disturbs none.
    private nint Map(uint buffer, int bytes)
    {
        if (bytes == 0)
            return 0;
        _gl.BindBuffer(BufferTargetARB.CopyWriteBuffer, buffer);
        var memory = (nint)
            _gl.MapBufferRange(
                BufferTargetARB.CopyWriteBuffer,
                0,
                (nuint)bytes,
                MapBufferAccessMask.WriteBit | MapBufferAccessMask.InvalidateBufferBit
            );
        return memory != 0
            ? memory
            : throw new InvalidOperationException($"A buffer of {bytes} bytes could not be opened for writing.");
    }

    private bool Unmap(uint buffer, int count)
    {
        if (count == 0)
            return true;
        _gl.BindBuffer(BufferTargetARB.CopyWriteBuffer, buffer);
        return _gl.UnmapBuffer(BufferTargetARB.CopyWriteBuffer);
    }

    /// <param name="depthOnly">Whether the shader reads only each vertex's place and bone.</param>
    public void Draw(int indexCount, int instances, bool depthOnly)
    {
        _gl.BindVertexArray(depthOnly && _shapeLayout != 0 ? _shapeLayout : _layout);
        _gl.DrawElementsInstanced(PrimitiveType.Triangles, (uint)indexCount, _indexType, null, (uint)instances);
    }

    public void Dispose()
    {
        _gl.DeleteVertexArray(_layout);
        if (_shapeLayout != 0)
            _gl.DeleteVertexArray(_shapeLayout);
        _gl.DeleteBuffer(_vertices);
        _gl.DeleteBuffer(_indices);
        if (_shapeIndices != 0)
            _gl.DeleteBuffer(_shapeIndices);
    }

    /// <summary>Describes the bound vertex buffer to the bound layout.</summary>
    private void DescribeVertices()
    {
        Describe(0, 3, VertexAttribPointerType.Float, offset: 0);
        Describe(1, 4, VertexAttribPointerType.Byte, offset: 12);
        Describe(2, 4, VertexAttribPointerType.UnsignedByte, offset: 16);
        if (_vertexSize == sizeof(PlacedVertex))
            return;
        Describe(3, 2, VertexAttribPointerType.Float, offset: 20);
        Describe(4, 1, VertexAttribPointerType.Float, offset: 28);
    }

    private void Describe(uint attribute, int count, VertexAttribPointerType type, int offset)
    {
        _gl.EnableVertexAttribArray(attribute);
        _gl.VertexAttribPointer(
            attribute,
            count,
            type,
            type != VertexAttribPointerType.Float,
            (uint)_vertexSize,
            (void*)offset
        );
    }
}
