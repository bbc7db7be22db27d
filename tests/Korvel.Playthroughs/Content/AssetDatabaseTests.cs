/*
 * Checks the game's asset database: that its entries load by hash, that blueprints of people carry
 * a gender, and that components saved as text survive a write and a read. The last test builds a
 * small database of its own to try lookup by class, by label and from the pool. Tests that query
 * AssetSystem first pass a database to StartAssetSystem, while the blueprint checks read the
 * entries' assets directly.
 */
using Korvel.Content.Services;
using Korvel.Core.Blueprints;
using Korvel.Core.Serialization;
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
            // Only scene objects are compared by name; for other assets it is enough that they
            // load.
            if (loaded is SceneObject template)
                Assert.Equal(entry.assetName, template.Name);
        });
    }

    /// <summary>Every person gets papers when made, and papers without a gender log an error: staff and the dead too.</summary>
    [Fact]
    public void Every_blueprint_of_a_person_gives_them_a_gender()
    {
        // A blueprint counts as a person when it has a builder for agent stats. OfType drops
        // entries whose asset is null or something other than an entity builder.
        var people = AssetDatabase
            .Build()
            .assetInfos!.Select(entry => entry.asset)
            .OfType<EntityBuilder>()
            .Where(blueprint =>
                blueprint.componentBuilders.Any(b => b is Korvel.Agents.Stats.AgentStatsSettingsBuilder)
            )
            .ToList();

        // Assert.All passes on an empty list, so this floor keeps the gender check from succeeding
        // because the filter found nobody.
        Assert.True(people.Count > 20, $"only {people.Count} blueprints of people were found");
        Assert.All(people, blueprint =>
            Assert.True(
                blueprint
                    .componentBuilders.OfType<Korvel.Recruits.Identity.GenderComponentBuilder>()
                    .Any(b => b.component.GetGender() != Korvel.Recruits.Identity.Gender.None),
                $"{blueprint.Name} has no gender"
            )
        );
    }

    /// <summary>
    /// A component that a new entity copies from its blueprint goes into every save. One without a layout of its own is
    /// saved as its fields' text, which must read back whole.
    /// </summary>
    [Fact]
    public void Every_component_that_a_blueprint_puts_in_the_save_as_text_reads_back_as_it_was_written()
    {
        var version = ProjectVersionAsset.Build().AppVersion;
        var blueprints = AssetDatabase.Build().assetInfos!.Select(entry => entry.asset).OfType<EntityBuilder>();
        // Builders that create no component are left out, and so are components that write their
        // own binary layout.
        Assert.All(
            from blueprint in blueprints
            from builder in blueprint.componentBuilders
            let component = builder.CreateComponent()
            where component is not null and not IBinarySerializable
            select (blueprint.Name, component),
            saved =>
            {
                using var bytes = new MemoryStream();
                // Disposing the writer flushes it, and leaveOpen keeps the stream usable for the
                // rewind and the read below.
                using (var writer = new BinaryWriter(bytes, System.Text.Encoding.UTF8, leaveOpen: true))
                    BinarySerializerRuntime.Serialize(saved.component, writer, Context());
                bytes.Position = 0;
                using var reader = new BinaryReader(bytes);
                var read = BinarySerializerRuntime.Deserialize(reader, Context());
                // Both sides are compared as field text, so two separate instances count as equal
                // when their written fields match.
                Assert.True(
                    FieldJson.Write(saved.component) == FieldJson.Write(read),
                    $"{saved.component.GetType().Name} of {saved.Name} changes through a save."
                );
            }
        );

        // Writing and reading each get a fresh context with the same intention and version, so
        // neither can lean on state left by the other.
        SerializationContext Context() => new(SerializationIntention.File, version);
    }

    [Fact]
    public void Entries_of_the_kit_are_found_by_class_by_label_and_from_the_pool()
    {
        var barrel = new SceneObject("Barrel");
        var tuning = new Tuning { Name = "Tuning" };
        StartAssetSystem(AssetDatabase.Of([AssetDatabase.Unique(tuning), AssetDatabase.Pooled(barrel)]));

        Assert.Same(tuning, AssetSystem.GetObject<Tuning>());
        // The label must return the barrel alone: the tuning asset was entered as unique, not
        // pooled.
        Assert.Equal([AssetSystem.Hash("Barrel")], AssetSystem.GetAssetIdsByLabel(AssetLabelNames.PooledAsset));
        var instance = AssetSystem.GetAsset(AssetSystem.Hash("Barrel"))!;
        // Released before the second request, so that getting the same instance back shows it was
        // reused rather than made again.
        AssetSystem.Release(instance);
        Assert.Same(instance, AssetSystem.GetAsset(AssetSystem.Hash("Barrel")));
    }

    /// <summary>
    /// Must run before a test queries the static AssetSystem, which answers from the database given
    /// here.
    /// </summary>
    private static void StartAssetSystem(GameAssetsDatabaseAuthoredAsset database) =>
        AssetSystemObject.Build(database).Spawn().Require<AssetSystem>().Initialize();

    private sealed class Tuning : AuthoredAsset;
}
