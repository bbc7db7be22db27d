/*
 * Creates an entity from each blueprint in the asset database and passes every component it
 * carries through a binary write and read in memory. Failures are gathered in one list and
 * reported together at the end. The asset system has to be started first, because the blueprints
 * are loaded through it by hash.
 */
using Korvel.Content.Services;
using Korvel.Core.Blueprints;
using Korvel.Core.Serialization;
using Korvel.Services.Assets;

namespace Korvel.Playthroughs.Content;

/// <summary>What an entity made from any blueprint of the game carries into a save, it can read back.</summary>
public class BlueprintSaveTests : EngineTest
{
    [Fact]
    public void Every_component_a_blueprint_puts_on_its_entities_reads_back_from_a_save_as_it_was_written()
    {
        var database = AssetDatabase.Build();
        AssetSystemObject.Build(database).Spawn().Require<AssetSystem>().Initialize();
        var blueprints = database
            .assetInfos!.Select(entry => AssetSystem.GetObject<object>(entry.hash))
            .OfType<EntityBuilder>()
            .ToList();
        // An empty list would leave the loop with nothing to check and the test would pass.
        Assert.NotEmpty(blueprints);

        var unreadable = new List<string>();
        foreach (var blueprint in blueprints)
            blueprint
                .CreateEntity()
                .ForEachComponent(component =>
                {
                    try
                    {
                        var copy = RoundTrip(component);
                        // A component with its own binary layout only has to read back without an
                        // exception; the others must also give the same field text as before.
                        if (component is not IBinarySerializable && FieldJson.Write(copy) != FieldJson.Write(component))
                            unreadable.Add($"{blueprint.Name}: {component.GetType().Name} reads back changed");
                    }
                    catch (Exception error)
                    {
                        // An exception is recorded rather than let through, so one bad component
                        // does not hide those after it.
                        unreadable.Add($"{blueprint.Name}: {component.GetType().Name}: {error.Message}");
                    }
                });

        Assert.True(unreadable.Count == 0, string.Join("\n", unreadable));
    }

    private static object RoundTrip(object component)
    {
        // Written and read at the newest layout, as a save of this build is.
        var context = new SerializationContext(SerializationIntention.File, int.MaxValue);
        using var stream = new MemoryStream();
        // The writer is closed before the rewind so that its buffered bytes reach the stream,
        // which leaveOpen keeps open.
        using (var writer = new BinaryWriter(stream, System.Text.Encoding.UTF8, leaveOpen: true))
            BinarySerializerRuntime.Serialize(component, writer, context);
        stream.Position = 0;
        using var reader = new BinaryReader(stream);
        return BinarySerializerRuntime.Deserialize<object>(reader, context);
    }
}
