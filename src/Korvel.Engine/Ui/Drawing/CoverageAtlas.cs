using System.Runtime.InteropServices;
using SkiaSharp;

namespace Korvel.Engine.Ui;

/// <summary>A shape in the atlas: its pixel box around its origin, y up, and where that box lies in the texture.</summary>
internal readonly record struct AtlasShape(Rect Box, Rect Uv);

/// <summary>
/// A shape's pixels that the texture still lacks: rows of <see cref="Width"/> bytes, the top one first, from
/// <see cref="Start"/> in <see cref="CoverageAtlas.Waiting"/>, to be written with their top left at (X, Y).
/// </summary>
public readonly record struct AtlasPatch(int X, int Y, int Width, int Height, int Start);

/// <summary>
/// One 8-bit texture of glyphs and rounded corners, each rasterised at the size it is shown. When it is full it starts
/// afresh under a new <see cref="Generation"/>. Only the shapes that the texture still lacks are kept here, until the
/// renderer takes them.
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
    private readonly List<AtlasPatch> _patches = [];
    private byte[] _waiting = [];
    private int _waitingLength;
    private bool _emptied = true;

    /// <summary>The most of the waiting shapes' pixels kept for the next ones once the renderer has taken them.</summary>
    private const int KeptRoom = 64 * 1024;

    public static CoverageAtlas Shared { get; private set; } = new();

    public int Generation { get; private set; }

    /// <summary>The shapes written since the renderer last took them, in the order they were written.</summary>
    public ReadOnlySpan<AtlasPatch> Patches => CollectionsMarshal.AsSpan(_patches);

    /// <summary>The pixels of the <see cref="Patches"/>.</summary>
    public ReadOnlySpan<byte> Waiting => _waiting.AsSpan(0, _waitingLength);

    /// <summary>
    /// Whether the whole texture must be emptied before the <see cref="Patches"/> are written: once at first, and
    /// again each time the atlas starts afresh. Taking it says that the renderer has done so.
    /// </summary>
    public bool TakeEmptied()
    {
        var emptied = _emptied;
        _emptied = false;
        return emptied;
    }

    /// <summary>Forgets the <see cref="Patches"/>, which the renderer has written into the texture.</summary>
    public void TakePatches()
    {
        _patches.Clear();
        _waitingLength = 0;
        if (_waiting.Length > KeptRoom)
            _waiting = [];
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
        var bytes = box.Width * box.Height;
        if (_waitingLength + bytes > _waiting.Length)
            Array.Resize(ref _waiting, Math.Max(_waitingLength + bytes, Math.Max(4096, _waiting.Length * 2)));
        for (var row = 0; row < box.Height; row++)
            source.Slice(row * bitmap.RowBytes, box.Width).CopyTo(_waiting.AsSpan(_waitingLength + row * box.Width));
        _patches.Add(new(x, y, box.Width, box.Height, _waitingLength));
        _waitingLength += bytes;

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
        _patches.Clear();
        _waitingLength = 0;
        _emptied = true;
    }

    [OnLaunch]
    private static void Reset() => Shared = new();

    private sealed record Shelf(int Top, int Height)
    {
        public int Used { get; set; }
    }
}
