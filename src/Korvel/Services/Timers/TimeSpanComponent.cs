/*
 * Holds one span on an entity and saves it as a signed 64-bit tick count, so negative spans and
 * fractions of a second come back exactly.
 */
using Korvel.Core.Entities;
using Korvel.Core.Serialization;
using Korvel.Core.Types;

namespace Korvel.Services.Timers;

/// <summary>A saved span of time of an entity.</summary>
[TypeAlias(TypeAlias.TimeSpanComponent)]
public sealed class TimeSpanComponent : Component, IBinarySerializable
{
    public TimeSpan timeSpan;

    public override TypeAlias TypeAlias => TypeAlias.TimeSpanComponent;

    public void SaveBinary(BinaryWriter writer, SerializationContext context) => writer.Write(timeSpan.Ticks);

    public void LoadBinary(BinaryReader reader, SerializationContext context) =>
        timeSpan = new TimeSpan(reader.ReadInt64());
}
