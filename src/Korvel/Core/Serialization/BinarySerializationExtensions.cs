/*
 * Turns the values that payload code saves into bytes and back: small fixed-size values, optional
 * values, object records, static functions, collections and maps. Objects go to
 * BinarySerializerRuntime, whose payloads call back into these methods, so records, lists and maps
 * can nest. WriteElements and ReadElements carry the shared collection loop, WriteMap and ReadMap
 * the map loop, and each count read passes ReadCollectionLength before anything is sized by it. No
 * state is held here; the only position is the stream's own, so a payload must read in the order
 * it wrote. The isByteLength and isByteValue arguments are not stored in the data and must be the
 * same on both sides.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.Serialization;
using Korvel.Core.Dimensions;
using Korvel.Core.Entities;
using Korvel.Core.Types;

namespace Korvel.Core.Serialization;

/// <summary>
/// The paired writers and readers that payloads use beyond the primitives. Each reader consumes exactly the bytes its
/// writer wrote; nothing in the bytes says what follows, so the payload code fixes the layout.
/// </summary>
public static class BinarySerializationExtensions
{
    /// <summary>
    /// Two bytes, the same form as the alias that opens an object record.
    /// </summary>
    public static void WriteTypeAlias(this BinaryWriter writer, TypeAlias alias) => writer.Write((ushort)alias);

    /// <summary>
    /// The number is only cast, so an alias that names no class comes back without an error; the
    /// caller has to check it, as ReadStaticMethodDelegate does.
    /// </summary>
    public static TypeAlias ReadTypeAlias(this BinaryReader reader) => (TypeAlias)reader.ReadUInt16();

    /// <summary>One byte: the name's low 8 bits. Only the test dimension lies outside them, and it is never saved.</summary>
    public static void WriteDimensionName(this BinaryWriter writer, DimensionName name) =>
        writer.Write(unchecked((byte)name));

    /// <summary>
    /// A byte that matches no named dimension is cast all the same and not refused.
    /// </summary>
    public static DimensionName ReadDimensionName(this BinaryReader reader) => (DimensionName)reader.ReadByte();

    /// <summary>The ticks alone: whether the time was local or universal is not kept.</summary>
    public static void Write(this BinaryWriter writer, DateTime value) => writer.Write(value.Ticks);

    /// <summary>
    /// The result has an unspecified kind, and ticks outside the range of DateTime make the
    /// constructor throw.
    /// </summary>
    public static DateTime ReadDateTime(this BinaryReader reader) => new(reader.ReadInt64());

    public static void WriteVector2Int(this BinaryWriter writer, Vector2Int vector)
    {
        // X goes before Y, because the reader takes its two constructor arguments from left to
        // right.
        writer.Write(vector.X);
        writer.Write(vector.Y);
    }

    public static Vector2Int ReadVector2Int(this BinaryReader reader) => new(reader.ReadInt32(), reader.ReadInt32());

    /// <summary>Whole part, then truncated hundredths, a byte each: for values from 0 up to 256.</summary>
    public static void WriteTwoDigitsFloat(this BinaryWriter writer, float value)
    {
        // The mask keeps the whole part within one byte. For 12.349 it is 12, the remainder times
        // 100 is about 34.9, and truncation stores 34, so the value reads back as about 12.34.
        var whole = (int)value & 0xFF;
        var hundredths = (int)((value - whole) * 100f);
        writer.Write((byte)whole);
        writer.Write(unchecked((byte)hundredths));
    }

    public static float ReadTwoDigitsFloat(this BinaryReader reader)
    {
        // The whole part was written first. Bytes 3 and 75 give 75 * 0.01 + 3, about 3.75.
        var whole = reader.ReadByte();
        var hundredths = reader.ReadByte();
        return hundredths * 0.01f + whole;
    }

    public static void WriteEnum<T>(this BinaryWriter writer, T value, bool isByteValue)
        where T : struct, Enum
    {
        // Throws when the enum's number does not fit an int32. With isByteValue only the low 8
        // bits are kept, so that form suits enums numbered 0 to 255: 300 would be stored as 44.
        var number = Convert.ToInt32(value);
        if (isByteValue)
            writer.Write(unchecked((byte)number));
        else
            writer.Write(number);
    }

    /// <summary>
    /// The number is not checked against the enum's named members. A wrong isByteValue takes one
    /// byte instead of four, or the reverse, and shifts everything read after it.
    /// </summary>
    public static T ReadEnum<T>(this BinaryReader reader, bool isByteValue)
        where T : struct, Enum => (T)Enum.ToObject(typeof(T), isByteValue ? reader.ReadByte() : reader.ReadInt32());

    public static void WriteObjectIfExists(this BinaryWriter writer, string? text)
    {
        // The flag keeps null apart from empty text, and is needed because BinaryWriter throws on
        // a null string.
        writer.Write(text is not null);
        if (text is not null)
            writer.Write(text);
    }

    /// <summary>
    /// The text is read only after a true flag; a null took one byte in all.
    /// </summary>
    public static string? ReadStringIfExists(this BinaryReader reader) =>
        reader.ReadBoolean() ? reader.ReadString() : null;

    public static void WriteObjectIfExists(this BinaryWriter writer, object? obj, SerializationContext context)
    {
        // A null object has no alias to write, so one flag byte stands for it; otherwise the flag
        // is followed by a full record.
        writer.Write(obj is not null);
        if (obj is not null)
            BinarySerializerRuntime.Serialize(obj, writer, context);
    }

    /// <summary>
    /// The record is read untyped: its alias picks the class, and the caller has to test what it
    /// got, as ReadValue does.
    /// </summary>
    public static object? ReadObjectIfExists(this BinaryReader reader, SerializationContext context) =>
        reader.ReadBoolean() ? BinarySerializerRuntime.Deserialize(reader, context) : null;

    /// <summary>
    /// Goes straight to the object's own payload writer. A null throws; WriteObjectIfExists is the
    /// form that admits one.
    /// </summary>
    public static void WriteObject(this BinaryWriter writer, IBinarySerializable obj, SerializationContext context) =>
        BinarySerializerRuntime.Serialize(obj, writer, context);

    /// <summary>
    /// For objects known only at run time: the runtime tests whether the object has its own payload
    /// and otherwise writes its fields as JSON text.
    /// </summary>
    public static void WriteObject(this BinaryWriter writer, object obj, SerializationContext context) =>
        BinarySerializerRuntime.Serialize(obj, writer, context);

    /// <summary>A value's record, as for any object, without boxing the value.</summary>
    public static void WriteObject<T>(this BinaryWriter writer, T value, SerializationContext context)
        where T : struct, IBinarySerializable
    {
        // Must stay the same layout as BinarySerializerRuntime.Serialize, alias and then payload,
        // because the ordinary record readers read it back.
        writer.Write((ushort)value.TypeAlias);
        value.SaveBinary(writer, context);
    }

    /// <summary>
    /// Accepts whatever class the alias names, and damaged JSON text leaves the object partly
    /// filled instead of failing.
    /// </summary>
    public static object ReadObject(this BinaryReader reader, SerializationContext context) =>
        BinarySerializerRuntime.Deserialize(reader, context);

    /// <summary>
    /// Checks the class before its payload is read, and lets an error in JSON text through to the
    /// caller.
    /// </summary>
    public static T ReadObject<T>(this BinaryReader reader, SerializationContext context) =>
        BinarySerializerRuntime.Deserialize<T>(reader, context);

    /// <summary>The 10-byte context record: alias 1007, intention and version as int32.</summary>
    public static void WriteSerializationContext(this BinaryWriter writer, SerializationContext context) =>
        BinarySerializerRuntime.Serialize(context, writer, context);

    public static SerializationContext ReadSerializationContext(this BinaryReader reader)
    {
        // Reading a record needs a context, but the data's own context is the very thing being
        // read, so a fresh one serves for this single call.
        var record = BinarySerializerRuntime.Deserialize(reader, new SerializationContext());
        // A different class here means that the data does not start with a context, so nothing
        // after it could be interpreted.
        return record as SerializationContext
            ?? throw new InvalidCastException($"The data begins with a {record.GetType().Name}, not with its context.");
    }

    /// <summary>A static function as its class's alias and its name; a function bound to an object is not saved.</summary>
    public static void WriteStaticMethodDelegate(this BinaryWriter writer, Delegate? callback)
    {
        // A null callback is the single byte false, which reads back as null.
        if (callback is null)
        {
            writer.Write(false);
            return;
        }
        // Both tests are needed: a static function can still be bound to a first argument, which
        // shows as a Target, and an instance method can be held without a Target.
        if (callback.Target is not null || !callback.Method.IsStatic)
        {
            // The false flag keeps the layout intact, so the rest of the save goes on and the
            // callback reads back as null.
            writer.Write(false);
            Log.Error(
                $"{callback.GetType().Name} указывает на нестатичный метод "
                    + $"{callback.Method}, информация не сохранена"
            );
            return;
        }
        writer.Write(true);
        // Alias and name are all that is kept, so changing either the class's alias or the
        // function's name makes older data fail to load. The parameters are not written.
        writer.WriteTypeAlias(TypeUtilities.GetStrictTypeAlias(callback.Method.DeclaringType!));
        writer.Write(callback.Method.Name);
    }

    public static T? ReadStaticMethodDelegate<T>(this BinaryReader reader)
        where T : Delegate
    {
        if (!reader.ReadBoolean())
            return null;
        var alias = reader.ReadTypeAlias();
        var name = reader.ReadString();
        // A true flag promises a function, so an unknown alias or name fails the read instead of
        // giving null.
        var type = TypeUtilities.GetTypeForAlias(alias)
            ?? throw new SerializationException($"No class has the alias {(ushort)alias}.");
        // Looks up by name alone, private functions included. The name has to be unique among the
        // class's static functions, since GetMethod throws when overloads share it.
        var method = type.GetMethod(name, BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
            ?? throw new SerializationException($"{type.Name} has no static function {name}.");
        // Throws when the function's parameters or result do not fit T.
        return (T)Delegate.CreateDelegate(typeof(T), method);
    }

    /// <summary>Writes a count and tells whether elements follow. A byte count holds at most 255.</summary>
    public static bool WriteGeneralCollectionData(
        this BinaryWriter writer,
        int count,
        SerializationContext? context,
        bool isByteLength
    )
    {
        if (isByteLength)
        {
            // Checked before the count is written: 256 elements would otherwise be stored as a
            // count of 0 and their bytes read as something else.
            ArgumentOutOfRangeException.ThrowIfGreaterThan(count, byte.MaxValue);
            writer.Write((byte)count);
        }
        else
        {
            writer.Write(count);
        }
        // False lets the caller stop after the count, which is how the float writer leaves out its
        // flag for an empty list.
        return count != 0;
    }

    /// <summary>
    /// The one count reader for everything that sizes an array, list or map from the data: a count that is negative or
    /// larger than the bytes left is damage, and fails the read before anything is allocated.
    /// </summary>
    public static int ReadCollectionLength(this BinaryReader reader, bool isByteLength)
    {
        var count = isByteLength ? reader.ReadByte() : reader.ReadInt32();
        var stream = reader.BaseStream;
        // A stream that cannot seek does not tell its length, so there only a negative count is
        // caught.
        var left = stream.CanSeek ? stream.Length - stream.Position : long.MaxValue;
        // Relies on each element taking at least one byte; an element type that can take none
        // would be refused wrongly. The bound is coarse: with 12 bytes left a count of 12 int32
        // values passes, and the read then fails at the end of the stream.
        if (count < 0 || count > left)
            throw new InvalidDataException($"A count of {count} cannot be right with {left} bytes left.");
        return count;
    }

    /// <summary>
    /// The count, then each element as <paramref name="write"/> puts it. The collection writers of every element type
    /// are this one with the element's own writer.
    /// </summary>
    public static void WriteElements<T>(
        this BinaryWriter writer,
        IReadOnlyCollection<T> values,
        bool isByteLength,
        Action<BinaryWriter, T> write
    )
    {
        // An empty collection is its count alone. The collection itself must not be null, as there
        // is no flag for that, unlike for maps.
        if (!writer.WriteGeneralCollectionData(values.Count, null, isByteLength))
            return;
        // A list is walked by index: its enumerator, asked for through the interface, would be garbage at every save.
        if (values is IReadOnlyList<T> list)
        {
            // The count is already in the stream, so the write callback must not add to or remove
            // from the collection.
            for (var i = 0; i < list.Count; i++)
                write(writer, list[i]);
            return;
        }
        // Reached by collections without an index, such as sets; their elements go out in
        // enumeration order.
        foreach (var value in values)
            write(writer, value);
    }

    /// <summary>The count, then as many elements as <paramref name="read"/> takes each: the pair of
    /// <see cref="WriteElements{T}"/>.</summary>
    public static T[] ReadElements<T>(this BinaryReader reader, bool isByteLength, Func<BinaryReader, T> read)
    {
        // The length is checked before the array is made, and a count of 0 gives an empty array,
        // never null.
        var values = new T[reader.ReadCollectionLength(isByteLength)];
        for (var i = 0; i < values.Length; i++)
            values[i] = read(reader);
        return values;
    }

    /// <summary>
    /// Four bytes a value: three values take 13 bytes with a byte count and 16 with an int32 count.
    /// </summary>
    public static void WritePrimitivesCollection(
        this BinaryWriter writer,
        IReadOnlyList<int> values,
        bool isByteLength
    ) => writer.WriteElements(values, isByteLength, static (w, value) => w.Write(value));

    public static int[] ReadIntArray(this BinaryReader reader, bool isByteLength) =>
        reader.ReadElements(isByteLength, static r => r.ReadInt32());

    public static List<int> ReadIntList(this BinaryReader reader, bool isByteLength) =>
        [.. reader.ReadIntArray(isByteLength)];

    /// <summary>The two-digit flag is written once, after the count, and only when there are elements.</summary>
    public static void WritePrimitivesCollection(
        this BinaryWriter writer,
        IReadOnlyList<float> values,
        bool isByteLength,
        bool isTwoDigits
    )
    {
        // An empty list ends here, before the flag, and ReadFloatArray has to stop at the same
        // place.
        if (!writer.WriteGeneralCollectionData(values.Count, null, isByteLength))
            return;
        writer.Write(isTwoDigits);
        foreach (var value in values)
            WriteFloat(writer, value, isTwoDigits);
    }

    public static float[] ReadFloatArray(this BinaryReader reader, bool isByteLength)
    {
        var count = reader.ReadCollectionLength(isByteLength);
        // Returning before the flag is essential: for an empty list none was written, and reading
        // one would swallow the first byte of whatever follows.
        if (count == 0)
            return [];
        // The data itself says which form was used, so the reader takes no argument for it. Two
        // values with a byte count take 6 bytes as two-digit and 10 as full floats.
        var isTwoDigits = reader.ReadBoolean();
        var values = new float[count];
        for (var i = 0; i < count; i++)
            values[i] = isTwoDigits ? reader.ReadTwoDigitsFloat() : reader.ReadSingle();
        return values;
    }

    public static List<float> ReadFloatList(this BinaryReader reader, bool isByteLength) =>
        [.. reader.ReadFloatArray(isByteLength)];

    public static void WritePrimitivesCollection(
        this BinaryWriter writer,
        IReadOnlyList<bool> values,
        bool isByteLength
    ) => writer.WriteElements(values, isByteLength, static (w, value) => w.Write(value));

    public static bool[] ReadBoolArray(this BinaryReader reader, bool isByteLength) =>
        reader.ReadElements(isByteLength, static r => r.ReadBoolean());

    public static List<bool> ReadBoolList(this BinaryReader reader, bool isByteLength) =>
        [.. reader.ReadBoolArray(isByteLength)];

    /// <summary>Each id as a whole record: alias 1002, guid, dimension byte.</summary>
    public static void WritePrimitivesCollection(
        this BinaryWriter writer,
        IReadOnlyList<EntityId> values,
        bool isByteLength
    )
    {
        // One context serves all the ids and is not itself written to the stream.
        var context = new SerializationContext();
        writer.WriteElements(values, isByteLength, (w, id) => BinarySerializerRuntime.Serialize(id, w, context));
    }

    public static EntityId[] ReadEntityIdArray(this BinaryReader reader, bool isByteLength)
    {
        var context = new SerializationContext();
        // Each id is read as an untyped record, and Expect then fails the read if the alias named
        // another class.
        return reader.ReadElements(isByteLength, r =>
            Expect<EntityId>(BinarySerializerRuntime.Deserialize(r, context))
        );
    }

    public static List<EntityId> ReadEntityIdList(this BinaryReader reader, bool isByteLength) =>
        [.. reader.ReadEntityIdArray(isByteLength)];

    /// <summary>
    /// Each text has its own presence flag, so null elements survive and stay apart from empty
    /// ones.
    /// </summary>
    public static void WritePrimitivesCollection(
        this BinaryWriter writer,
        IReadOnlyList<string?> values,
        bool isByteLength
    ) => writer.WriteElements(values, isByteLength, static (w, text) => w.WriteObjectIfExists(text));

    public static string?[] ReadStringArray(this BinaryReader reader, bool isByteLength) =>
        reader.ReadElements(isByteLength, static r => r.ReadStringIfExists());

    public static List<string?> ReadStringList(this BinaryReader reader, bool isByteLength) =>
        [.. reader.ReadStringArray(isByteLength)];

    /// <summary>
    /// Accepts sets as well as lists. The two flags are independent: one sizes the count, the other
    /// each value, so three values take 4 bytes when both are true.
    /// </summary>
    public static void WriteEnumCollection<T>(
        this BinaryWriter writer,
        IReadOnlyCollection<T> values,
        bool isByteLength,
        bool isByteValue
    )
        where T : struct, Enum =>
        writer.WriteElements(values, isByteLength, (w, value) => w.WriteEnum(value, isByteValue));

    /// <summary>
    /// The collection's own Add decides what is kept, so reading into a set merges equal values.
    /// </summary>
    public static TCollection ReadEnumCollection<TCollection, T>(
        this BinaryReader reader,
        bool isByteLength,
        bool isByteValue
    )
        where TCollection : ICollection<T>, new()
        where T : struct, Enum
    {
        var values = new TCollection();
        reader.ReadEnumCollection(values, isByteLength, isByteValue);
        return values;
    }

    /// <summary>Adds to the given collection without emptying it first, and only once all elements are read.</summary>
    public static void ReadEnumCollection<T>(
        this BinaryReader reader,
        ICollection<T> target,
        bool isByteLength,
        bool isByteValue
    )
        where T : struct, Enum
    {
        // ReadElements finishes before the first Add, so a failed read leaves the target as it
        // was.
        foreach (var value in reader.ReadElements(isByteLength, r => r.ReadEnum<T>(isByteValue)))
            target.Add(value);
    }

    /// <summary>
    /// The untyped list is copied so that it has a typed count and index. Elements may be of
    /// different classes, as each record carries its alias, but a null element throws.
    /// </summary>
    public static void WriteObjectsCollection(
        this BinaryWriter writer,
        IList values,
        SerializationContext context,
        bool isByteLength
    ) => writer.WriteRecords([.. values.Cast<object>()], context, isByteLength);

    public static void WriteBinarySerializableArray<T>(
        this BinaryWriter writer,
        T[] values,
        SerializationContext context,
        bool isByteLength
    )
        where T : IBinarySerializable => writer.WriteRecords(values, context, isByteLength);

    /// <summary>Takes the sequence once, so that the count always matches the records written.</summary>
    public static void WriteBinarySerializableList<T>(
        this BinaryWriter writer,
        IEnumerable<T> values,
        SerializationContext context,
        bool isByteLength
    )
        where T : IBinarySerializable => writer.WriteRecords([.. values], context, isByteLength);

    /// <summary>As for any sequence, written from the list itself, so that a save copies nothing.</summary>
    public static void WriteBinarySerializableList<T>(
        this BinaryWriter writer,
        List<T> values,
        SerializationContext context,
        bool isByteLength
    )
        where T : IBinarySerializable
    {
        // The same bytes as WriteRecords gives, so the same readers apply; a change to the layout
        // has to be made in both.
        if (!writer.WriteGeneralCollectionData(values.Count, null, isByteLength))
            return;
        foreach (var value in values)
            BinarySerializerRuntime.Serialize(value, writer, context);
    }

    /// <summary>Every element read as a typed record: damaged JSON text fails the read.</summary>
    public static T[] ReadObjectsArray<T>(this BinaryReader reader, SerializationContext context, bool isByteLength) =>
        reader.ReadElements(isByteLength, r => BinarySerializerRuntime.Deserialize<T>(r, context));

    /// <summary>Every element read untyped and then required to be a T.</summary>
    public static List<T> ReadObjectsList<T>(
        this BinaryReader reader,
        SerializationContext context,
        bool isByteLength
    ) => [.. reader.ReadElements(isByteLength, r => Expect<T>(BinarySerializerRuntime.Deserialize(r, context)))];

    /// <summary>
    /// Each value has a presence flag before its record, so a key may map to null.
    /// </summary>
    public static void WriteDictionary<T>(
        this BinaryWriter writer,
        IReadOnlyDictionary<string, T>? map,
        SerializationContext context
    ) => writer.WriteMap(map, static (w, key) => w.Write(key), (w, value) => w.WriteObjectIfExists(value, context));

    public static Dictionary<string, T>? ReadStringKeyDictionary<T>(
        this BinaryReader reader,
        SerializationContext context
    ) => reader.ReadMap(static r => r.ReadString(), r => ReadValue<T>(r, context));

    public static void WriteDictionary<T>(
        this BinaryWriter writer,
        IReadOnlyDictionary<int, T>? map,
        SerializationContext context
    ) => writer.WriteMap(map, static (w, key) => w.Write(key), (w, value) => w.WriteObjectIfExists(value, context));

    public static Dictionary<int, T>? ReadIntKeyDictionary<T>(this BinaryReader reader, SerializationContext context) =>
        reader.ReadMap(static r => r.ReadInt32(), r => ReadValue<T>(r, context));

    /// <summary>
    /// Values are bare int32 numbers without flag or alias, so only ReadIntIntDictionary can read
    /// them back. Two entries take 21 bytes: flag, count and four numbers.
    /// </summary>
    public static void WriteDictionary(this BinaryWriter writer, IReadOnlyDictionary<int, int>? map) =>
        writer.WriteMap(map, static (w, key) => w.Write(key), static (w, value) => w.Write(value));

    public static Dictionary<int, int>? ReadIntIntDictionary(this BinaryReader reader) =>
        reader.ReadMap(static r => r.ReadInt32(), static r => r.ReadInt32());

    /// <summary>Whether a map follows, then its int32 count and each key and value in turn.</summary>
    private static void WriteMap<TKey, TValue>(
        this BinaryWriter writer,
        IReadOnlyDictionary<TKey, TValue>? map,
        Action<BinaryWriter, TKey> writeKey,
        Action<BinaryWriter, TValue> writeValue
    )
    {
        // Keeps a missing map apart from an empty one: null takes 1 byte, an empty map 5.
        writer.Write(map is not null);
        if (map is null)
            return;
        writer.Write(map.Count);
        foreach (var (key, value) in map)
        {
            writeKey(writer, key);
            writeValue(writer, value);
        }
    }

    private static Dictionary<TKey, TValue>? ReadMap<TKey, TValue>(
        this BinaryReader reader,
        Func<BinaryReader, TKey> readKey,
        Func<BinaryReader, TValue> readValue
    )
        where TKey : notnull
    {
        if (!reader.ReadBoolean())
            return null;
        // Checked before the dictionary reserves room for that many entries.
        var count = reader.ReadCollectionLength(isByteLength: false);
        var map = new Dictionary<TKey, TValue>(count);
        // Arguments are evaluated from left to right, so the key is read before its value, as
        // written. A key that occurs twice in the data makes Add throw.
        for (var i = 0; i < count; i++)
            map.Add(readKey(reader), readValue(reader));
        return map;
    }

    /// <summary>
    /// T is not constrained here, so each element goes through the runtime's object overload, which
    /// chooses between payload and JSON. A null element throws there, after the count has been
    /// written.
    /// </summary>
    private static void WriteRecords<T>(
        this BinaryWriter writer,
        IReadOnlyCollection<T> values,
        SerializationContext context,
        bool isByteLength
    ) =>
        writer.WriteElements(values, isByteLength, (w, value) => BinarySerializerRuntime.Serialize(value!, w, context));

    private static void WriteFloat(BinaryWriter writer, float value, bool isTwoDigits)
    {
        if (isTwoDigits)
            writer.WriteTwoDigitsFloat(value);
        else
            writer.Write(value);
    }

    /// <summary>
    /// Turns a record of the wrong class into an error that names both what was found and what was
    /// wanted.
    /// </summary>
    private static T Expect<T>(object record) =>
        record is T value
            ? value
            : throw new InvalidCastException($"A {record.GetType().Name} was found where {Belongs<T>()} belongs.");

    private static string Belongs<T>() => typeof(T) == typeof(EntityId) ? "an entity id" : $"a {typeof(T).Name}";

    /// <summary>
    /// Null is accepted only where T can hold it, as a class or a nullable value. For a plain value
    /// type a false flag fails the read instead of passing for a default value.
    /// </summary>
    private static T ReadValue<T>(BinaryReader reader, SerializationContext context) =>
        reader.ReadObjectIfExists(context) switch
        {
            T value => value,
            null when default(T) is null => default!,
            var other => throw new InvalidCastException(
                $"A {other?.GetType().Name ?? "missing value"} was found where a {typeof(T).Name} belongs."
            ),
        };
}
