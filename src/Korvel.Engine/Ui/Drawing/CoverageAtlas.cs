using SkiaSharp;

namespace Korvel.Engine.Ui;

/// <summary>A shape in the atlas: its pixel box around its origin, y up, and where that box lies in the texture.</summary>
internal readonly record struct AtlasShape(Rect Box, Rect Uv);

/// <summary>
/// One 8-bit texture of glyphs and rounded corners, each rasterised at the size it is shown. When it is full it starts
/// afresh under a new <see cref="Generation"/>.
/// </summary>
public sealed class CoverageAtlas
{
    public const int Size = 2048;

    /// <summary>Glyphs come in this many horizontal offsets within a pixel, which keeps small text evenly spaced.</summary>
    internal const int SubpixelSteps = 3;

    private const int LargestShape = 512;

    private readonly Dictionary<
        (Typeface Face, ushort Glyph, float Size, float Outline, int Step),
        AtlasShape
    > _glyphs = [];
    private readonly Dictionary<(float Radius, float Border, float Blur), AtlasShape> _discs = [];
    private readonly List<Shelf> _shelves = [];
    private byte[]? _pixels;
    private int _changedFrom;
    private int _changedTo = Size;

    public static CoverageAtlas Shared { get; private set; } = new();

    public int Generation { get; private set; }

    /// <summary>Rows of <see cref="Size"/> bytes, the top one first.</summary>
    public byte[] Pixels => _pixels ??= new byte[Size * Size];

    /// <summary>The rows written since the last call, which the renderer has to upload.</summary>
    public (int First, int Count) TakeChangedRows()
    {
        var rows = (_changedFrom, Math.Max(0, _changedTo - _changedFrom));
        (_changedFrom, _changedTo) = (Size, 0);
        return rows;
    }

    /// <summary>
    /// Rasterises a letter of the typeface and a few rounded squares into an atlas of its own, on any thread, so that the
    /// first ones that the window shows cost only their own work and not the drawing library's first use.
    /// </summary>
    public static void WarmUp(Typeface face)
    {
        var atlas = new CoverageAtlas();
        atlas.Glyph(face, face.GlyphAnywhere('K'), 48, 2, 1);
        atlas.RoundedSquare(12, 0, 0);
        atlas.RoundedSquare(12, 3, 0);
        atlas.RoundedSquare(12, 0, 6);
    }

    /// <summary>A glyph, fattened by an outline of so many pixels, and shifted right by subpixel steps.</summary>
    internal AtlasShape Glyph(Typeface face, ushort glyph, float pixelSize, float outline, int step)
    {
        var key = (face, glyph, pixelSize, outline, step);
        if (_glyphs.TryGetValue(key, out var shape))
            return shape;

        using var path = face.Outline(glyph, pixelSize, (float)step / SubpixelSteps);
        if (!path.IsEmpty)
        {
            using var paint = new SKPaint { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
            using var bitmap = BeginShape(SKRect.Inflate(path.Bounds, outline, outline), out var box, out var canvas);
            using (canvas)
            {
                canvas.DrawPath(path, paint);
                if (outline > 0)
                {
                    (paint.Style, paint.StrokeWidth) = (SKPaintStyle.Stroke, outline * 2);
                    canvas.DrawPath(path, paint);
                }
            }
            shape = Store(bitmap, box);
        }
        return _glyphs[key] = shape;
    }

    /// <summary>A rounded square with a two-pixel straight middle, to be stretched; a ring when it has a border.</summary>
    internal AtlasShape RoundedSquare(float radius, float border, float blur)
    {
        var key = (radius, border, blur);
        if (_discs.TryGetValue(key, out var shape))
            return shape;

        var half = MathF.Ceiling(Math.Max(radius, border) + blur) + 1;
        var square = new SKRect(-half, -half, half, half);
        using var softness = blur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur / 3) : null;
        using var paint = new SKPaint { IsAntialias = true, MaskFilter = softness };
        var spill = MathF.Ceiling(blur);
        using var bitmap = BeginShape(SKRect.Inflate(square, spill, spill), out var box, out var canvas);
        using (canvas)
        {
            using var outer = new SKRoundRect(square, radius);
            using var inner = new SKRoundRect(SKRect.Inflate(square, -border, -border), Math.Max(0, radius - border));
            if (border > 0)
                canvas.DrawRoundRectDifference(outer, inner, paint);
            else
                canvas.DrawRoundRect(outer, paint);
        }
        return _discs[key] = Store(bitmap, box);
    }

    /// <summary>Shapes get an empty one-pixel frame, so that filtering never reads a neighbour.</summary>
    private static SKBitmap BeginShape(SKRect bounds, out SKRectI box, out SKCanvas canvas)
    {
        box = SKRectI.Inflate(SKRectI.Ceiling(bounds, outwards: true), 1, 1);
        box.Size = new(Math.Min(box.Width, LargestShape), Math.Min(box.Height, LargestShape));
        var bitmap = new SKBitmap(box.Width, box.Height, SKColorType.Alpha8, SKAlphaType.Premul);
        canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Translate(-box.Left, -box.Top);
        return bitmap;
    }

    private AtlasShape Store(SKBitmap bitmap, SKRectI box)
    {
        var (x, y) = Allocate(box.Width, box.Height);
        var source = bitmap.GetPixelSpan();
        for (var row = 0; row < box.Height; row++)
            source.Slice(row * bitmap.RowBytes, box.Width).CopyTo(Pixels.AsSpan((y + row) * Size + x));

        (_changedFrom, _changedTo) = (Math.Min(_changedFrom, y), Math.Max(_changedTo, y + box.Height));
        const float texel = 1f / Size;
        return new(
            new(box.Left, -box.Bottom, box.Width, box.Height),
            new(x * texel, (y + box.Height) * texel, box.Width * texel, -box.Height * texel)
        );
    }

    private (int X, int Y) Allocate(int width, int height)
    {
        var shelfHeight = (height + 7) / 8 * 8;
        var shelf = FindShelf(width, shelfHeight);
        if (shelf is null)
        {
            var top = _shelves.Count == 0 ? 0 : _shelves[^1].Top + _shelves[^1].Height;
            if (top + shelfHeight > Size)
            {
                StartAfresh();
                top = 0;
            }
            _shelves.Add(shelf = new(top, shelfHeight));
        }

        shelf.Used += width;
        return (shelf.Used - width, shelf.Top);
    }

    private Shelf? FindShelf(int width, int height) =>
        _shelves.Find(shelf => shelf.Height == height && shelf.Used + width <= Size);

    private void StartAfresh()
    {
        Generation++;
        _glyphs.Clear();
        _discs.Clear();
        _shelves.Clear();
        Array.Clear(Pixels);
        (_changedFrom, _changedTo) = (0, Size);
    }

    [OnLaunch]
    private static void Reset() => Shared = new();

    private sealed record Shelf(int Top, int Height)
    {
        public int Used { get; set; }
    }
}
