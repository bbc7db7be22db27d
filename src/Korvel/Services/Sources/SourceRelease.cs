using Korvel.Services.Assets;

namespace Korvel.Services.Sources;

/// <summary>How every kind of source takes back an object that it handed out.</summary>
internal static class SourceRelease
{
    /// <param name="existing">The object that an existing-object source switches on and off.</param>
    public static void Release(
        SourceType sourceType,
        SceneObject? g,
        SceneObject? existing,
        int asset,
        AssetReference assetRef
    )
    {
        if (!g.IsAlive())
            return;
        switch (sourceType)
        {
            case SourceType.NoSceneObject:
                break;
            case SourceType.Project:
                g.Destroy();
                break;
            case SourceType.ExistingObject:
                existing?.SetActive(false);
                break;
            case SourceType.Addressable:
                g.Destroy();
                AddressablesHelper.Release(assetRef);
                break;
            case SourceType.AssetDatabase:
                AssetSystem.Release(g, asset);
                break;
            default:
                throw Unknown(sourceType);
        }
    }

    public static ArgumentOutOfRangeException Unknown(SourceType sourceType) =>
        new(nameof(sourceType), sourceType, "No such kind of source.");
}
