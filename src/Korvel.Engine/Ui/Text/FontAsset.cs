namespace Korvel.Engine.Ui;

/// <summary>A typeface with its bold companion, and the fonts to try for characters that it lacks.</summary>
public sealed class FontAsset : AuthoredAsset
{
    public Typeface Face = Typeface.SemiBold;
    public Typeface BoldFace = Typeface.Bold;

    /// <summary>What a label without a font of its own uses.</summary>
    public static FontAsset Default { get; private set; } = new() { Name = "Default" };

    /// <summary>Searched in order; their own fallbacks are not.</summary>
    public List<FontAsset> Fallbacks { get; } = [];

    /// <summary>Tried before <see cref="Fallbacks"/> for bold text.</summary>
    public FontAsset? BoldFallback { get; set; }

    public bool HasCharacter(int codePoint) => FaceFor(codePoint, bold: false).HasCharacter(codePoint);

    public bool HasCharacters(string text) => text.EnumerateRunes().All(rune => HasCharacter(rune.Value));

    internal Typeface FaceFor(int codePoint, bool bold)
    {
        var own = bold ? BoldFace : Face;
        if (own.HasCharacter(codePoint))
            return own;
        if (bold && BoldFallback is not null && BoldFallback.Face.HasCharacter(codePoint))
            return BoldFallback.Face;

        foreach (var fallback in Fallbacks)
        {
            var face = bold ? fallback.BoldFace : fallback.Face;
            if (face.HasCharacter(codePoint))
                return face;
        }
        return own;
    }

    [OnLaunch]
    private static void Reset() => Default = new() { Name = "Default" };
}
