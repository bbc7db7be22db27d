using Korvel.Content.Services;
using Korvel.Services.Assets;

namespace Korvel.Playthroughs.Content;

public class AssetDatabaseTests : EngineTest
{
    [Fact]
    public void Every_listed_asset_loads_by_its_id_and_keeps_the_hash_of_its_name()
    {
        var database = AssetDatabase.Build();
        StartAssetSystem(database);

        Assert.All(database.assetInfos!, entry =>
        {
            Assert.Equal(StableHash.Of(entry.assetName), entry.hash);
            Assert.Equal(AssetLoadType.Project, entry.assetLoadType);
            var loaded = AssetSystem.GetObject<object>(entry.hash);
            Assert.NotNull(loaded);
            if (loaded is SceneObject template)
                Assert.Equal(entry.assetName, template.Name);
        });
    }

    [Fact]
    public void Entries_of_the_kit_are_found_by_class_by_label_and_from_the_pool()
    {
        var barrel = new SceneObject("Barrel");
        var tuning = new Tuning { Name = "Tuning" };
        StartAssetSystem(AssetDatabase.Of([AssetDatabase.Unique(tuning), AssetDatabase.Pooled(barrel)]));

        Assert.Same(tuning, AssetSystem.GetObject<Tuning>());
        Assert.Equal([AssetSystem.Hash("Barrel")], AssetSystem.GetAssetIdsByLabel(AssetLabelNames.PooledAsset));
        var instance = AssetSystem.GetAsset(AssetSystem.Hash("Barrel"))!;
        AssetSystem.Release(instance);
        Assert.Same(instance, AssetSystem.GetAsset(AssetSystem.Hash("Barrel")));
    }

    private static void StartAssetSystem(GameAssetsDatabaseAuthoredAsset database) =>
        AssetSystemObject.Build(database).Spawn().Require<AssetSystem>().Initialize();

    private sealed class Tuning : AuthoredAsset;
}
