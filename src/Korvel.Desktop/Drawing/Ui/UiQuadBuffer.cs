/*
 * Keeps the UI's vertices, four to a quad, in one buffer and draws runs of quads from it as
 * indexed triangles. Upload must come before Draw: it binds the vertex array that Draw relies on,
 * then skips the transfer if the vertices match the kept copy byte for byte. The indices depend
 * only on the number of quads, so they are rebuilt only when a frame has more than they cover.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Korvel.Desktop.Drawing;

/// <summary>A frame's UI quads on the graphics card.</summary>
internal sealed unsafe class UiQuadBuffer : IDisposable
{
    private static readonly int[] CornersOfTriangles = [0, 1, 2, 0, 2, 3];

    private readonly GL _gl;
    private readonly uint _layout;
    private readonly uint _vertices;
    private readonly uint _indices;
    private int _indexedQuads;

    /// <summary>What the card holds, so that a frame whose UI has not changed sends nothing.</summary>
    private UiDrawVertex[] _uploaded = [];
    /// <summary>
    /// No length equals -1, so the first upload goes through even if it is empty, and IsUploaded
    /// stops before slicing with it.
    /// </summary>
    private int _uploadedCount = -1;

    public UiQuadBuffer(GL gl)
    {
        _gl = gl;
        (_layout, _vertices, _indices) = (gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer());
        gl.BindVertexArray(_layout);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertices);
        // The vertex array records this binding, so binding the array again is enough for Draw and
        // Index to reach the indices.
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, _indices);
        Describe(0, 2, VertexAttribPointerType.Float, offset: 0);
        Describe(1, 2, VertexAttribPointerType.Float, offset: 8);
        Describe(2, 4, VertexAttribPointerType.UnsignedByte, offset: 16, normalised: true);
        // Not normalised, so each byte arrives as its whole value, 0 to 255, not scaled to 0 to 1.
        Describe(3, 2, VertexAttribPointerType.UnsignedByte, offset: 20);
        gl.BindVertexArray(0);
    }

    /// <summary>Leaves the buffer bound for <see cref="Draw"/>.</summary>
    public void Upload(ReadOnlySpan<UiDrawVertex> vertices)
    {
        _gl.BindVertexArray(_layout);
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertices);
        if (IsUploaded(vertices))
            return;

        _gl.BufferData(BufferTargetARB.ArrayBuffer, vertices, BufferUsageARB.StreamDraw);
        if (vertices.Length > _uploaded.Length)
            _uploaded = new UiDrawVertex[vertices.Length * 2];
        vertices.CopyTo(_uploaded);
        _uploadedCount = vertices.Length;
        // Indexes twice the quads needed, to leave room for growth: 40 vertices are 10 quads, and
        // 40 / 2 covers 20.
        if (vertices.Length / 4 > _indexedQuads)
            Index(vertices.Length / 2);
    }

    public void Draw(int firstQuad, int quadCount) =>
        _gl.DrawElements(
            PrimitiveType.Triangles,
            (uint)quadCount * 6,
            DrawElementsType.UnsignedInt,
            (void*)(firstQuad * 6 * sizeof(int))
        );

    public void Dispose()
    {
        _gl.DeleteVertexArray(_layout);
        _gl.DeleteBuffer(_vertices);
        _gl.DeleteBuffer(_indices);
    }

    private bool IsUploaded(ReadOnlySpan<UiDrawVertex> vertices) =>
        vertices.Length == _uploadedCount
        && MemoryMarshal.AsBytes(vertices).SequenceEqual(MemoryMarshal.AsBytes(_uploaded.AsSpan(0, _uploadedCount)));

    private void Index(int quadCount)
    {
        var indices = new int[quadCount * 6];
        // For i = 8, quad 1 starts at vertex 4 and corner 2 is added, giving 6.
        for (var i = 0; i < indices.Length; i++)
            indices[i] = i / 6 * 4 + CornersOfTriangles[i % 6];
        _gl.BufferData<int>(BufferTargetARB.ElementArrayBuffer, indices, BufferUsageARB.StaticDraw);
        _indexedQuads = quadCount;
    }

    private void Describe(uint attribute, int count, VertexAttribPointerType type, int offset, bool normalised = false)
    {
        _gl.EnableVertexAttribArray(attribute);
        _gl.VertexAttribPointer(attribute, count, type, normalised, (uint)sizeof(UiDrawVertex), (void*)offset);
    }
}
