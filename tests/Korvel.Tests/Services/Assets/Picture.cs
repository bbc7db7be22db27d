namespace Korvel.Tests.Services;

/// <summary>An asset of the catalogue whose load flag shows whether any handle still holds it.</summary>
public sealed class Picture : AuthoredAsset
{
    public AssetReference Reference { get; private set; } = new();

    public static Picture Offer(string key, string? subName = null)
    {
        var picture = new Picture { Name = key };
        picture.Reference = AssetCatalog.Register(key, () => picture, subName);
        return picture;
    }
}
