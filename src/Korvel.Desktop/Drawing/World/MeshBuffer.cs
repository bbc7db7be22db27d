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
            Pack(new Vector4(normal, mesh.Glow?[index] ?? 0) * 127),
            mesh.Colors[index].Rgba,
            mesh.Uvs?[index] ?? default,
            mesh.BoneIndices?[index] ?? 0
        );
    }

    private static uint Pack(Vector4 bytes)
    {
        bytes = Vector4.Round(bytes);
        return (uint)((int)bytes.X & 255 | ((int)bytes.Y & 255) << 8 | ((int)bytes.Z & 255) << 16 | (int)bytes.W << 24);
    }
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

    public int IndexCount { get; }

    /// <summary>
    /// The indices of the triangles that a solid or see-through draw can show, which come first: the others lie
    /// within a solid of the mesh and show only through what blends.
    /// </summary>
    public int SeenIndexCount { get; }

    /// <summary>
    /// Flat faces give every triangle corners of its own, but many of them come out equal once packed. Those are
    /// joined, since a renderer shades an indexed vertex once for all the triangles near each other that use it.
    /// The faces hidden within the mesh's own solids go last.
    /// </summary>
    public static MeshBuffer Of(GL gl, Mesh mesh)
    {
        var (sorted, seen) = HiddenFaces.Sort(mesh.Positions, mesh.BoneIndices, mesh.Indices);
        var vertices = new List<GpuVertex>(mesh.Positions.Length);
        var found = new Dictionary<GpuVertex, int>(mesh.Positions.Length);
        var joined = new int[mesh.Positions.Length];
        for (var i = 0; i < mesh.Positions.Length; i++)
        {
            var vertex = GpuVertex.Of(mesh, i, mesh.Positions[i], mesh.Normals[i]);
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

    /// <param name="depthOnly">Whether the shader reads only each vertex's place and bone.</param>
    public void Draw(int indexCount, int instances, bool depthOnly)
    {
        _gl.BindVertexArray(depthOnly && _shapeLayout != 0 ? _shapeLayout : _layout);
        _gl.DrawElementsInstanced(
            PrimitiveType.Triangles,
            (uint)indexCount,
            DrawElementsType.UnsignedInt,
            null,
            (uint)instances
        );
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
            (uint)sizeof(GpuVertex),
            (void*)offset
        );
    }
}
