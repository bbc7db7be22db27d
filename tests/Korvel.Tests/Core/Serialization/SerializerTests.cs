/*
 * Exercises the serializer's entry points for bytes, files, text assets and clones. An image is a
 * ten-byte context record followed by records, each opened by a two-byte alias, and several tests
 * compare it with literal hex. The file tests write to SavePath and also check that a save
 * replaces the file whole or leaves it as it was. The others feed in damaged, unknown or deeply
 * nested records and check the exact failure, or cover payloads carried as JSON text.
 */
using System.Runtime.Serialization;
using Korvel.Core.Dimensions;
using Korvel.Core.Entities;
using Korvel.Core.References;
using Korvel.Core.Serialization;
using Korvel.Core.Types;
using Korvel.Shell.Cycles;

namespace Korvel.Tests.Core.Serialization;

public class SerializerTests : EngineTest
{
    /// <summary>
    /// Built from DataPath on each access, so it follows the data directory of the running test.
    /// </summary>
    private string SavePath => Path.Combine(DataPath, "Saves", "autosave.sav");

    /// <summary>
    /// The context is alias EF 03 (1007), a four-byte intention, here 1, and a four-byte version,
    /// here 0. The id adds seven bytes: alias EA 03 (1002), 10 27 00 00 (10000) and 1E for the
    /// general dimension.
    /// </summary>
    [Fact]
    public void A_byte_image_starts_with_the_ten_byte_context_record()
    {
        var id = new EntityId(10000, DimensionName.General);

        Assert.Equal(Bytes.Hex("EF 03 01 00 00 00 00 00 00 00"), BinarySerializerRuntime.GetBytes());
        Assert.Equal(
            Bytes.Hex("EF 03 01 00 00 00 00 00 00 00 EA 03 10 27 00 00 1E"),
            BinarySerializerRuntime.GetBytes(id)
        );
    }

    [Fact]
    public void A_reference_writes_its_id_as_the_id_s_own_record_without_boxing_it()
    {
        // Creates the reference without running a constructor, so the fields start zeroed and
        // entityId is the one value set by hand.
        var reference = (EntityReference)
            System.Runtime.CompilerServices.RuntimeHelpers.GetUninitializedObject(typeof(EntityReference));
        reference.entityId = new EntityId(10000, DimensionName.General);
        // The stream starts with room for 256 bytes, so it need not grow, and allocate, during the
        // measured write.
        using var stream = new MemoryStream(256);
        using var writer = new BinaryWriter(stream);
        var context = SerializationContext.Clone();
        // A warm-up call: one-time allocations, such as those of static initialisation, happen
        // here and not inside the measurement.
        reference.SaveBinary(writer, context);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // Shortening a MemoryStream to zero also pulls its position back to the start, so the
        // second write replaces the first and the final comparison sees one record.
        stream.SetLength(0);
        reference.SaveBinary(writer, context);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Its context, then the id's record: alias 1002, 10000 and the general dimension.
        Assert.Equal(Bytes.Hex("00 00 00 00 EA 03 10 27 00 00 1E"), stream.ToArray());
    }

    [Fact]
    public void The_id_of_a_general_entity_saved_by_version_0_15_0_is_seventeen_bytes()
    {
        ProjectScene.Start(ProjectScene.Version(0, 15, 0));
        var id = new EntityId(10000, DimensionName.General);
        BinarySerializerRuntime.SaveToFile(SavePath, id);

        // Ten bytes of context and seven of id. The version 0.15.0 is stored as 1500 (DC 05). The
        // file carries intention 2 where the byte image below carries 1; the rest is identical.
        Assert.Equal(Bytes.Hex("EF 03 02 00 00 00 DC 05 00 00 EA 03 10 27 00 00 1E"), File.ReadAllBytes(SavePath));
        Assert.Equal(
            Bytes.Hex("EF 03 01 00 00 00 DC 05 00 00 EA 03 10 27 00 00 1E"),
            BinarySerializerRuntime.GetBytes(id)
        );
        Assert.Equal(id, BinarySerializerRuntime.LoadFromFile<EntityId>(SavePath));
        Assert.Equal(1500, BinarySerializerRuntime.LoadSerializationContext(SavePath).version);
    }

    [Fact]
    public void A_file_holds_the_context_with_intention_file_and_the_records()
    {
        var id = new EntityId(10000, DimensionName.General);
        // Intention and version are deliberately unlike those of the file's own header, so a
        // mix-up between the header and this payload record would show.
        var context = new SerializationContext(SerializationIntention.Prefs, 4);
        BinarySerializerRuntime.SaveToFile(SavePath, [id, context]);

        Assert.Equal(
            Bytes.Hex("EF 03 02 00 00 00 00 00 00 00 EA 03 10 27 00 00 1E EF 03 04 00 00 00 04 00 00 00"),
            File.ReadAllBytes(SavePath)
        );
        // With two records in the file, the single-value loads return the first, whether typed or
        // not. The two-type load returns both in the order they were saved.
        Assert.Equal(id, BinarySerializerRuntime.LoadFromFile<EntityId>(SavePath));
        Assert.Equal(id, BinarySerializerRuntime.LoadFromFile(SavePath));
        var (first, second) = BinarySerializerRuntime.LoadFromFile<EntityId, SerializationContext>(SavePath);
        Assert.Equal((id, 4), (first, second.version));
        // This reads the header, whose intention is File, and not the Prefs context stored as the
        // second record.
        Assert.Equal(
            SerializationIntention.File,
            BinarySerializerRuntime.LoadSerializationContext(SavePath).serializationIntention
        );
    }

    [Fact]
    public void A_failing_payload_leaves_the_previous_save_whole()
    {
        BinarySerializerRuntime.SaveToFile(SavePath, new EntityId(10000, DimensionName.General));
        var before = File.ReadAllBytes(SavePath);
        var store = new ComponentsStructure();
        // The aliases 31000 to 31255 are distinct, so AddOrReplace replaces nothing and the store
        // really holds 256 components, a size at which saving throws.
        for (var i = 0; i < 256; i++)
            store.AddOrReplace((TypeAlias)(31000 + i), new BlueprintComponent());

        Assert.Throws<InvalidOperationException>(() => BinarySerializerRuntime.SaveToFile(SavePath, store));

        Assert.Equal(before, File.ReadAllBytes(SavePath));
        // The folder must hold the old save and nothing else, so a failed save may not leave a
        // partly written file beside it.
        Assert.Equal([SavePath], Directory.GetFiles(Path.GetDirectoryName(SavePath)!));
    }

    [Fact]
    public void Saved_bytes_replace_the_file_whole()
    {
        BinarySerializerRuntime.SaveToFile(SavePath, new byte[100]);
        // The second content is shorter than the first. Overwriting in place without cutting the
        // file would leave 97 old bytes after it. Raw bytes are stored as given, with no context
        // record in front.
        BinarySerializerRuntime.SaveToFile(SavePath, [1, 2, 3]);

        Assert.Equal([1, 2, 3], File.ReadAllBytes(SavePath));
        Assert.Equal([SavePath], Directory.GetFiles(Path.GetDirectoryName(SavePath)!));
    }

    /// <summary>
    /// In order: alias 0 where the context belongs; an id there instead; a cut inside the context;
    /// a cut inside the id; alias 0 after a good context; the unknown alias 50000 (50 C3); and a
    /// context where the id belongs. A null message means that only the exception type is checked.
    /// </summary>
    public static TheoryData<string, Type, string?> Damaged =>
        new()
        {
            { "00 00", typeof(SerializationException), "Не назначен typeAlias" },
            { "EA 03 10 27 00 00 1E", typeof(InvalidCastException), null },
            { "EF 03 01 00", typeof(EndOfStreamException), null },
            { "EF 03 01 00 00 00 00 00 00 00 EA 03 10", typeof(EndOfStreamException), null },
            { "EF 03 01 00 00 00 00 00 00 00 00 00", typeof(SerializationException), "Не назначен typeAlias для" },
            { "EF 03 01 00 00 00 00 00 00 00 50 C3", typeof(SerializationException), null },
            { "EF 03 01 00 00 00 00 00 00 00 EF 03 00 00 00 00 00 00 00 00", typeof(InvalidCastException), null },
        };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void Damaged_images_fail_the_load_with_an_ordinary_error(string hex, Type error, string? message)
    {
        // This overload demands the exact type, so a derived or wrapping exception fails the test.
        var thrown = Assert.Throws(error, () => BinarySerializerRuntime.LoadFromBytes<EntityId>(Bytes.Hex(hex)));
        if (message is not null)
            Assert.StartsWith(message, thrown.Message);
    }

    [Fact]
    public void A_damaged_count_of_finished_tutorials_fails_the_read_without_sizing_a_list_by_it()
    {
        // The finished tutorials' record with a count of 134,217,737 and nine bytes after it.
        var damaged = Bytes.Hex("EF 03 01 00 00 00 00 00 00 00 9F 13 09 00 00 08 01 02 03 04 05 06 07 08 09");
        // Taken after the hex is decoded, so the input array is not part of the measured amount.
        var allocated = GC.GetAllocatedBytesForCurrentThread();

        Assert.Throws<InvalidDataException>(() =>
            BinarySerializerRuntime.LoadFromBytes<Korvel.Quests.Tutorials.TutorialStatusComponent>(damaged)
        );
        // The limit is 1,048,576 bytes. A list sized by the count would need over 134 million
        // elements, far beyond it, while the reader and the exception fit easily.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - allocated, 0, 1 << 20);
    }

    [Fact]
    public void An_unknown_alias_is_logged_by_an_untyped_read()
    {
        // The untyped read both logs the unknown alias and throws, so the test has to account for
        // the log entry as well as the exception.
        Assert.Throws<SerializationException>(() =>
            Bytes.Read(Bytes.Hex("50 C3"), reader => BinarySerializerRuntime.Deserialize(reader, Bytes.Context()))
        );
        ExpectError("could not get obj 50000");
    }

    [Fact]
    public void Objects_without_an_alias_cannot_be_written()
    {
        var error = Assert.Throws<SerializationException>(() =>
            Bytes.Of(writer => BinarySerializerRuntime.Serialize(new object(), writer, Bytes.Context()))
        );
        Assert.Equal(
            "Не назначен typeAlias для System.Object. Добавьте ему TypeAliasAttribute и реализацию ITypeAlias",
            error.Message
        );
        // Null is refused with an exception of its own, separate from the one for a type without
        // an alias.
        Assert.Throws<ArgumentNullException>(() =>
            Bytes.Of(writer => BinarySerializerRuntime.Serialize(null!, writer, Bytes.Context()))
        );
    }

    [Fact]
    public void Records_nested_past_the_limit_fail_instead_of_overflowing_the_stack()
    {
        // A store whose only component is a store, and so on: no writer makes it, but a damaged file can.
        var nested = Bytes.Of(writer =>
        {
            writer.WriteSerializationContext(Bytes.Context());
            // 100,000 levels of four bytes each, with no closing data. InvalidDataException
            // therefore shows that the depth limit stopped the read, since running through the
            // input would end in EndOfStreamException.
            for (var i = 0; i < 100_000; i++)
                writer.Write(Bytes.Hex("EE 03 01 01"));
        });

        Assert.Throws<InvalidDataException>(() => BinarySerializerRuntime.LoadFromBytes<ComponentsStructure>(nested));
        // An ordinary clone after the failure checks that the aborted deep read does not spoil
        // later work.
        Assert.Equal(TypeAlias.Entity, BinarySerializerRuntime.CreateBinaryClone(new Entity()).TypeAlias);
    }

    [Fact]
    public void A_copy_is_a_separate_object_with_the_same_payload()
    {
        var source = new InitializedComponent { involveSceneObject = true };
        source.initializedControllers.Add(TypeAlias.DressingController);

        var copy = (InitializedComponent)BinarySerializerRuntime.CreateBinaryClone(source);
        // Changing the copy's list must leave the source's list at one entry, which fails if the
        // two share it.
        copy.initializedControllers.Add(TypeAlias.KorvelSkinnable);

        Assert.True(copy.involveSceneObject);
        Assert.Single(source.initializedControllers);
        Assert.Equal(2, copy.initializedControllers.Count);
        // The collection overload keeps the order: the source has one controller and the copy two,
        // hence 1, 2.
        var copies = BinarySerializerRuntime.CreateBinaryClone([source, copy]);
        Assert.Equal([1, 2], copies.Select(each => each.initializedControllers.Count));
    }

    [Fact]
    public void An_authored_text_asset_holds_a_byte_image()
    {
        var id = new EntityId(10003, DimensionName.Center2);
        var asset = new TextAsset { Name = "StartingBase", bytes = BinarySerializerRuntime.GetBytes(id) };
        ProjectScene.Start(ProjectScene.Version(1, 0, 0), asset);

        Assert.Equal(id, BinarySerializerRuntime.LoadFromTextAsset<EntityId>(asset));
        // A lookup by the stable hash of the asset's name depends on the asset having been passed
        // to ProjectScene.Start above. An unknown hash such as 404 gives null and a logged error,
        // not an exception.
        Assert.Equal(id, BinarySerializerRuntime.LoadFromTextAsset<EntityId>(StableHash.Of("StartingBase")));
        Assert.Null(BinarySerializerRuntime.LoadFromTextAsset<Entity>(404));
        ExpectError("404");
    }

    [Fact]
    public void A_component_without_a_payload_travels_as_the_json_text_of_its_fields()
    {
        var entity = new Entity();
        entity.AddOrReplace(new GameCycleComponent { gameCycleState = GameCycleState.SessionActive });

        var record = Bytes.Of(writer =>
            BinarySerializerRuntime.Serialize(
                new GameCycleComponent { gameCycleState = GameCycleState.SessionClosed },
                writer,
                Bytes.Context()
            )
        );
        var read = BinarySerializerRuntime.CreateBinaryClone(entity);

        // The record is the alias 97 13 (5015) followed by a length-prefixed string. The enum
        // travels as its number, so renumbering GameCycleState would change what saved text means.
        Assert.Equal([0x97, 0x13, .. Bytes.Of(writer => writer.Write("{\"gameCycleState\":1}"))], record);
        Assert.Equal(GameCycleState.SessionActive, read.GetInstanceComponent<GameCycleComponent>()!.gameCycleState);
        // Equal state is not enough: the cloned entity must own a component of its own.
        Assert.NotSame(
            entity.GetInstanceComponent<GameCycleComponent>(),
            read.GetInstanceComponent<GameCycleComponent>()
        );
    }

    [Fact]
    public void Damaged_json_text_is_tolerated_by_an_untyped_read_and_fails_a_typed_one()
    {
        var damaged = Bytes.Of(writer =>
        {
            writer.WriteTypeAlias(TypeAlias.GameCycleComponent);
            // The text stops after a comma, so it is not valid JSON.
            writer.Write("{\"gameCycleState\":2,");
        });
        var empty = Bytes.Of(writer =>
        {
            writer.WriteTypeAlias(TypeAlias.GameCycleComponent);
            writer.Write("");
        });

        var tolerated = Bytes.Read(damaged, reader => BinarySerializerRuntime.Deserialize(reader, Bytes.Context()));

        Assert.IsType<GameCycleComponent>(tolerated);
        // ThrowsAny also accepts exceptions derived from JsonException. The typed read lets the
        // parse error through, whereas the untyped one above still returned a component.
        Assert.ThrowsAny<System.Text.Json.JsonException>(() => Bytes.ReadRecord<GameCycleComponent>(damaged));
        // Empty text is not an error even for a typed read: the component keeps its default state.
        Assert.Equal(GameCycleState.None, Bytes.ReadRecord<GameCycleComponent>(empty).gameCycleState);
    }
}
