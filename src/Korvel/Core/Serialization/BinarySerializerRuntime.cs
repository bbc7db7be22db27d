using System.Runtime.Serialization;
using System.Text;
using Korvel.Core.Types;
using Korvel.Services.Assets;

namespace Korvel.Core.Serialization;

/// <summary>
/// Writes and reads object records (a 16-bit alias, then the object's payload) as byte images, files and in-memory
/// copies. A file or image starts with the 10-byte context record.
/// </summary>
public static class BinarySerializerRuntime
{
    /// <summary>The largest stream kept between two images; a larger one is let go.</summary>
    private const int KeptStreamBytes = 16 << 20;

    [ThreadStatic]
    private static MemoryStream? _keptStream;

    /// <summary>Records nested deeper than this are damage, not data: failing beats overflowing the stack.</summary>
    public const int MaxDepth = 64;

    [ThreadStatic]
    private static int _depth;

    [OnLaunch]
    private static void ResetDepth() => _depth = 0;

    /// <summary>Writes one record of any object: its own payload, or else the JSON text of its fields.</summary>
    public static void Serialize(object obj, BinaryWriter writer, SerializationContext context)
    {
        ArgumentNullException.ThrowIfNull(obj);
        switch (obj)
        {
            case IBinarySerializable binary:
                Serialize(binary, writer, context);
                return;
            case ITypeAlias aliased:
                writer.Write((ushort)aliased.TypeAlias);
                FieldJson.WriteTo(writer, obj);
                return;
        }

        var type = obj.GetType();
        var alias = TypeUtilities.GetTypeAlias(type);
        if (alias == TypeAlias.None)
            throw new SerializationException(
                $"Не назначен typeAlias для {type.FullName}. Добавьте ему "
                    + "TypeAliasAttribute и реализацию ITypeAlias"
            );
        Log.Error($"Для типа {type.FullName} есть атрибут TypeAliasAttribute, " + "но нет реализации ITypeAlias");
        writer.Write((ushort)alias);
        FieldJson.WriteTo(writer, obj);
    }

    public static void Serialize(IBinarySerializable obj, BinaryWriter writer, SerializationContext context)
    {
        ArgumentNullException.ThrowIfNull(obj);
        writer.Write((ushort)obj.TypeAlias);
        obj.SaveBinary(writer, context);
    }

    /// <summary>Reads one record of whatever class its alias names.</summary>
    public static object Deserialize(BinaryReader reader, SerializationContext context)
    {
        var alias = (TypeAlias)reader.ReadUInt16();
        if (alias == TypeAlias.None)
            throw new SerializationException("Не назначен typeAlias");
        if (TypeUtilities.GetUninitializedObject(alias) is not { } obj)
        {
            Log.Error("could not get obj " + (ushort)alias);
            throw new SerializationException($"No class has the alias {(ushort)alias}.");
        }

        if (obj is IBinarySerializable binary)
        {
            Load(binary, reader, context);
            return obj;
        }

        // Without a payload of its own the object carries its fields as JSON; damaged text leaves it as far as filled.
        try
        {
            OverwriteFromJson(reader.ReadString(), obj);
        }
        catch (Exception error)
        {
            Console.Out.WriteLine($"{alias} could not be read from its text: {error.Message}");
        }
        return obj;
    }

    /// <summary>Reads one record that must be a <typeparamref name="T"/>; here damaged JSON text fails the read.</summary>
    public static T Deserialize<T>(BinaryReader reader, SerializationContext context)
    {
        var alias = (TypeAlias)reader.ReadUInt16();
        if (alias == TypeAlias.None)
            throw new SerializationException($"Не назначен typeAlias для {typeof(T).FullName}");
        var obj = TypeUtilities.GetUninitializedObject(alias)
            ?? throw new SerializationException($"No class has the alias {(ushort)alias}.");
        if (obj is not T)
            throw new InvalidCastException($"A {obj.GetType().Name} was found where a {typeof(T).Name} belongs.");

        if (obj is IBinarySerializable binary)
            Load(binary, reader, context);
        else
            OverwriteFromJson(reader.ReadString(), obj);
        // Unboxed only now, so that a value type keeps what its reader filled in.
        return (T)obj;
    }

    public static byte[] GetBytes(params IBinarySerializable[] objects)
    {
        // Built in the stream the last image was built in: a save during a fight then only makes its own bytes, not
        // every size the stream grows through. A nested call finds none kept and makes its own.
        var stream = _keptStream ?? new MemoryStream();
        _keptStream = null;
        try
        {
            stream.SetLength(0);
            using (var writer = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true))
            {
                var context = SerializationContext.Clone();
                Serialize(context, writer, context);
                foreach (var obj in objects)
                    Serialize(obj, writer, context);
            }
            return stream.ToArray();
        }
        finally
        {
            if (stream.Capacity <= KeptStreamBytes)
                _keptStream = stream;
        }
    }

    /// <summary>
    /// Builds the image of the objects from the start of the stream, through a writer on it, and ends the stream there:
    /// with a context made by <see cref="SerializationContext.Clone"/>, the same bytes as <see cref="GetBytes"/>, in a
    /// stream the caller keeps.
    /// </summary>
    public static void WriteImage(
        MemoryStream stream,
        BinaryWriter writer,
        SerializationContext context,
        params ReadOnlySpan<IBinarySerializable> objects
    )
    {
        stream.SetLength(0);
        Serialize(context, writer, context);
        foreach (var obj in objects)
            Serialize(obj, writer, context);
        writer.Flush();
    }

    /// <summary>Builds the whole image first, so a failing payload never touches the file already there.</summary>
    public static void SaveToFile(string path, IBinarySerializable obj) => SaveToFile(path, [obj]);

    public static void SaveToFile(string path, IBinarySerializable[] objects)
    {
        using var stream = new MemoryStream();
        using (var writer = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true))
        {
            var context = SerializationContext.File();
            Serialize(context, writer, context);
            foreach (var obj in objects)
                Serialize(obj, writer, context);
        }
        SafeFile.Write(path, stream.GetBuffer().AsSpan(0, (int)stream.Length));
    }

    /// <summary>The bytes go beside the target, are flushed and then renamed over it.</summary>
    public static void SaveToFile(string path, byte[] bytes) => SafeFile.Write(path, bytes);

    public static object LoadFromFile(string path) => ReadFirst(SafeFile.Read(path), Deserialize);

    public static T LoadFromFile<T>(string path) => LoadFromBytes<T>(SafeFile.Read(path));

    public static (T1, T2) LoadFromFile<T1, T2>(string path) => LoadFromBytes<T1, T2>(SafeFile.Read(path));

    public static T LoadFromBytes<T>(byte[] bytes) => ReadFirst(bytes, Deserialize<T>);

    public static (T1, T2) LoadFromBytes<T1, T2>(byte[] bytes) =>
        ReadFirst(bytes, (reader, context) => (Deserialize<T1>(reader, context), Deserialize<T2>(reader, context)));

    public static T LoadFromTextAsset<T>(TextAsset asset) => LoadFromBytes<T>(asset.bytes);

    /// <summary>The empty value when the id names no text asset.</summary>
    public static T? LoadFromTextAsset<T>(int assetId) =>
        AssetSystem.GetObject<TextAsset>(assetId) is { } asset ? LoadFromTextAsset<T>(asset) : default;

    public static SerializationContext LoadSerializationContext(string path)
    {
        using var reader = new BinaryReader(new MemoryStream(SafeFile.Read(path)));
        return reader.ReadSerializationContext();
    }

    /// <summary>A deep copy through one record in memory. Without a context both sides use the running version.</summary>
    public static object CreateBinaryClone(IBinarySerializable obj, SerializationContext? context = null)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        using var reader = new BinaryReader(stream);
        Serialize(obj, writer, context ?? SerializationContext.Clone());
        writer.Flush();
        stream.Position = 0;
        return Deserialize(reader, context ?? SerializationContext.Clone());
    }

    public static T CreateBinaryClone<T>(T obj, SerializationContext? context = null)
        where T : IBinarySerializable => (T)CreateBinaryClone((IBinarySerializable)obj, context);

    public static T[] CreateBinaryClone<T>(T[] objects, SerializationContext? context = null)
        where T : IBinarySerializable
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        using var reader = new BinaryReader(stream);
        writer.WriteBinarySerializableArray(objects, context ?? SerializationContext.Clone(), isByteLength: false);
        writer.Flush();
        stream.Position = 0;
        return reader.ReadObjectsArray<T>(context ?? SerializationContext.Clone(), isByteLength: false);
    }

    /// <summary>A copy through the JSON text of the object's fields, into a blank object of its class.</summary>
    public static object CreateJsonClone(IJsonObjectSerializable obj)
    {
        var copy = TypeUtilities.GetUninitializedObject(obj.TypeAlias)
            ?? throw new SerializationException($"No class has the alias {(ushort)obj.TypeAlias}.");
        OverwriteFromJson(FieldJson.Write(obj), copy);
        return copy;
    }

    private static void Load(IBinarySerializable obj, BinaryReader reader, SerializationContext context)
    {
        if (_depth >= MaxDepth)
            throw new InvalidDataException($"Records nest deeper than {MaxDepth}.");
        _depth++;
        try
        {
            obj.LoadBinary(reader, context);
        }
        finally
        {
            _depth--;
        }
    }

    private static void OverwriteFromJson(string json, object target)
    {
        if (json.Length > 0)
            FieldJson.Overwrite(json, target);
    }

    /// <summary>Keeps a context record and the object's record, as Base64 text, under a settings key.</summary>
    public static void SaveToPrefs(string key, IBinarySerializable obj)
    {
        using var stream = new MemoryStream();
        using (var writer = new BinaryWriter(stream))
        {
            var context = SerializationContext.Prefs();
            Serialize(context, writer, context);
            Serialize(obj, writer, context);
        }
        SettingsStore.SetString(key, Convert.ToBase64String(stream.ToArray()));
    }

    /// <summary>A key that holds no text reads as no bytes, and fails.</summary>
    public static T LoadFromPrefs<T>(string key) =>
        LoadFromBytes<T>(Convert.FromBase64String(SettingsStore.GetString(key)));

    private static T ReadFirst<T>(byte[] bytes, Func<BinaryReader, SerializationContext, T> read)
    {
        using var reader = new BinaryReader(new MemoryStream(bytes, writable: false));
        var context = reader.ReadSerializationContext();
        return read(reader, context);
    }
}
