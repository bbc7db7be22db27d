using Korvel.Core.Dimensions;
using Korvel.Services.Assets;
using Korvel.Services.Versions;
using Korvel.Shell.Holders;
using Korvel.Shell.States;

namespace Korvel.Tests.Core;

/// <summary>
/// A launched engine at version 1.0.0, with an asset system over the test's assets, an application state and an empty
/// game whose General dimension is current.
/// </summary>
public abstract partial class GameWorldTest : EngineTest
{
    protected GameWorldTest(params AssetInfo[] assets)
    {
        StartAssetSystem([
            Asset(nameof(ProjectVersion), new ProjectVersion { major = 1 }, AssetLabelNames.Unique),
            .. assets,
        ]);
        App.VersionsController = new VersionsController().Initialize();
        App.ApplicationState = new ApplicationState();
        Game.MessageBroker = new MessageBroker();
        Game.SetGameState(new GameState());
        Dimension.Current = General;
    }

    protected static Dimension General => Game.GameState.General;

    protected static Dimension Center0 => Game.GameState.Center0;

    /// <summary>An authored asset takes the name it is listed under, as the content's assets do.</summary>
    protected static AssetInfo Asset(string name, object asset, params string[] labels)
    {
        if (asset is AuthoredAsset authored)
            authored.Name = name;
        return new()
        {
            assetName = name,
            hash = StableHash.Of(name),
            assetLoadType = AssetLoadType.Project,
            asset = asset,
            assetLabels = labels,
            type = asset.GetType().FullName!,
        };
    }

    private static void StartAssetSystem(AssetInfo[] assets)
    {
        var root = new SceneObject(AssetSystem.AssetSystemTemplateName);
        root.SetActive(false);
        var system = root.Add(
            new AssetSystem { assetDatabase = new GameAssetsDatabaseAuthoredAsset { assetInfos = assets } }
        );
        root.AddChild(new SceneObject("AssetPool")).Add(new AssetPool());
        root.Spawn().SetActive(true);
        system.Initialize();
    }
}
