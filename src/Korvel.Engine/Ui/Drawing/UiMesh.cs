using System.Runtime.InteropServices;

namespace Korvel.Engine.Ui;

/// <summary>The quads of one graphic, in its own space. Corners run bottom left, top left, top right, bottom right.</summary>
public sealed class UiMesh
{
    /// <summary>Texture rows run downwards, so a quad's bottom edge has v = 1.</summary>
    internal static readonly Rect WholeTexture = new(0, 1, 1, -1);

    private readonly List<UiVertex> _vertices = [];
    private readonly List<QuadPaint> _paints = [];

    /// <summary>Real pixels to one unit of the graphic: the resolution at which its pictures look sharp.</summary>
    public float PixelsPerUnit { get; private set; } = 1;

    /// <summary>Four for each quad. Effects may rewrite them in place.</summary>
    public Span<UiVertex> Vertices => CollectionsMarshal.AsSpan(_vertices);

    public Span<QuadPaint> Paints => CollectionsMarshal.AsSpan(_paints);

    public int QuadCount => _paints.Count;

    public void Clear(float pixelsPerUnit)
    {
        _vertices.Clear();
        _paints.Clear();
        PixelsPerUnit = pixelsPerUnit;
    }

    public void AddQuad(in UiVertex a, in UiVertex b, in UiVertex c, in UiVertex d, QuadPaint paint)
    {
        _vertices.Add(a);
        _vertices.Add(b);
        _vertices.Add(c);
        _vertices.Add(d);
        _paints.Add(paint);
    }

    public void AddRect(Rect rect, Color color) => AddRect(rect, default, color, QuadPaint.Solid);

    /// <summary>Adds a rectangle whose bottom left corner shows the origin of <paramref name="uv"/>.</summary>
    public void AddRect(Rect rect, Rect uv, Color color, QuadPaint paint)
    {
        var (right, top) = (rect.X + rect.Width, rect.Y + rect.Height);
        var (u, v) = (uv.X + uv.Width, uv.Y + uv.Height);
        AddQuad(
            new(new(rect.X, rect.Y), new(uv.X, uv.Y), color),
            new(new(rect.X, top), new(uv.X, v), color),
            new(new(right, top), new(u, v), color),
            new(new(right, rect.Y), new(u, uv.Y), color),
            paint
        );
    }

    public void AddSprite(Sprite sprite, Rect rect, Color color) =>
        AddRect(rect, WholeTexture, color, QuadPaint.Of(TextureFor(sprite, rect.Size)));

    /// <summary>Adds a picture turned counter-clockwise about its centre; without a texture, a plain rectangle.</summary>
    public void AddRotated(Texture? texture, Vector2 center, Vector2 size, float degrees, Color color)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        var right = new Vector2(cos, sin) * (size.X / 2);
        var up = new Vector2(-sin, cos) * (size.Y / 2);
        AddQuad(
            new(center - right - up, new(0, 1), color),
            new(center - right + up, new(0, 0), color),
            new(center + right + up, new(1, 0), color),
            new(center + right - up, new(1, 1), color),
            texture is null ? QuadPaint.Solid : QuadPaint.Of(texture)
        );
    }

    /// <summary>The sprite at the resolution that suits a size in this mesh's units.</summary>
    public Texture TextureFor(Sprite sprite, Vector2 size) => sprite.TextureAt(ToPixels(size.X), ToPixels(size.Y));

    /// <summary>Stretches the middle of a picture over a rectangle; its borders shrink only when they do not fit.</summary>
    internal void AddSliced(Rect rect, Padding border, Rect uv, Padding uvBorder, Color color, QuadPaint paint)
    {
        var fitX = Math.Min(1, rect.Width / Math.Max(1e-5f, border.Left + border.Right));
        var fitY = Math.Min(1, rect.Height / Math.Max(1e-5f, border.Top + border.Bottom));
        var (right, top) = (rect.X + rect.Width, rect.Y + rect.Height);
        var (uRight, vTop) = (uv.X + uv.Width, uv.Y + uv.Height);
        ReadOnlySpan<float> x = [rect.X, rect.X + border.Left * fitX, right - border.Right * fitX, right];
        ReadOnlySpan<float> y = [rect.Y, rect.Y + border.Bottom * fitY, top - border.Top * fitY, top];
        ReadOnlySpan<float> u = [uv.X, uv.X + uvBorder.Left, uRight - uvBorder.Right, uRight];
        ReadOnlySpan<float> v = [uv.Y, uv.Y - uvBorder.Bottom, vTop + uvBorder.Top, vTop];

        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                if (x[column + 1] <= x[column] || y[row + 1] <= y[row])
                    continue;

                AddRect(
                    new(x[column], y[row], x[column + 1] - x[column], y[row + 1] - y[row]),
                    new(u[column], v[row], u[column + 1] - u[column], v[row + 1] - v[row]),
                    color,
                    paint
                );
            }
        }
    }

    /// <summary>Drops the first quads, once an effect has appended their replacements.</summary>
    public void RemoveFirst(int quadCount)
    {
        _vertices.RemoveRange(0, quadCount * 4);
        _paints.RemoveRange(0, quadCount);
    }

    /// <summary>Appends what is left of a quad between two cuts, each of which keeps the side its normal points to.</summary>
    internal void AddCut(int quad, Vector2 origin, Vector2 firstNormal, Vector2 secondNormal)
    {
        Span<UiVertex> once = stackalloc UiVertex[8];
        Span<UiVertex> twice = stackalloc UiVertex[8];
        var count = Cut(Vertices.Slice(quad * 4, 4), origin, firstNormal, once);
        count = Cut(once[..count], origin, secondNormal, twice);
        for (var i = 1; i + 1 < count; i += 2)
            AddQuad(twice[0], twice[i], twice[i + 1], twice[Math.Min(i + 2, count - 1)], _paints[quad]);
    }

    private static int Cut(ReadOnlySpan<UiVertex> polygon, Vector2 origin, Vector2 normal, Span<UiVertex> kept)
    {
        var count = 0;
        for (var i = 0; i < polygon.Length; i++)
        {
            var (from, to) = (polygon[i], polygon[(i + 1) % polygon.Length]);
            var fromSide = Vector2.Dot(from.Position - origin, normal);
            var toSide = Vector2.Dot(to.Position - origin, normal);
            if (fromSide >= 0)
                kept[count++] = from;
            if (fromSide * toSide < 0)
                kept[count++] = UiVertex.Lerp(from, to, fromSide / (fromSide - toSide));
        }
        return count;
    }

    private int ToPixels(float units) => Math.Clamp((int)MathF.Round(Math.Abs(units) * PixelsPerUnit), 1, 2048);
}
