using SkiaSharp;
using Svg.Skia;

namespace Korvel.Engine.Rendering;

/// <summary>A picture with a logical size. It becomes pixels only when it is drawn, at the real size it then has.</summary>
public sealed class Sprite : AuthoredAsset
{
    private const int MaxSide = 4096;
    private const int CachedSizes = 6;

    /// <summary>The widths of the nine-slice edges in the units of <see cref="Size"/>: left, bottom, right, top.</summary>
    public Vector4 Border;

    /// <summary>The point that a sprite renderer puts on its object, from (0, 0) at bottom left to (1, 1).</summary>
    public Vector2 Pivot = new(0.5f);

    /// <summary>How many units of <see cref="Size"/> make one world unit.</summary>
    public float PixelsPerUnit = 32;

    private readonly Lazy<Vector2> _size;
    private readonly Func<int, int, Texture> _rasterise;
    private readonly Action? _read;
    private readonly List<Texture> _recent = [];

    private Sprite(string name, Func<Vector2> size, Func<int, int, Texture> rasterise, Action? read = null)
    {
        Name = name;
        _size = new Lazy<Vector2>(size);
        _rasterise = rasterise;
        _read = read;
    }

    public static Sprite White { get; } = FromDrawing("White", new Vector2(4), canvas => canvas.Clear(SKColors.White));

    /// <summary>The native size in logical screen units.</summary>
    public Vector2 Size => _size.Value;

    /// <param name="draw">Paints on a canvas measured in the units of the size, y down.</param>
    public static Sprite FromDrawing(string name, Vector2 size, Action<SKCanvas> draw, Vector4 border = default) =>
        new(name, () => size, (width, height) => PaintScaled(width, height, size, draw)) { Border = border };

    /// <param name="size">The native size, if it is not the document's own.</param>
    public static Sprite FromSvg(string name, string svg, Vector2? size = null, Vector4 border = default) =>
        FromSvg(name, () => svg, size, border);

    /// <summary>A picture whose document is not even read until it is first asked for.</summary>
    /// <param name="svg">Reads the document, once, on whichever thread first needs the picture.</param>
    /// <param name="size">The native size, if it is not the document's own.</param>
    public static Sprite FromSvg(string name, Func<string> svg, Vector2? size = null, Vector4 border = default)
    {
        // The document owns its picture, so the document is what is kept.
        var document = new Lazy<SKSvg>(() => SKSvg.CreateFromSvg(svg()));
        SKPicture Picture() =>
            document.Value.Picture ?? throw new FormatException($"Sprite {name} is not an SVG picture.");
        Vector2 OwnSize() => new(Picture().CullRect.Width, Picture().CullRect.Height);

        return new Sprite(
            name,
            () => size ?? OwnSize(),
            (width, height) => PaintScaled(width, height, OwnSize(), canvas => canvas.DrawPicture(Picture())),
            () => Picture()
        )
        {
            Border = border,
        };
    }

    public static Sprite FromTexture(string name, Texture texture, Vector4 border = default)
    {
        var size = new Vector2(texture.Width, texture.Height);
        return FromDrawing(name, size, Draw, border);

        void Draw(SKCanvas canvas)
        {
            using var image = texture.ToImage();
            canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        }
    }

    /// <summary>A picture of a model, which may be a template. The model is not asked for until it is first drawn.</summary>
    public static Sprite FromModel(string name, Func<SceneObject> model, Vector2 size, ModelShot? shot = null)
    {
        var portrait = new Lazy<ModelPortrait>(() => new ModelPortrait(model(), shot ?? new ModelShot()));
        return new Sprite(
            name,
            () => size,
            (width, height) => portrait.Value.Render(width, height, size.X / size.Y),
            () => _ = portrait.Value
        );
    }

    /// <summary>
    /// Reads the picture's source now, on any thread, so that its first drawing only paints it: a model is made and
    /// looked at from the sun. A picture that is painted by code has nothing to read.
    /// </summary>
    public void ReadAhead() => _read?.Invoke();

    /// <summary>Makes new pixels, with the whole picture stretched over them.</summary>
    public Texture Rasterise(int width, int height) => _rasterise(Side(width), Side(height));

    /// <summary>As <see cref="Rasterise"/>, but remembers the last few sizes.</summary>
    public Texture TextureAt(int width, int height)
    {
        for (var i = _recent.Count - 1; i >= 0; i--)
        {
            var known = _recent[i];
            if (known.Width != Side(width) || known.Height != Side(height))
                continue;

            _recent.RemoveAt(i);
            _recent.Add(known);
            return known;
        }

        if (_recent.Count == CachedSizes)
            _recent.RemoveAt(0);
        _recent.Add(Rasterise(width, height));
        return _recent[^1];
    }

    private static int Side(int pixels) => Math.Clamp(pixels, 1, MaxSide);

    private static Texture PaintScaled(int width, int height, Vector2 size, Action<SKCanvas> draw) =>
        new Texture(width, height).Paint(canvas =>
        {
            canvas.Scale(width / size.X, height / size.Y);
            draw(canvas);
        });
}
