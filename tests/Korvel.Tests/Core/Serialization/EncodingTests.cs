/*
 * Pins the binary layout that the writer and reader extensions share, by comparing written bytes
 * with literal hex and then reading those bytes back. The main theory is driven by a text label:
 * Layouts pairs the label with its hex, Write produces the bytes, Read decodes them and Expected
 * gives the value to compare. A new case therefore needs the same label in all four places. The
 * remaining tests cover what the table does not: truncated floats, static method delegates,
 * collections and maps of records, and counts that the format or the data cannot hold.
 */
using Korvel.Core.Dimensions;
using Korvel.Core.Entities;
using Korvel.Core.Serialization;
using Korvel.Core.Types;

namespace Korvel.Tests.Core.Serialization;

public class EncodingTests : EngineTest
{
    /// <summary>
    /// Private fits in one byte and Major does not, so a single collection covers both outcomes
    /// when enum values are written as bytes.
    /// </summary>
    private enum Rank
    {
        Private = 3,
        Major = 300,
    }

    /// <summary>
    /// Numbers are little-endian: 05 00 00 00 is 5. The two empty int lists differ just in the
    /// width of their count, one byte against four, so reader and writer must be given the same
    /// isByteLength value, which the data does not record.
    /// </summary>
    public static TheoryData<string, string> Layouts =>
        new()
        {
            { "empty int list, byte count", "00" },
            { "empty int list, int count", "00 00 00 00" },
            { "5 and 7, byte count", "02 05 00 00 00 07 00 00 00" },
            { "empty floats", "00" },
            { "1.5 and 2.25 in two digits", "02 01 01 32 02 19" },
            { "ab and an absent string", "02 01 02 61 62 00" },
            { "absent map", "00" },
            { "empty map", "01 00 00 00 00" },
            { "3 to 9", "01 01 00 00 00 03 00 00 00 09 00 00 00" },
            { "one id", "01 EA 03 11 27 00 00 28" },
            { "ranks as bytes", "02 03 2C" },
            { "a context", "EF 03 02 00 00 00 DC 05 00 00" },
            { "a vector", "FE FF FF FF 07 00 00 00" },
            { "a date", "00 C0 00 99 5C 0A DC 08" },
        };

    /// <summary>
    /// A label with no case here writes nothing, so the theory then fails on the byte comparison,
    /// while Read and Expected throw for a label they do not know.
    /// </summary>
    private static void Write(BinaryWriter writer, string what)
    {
        switch (what)
        {
            case "empty int list, byte count":
                writer.WritePrimitivesCollection(new List<int>(), isByteLength: true);
                break;
            case "empty int list, int count":
                writer.WritePrimitivesCollection(new List<int>(), isByteLength: false);
                break;
            case "5 and 7, byte count":
                writer.WritePrimitivesCollection(new[] { 5, 7 }, isByteLength: true);
                break;
            case "empty floats":
                // An empty float collection is the zero count alone. The byte that marks the
                // two-digit form is left out, even though isTwoDigits is true.
                writer.WritePrimitivesCollection(new List<float>(), isByteLength: true, isTwoDigits: true);
                break;
            case "1.5 and 2.25 in two digits":
                // After the count 02 comes 01 for the two-digit form, then two bytes per number:
                // 01 32 is 1 and 50 hundredths, 02 19 is 2 and 25 hundredths. The marker lets the
                // reader recognise the form without being told.
                writer.WritePrimitivesCollection(new[] { 1.5f, 2.25f }, isByteLength: true, isTwoDigits: true);
                break;
            case "ab and an absent string":
                // Strings carry a presence byte. "ab" becomes 01, the length 02 and the letters 61
                // 62, while null is a lone 00 and so stays distinct from an empty string.
                writer.WritePrimitivesCollection(new[] { "ab", null }, isByteLength: true);
                break;
            case "absent map":
                // The cast gives the null a static type, from which the compiler picks the
                // overload. An absent map is one 00 byte; an empty one is 01 followed by a
                // four-byte zero count, so the two stay apart when read.
                writer.WriteDictionary((IReadOnlyDictionary<int, int>?)null);
                break;
            case "empty map":
                writer.WriteDictionary(new Dictionary<int, int>());
                break;
            case "3 to 9":
                writer.WriteDictionary(new Dictionary<int, int> { [3] = 9 });
                break;
            case "one id":
                // The element is a full record: alias EA 03 (1002), then 11 27 00 00 (10001), then
                // 28 for the dimension Center0.
                writer.WritePrimitivesCollection(
                    new[] { new EntityId(10001, DimensionName.Center0) },
                    isByteLength: true
                );
                break;
            case "ranks as bytes":
                // Major is 300, or 0x12C, so its byte is 2C and the higher bits are lost.
                writer.WriteEnumCollection(new[] { Rank.Private, Rank.Major }, isByteLength: true, isByteValue: true);
                break;
            case "a context":
                // The record is alias EF 03 (1007), the intention as a four-byte 2, then the
                // version DC 05 00 00 (1500).
                writer.WriteSerializationContext(new SerializationContext(SerializationIntention.File, 1500));
                break;
            case "a vector":
                writer.WriteVector2Int(new Vector2Int(-2, 7));
                break;
            case "a date":
                // The eight bytes hold the tick count without the UTC kind. The assertion does not
                // notice the lost kind, since DateTime equality compares ticks alone.
                writer.Write(new DateTime(2024, 1, 1, 0, 0, 0, DateTimeKind.Utc));
                break;
        }
    }

    /// <summary>
    /// Some cases read into an array and others into a list, so both families of readers are
    /// covered by the same layouts. ReadFloatList gets no two-digit argument and must take the form
    /// from the data. A null map is turned into the text "absent", which keeps the result non-null
    /// and distinguishes it from an empty map.
    /// </summary>
    private static object Read(BinaryReader reader, string what) =>
        what switch
        {
            "empty int list, byte count" => reader.ReadIntList(isByteLength: true),
            "empty int list, int count" => reader.ReadIntArray(isByteLength: false),
            "5 and 7, byte count" => reader.ReadIntList(isByteLength: true),
            "empty floats" => reader.ReadFloatArray(isByteLength: true),
            "1.5 and 2.25 in two digits" => reader.ReadFloatList(isByteLength: true),
            "ab and an absent string" => reader.ReadStringArray(isByteLength: true),
            "absent map" or "empty map" or "3 to 9" => (object?)reader.ReadIntIntDictionary() ?? "absent",
            "one id" => reader.ReadEntityIdList(isByteLength: true),
            "ranks as bytes" => reader.ReadEnumCollection<List<Rank>, Rank>(isByteLength: true, isByteValue: true),
            "a context" => reader.ReadSerializationContext().version,
            "a vector" => reader.ReadVector2Int(),
            "a date" => reader.ReadDateTime(),
            _ => throw new ArgumentOutOfRangeException(nameof(what)),
        };

    /// <summary>
    /// These values are built separately from those in Write, so a change to a test value must be
    /// made in both methods and in the hex of Layouts.
    /// </summary>
    private static object Expected(string what) =>
        what switch
        {
            "empty int list, byte count" => new List<int>(),
            "empty int list, int count" => Array.Empty<int>(),
            "5 and 7, byte count" => new List<int> { 5, 7 },
            "empty floats" => Array.Empty<float>(),
            "1.5 and 2.25 in two digits" => new List<float> { 1.5f, 2.25f },
            "ab and an absent string" => new[] { "ab", null },
            "absent map" => "absent",
            "empty map" => new Dictionary<int, int>(),
            "3 to 9" => new Dictionary<int, int> { [3] = 9 },
            "one id" => new List<EntityId> { new(10001, DimensionName.Center0) },
            // Byte values keep the low 8 bits: 300 comes back as 44.
            "ranks as bytes" => new List<Rank> { Rank.Private, (Rank)44 },
            "a context" => 1500,
            "a vector" => new Vector2Int(-2, 7),
            "a date" => new DateTime(2024, 1, 1),
            _ => throw new ArgumentOutOfRangeException(nameof(what)),
        };

    /// <summary>
    /// Bytes are checked before the read, so a change made alike to writer and reader still fails
    /// here, although the round trip alone would pass.
    /// </summary>
    [Theory]
    [MemberData(nameof(Layouts))]
    public void Values_and_collections_have_their_fixed_bytes_and_read_back(string what, string hex)
    {
        var bytes = Bytes.Of(writer => Write(writer, what));

        Assert.Equal(Bytes.Hex(hex), bytes);
        Assert.Equal(Expected(what), Bytes.Read(bytes, reader => Read(reader, what)));
    }

    /// <summary>
    /// One byte holds the whole part and one the hundredths, which are cut and not rounded. 1.15f
    /// is stored slightly below 1.15, so it gives 14 hundredths (0E) and reads back as 1.14; 3.3f
    /// likewise gives 29 (1D). 255.99 uses the largest whole part a byte can hold.
    /// </summary>
    [Theory]
    [InlineData(2.5f, "02 32", 2.5f)]
    [InlineData(12.34f, "0C 22", 12.34f)]
    [InlineData(1.15f, "01 0E", 1.14f)]
    [InlineData(3.3f, "03 1D", 3.29f)]
    [InlineData(255.99f, "FF 63", 255.99f)]
    public void Two_digit_floats_truncate_their_hundredths(float value, string hex, float readBack)
    {
        var bytes = Bytes.Of(writer => writer.WriteTwoDigitsFloat(value));

        Assert.Equal(Bytes.Hex(hex), bytes);
        Assert.Equal(readBack, Bytes.Read(bytes, reader => reader.ReadTwoDigitsFloat()));
    }

    [Fact]
    public void A_byte_count_over_255_is_refused_at_the_writer()
    {
        using var writer = new BinaryWriter(new MemoryStream());
        // 256 is the first length that does not fit. Cast to a byte it would become 0, and a
        // reader would take the collection for an empty one.
        Assert.Throws<ArgumentOutOfRangeException>(() =>
            writer.WritePrimitivesCollection(new int[256], isByteLength: true)
        );
    }

    /// <summary>
    /// A static function whose declaring class, this test class, carries no type alias, which is
    /// what the delegate writer needs to name it.
    /// </summary>
    public static int Twice(int value) => value * 2;

    [Fact]
    public void Static_functions_are_saved_by_class_alias_and_name_and_bound_ones_not_at_all()
    {
        // This delegate has a target object, so it cannot be restored from a class and a method
        // name. The writer logs an error and stores a single 0, which reads back as null.
        var bound = new Func<string?>(new object().ToString);
        var bytes = Bytes.Of(writer => writer.WriteStaticMethodDelegate(bound));

        Assert.Equal([0], bytes);
        ExpectError("указывает на нестатичный метод");
        Assert.Null(Bytes.Read(bytes, reader => reader.ReadStaticMethodDelegate<Func<string?>>()));

        // A static method of a class without an alias is treated more strictly than a bound one:
        // the write throws.
        var unregistered = Assert.Throws<InvalidOperationException>(() =>
            Bytes.Of(writer => writer.WriteStaticMethodDelegate(new Func<int, int>(Twice)))
        );
        Assert.Contains("не имеет атрибута TypeAliasAttribute", unregistered.Message);

        // Builds by hand the layout of a saved delegate: presence flag, class alias, method name.
        // ToString is an instance method, so the reader finds no static function to bind and
        // throws.
        var saved = Bytes.Of(writer =>
        {
            writer.Write(true);
            writer.WriteTypeAlias(TypeAlias.Entity);
            writer.Write(nameof(Entity.ToString));
        });
        Assert.Throws<System.Runtime.Serialization.SerializationException>(() =>
            Bytes.Read(saved, reader => reader.ReadStaticMethodDelegate<Func<string?>>())
        );
    }

    [Fact]
    public void Collections_of_records_read_back_and_a_sequence_that_changes_is_written_as_it_was_taken_once()
    {
        EntityId[] ids = [new(10001, DimensionName.Center0), new(10002, DimensionName.Center1)];
        var taken = 0;
        // One more id each time it is enumerated, as a query over a list that grows would be.
        IEnumerable<EntityId> Growing()
        {
            taken++;
            return ids.Take(taken);
        }

        var fromArray = Bytes.Of(writer => writer.WriteBinarySerializableArray(ids[..1], Bytes.Context(), true));
        var fromSequence = Bytes.Of(writer => writer.WriteBinarySerializableList(Growing(), Bytes.Context(), true));
        // This collection uses a four-byte count, so the matching read below passes false as well.
        var fromList = Bytes.Of(writer => writer.WriteObjectsCollection(ids.ToList(), Bytes.Context(), false));

        // Equal contents give equal bytes whether they come from an array or a sequence, so one
        // reader serves both.
        Assert.Equal(fromArray, fromSequence);
        Assert.Equal(
            ids[..1],
            Bytes.Read(fromSequence, reader => reader.ReadObjectsList<EntityId>(Bytes.Context(), true))
        );
        Assert.Equal(ids, Bytes.Read(fromList, reader => reader.ReadObjectsArray<EntityId>(Bytes.Context(), false)));
        // The record here has the alias of a context, 1007. A typed read checks what it finds
        // against the requested type and names both in its message.
        var notIds = Bytes.Of(writer =>
            writer.WriteObjectsCollection(new[] { Bytes.Context() }, Bytes.Context(), true)
        );
        var error = Assert.Throws<InvalidCastException>(() =>
            Bytes.Read(notIds, reader => reader.ReadObjectsList<EntityId>(Bytes.Context(), true))
        );
        Assert.Equal("A SerializationContext was found where an entity id belongs.", error.Message);
    }

    [Fact]
    public void Maps_of_objects_keep_absent_values_and_refuse_a_repeated_key()
    {
        var map = new Dictionary<string, EntityId?> { ["a"] = new EntityId(10000, DimensionName.General) };
        var withNull = new Dictionary<int, SerializationContext?>
        {
            [1] = null,
            [2] = new(SerializationIntention.Prefs, 3),
        };

        var read = Bytes.Read(Bytes.Of(writer => writer.WriteDictionary(map, Bytes.Context())), reader =>
            reader.ReadStringKeyDictionary<EntityId>(Bytes.Context())
        );
        var readWithNull = Bytes.Read(Bytes.Of(writer => writer.WriteDictionary(withNull, Bytes.Context())), reader =>
            reader.ReadIntKeyDictionary<SerializationContext>(Bytes.Context())
        );

        Assert.Equal(new EntityId(10000, DimensionName.General), read!["a"]);
        Assert.Null(readWithNull![1]);
        Assert.Equal(3, readWithNull[2].version);
        // Presence 01, count 2, then the pairs 1 to 5 and 1 to 6. The second pair must raise an
        // error, not silently replace the first.
        var repeated = Bytes.Hex("01 02 00 00 00 01 00 00 00 05 00 00 00 01 00 00 00 06 00 00 00");
        Assert.Throws<ArgumentException>(() => Bytes.Read(repeated, reader => reader.ReadIntIntDictionary()));
    }

    /// <summary>
    /// The first count is -1. The second is 0x40000000, or 1,073,741,824, with two bytes left in
    /// the stream. Assert.Throws wants the exact type, so running out of memory or reaching the end
    /// of the stream would not pass.
    /// </summary>
    [Theory]
    [InlineData("FF FF FF FF")]
    [InlineData("00 00 00 40 01 02")]
    public void A_count_that_cannot_fit_the_data_fails_before_anything_is_allocated(string hex)
    {
        using var reader = new BinaryReader(new MemoryStream(Bytes.Hex(hex)));
        Assert.Throws<InvalidDataException>(() => reader.ReadObjectsList<Entity>(Bytes.Context(), isByteLength: false));
    }
}
