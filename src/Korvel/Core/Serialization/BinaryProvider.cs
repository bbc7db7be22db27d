namespace Korvel.Core.Serialization;

/// <summary>
/// Writes and reads single records on streams it is handed, without a context record. It keeps the writer and the
/// reader of the last stream it was given, and closes them, with their streams, when given another or disposed.
/// </summary>
public sealed class BinaryProvider(SerializationContext context) : IDisposable
{
    private BinaryWriter? writer;
    private BinaryReader? reader;

    public BinaryProvider()
        : this(new SerializationContext()) { }

    public SerializationContext Context { get; set; } = context;

    public void Serialize(Stream stream, object obj)
    {
        if (writer?.BaseStream != stream)
        {
            writer?.Dispose();
            writer = new BinaryWriter(stream);
        }
        BinarySerializerRuntime.Serialize(obj, writer, Context);
        writer.Flush();
    }

    public object Deserialize(Stream stream)
    {
        if (reader?.BaseStream != stream)
        {
            reader?.Dispose();
            reader = new BinaryReader(stream);
        }
        return BinarySerializerRuntime.Deserialize(reader, Context);
    }

    public void Dispose()
    {
        writer?.Dispose();
        reader?.Dispose();
        (writer, reader) = (null, null);
    }
}
