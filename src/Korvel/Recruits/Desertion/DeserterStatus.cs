using Korvel.Core.Entities;
using Korvel.Core.Serialization;
using Korvel.Core.Types;

namespace Korvel.Recruits.Desertion;

/// <summary>How restless a recruit is. Only the level is saved; the cap comes from the base's desertion mechanic.</summary>
[TypeAlias(TypeAlias.DeserterStatus)]
public sealed class DeserterStatus : Component, IBinarySerializable
{
    public ReactiveProperty<byte> unrestLevel = new(0);

    /// <summary>3 in a new status; a restored one holds 0 until the mechanic or the recruit sets it.</summary>
    public int unrestLevelCap = 3;

    public override TypeAlias TypeAlias => TypeAlias.DeserterStatus;

    public void SaveBinary(BinaryWriter writer, SerializationContext context) => writer.Write(unrestLevel.Value);

    public void LoadBinary(BinaryReader reader, SerializationContext context)
    {
        unrestLevel = new ReactiveProperty<byte>(reader.ReadByte());
        unrestLevelCap = 0;
    }

    public override object Clone() =>
        new DeserterStatus
        {
            unrestLevel = new ReactiveProperty<byte>(unrestLevel.Value),
            unrestLevelCap = unrestLevelCap,
        };
}
