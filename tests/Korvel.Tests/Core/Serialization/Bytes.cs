using Korvel.Core.Serialization;

namespace Korvel.Tests.Core.Serialization;

/// <summary>Writes and reads payloads in memory with a context of the version given, as a file of that version would.</summary>
public static class Bytes
{
    public const int Version = 10000;

    public static SerializationContext Context(int version = Version) => new(SerializationIntention.Clone, version);

    public static byte[] Of(Action<BinaryWriter> write)
    {
        using var stream = new MemoryStream();
        using (var writer = new BinaryWriter(stream))
            write(writer);
        return stream.ToArray();
    }

    public static byte[] Record(IBinarySerializable obj, int version = Version) =>
        Of(writer => BinarySerializerRuntime.Serialize(obj, writer, Context(version)));

    /// <summary>Reads with the function and requires that it consumed every byte.</summary>
    public static T Read<T>(byte[] bytes, Func<BinaryReader, T> read)
    {
        using var reader = new BinaryReader(new MemoryStream(bytes));
        var value = read(reader);
        Assert.Equal(bytes.Length, reader.BaseStream.Position);
        return value;
    }

    /// <summary>What a save file of the version gives back of the object: it written and read again, every byte.</summary>
    public static T SavedCopy<T>(T obj, int version)
        where T : IBinarySerializable, new()
    {
        var context = new SerializationContext(SerializationIntention.File, version);
        return Read(Of(writer => obj.SaveBinary(writer, context)), reader =>
        {
            var copy = new T();
            copy.LoadBinary(reader, context);
            return copy;
        });
    }

    public static T ReadRecord<T>(byte[] bytes, int version = Version) =>
        Read(bytes, reader => BinarySerializerRuntime.Deserialize<T>(reader, Context(version)));

    public static byte[] Hex(string text) => Convert.FromHexString(text.Replace(" ", ""));
}
