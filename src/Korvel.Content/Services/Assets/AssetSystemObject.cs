using Korvel.Services.Assets;

namespace Korvel.Content.Services;

/// <summary>The project scene's asset system over the game's database, with the pool that parks its instances.</summary>
public static class AssetSystemObject
{
    public static SceneObject Build(GameAssetsDatabaseAuthoredAsset? database = null)
    {
        var root = new SceneObject(AssetSystem.AssetSystemTemplateName);
        root.Add(new AssetSystem { assetDatabase = database ?? AssetDatabase.Build() });
        root.AddChild(new SceneObject(nameof(AssetPool))).Add(new AssetPool());
        return root;
    }
}
