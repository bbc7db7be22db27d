namespace Korvel.Services.Fonts;

/// <summary>A reference to a font of the catalogue.</summary>
public sealed class AssetReferenceRichTextFont : AssetReference
{
    public AssetReferenceRichTextFont() { }

    public AssetReferenceRichTextFont(string guid)
        : base(guid) { }

    /// <summary>A load of its own, which is never given back: fonts stay for the whole run.</summary>
    public Task<FontAsset> LoadFont() => KeyedAssets.Load<FontAsset>(this).Task;
}
