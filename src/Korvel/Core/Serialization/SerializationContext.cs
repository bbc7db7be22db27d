using Korvel.Core.Types;
using Korvel.Shell.Holders;

namespace Korvel.Core.Serialization;

/// <summary>
/// Why and by which application version data was written. A file is read with the context stored in it, so readers
/// see the writer's version and pick the layout of that version.
/// </summary>
[TypeAlias(TypeAlias.SerializationContext)]
public sealed class SerializationContext : IBinarySerializable
{
    public SerializationIntention serializationIntention;
    public int version;

    /// <summary>What a caller attaches for the writers of one operation; never saved.</summary>
    private object? additionalContext;

    public SerializationContext() { }

    public SerializationContext(SerializationIntention intention, int version)
    {
        serializationIntention = intention;
        this.version = version;
    }

    public TypeAlias TypeAlias => TypeAlias.SerializationContext;

    public object? AdditionalContext => additionalContext;

    public static SerializationContext Clone() => new(SerializationIntention.Clone, App.Version);

    public static SerializationContext File() => new(SerializationIntention.File, App.Version);

    public static SerializationContext Custom() => new(SerializationIntention.Custom, App.Version);

    public static SerializationContext Prefs() => new(SerializationIntention.Prefs, App.Version);

    public static SerializationContext TextAsset() => new(SerializationIntention.TextAsset, App.Version);

    public SerializationContext SetAdditionalContext(object? value)
    {
        additionalContext = value;
        return this;
    }

    public void SaveBinary(BinaryWriter writer, SerializationContext context)
    {
        writer.Write((int)serializationIntention);
        writer.Write(version);
    }

    public void LoadBinary(BinaryReader reader, SerializationContext context)
    {
        serializationIntention = (SerializationIntention)reader.ReadInt32();
        version = reader.ReadInt32();
    }

    public override string ToString() => $"{serializationIntention} v{version}";
}
