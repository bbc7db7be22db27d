namespace Korvel.Services.Fonts;

/// <summary>How many of the characters that texts need a font has, for authoring fonts.</summary>
public readonly record struct GlyphsReport(int glyphsInSource, int glyphsInFontAsset, int glyphsMissing)
{
    public bool IsValid => glyphsMissing >= 0;

    public static GlyphsReport Invalid() => new(-1, -1, -1);

    /// <summary>Required indexes are counted with repeats, missing ones without.</summary>
    public static GlyphsReport FromGlyphs(IReadOnlyCollection<int> required, IReadOnlyCollection<int> inFont)
    {
        var present = inFont.ToHashSet();
        return new(required.Count, inFont.Count, required.Distinct().Count(index => !present.Contains(index)));
    }
}
