/*
 * Checks the binary serializer from single bytes up to whole files. Most tests build bytes with
 * `Written`, read them back with `Read`, and compare either the exact bytes or the restored
 * objects. The types at the end are the payloads: a nesting class, a struct, an abstract base with
 * an unmarked subclass, and a class with no identifier. The remaining tests look at the two maps
 * between types and identifiers, which decide what a record's leading number turns into. Tests
 * that provoke a logged error name it through `ExpectError` after the failing call.
 */
using System.Reflection;
using Korvel.Services.Registry;
using Korvel.Services.Utility;

namespace Korvel.Tests.Services;

public class SerializerTests : EngineTest
{
    [Fact]
    public void A_context_record_is_its_identifier_then_its_version()
    {
        // The bytes are two little-endian 32-bit numbers: 0xFFFFFC7C is -900, the context's
        // identifier, and 0x000027DB is 10203, its version.
        var bytes = Written(writer => writer.Write(new SerializationContext { Version = 10203 }, null));

        Assert.Equal([0x7C, 0xFC, 0xFF, 0xFF, 0xDB, 0x27, 0x00, 0x00], bytes);
    }

    /// <summary>
    /// The number is major * 10000 + minor * 100 + build, and a fourth part is ignored. "1.4" has
    /// no build, which counts as -1, so 10000 + 400 - 1 gives 10399, one below "1.4.0".
    /// </summary>
    [Theory]
    [InlineData("1.0.0", 10000)]
    [InlineData("2.3.4", 20304)]
    [InlineData("1.2.3.9", 10203)]
    [InlineData("1.4", 10399)]
    public void Version_texts_count_major_minor_and_build(string text, int number) =>
        Assert.Equal(number, SerializationContext.VersionNumber(text));

    /// <summary>
    /// Covers empty text, a single part, a part that is no number, five parts and an empty middle
    /// part. They must all surface as FormatException, so a caller has one exception type to
    /// handle.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("7")]
    [InlineData("1.x.0")]
    [InlineData("1.2.3.4.5")]
    [InlineData("1..2")]
    public void A_text_that_is_no_version_fails(string text) =>
        Assert.Throws<FormatException>(() => SerializationContext.VersionNumber(text));

    [Fact]
    public void A_file_opens_with_the_writers_version_and_reads_back_into_a_new_object()
    {
        var path = Path.Combine(DataPath, "crate.bin");
        var crate = new Crate
        {
            label = "bolts",
            weight = 12,
            inner = new Crate { label = "nuts" },
        };

        Serializer.SerializeToFile(path, crate);
        var read = Serializer.DeserializeFromFile<Crate>(path);

        // The first twelve bytes are fixed: the context's identifier at 0, its version at 4 and
        // the object's identifier at 8. Changing this order makes existing files unreadable.
        var bytes = File.ReadAllBytes(path);
        Assert.Equal(-900, BitConverter.ToInt32(bytes, 0));
        Assert.Equal(SerializationContext.VersionNumber(Application.Version), BitConverter.ToInt32(bytes, 4));
        Assert.Equal((int)Crate.ID, BitConverter.ToInt32(bytes, 8));
        Assert.NotNull(read);
        Assert.NotSame(crate, read);
        Assert.Equal(("bolts", 12, "nuts"), (read.label, read.weight, read.inner?.label));
        // `loadedVersion` is not written by `Save`; it comes from the context that `Load`
        // receives. The value 10000 therefore shows that the version in the file's header reaches
        // the object being read.
        Assert.Equal(10000, read.loadedVersion);
    }

    [Fact]
    public void Reading_a_missing_file_gives_nothing_and_creates_nothing()
    {
        var path = Path.Combine(DataPath, "none", "crate.bin");

        Assert.Null(Serializer.DeserializeFromFile<Crate>(path));
        // The parent folder is missing as well, so a read that prepared the path as a write might
        // would be caught here.
        Assert.False(Directory.Exists(Path.GetDirectoryName(path)));
    }

    [Fact]
    public void A_copy_is_a_new_object_with_the_same_payload_for_classes_and_values()
    {
        var crate = new Crate { label = "rope", weight = 3 };
        var copy = Serializer.Copy(crate);
        Assert.NotSame(crate, copy);
        Assert.Equal(("rope", 3), (copy.label, copy.weight));

        // Marker is a struct, so equality compares its fields; a reference check would say nothing
        // about it.
        Assert.Equal(new Marker { x = 4, y = -2 }, Serializer.Copy(new Marker { x = 4, y = -2 }));
    }

    [Fact]
    public void An_object_without_an_identifier_is_logged_and_cannot_be_copied()
    {
        // The missing identifier is only logged on the write side. The exception comes from the
        // read half of the copy, which runs out of bytes.
        Assert.Throws<EndOfStreamException>(() => Serializer.Copy(new Unmarked()));

        ExpectError(
            $"Couldn't find ClassID for Type {typeof(Unmarked).FullName}! Make sure to add a ClassIDAttribute to the type!"
        );
    }

    [Fact]
    public void An_unknown_identifier_is_logged_and_fails_the_read()
    {
        // Four bytes are enough: the identifier is resolved before any payload is read, so the
        // failure is InvalidDataException and not an end of stream.
        var bytes = Written(writer => writer.Write(-4444));

        Assert.Throws<InvalidDataException>(() => Read(bytes, reader => reader.Read<Crate>(null)));
        ExpectError($"Couldn't find Type {typeof(Crate).FullName} by ClassID -4444!");
    }

    /// <summary>
    /// Marker.ID is a known identifier, so the lookup succeeds and it is the cast of the created
    /// object to Crate that fails.
    /// </summary>
    [Fact]
    public void Creating_an_object_of_the_wrong_kind_is_an_invalid_cast() =>
        Assert.Throws<InvalidCastException>(() => Serializer.CreateInstance<Crate>(Marker.ID));

    /// <summary>
    /// An optional record starts with one byte, 0 for absent or 1 for present, and only a present
    /// one is followed by the record itself. `Crate` relies on this to end its chain of inner
    /// crates.
    /// </summary>
    [Fact]
    public void An_absent_optional_record_is_one_zero_byte()
    {
        var bytes = Written(writer => writer.TryWrite<Crate>(null, null));
        Assert.Equal([0], bytes);
        Assert.Null(Read(bytes, reader => reader.TryRead<Crate>(null)));

        var present = Written(writer => writer.TryWrite(new Crate { label = "tin" }, null));
        Assert.Equal(1, present[0]);
        Assert.Equal("tin", Read(present, reader => reader.TryRead<Crate>(null))?.label);
    }

    [Fact]
    public void Collections_carry_their_count_and_keep_their_order()
    {
        // An empty collection still writes its count, a 32-bit zero, so the reader can tell where
        // it ends.
        Assert.Equal([0, 0, 0, 0], Written(writer => writer.WriteCollection(Array.Empty<int>(), (w, n) => w.Write(n))));

        var bytes = Written(writer =>
            writer.WriteCollection([new Crate { label = "a" }, new Crate { label = "b" }], (w, crate) =>
                w.Write(crate.label)
            )
        );
        var labels = Read(bytes, reader =>
        {
            // `ReadCollection` creates the crates, hands each to the callback to be filled, and
            // puts them in the list given. The callback must consume exactly what the write
            // callback produced, here one string, or the next element starts at the wrong byte.
            var crates = new List<Crate>();
            reader.ReadCollection(crates, (r, crate) => crate.label = r.ReadString());
            return crates.Select(crate => crate.label);
        });
        Assert.Equal(["a", "b"], labels);
    }

    /// <summary>
    /// The 99 after the zero count must still be unread afterwards, which shows that the reader
    /// stops right behind the count.
    /// </summary>
    [Fact]
    public void An_empty_collection_reads_nothing_further()
    {
        var bytes = Written(writer =>
        {
            writer.Write(0);
            writer.Write(99);
        });
        var calls = 0;

        var next = Read(bytes, reader =>
        {
            reader.ReadCollection(_ => calls++);
            return reader.ReadInt32();
        });

        Assert.Equal((0, 99), (calls, next));
    }

    /// <summary>
    /// Covers negative counts and counts too large for the data. After the count only the four
    /// bytes of one integer remain, so 5 is already more elements than bytes left. The check has to
    /// come before the first element, or a damaged count could drive huge allocations or a long
    /// loop.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(int.MinValue)]
    [InlineData(5)]
    [InlineData(int.MaxValue)]
    public void A_damaged_count_fails_the_read_before_any_element(int count)
    {
        var bytes = Written(writer =>
        {
            writer.Write(count);
            writer.Write(1);
        });
        var made = 0;

        Assert.Throws<InvalidDataException>(() => Read(bytes, reader =>
            {
                reader.ReadCollection(new List<Crate>(), (_, _) => made++);
                return 0;
            }));
        Assert.Equal(0, made);
    }

    [Fact]
    public void Records_nested_without_end_fail_cleanly_instead_of_exhausting_the_stack()
    {
        // Each crate claims that another crate follows inside it, far deeper than any real data.
        var bytes = Written(writer =>
        {
            // One round writes what `Crate.Save` would: identifier, label, weight and the flag for
            // a present inner crate. The last flag is followed by nothing, but the depth must be
            // refused long before that point.
            for (var i = 0; i < 100_000; i++)
            {
                writer.Write((int)Crate.ID);
                writer.Write("x");
                writer.Write(0);
                writer.Write(true);
            }
        });

        // A stack overflow cannot be caught in .NET and would end the whole test process, so the
        // reader has to give up with an ordinary exception first.
        Assert.Throws<InvalidDataException>(() => Read(bytes, reader => reader.Read<Crate>(null)));
        // A normal copy right after the failure shows that the aborted read leaves no nesting
        // depth behind to spoil later reads.
        Assert.Equal("y", Serializer.Copy(new Crate { label = "y" }).label);
    }

    [Fact]
    public void Vectors_and_rotations_are_plain_little_endian_numbers()
    {
        var rotation = new Quaternion(0.1f, -0.2f, 0.3f, 0.9f);
        var bytes = Written(writer =>
        {
            writer.Write(new Vector3(1.5f, -2, 3));
            writer.Write(new Vector2Int(-7, 8));
            writer.Write(rotation);
        });

        // Three floats, two integers and four floats make 36 bytes with no identifiers or padding.
        // The integer vector therefore starts at offset 12, where its x of -7 is found.
        Assert.Equal(12 + 8 + 16, bytes.Length);
        Assert.Equal(-7, BitConverter.ToInt32(bytes, 12));
        // Tuple elements are evaluated from left to right, so the reads follow the order of the
        // writes.
        var read = Read(bytes, reader => (reader.ReadVector3(), reader.ReadVector2Int(), reader.ReadQuaternion()));
        Assert.Equal((new Vector3(1.5f, -2, 3), new Vector2Int(-7, 8), rotation), read);
    }

    /// <summary>
    /// HeavyPallet has no attribute of its own and takes -5003 from Pallet. Pallet is abstract and
    /// cannot be created, so it is absent from the type map and the identifier leads to
    /// HeavyPallet.
    /// </summary>
    [Fact]
    public void A_subclass_shares_its_marked_base_identifier_unless_it_declares_its_own()
    {
        Assert.Equal(Crate.ID, Serializer.TypeToID[typeof(Crate)]);
        Assert.Equal(Pallet.ID, Serializer.TypeToID[typeof(HeavyPallet)]);
        Assert.DoesNotContain(typeof(Pallet), Serializer.TypeToID.Keys);
        Assert.Equal(typeof(HeavyPallet), Serializer.IDToType[Pallet.ID]);
        Assert.Equal((int)Pallet.ID, BitConverter.ToInt32(Written(writer => writer.Write(new HeavyPallet(), null))));
    }

    /// <summary>
    /// Compares `ClassIDs` with a slow, complete scan by reflection. The order counts as well as
    /// the content, because when two classes share an identifier `Map` lets the later one win.
    /// </summary>
    [Fact]
    public void The_identified_classes_are_those_a_scan_of_every_type_finds_in_the_same_order()
    {
        // Every type of every assembly that can use the identifiers, read whole, each with its nearest marked class.
        var scanned =
            from assembly in typeof(ClassIDAttribute).Assembly.Users()
            from type in assembly.SafeGetTypes()
            where type is { IsInterface: false, IsAbstract: false, ContainsGenericParameters: false }
            let marked = Nearest(type)
            where marked is not null
            select (type, marked.id);

        Assert.Equal(scanned.ToList(), Serializer.ClassIDs().ToList());

        // Walks from the type towards its root and stops at the first class that carries the
        // attribute itself. Inheritance is switched off in the lookup so that the loop alone
        // decides which mark is nearest.
        static ClassIDAttribute? Nearest(Type? type)
        {
            for (; type is not null; type = type.BaseType)
            {
                if (type.GetCustomAttribute<ClassIDAttribute>(inherit: false) is { } found)
                    return found;
            }
            return null;
        }
    }

    /// <summary>
    /// Both classes keep the shared identifier for writing, but only the later one, Unmarked, is
    /// created when it is read.
    /// </summary>
    [Fact]
    public void A_shared_identifier_is_logged_once_and_the_later_class_reads_it()
    {
        var (idToType, typeToId) = Serializer.Map([
            (typeof(Crate), Crate.ID),
            (typeof(Unmarked), Crate.ID),
            (typeof(Marker), Marker.ID),
        ]);

        Assert.Equal(typeof(Unmarked), idToType[Crate.ID]);
        Assert.Equal(Crate.ID, typeToId[typeof(Crate)]);
        Assert.Equal(Crate.ID, typeToId[typeof(Unmarked)]);
        ExpectError($"Multiple class types with the same ID = {(int)Crate.ID} found!");
        // The expected entry has been accounted for above, so a second error for the same clash
        // would be left over and fail here.
        Assert.DoesNotContain(Logged, entry => entry.Level == LogLevel.Error);

        // An identifier with a name in the enum is reported by that name, while Crate's, which has
        // none, appears as its number, -5001.
        Serializer.Map([(typeof(Crate), ClassID.Entity), (typeof(Unmarked), ClassID.Entity)]);
        ExpectError("Multiple class types with the same ID = Entity found!");
    }

    /// <summary>
    /// The filter goes by the class behind an identifier, not by the identifier's name:
    /// BattlePassStatus shares a prefix with the controller but is left out.
    /// </summary>
    [Fact]
    public void Identifiers_of_a_kind_are_those_of_its_classes()
    {
        var controllers = Serializer.GetIDsOfType<IEntityController>().ToList();

        Assert.Contains(ClassID.BattlePassController, controllers);
        Assert.DoesNotContain(ClassID.BattlePassStatus, controllers);
        Assert.DoesNotContain(ClassID.Entity, controllers);
    }

    /// <summary>
    /// Runs the given writes against a fresh memory stream and returns the bytes.
    /// </summary>
    internal static byte[] Written(Action<BinaryWriter> write)
    {
        using var stream = new MemoryStream();
        // The inner block disposes the writer, and so flushes it, before the bytes are taken. That
        // also closes the stream, but `ToArray` still works on a closed MemoryStream.
        using (var writer = new BinaryWriter(stream))
            write(writer);
        return stream.ToArray();
    }

    /// <summary>
    /// The reader is disposed on return, so the callback must finish its reading inside the call. A
    /// lazy result is fine only if it no longer touches the reader.
    /// </summary>
    internal static T Read<T>(byte[] bytes, Func<BinaryReader, T> read)
    {
        using var reader = new BinaryReader(new MemoryStream(bytes));
        return read(reader);
    }
}

/// <summary>
/// The main payload: text, a number and an optional crate of its own type, which makes records
/// nest. Its identifier, like those of the other payloads, must not collide with another class, or
/// `Map` logs an error and the later class takes over reading.
/// </summary>
[ClassID(ID)]
file sealed class Crate : ISerializable
{
    public const ClassID ID = (ClassID)(-5001);

    public string label = "";
    public int weight;
    public Crate? inner;
    public int loadedVersion;

    public void Save(BinaryWriter writer, ISerializationContext? context)
    {
        writer.Write(label);
        writer.Write(weight);
        writer.TryWrite(inner, context);
    }

    /// <summary>
    /// Reads in the order `Save` writes, since the payload holds no field names. `loadedVersion`
    /// becomes -1 when no context is passed, which keeps it apart from a version that was read.
    /// </summary>
    public void Load(BinaryReader reader, ISerializationContext? context)
    {
        label = reader.ReadString();
        weight = reader.ReadInt32();
        inner = reader.TryRead<Crate>(context);
        loadedVersion = context?.Version ?? -1;
    }
}

[ClassID(ID)]
file struct Marker : ISerializable
{
    public const ClassID ID = (ClassID)(-5002);

    public int x;
    public int y;

    public readonly void Save(BinaryWriter writer, ISerializationContext? context)
    {
        writer.Write(x);
        writer.Write(y);
    }

    public void Load(BinaryReader reader, ISerializationContext? context)
    {
        x = reader.ReadInt32();
        y = reader.ReadInt32();
    }
}

/// <summary>
/// Carries the identifier for its subclasses. Save and load are empty, so a HeavyPallet record is
/// just its four identifier bytes.
/// </summary>
[ClassID(ID)]
file abstract class Pallet : ISerializable
{
    public const ClassID ID = (ClassID)(-5003);

    public void Save(BinaryWriter writer, ISerializationContext? context) { }

    public void Load(BinaryReader reader, ISerializationContext? context) { }
}

file sealed class HeavyPallet : Pallet;

/// <summary>
/// Has a working payload but no identifier, neither its own nor inherited, so a failure to copy it
/// can only come from the missing mark.
/// </summary>
file sealed class Unmarked : ISerializable
{
    public void Save(BinaryWriter writer, ISerializationContext? context) => writer.Write(1);

    public void Load(BinaryReader reader, ISerializationContext? context) => reader.ReadInt32();
}
