/*
 * Checks how AssetSystem finds entries by name, id, label or class, and what it reports when it
 * cannot. Most lookups use the database of the base class; the tests of broken data build a
 * separate one and call its Initialize directly. A failed get returns null and reports an error,
 * whereas a faulty database throws.
 */
using Korvel.Services.Assets;

namespace Korvel.Tests.Services;

public class AssetSystemTests : AssetSystemTest
{
    [Fact]
    public void Names_and_ids_are_looked_up_never_derived()
    {
        Assert.Equal(StableHash.Of("Note"), AssetSystem.Hash("Note"));
        Assert.Equal("Note", AssetSystem.HashToName(StableHash.Of("Note")));
        // An unlisted name gives 0 and not its StableHash value, so 0 means that the name is
        // unknown.
        Assert.Equal(0, AssetSystem.Hash("Unlisted"));
        Assert.Null(AssetSystem.HashToName(0));
    }

    [Fact]
    public void Every_entry_is_under_all_in_database_order_and_labels_group_them()
    {
        int[] all = [StableHash.Of("Rules"), StableHash.Of("Note"), BarrelId];
        Assert.Equal(all, AssetSystem.GetAssetIdsByLabel(GameAssetsDatabaseAuthoredAsset.all));
        Assert.Equal([BarrelId], AssetSystem.GetAssetIdsByLabel(AssetLabelNames.PooledAsset));
        Assert.Empty(AssetSystem.GetAssetIdsByLabel(AssetLabelNames.Offers));
        // The database answers with names where AssetSystem answers with ids.
        Assert.Equal(["Note"], Database.GetAssetIdsByLabel(AssetLabelNames.LocalizationSource));
        Assert.Contains(GameAssetsDatabaseAuthoredAsset.all, Database.GetAssetLabels());
    }

    [Fact]
    public void A_configuration_is_found_by_its_class()
    {
        // The lookup works because the Rules entry carries the Unique label and its full type
        // name.
        var rules = AssetSystem.GetObject<Rules>();
        Assert.NotNull(rules);
        Assert.Same(rules, AssetSystem.GetObject<Rules>(StableHash.Of("Rules")));
    }

    [Fact]
    public void A_class_without_a_unique_asset_asks_for_id_0_and_says_so()
    {
        // Note is a Picture but lacks the Unique label, so the class resolves to id 0. Both the
        // missing entry and the missing asset are then reported.
        Assert.Null(AssetSystem.GetObject<Picture>());
        ExpectError("Нет информации об ассете в базе 0");
        ExpectError("Нет ассета 0 в базе ассетов");
    }

    [Fact]
    public void A_cached_asset_is_given_only_as_a_class_it_has()
    {
        var id = StableHash.Of("Note");
        var note = AssetSystem.GetObject<Picture>(id);
        Assert.Same(note, AssetSystem.GetObject<AuthoredAsset>(id));

        // The asset is cached by now, and a cached asset is still checked against the requested
        // class.
        Assert.Null(AssetSystem.GetObject<Sprite>(id));
        ExpectError($"Ассет {id} не является типом Korvel.Engine.Rendering.Sprite");
    }

    [Fact]
    public void A_failed_load_is_not_kept_and_is_tried_again()
    {
        var entry = new AssetInfo
        {
            assetName = "Late",
            hash = 7,
            assetLoadType = AssetLoadType.Resources,
            location = "Texts/Late",
        };
        Database.assetInfos = [.. Database.assetInfos!, entry];
        // The system indexed the database before this entry was added, so id 7 is known only after
        // this reload.
        System.LoadGameAssetsDatabase();

        Assert.Null(AssetSystem.GetObject<Picture>(7));
        ExpectError("Не загружается ассет из папки ресурсы Late Texts/Late или ассет не является типом Picture");

        var late = new Picture();
        AssetCatalog.RegisterResource("Texts/Late", () => late);
        // Succeeds only because the earlier null was not cached; otherwise the resource registered
        // in between would go unseen.
        Assert.Same(late, AssetSystem.GetObject<Picture>(7));
    }

    [Fact]
    public void A_project_entry_of_another_class_is_refused()
    {
        Assert.Null(AssetSystem.GetObject<Sprite>(StableHash.Of("Rules")));
        ExpectError("Ассет Rules не является типом Sprite");
    }

    [Fact]
    public void A_template_is_given_itself_and_its_components_by_reference()
    {
        // These calls return the shared template and not a copy, so a change made through them
        // would reach later instances.
        Assert.Same(Barrel, AssetSystem.SceneObjectReference(BarrelId));
        Assert.Same(Barrel.Get<Marker>(), AssetSystem.ComponentReference<Marker>(BarrelId));
    }

    /// <summary>
    /// The first row repeats a name under two ids, the second an id under two names; either alone
    /// is enough to fail.
    /// </summary>
    [Theory]
    [InlineData("Rules", "Rules", 1, 2)]
    [InlineData("Rules", "Note", 1, 1)]
    public void Repeated_ids_or_names_fail_the_database(string firstName, string secondName, int firstId, int secondId)
    {
        var broken = new GameAssetsDatabaseAuthoredAsset
        {
            assetInfos =
            [
                new() { assetName = firstName, hash = firstId },
                new() { assetName = secondName, hash = secondId },
            ],
        };
        Assert.Throws<InvalidDataException>(broken.Initialize);
    }

    [Fact]
    public void Two_unique_assets_of_one_class_fail_the_database()
    {
        var broken = new GameAssetsDatabaseAuthoredAsset
        {
            assetInfos =
            [
                Entry("A", new Rules(), AssetLabelNames.Unique),
                Entry("B", new Rules(), AssetLabelNames.Unique),
            ],
        };
        Assert.Throws<InvalidDataException>(broken.Initialize);
    }
}
