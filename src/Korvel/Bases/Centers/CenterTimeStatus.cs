using Korvel.Core.Entities;
using Korvel.Core.Serialization;
using Korvel.Core.Types;

namespace Korvel.Bases.Centers;

/// <summary>The saved game date and time of a base's clock.</summary>
[TypeAlias(TypeAlias.CenterTimeStatus)]
public sealed class CenterTimeStatus : Component, IBinarySerializable
{
    public DateTime centerTime;

    public override TypeAlias TypeAlias => TypeAlias.CenterTimeStatus;

    /// <summary>The ticks as int64; read back without a kind.</summary>
    public void SaveBinary(BinaryWriter writer, SerializationContext context) => writer.Write(centerTime.Ticks);

    public void LoadBinary(BinaryReader reader, SerializationContext context) =>
        centerTime = new DateTime(reader.ReadInt64());
}
