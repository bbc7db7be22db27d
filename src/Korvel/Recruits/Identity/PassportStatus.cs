/*
 * Stores a person as a gender and four list indices, not as texts or pictures. PassportController
 * fills them and looks them up in the blueprint's lists, so reordering those lists renames people
 * already saved.
 */
using Korvel.Core.Entities;
using Korvel.Core.Serialization;
using Korvel.Core.Types;

namespace Korvel.Recruits.Identity;

/// <summary>Who a person is, saved as indices into their blueprint's names and portraits.</summary>
[TypeAlias(TypeAlias.PassportStatus)]
public sealed class PassportStatus : Component, IBinarySerializable
{
    public Gender Gender;
    public int FirstNameIndex;
    public int LastNameIndex;
    public int BodyPortraitIndex;
    public int FacePortraitIndex;

    public override TypeAlias TypeAlias => TypeAlias.PassportStatus;

    public void SaveBinary(BinaryWriter writer, SerializationContext context)
    {
        // The fields are written bare, nine bytes in all, so LoadBinary must read them in this
        // same order and width.
        writer.Write((byte)Gender);
        // Indices must lie in 0 to 65535 to survive the round trip.
        writer.Write((ushort)FirstNameIndex);
        writer.Write((ushort)LastNameIndex);
        writer.Write((ushort)BodyPortraitIndex);
        writer.Write((ushort)FacePortraitIndex);
    }

    public void LoadBinary(BinaryReader reader, SerializationContext context)
    {
        Gender = (Gender)reader.ReadByte();
        FirstNameIndex = reader.ReadUInt16();
        LastNameIndex = reader.ReadUInt16();
        BodyPortraitIndex = reader.ReadUInt16();
        FacePortraitIndex = reader.ReadUInt16();
    }

    public override object Clone() => MemberwiseClone();
}
