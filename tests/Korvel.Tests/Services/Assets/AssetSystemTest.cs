/*
 * Builds the scene that the asset system tests share and initializes it in the constructor. A
 * derived test that changes Database.assetInfos afterwards must have the system read the database
 * again.
 */
using Korvel.Services.Assets;

namespace Korvel.Tests.Services;

/// <summary>
/// A project scene with an asset system over a small database: a configuration, a note, a barrel and the entries the
/// test adds.
/// </summary>
public abstract class AssetSystemTest : EngineTest
{
    protected AssetSystemTest(params AssetInfo[] more)
    {
        Barrel = new SceneObject("Barrel");
        // The offset lets tests tell the template's own position from the zero given to parked
        // objects.
        Barrel.Transform.LocalPosition = new Vector3(0, 1, 0);
        Barrel.Add(new Marker());
        Database = new GameAssetsDatabaseAuthoredAsset
        {
            assetInfos =
            [
                Entry("Rules", new Rules(), AssetLabelNames.Unique, AssetLabelNames.GameConfig),
                Entry("Note", new Picture { Name = "Note" }, AssetLabelNames.LocalizationSource),
                Entry("Barrel", Barrel, AssetLabelNames.PooledAsset),
                .. more,
            ],
        };
        var root = new SceneObject(AssetSystem.AssetSystemTemplateName);
        // The root stays inactive until the database and the pool are attached, so nothing under
        // it becomes active in a half-built tree.
        root.SetActive(false);
        System = root.Add(new AssetSystem { assetDatabase = Database });
        root.AddChild(new SceneObject("AssetPool")).Add(new AssetPool());
        root.Spawn().SetActive(true);
        System.Initialize();
    }

    protected static int BarrelId => StableHash.Of("Barrel");
    protected SceneObject Barrel { get; }
    protected GameAssetsDatabaseAuthoredAsset Database { get; }
    protected AssetSystem System { get; }
    protected AssetPool Pool => AssetPool.Instance!;

    /// <summary>
    /// The hash is computed from the name, so tests can work out an id with StableHash.Of. The full
    /// type name serves lookups by class.
    /// </summary>
    protected static AssetInfo Entry(string name, object asset, params string[] labels) =>
        new()
        {
            assetName = name,
            hash = StableHash.Of(name),
            assetLoadType = AssetLoadType.Project,
            asset = asset,
            assetLabels = labels,
            type = asset.GetType().FullName!,
        };

    protected sealed class Rules : AuthoredAsset;

    protected sealed class Marker : SceneComponent;
}
