using System.Reflection;
using Korvel.Services.Registry;

namespace Korvel.Services.Utility;

/// <summary>
/// The tagged binary format: an object record is its class identifier (signed 32-bit, little-endian) followed by the
/// payload its own Save writes. A file is the version record, then one object record.
/// </summary>
public static class Serializer
{
    /// <summary>Deep enough for any real nesting, shallow enough that damaged data cannot exhaust the stack.</summary>
    public const int MaxNesting = 64;

    public static readonly IReadOnlyDictionary<ClassID, Type> IDToType;
    public static readonly IReadOnlyDictionary<Type, ClassID> TypeToID;

    static Serializer() => (IDToType, TypeToID) = Map(ClassIDs());

    /// <summary>Every constructible class or value type with an identifier of its own or of its nearest marked base, in scan order.</summary>
    public static IEnumerable<(Type type, ClassID id)> ClassIDs() =>
        from assembly in typeof(ClassIDAttribute).Assembly.Users()
        from type in assembly.SafeGetTypesMarked(typeof(ClassIDAttribute))
        where type is { IsInterface: false, IsAbstract: false, ContainsGenericParameters: false }
        let attribute = NearestClassID(type)
        where attribute is not null
        select (type, attribute.id);

    /// <summary>A later class with a taken identifier wins the identifier; both keep their own entry.</summary>
    public static (Dictionary<ClassID, Type> idToType, Dictionary<Type, ClassID> typeToId) Map(
        IEnumerable<(Type type, ClassID id)> pairs
    )
    {
        var idToType = new Dictionary<ClassID, Type>();
        var typeToId = new Dictionary<Type, ClassID>();
        foreach (var (type, id) in pairs)
        {
            if (idToType.ContainsKey(id))
                Log.Error(
                    $"Multiple class types with the same ID = {id} found! Make sure to have unique ClassID for each type!"
                );
            idToType[id] = type;
            typeToId[type] = id;
        }
        return (idToType, typeToId);
    }

    public static IEnumerable<ClassID> GetIDsOfType<T>() =>
        from pair in ClassIDs()
        where typeof(T).IsAssignableFrom(pair.type)
        select pair.id;

    /// <summary>Null (or the default value) after logging, when no class has the identifier.</summary>
    public static T? CreateInstance<T>(ClassID id)
    {
        if (!IDToType.TryGetValue(id, out var type))
        {
            Log.Error(
                $"Couldn't find Type {typeof(T).FullName} by ClassID {(int)id}! Make sure to add a ClassIDAttribute to the type!"
            );
            return default;
        }
        return (T)Activator.CreateInstance(type)!;
    }

    /// <summary>An object of a class without an identifier is logged and left out, which misaligns whatever follows.</summary>
    public static void Serialize<T>(T obj, BinaryWriter writer, ISerializationContext? context)
        where T : ISerializable
    {
        var type = obj!.GetType();
        if (!TypeToID.TryGetValue(type, out var id))
        {
            Log.Error(
                $"Couldn't find ClassID for Type {type.FullName}! Make sure to add a ClassIDAttribute to the type!"
            );
            return;
        }
        writer.Write((int)id);
        obj.Save(writer, context);
    }

    public static T Deserialize<T>(BinaryReader reader, ISerializationContext? context)
        where T : ISerializable
    {
        var id = (ClassID)reader.ReadInt32();
        var created = CreateInstance<T>(id);
        if (created is null)
            throw new InvalidDataException($"No class is registered for the identifier {(int)id}.");
        if (Depth.Nesting >= MaxNesting)
            throw new InvalidDataException($"Records nest deeper than {MaxNesting} levels.");

        // Boxed once, so that a value type's Load fills the copy that is returned.
        ISerializable boxed = created;
        Depth.Nesting++;
        try
        {
            boxed.Load(reader, context);
        }
        finally
        {
            Depth.Nesting--;
        }
        return (T)boxed;
    }

    public static T Copy<T>(T source)
        where T : ISerializable
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        var context = SerializationContext.CurrentVersion();
        Serialize(source, writer, context);
        writer.Flush();
        stream.Position = 0;
        using var reader = new BinaryReader(stream);
        return Deserialize<T>(reader, context);
    }

    /// <summary>Written beside the target and renamed over it, so a failed write leaves the old file whole.</summary>
    public static void SerializeToFile<T>(string path, T obj)
        where T : ISerializable
    {
        using var stream = new MemoryStream();
        using (var writer = new BinaryWriter(stream, System.Text.Encoding.UTF8, leaveOpen: true))
        {
            var context = SerializationContext.CurrentVersion();
            Serialize(context, writer, null);
            Serialize(obj, writer, context);
        }
        SafeFile.Write(path, stream.GetBuffer().AsSpan(0, (int)stream.Length));
    }

    /// <summary>Null (or the default value) when there is no file at the path.</summary>
    public static T? DeserializeFromFile<T>(string path)
        where T : ISerializable
    {
        if (!SafeFile.Exists(path))
            return default;
        using var reader = new BinaryReader(new MemoryStream(SafeFile.Read(path)));
        var context = Deserialize<SerializationContext>(reader, null);
        return Deserialize<T>(reader, context);
    }

    private static ClassIDAttribute? NearestClassID(Type type)
    {
        for (var candidate = type; candidate is not null; candidate = candidate.BaseType)
        {
            if (candidate.GetCustomAttribute<ClassIDAttribute>(inherit: false) is { } attribute)
                return attribute;
        }
        return null;
    }

    /// <summary>
    /// Kept apart, so that a launch resets it without making the class scan every type for its identifiers, which the
    /// start does on another thread.
    /// </summary>
    private static class Depth
    {
        internal static int Nesting;

        [OnLaunch]
        private static void Reset() => Nesting = 0;
    }
}
