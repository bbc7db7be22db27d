/*
 * Keeps the layout of old buff records: a kind and an active flag, then the fields of the derived
 * type. BuffMechanicStatus reads such records only to move past them, so a LoadBinary that
 * consumed too few or too many bytes would misplace everything read after it.
 */
using Korvel.Core.Serialization;
using Korvel.Core.Types;

namespace Korvel.Combat.Buffs;

/// <summary>A buff as saves before version 505 kept it; read so that such saves load, then dropped.</summary>
public abstract class BaseBuffSerializableData : IBinarySerializable
{
    public BuffType type;
    public bool isActive;

    public abstract TypeAlias TypeAlias { get; }

    public virtual void SaveBinary(BinaryWriter writer, SerializationContext context)
    {
        // The kind takes four bytes and the flag one, so each record starts with five bytes, in
        // this order.
        writer.Write((int)type);
        writer.Write(isActive);
    }

    public virtual void LoadBinary(BinaryReader reader, SerializationContext context)
    {
        // The cast checks nothing: a number without a BuffType name is kept as it is.
        type = (BuffType)reader.ReadInt32();
        isActive = reader.ReadBoolean();
    }
}

[TypeAlias(TypeAlias.RecruitSpawnBuff)]
public sealed class RecruitSpawnBuffSerializableData : BaseBuffSerializableData
{
    public int additionalRecruits;

    public override TypeAlias TypeAlias => TypeAlias.RecruitSpawnBuff;

    public override void SaveBinary(BinaryWriter writer, SerializationContext context)
    {
        base.SaveBinary(writer, context);
        writer.Write(additionalRecruits);
    }

    public override void LoadBinary(BinaryReader reader, SerializationContext context)
    {
        // The shared part was written first, so it must be read first; the whole record is 5 + 4 =
        // 9 bytes.
        base.LoadBinary(reader, context);
        additionalRecruits = reader.ReadInt32();
    }
}

[TypeAlias(TypeAlias.TrainingBuff)]
public sealed class TrainingBuffSerializableData : BaseBuffSerializableData
{
    public float durationInMinutes;
    public float modifier;

    public override TypeAlias TypeAlias => TypeAlias.TrainingBuff;

    public override void SaveBinary(BinaryWriter writer, SerializationContext context)
    {
        base.SaveBinary(writer, context);
        writer.Write(durationInMinutes);
        writer.Write(modifier);
    }

    public override void LoadBinary(BinaryReader reader, SerializationContext context)
    {
        base.LoadBinary(reader, context);
        // Two floats follow the shared part, duration before modifier, which makes 5 + 4 + 4 = 13
        // bytes.
        durationInMinutes = reader.ReadSingle();
        modifier = reader.ReadSingle();
    }
}
