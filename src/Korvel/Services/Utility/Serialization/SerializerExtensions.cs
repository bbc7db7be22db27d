/*
 * Pairs write methods with read methods that must consume the same bytes in the same order, since
 * the stream carries no field names to recover by. Object records go through Serializer, which
 * puts the class identifier first and hands the context to the object's own Save or Load.
 * Collections leave the element layout to the caller's delegate, while vectors and rotations are
 * bare consecutive numbers. A change to one side of a pair needs the same change on the other.
 */
using Korvel.Core.Serialization;

namespace Korvel.Services.Utility;

/// <summary>Records, optional records, collections and value encodings on little-endian writers and readers.</summary>
public static class SerializerExtensions
{
    public static void Write<T>(this BinaryWriter writer, T obj, ISerializationContext? context)
        where T : ISerializable => Serializer.Serialize(obj, writer, context);

    public static T Read<T>(this BinaryReader reader, ISerializationContext? context)
        where T : ISerializable => Serializer.Deserialize<T>(reader, context);

    /// <summary>A flag byte, 1 when a record follows and 0 when none does.</summary>
    public static void TryWrite<T>(this BinaryWriter writer, T? obj, ISerializationContext? context)
        where T : ISerializable
    {
        writer.Write(obj is not null);
        if (obj is not null)
            Serializer.Serialize(obj, writer, context);
    }

    /// <summary>
    /// A zero flag yields default, which is null for a class but a zeroed value for a struct, so a
    /// struct's absence cannot be told from its default.
    /// </summary>
    public static T? TryRead<T>(this BinaryReader reader, ISerializationContext? context)
        where T : ISerializable => reader.ReadBoolean() ? Serializer.Deserialize<T>(reader, context) : default;

    /// <summary>A signed 32-bit count, then each element as the operation writes it, in enumeration order.</summary>
    public static void WriteCollection<T>(
        this BinaryWriter writer,
        IReadOnlyCollection<T> list,
        Action<BinaryWriter, T> operation
    )
    {
        // The count goes first because the reader loops by it; two Vector2Int elements take 4 + 2
        // × 8 = 20 bytes.
        writer.Write(list.Count);
        foreach (var element in list)
            operation(writer, element);
    }

    public static void ReadCollection<T>(
        this BinaryReader reader,
        ICollection<T> list,
        Action<BinaryReader, T> operation
    )
        where T : new()
    {
        var count = reader.ReadCollectionLength(isByteLength: false);
        for (var i = 0; i < count; i++)
        {
            var element = new T();
            operation(reader, element);
            // Added after it is filled, so an operation that throws leaves the earlier elements in
            // the list but not this one. Existing contents of the list are kept.
            list.Add(element);
        }
    }

    /// <summary>Reads the count and runs the operation that many times; the operation keeps what it reads.</summary>
    public static void ReadCollection(this BinaryReader reader, Action<BinaryReader> operation)
    {
        var count = reader.ReadCollectionLength(isByteLength: false);
        for (var i = 0; i < count; i++)
            operation(reader);
    }

    public static void Write(this BinaryWriter writer, Vector3 vector)
    {
        writer.Write(vector.X);
        writer.Write(vector.Y);
        writer.Write(vector.Z);
    }

    /// <summary>
    /// Arguments are evaluated left to right, so the three reads follow the X, Y, Z order of the
    /// writes.
    /// </summary>
    public static Vector3 ReadVector3(this BinaryReader reader) =>
        new(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());

    public static void Write(this BinaryWriter writer, Vector2Int vector)
    {
        writer.Write(vector.X);
        writer.Write(vector.Y);
    }

    public static Vector2Int ReadVector2Int(this BinaryReader reader) => new(reader.ReadInt32(), reader.ReadInt32());

    public static void Write(this BinaryWriter writer, Quaternion rotation)
    {
        writer.Write(rotation.X);
        writer.Write(rotation.Y);
        writer.Write(rotation.Z);
        writer.Write(rotation.W);
    }

    public static Quaternion ReadQuaternion(this BinaryReader reader) =>
        new(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());
}
