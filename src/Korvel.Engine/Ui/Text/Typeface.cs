using SkiaSharp;

namespace Korvel.Engine.Ui;

/// <summary>One font file: which characters it has, how wide they are and what they look like. Metrics are in ems.</summary>
public sealed class Typeface : ISharedAsset
{
    /// <summary>Outlines and advances are read at this size and scaled, so text measures the same at any resolution.</summary>
    private const float ReferenceSize = 1024;

    private readonly Lazy<SKFont> _font;
    private readonly Dictionary<int, (ushort Glyph, float Advance)> _characters = [];

    public Typeface(Func<byte[]> readFile)
    {
        _font = new(() =>
        {
            using var data = SKData.CreateCopy(readFile());
            var face = SKTypeface.FromData(data) ?? throw new InvalidDataException("This is not a font file.");
            return new(face, ReferenceSize)
            {
                Hinting = SKFontHinting.None,
                LinearMetrics = true,
                Subpixel = true,
            };
        });
    }

    public static Typeface Regular { get; } = Inter("Regular");
    public static Typeface Medium { get; } = Inter("Medium");
    public static Typeface SemiBold { get; } = Inter("SemiBold");
    public static Typeface Bold { get; } = Inter("Bold");

    public float Ascent => -_font.Value.Metrics.Ascent / ReferenceSize;

    public float Descent => _font.Value.Metrics.Descent / ReferenceSize;

    public bool HasCharacter(int codePoint) => Find(codePoint).Glyph != 0;

    /// <summary>Glyph 0 is the font's mark for a missing character.</summary>
    internal (ushort Glyph, float Advance) Find(int codePoint)
    {
        if (_characters.TryGetValue(codePoint, out var found))
            return found;

        var glyph = _font.Value.GetGlyph(codePoint);
        return _characters[codePoint] = (glyph, _font.Value.GetGlyphWidths([glyph])[0] / ReferenceSize);
    }

    /// <summary>As <see cref="Find"/> for the glyph alone, without the cache, which belongs to the main thread.</summary>
    internal ushort GlyphAnywhere(int codePoint) => _font.Value.GetGlyph(codePoint);

    /// <summary>The glyph's shape in pixels, y down from the baseline.</summary>
    internal SKPath Outline(ushort glyph, float pixelSize, float shiftRight)
    {
        var path = _font.Value.GetGlyphPath(glyph) ?? new SKPath();
        var scale = pixelSize / ReferenceSize;
        path.Transform(SKMatrix.CreateScaleTranslation(scale, scale, shiftRight, 0));
        return path;
    }

    private static Typeface Inter(string weight) => new(() => InterFiles.Read($"Inter-{weight}.ttf"));
}
