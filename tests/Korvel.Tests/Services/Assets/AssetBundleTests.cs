/*
 * Covers assets that live in bundles, with the system in editor mode and out of it. The
 * constructor registers Lamp and Crate in the props bundle and appends their entries to the
 * database, plus a Ghost entry whose bundle is not registered. Each test then calls
 * System.Initialize again, because the base constructor has already initialized the system with
 * the shorter list.
 */
using Korvel.Services.Assets;

namespace Korvel.Tests.Services;

public class AssetBundleTests : AssetSystemTest
{
    private readonly Picture _lamp = new() { Name = "Lamp" };
    private readonly Picture _crate = new() { Name = "Crate" };

    public AssetBundleTests()
    {
        AssetCatalog.RegisterInBundle("AssetBundles/props", "Lamp", () => _lamp);
        AssetCatalog.RegisterInBundle("AssetBundles/props", "Crate", () => _crate);
        Database.assetInfos =
        [
            .. Database.assetInfos!,
            InBundle("Lamp", "props", asset: null),
            InBundle("Crate", "props", asset: null),
            InBundle("Ghost", "missing", asset: new Picture()),
        ];
    }

    [Fact]
    public void In_editor_mode_bundle_entries_come_from_their_reference_and_open_no_file()
    {
        System.Initialize();
        // Ghost has an asset reference but no bundle and Lamp the reverse, so the results show
        // that the reference alone decides here.
        Assert.NotNull(AssetSystem.GetObject<Picture>(StableHash.Of("Ghost")));
        Assert.Null(AssetSystem.GetObject<Picture>(StableHash.Of("Lamp")));
    }

    [Fact]
    public void A_bundle_is_opened_for_each_load_and_closed_after_it()
    {
        System.editorMode = false;
        System.Initialize();

        Assert.Same(_lamp, AssetSystem.GetObject<Picture>(StableHash.Of("Lamp")));
        // This call would unload the lamp if its bundle were still open; the lamp staying loaded
        // shows that the bundle was closed and its object kept.
        AssetSystem.Loader.UnloadAllBundles("", unloadAllLoadedObjects: true);
        Assert.True(_lamp.IsLoaded);
    }

    [Fact]
    public void A_bundle_opened_beforehand_stays_open_until_closed()
    {
        System.editorMode = false;
        System.Initialize();
        AssetSystem.Loader.LoadAssetBundleToCach("props");

        Assert.Same(_crate, AssetSystem.GetObject<Picture>(StableHash.Of("Crate")));
        // Unloading reaches the crate only because the get did not close a bundle that was opened
        // beforehand.
        AssetSystem.Loader.UnloadAssetBundle("props", unloadAllLoadedObjects: true);
        Assert.False(_crate.IsLoaded);
    }

    [Fact]
    public void A_missing_bundle_or_asset_is_reported()
    {
        System.editorMode = false;
        System.Initialize();

        Assert.Null(AssetSystem.GetObject<Picture>(StableHash.Of("Ghost")));
        ExpectError("Не удается загрузить ассет бандл на пути AssetBundles/missing");
        // Lamp is in the bundle but is a Picture, so a wrong class gives the same message as an
        // absent asset.
        Assert.Null(AssetSystem.GetObject<Sprite>(StableHash.Of("Lamp")));
        ExpectError("Нет ассета Lamp в бандле props или ассет не является типом Sprite");
    }

    private static AssetInfo InBundle(string name, string bundle, object? asset) =>
        new()
        {
            assetName = name,
            hash = StableHash.Of(name),
            assetLoadType = AssetLoadType.AssetBundle,
            location = bundle,
            asset = asset,
        };
}
