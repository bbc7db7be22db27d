/*
 * Holds the date and time that IntradayTimeController advances, and saves it as a single tick
 * count.
 */
using Korvel.Core.Entities;
using Korvel.Core.Serialization;
using Korvel.Core.Types;

namespace Korvel.Services.Intraday;

/// <summary>The saved game date and time of a clock.</summary>
[TypeAlias(TypeAlias.IntradayTimeStatus)]
public sealed class IntradayTimeStatus : Component, IBinarySerializable
{
    public DateTime centerTime;

    public override TypeAlias TypeAlias => TypeAlias.IntradayTimeStatus;

    /// <summary>
    /// Writes eight bytes of ticks only, so the DateTime's Kind is not kept and loads as
    /// Unspecified.
    /// </summary>
    public void SaveBinary(BinaryWriter writer, SerializationContext context) => writer.Write(centerTime.Ticks);

    public void LoadBinary(BinaryReader reader, SerializationContext context) =>
        centerTime = new DateTime(reader.ReadInt64());
}
