/*
 * Keeps four plain counters that the save writes and reads back by position, with no names or
 * version check. A new field has to join SaveBinary, LoadBinary and Clone together, and needs a
 * version test on reading, or older saves would be misread from there on.
 */
using Korvel.Core.Entities;
using Korvel.Core.Serialization;
using Korvel.Core.Types;

namespace Korvel.Economy.Events;

/// <summary>The event's record across windows: four int32 in this order.</summary>
[TypeAlias(TypeAlias.EventStatisticsComponent)]
public sealed class EventStatisticsComponent : Component, IBinarySerializable
{
    /// <summary>Weeks since the reference window; turns the event card.</summary>
    public int EventIndex;
    public int EventsCompleted;
    public int LastPoints;
    public int MaxPoints;

    public override TypeAlias TypeAlias => TypeAlias.EventStatisticsComponent;

    public void SaveBinary(BinaryWriter writer, SerializationContext context)
    {
        writer.Write(EventIndex);
        writer.Write(EventsCompleted);
        writer.Write(LastPoints);
        writer.Write(MaxPoints);
    }

    public void LoadBinary(BinaryReader reader, SerializationContext context)
    {
        // Same order as SaveBinary; as all four are int32, a swap would raise no error and only
        // exchange values.
        EventIndex = reader.ReadInt32();
        EventsCompleted = reader.ReadInt32();
        LastPoints = reader.ReadInt32();
        MaxPoints = reader.ReadInt32();
    }

    public override object Clone() =>
        new EventStatisticsComponent
        {
            EventIndex = EventIndex,
            EventsCompleted = EventsCompleted,
            LastPoints = LastPoints,
            MaxPoints = MaxPoints,
        };
}
