using Korvel.Core.Blueprints;
using Korvel.Core.Entities;
using Korvel.Core.Serialization;
using Korvel.Core.Types;

namespace Korvel.Agents.Statuses;

/// <summary>Where a recruit stands in the base, and their rank.</summary>
[TypeAlias(TypeAlias.RecruitStatus)]
public sealed class RecruitStatus : Component, IBinarySerializable
{
    public enum Status : uint
    {
        None = 0,
        BookedBed = 1,
        SettledDown = 2,
        SentToMission = 4,
    }

    /// <summary>Saves up to this version held two bytes and a flag after the status.</summary>
    public const int LastVersionWithFlags = 405;

    /// <summary>Saves before this version held two float lists before the rank.</summary>
    public const int FirstVersionWithoutLists = 900;

    public Status status;
    public int rank;

    public override TypeAlias TypeAlias => TypeAlias.RecruitStatus;

    public void SaveBinary(BinaryWriter writer, SerializationContext context)
    {
        writer.Write((uint)status);
        writer.Write(rank);
    }

    public void LoadBinary(BinaryReader reader, SerializationContext context)
    {
        status = (Status)reader.ReadUInt32();
        if (context.version <= LastVersionWithFlags)
        {
            reader.ReadByte();
            reader.ReadByte();
            reader.ReadBoolean();
        }
        if (context.version < FirstVersionWithoutLists)
        {
            reader.ReadFloatArray(isByteLength: true);
            reader.ReadFloatArray(isByteLength: true);
        }
        rank = reader.ReadInt32();
    }

    public override object Clone() => new RecruitStatus { status = status, rank = rank };
}

public sealed class RecruitStatusBuilder : ComponentBuilder<RecruitStatus>;
