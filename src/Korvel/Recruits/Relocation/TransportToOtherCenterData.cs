/*
 * Stores a single trip for the status component, which writes and reads these in a row. Recruits
 * are taken from the front of its list as beds allow, so a saved trip may hold only part of the
 * party that set out.
 */
using Korvel.Bases.Centers;
using Korvel.Core.Serialization;
using Korvel.Core.Types;

namespace Korvel.Recruits.Relocation;

/// <summary>One trip of relocated recruits: where it goes, when it gets there, and who is aboard.</summary>
[TypeAlias(TypeAlias.TransportToOtherCenterData)]
public sealed class TransportToOtherCenterData : IBinarySerializable
{
    public CenterType Destination { get; set; }
    public DateTime ArrivalTime { get; set; }
    public List<RelocatedRecruitData> RelocatedRecruitDatas { get; set; } = [];

    public TypeAlias TypeAlias => TypeAlias.TransportToOtherCenterData;

    public void SaveBinary(BinaryWriter writer, SerializationContext context)
    {
        writer.Write((byte)Destination);
        // Only the ticks are kept, so the loaded time has an unspecified kind; comparing two
        // DateTime values looks at ticks alone.
        writer.Write(ArrivalTime.Ticks);
        writer.Write(RelocatedRecruitDatas.Count);
        foreach (var recruit in RelocatedRecruitDatas)
            writer.WriteObject(recruit, context);
    }

    public void LoadBinary(BinaryReader reader, SerializationContext context)
    {
        Destination = (CenterType)reader.ReadByte();
        ArrivalTime = new DateTime(reader.ReadInt64());
        var count = reader.ReadCollectionLength(isByteLength: false);
        var recruits = new List<RelocatedRecruitData>(count);
        for (var i = 0; i < count; i++)
            recruits.Add(reader.ReadObject<RelocatedRecruitData>(context));
        // A fresh list replaces whatever the object held, so loading never adds to earlier
        // recruits.
        RelocatedRecruitDatas = recruits;
    }
}
