namespace Korvel.Services.Fonts;

/// <summary>A font and, if it has one, its bold companion.</summary>
public sealed class FontInfo
{
    public AssetReferenceRichTextFont regular = new();
    public bool hasBold;

    /// <summary>Read only when <see cref="hasBold"/> is set.</summary>
    public AssetReferenceRichTextFont bold = new();
}
