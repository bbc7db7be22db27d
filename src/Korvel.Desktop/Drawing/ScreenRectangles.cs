using System.Drawing;
using Silk.NET.OpenGL;

namespace Korvel.Desktop.Drawing;

/// <summary>
/// Runs the bound program over some rectangles of the bound framebuffer, all of them in one draw of two triangles
/// each. A software renderer pays for every draw on the thread that issues it, which a frame's many areas would
/// otherwise add up on. A rectangle's edges lie between pixels, so it covers its pixels and their samples whole, as a
/// scissor would; a program that reads only its pixel's place shows the same as over one triangle across the screen.
/// </summary>
internal sealed unsafe class ScreenRectangles : IDisposable
{
    /// <summary>The corners of a rectangle's two triangles, as left or right and bottom or top.</summary>
    private static readonly (bool Right, bool Top)[] Corners =
    [
        (false, false),
        (true, false),
        (true, true),
        (false, false),
        (true, true),
        (false, true),
    ];

    private readonly GL _gl;
    private readonly uint _layout;
    private readonly uint _vertices;
    private float[] _corners = [];

    public ScreenRectangles(GL gl)
    {
        _gl = gl;
        (_layout, _vertices) = (gl.GenVertexArray(), gl.GenBuffer());
        gl.BindVertexArray(_layout);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertices);
        gl.EnableVertexAttribArray(0);
        gl.VertexAttribPointer(0, 2, VertexAttribPointerType.Float, false, 2 * sizeof(float), null);
        gl.BindVertexArray(0);
    }

    /// <param name="areas">In the framebuffer's pixels, from the bottom left.</param>
    /// <param name="size">The viewport's.</param>
    /// <returns>The draws that it took: none without areas.</returns>
    public int Draw(List<Rectangle> areas, Size size)
    {
        if (areas.Count == 0)
            return 0;

        var count = areas.Count * Corners.Length * 2;
        if (_corners.Length < count)
            _corners = new float[count * 2];
        var (across, up) = (2f / size.Width, 2f / size.Height);
        var next = 0;
        foreach (var area in areas)
        {
            foreach (var (right, top) in Corners)
            {
                _corners[next++] = (right ? area.Right : area.Left) * across - 1;
                _corners[next++] = (top ? area.Bottom : area.Top) * up - 1;
            }
        }
        _gl.BindVertexArray(_layout);
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertices);
        _gl.BufferData<float>(BufferTargetARB.ArrayBuffer, _corners.AsSpan(0, count), BufferUsageARB.StreamDraw);
        _gl.DrawArrays(PrimitiveType.Triangles, 0, (uint)(areas.Count * Corners.Length));
        return 1;
    }

    public void Dispose()
    {
        _gl.DeleteVertexArray(_layout);
        _gl.DeleteBuffer(_vertices);
    }
}
