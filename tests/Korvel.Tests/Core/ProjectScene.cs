using Korvel.Services.Assets;
using Korvel.Services.Versions;
using Korvel.Shell.Holders;

namespace Korvel.Tests.Core;

/// <summary>The parts of the project scene that saved data needs: an asset system over the given assets, and a version.</summary>
public static class ProjectScene
{
    /// <summary>Lists each asset under its own name, and the version as the one configuration of its class.</summary>
    public static void Start(ProjectVersion version, params AuthoredAsset[] assets)
    {
        var root = new SceneObject(AssetSystem.AssetSystemTemplateName);
        root.SetActive(false);
        var system = root.Add(
            new AssetSystem
            {
                assetDatabase = new GameAssetsDatabaseAuthoredAsset
                {
                    assetInfos = [Entry(version, AssetLabelNames.Unique), .. assets.Select(asset => Entry(asset))],
                },
            }
        );
        root.AddChild(new SceneObject("AssetPool")).Add(new AssetPool());
        root.Spawn().SetActive(true);
        system.Initialize();
        App.VersionsController = new VersionsController().Initialize();
    }

    public static ProjectVersion Version(int major, int minor, int build) =>
        new()
        {
            Name = nameof(ProjectVersion),
            major = major,
            minor = minor,
            build = build,
        };

    private static AssetInfo Entry(AuthoredAsset asset, params string[] labels) =>
        new()
        {
            assetName = asset.Name,
            hash = StableHash.Of(asset.Name),
            assetLoadType = AssetLoadType.Project,
            asset = asset,
            assetLabels = labels,
            type = asset.GetType().FullName!,
        };
}
