using Korvel.Core.Entities;
using Korvel.Core.Serialization;
using Korvel.Core.Types;

namespace Korvel.Recruits.Staff;

/// <summary>Whether a guild has ever made its first members; later loads restore the saved ones instead.</summary>
[TypeAlias(TypeAlias.GuildStatusComponent)]
public sealed class GuildStatusComponent : Component, IBinarySerializable
{
    public bool everActivated;

    public override TypeAlias TypeAlias => TypeAlias.GuildStatusComponent;

    public void SaveBinary(BinaryWriter writer, SerializationContext context) =>
        writer.Write((byte)(everActivated ? 1 : 0));

    public void LoadBinary(BinaryReader reader, SerializationContext context) => everActivated = reader.ReadByte() != 0;

    public override object Clone() => new GuildStatusComponent { everActivated = everActivated };
}
