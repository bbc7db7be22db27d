namespace Korvel.Services.Fonts;

/// <summary>The fonts that draw the characters which one of the game's fonts lacks, in the player's language.</summary>
public sealed class FallbackFontInfo
{
    public AssetReferenceRichTextFont original = new();
    public FontInfo fallback = new();

    /// <summary>Replaces the fallbacks of <see cref="original"/>, which is shared: a language lists each font once.</summary>
    public async Task Configure()
    {
        var font = await original.LoadFont();
        font.Fallbacks.Clear();
        font.Fallbacks.Add(await fallback.regular.LoadFont());
        if (fallback.hasBold)
            font.BoldFallback = await fallback.bold.LoadFont();
    }
}
