using Korvel.Core.Entities;
using Korvel.Core.Serialization;
using Korvel.Core.Types;
using Korvel.Services.Timers;

namespace Korvel.Bases.Modules;

/// <summary>A construction under way: its timer, and how many engineers work on it now.</summary>
[TypeAlias(TypeAlias.ConstructingComponent)]
public sealed class ConstructingComponent : Component, IBinarySerializable
{
    /// <summary>Present exactly while the module is Constructing; its speed is 0 while nobody works.</summary>
    public ManagedTimer? timer;

    /// <summary>Not carried over a load: the engineers are asked for again.</summary>
    public int engineersAmount;

    public override TypeAlias TypeAlias => TypeAlias.ConstructingComponent;

    public void SaveBinary(BinaryWriter writer, SerializationContext context)
    {
        writer.WriteObjectIfExists(timer, context);
        writer.Write(engineersAmount);
    }

    public void LoadBinary(BinaryReader reader, SerializationContext context)
    {
        timer = reader.ReadObjectIfExists(context) switch
        {
            null => null,
            ManagedTimer read => read,
            var other => throw new InvalidDataException($"A construction holds a {other.GetType().Name}, not a timer."),
        };
        engineersAmount = reader.ReadInt32();
    }
}
