/*
 * Holds the relocation state that must outlive a loaded center: the trips and whether the camera
 * has shown the docks. The controller edits the list directly, adding a trip on sending and
 * removing it when emptied. Saving, loading and cloning share one binary layout: count, trips,
 * flag.
 */
using Korvel.Core.Blueprints;
using Korvel.Core.Entities;
using Korvel.Core.Serialization;
using Korvel.Core.Types;

namespace Korvel.Recruits.Relocation;

/// <summary>The trips under way or waiting at their docks, in the order they were sent; saves before 505 had none.</summary>
[TypeAlias(TypeAlias.RecruitRelocationStatus)]
public sealed class RecruitRelocationStatus : Component, IBinarySerializable
{
    public const int FirstVersionWithRelocation = 505;

    public List<TransportToOtherCenterData> _transportToOtherCenterDatas = [];

    /// <summary>The camera has been brought to the docks once; it never is again.</summary>
    public bool HasCameraShowedRelocatedRecruits { get; set; }

    public override TypeAlias TypeAlias => TypeAlias.RecruitRelocationStatus;

    public List<TransportToOtherCenterData> TransportToOtherCenterDatas => _transportToOtherCenterDatas;

    public void SaveBinary(BinaryWriter writer, SerializationContext context)
    {
        writer.Write(_transportToOtherCenterDatas.Count);
        foreach (var trip in _transportToOtherCenterDatas)
            writer.WriteObject(trip, context);
        writer.Write(HasCameraShowedRelocatedRecruits);
    }

    /// <summary>
    /// Both members are reset before the version check, so a save of version 504 ends with no trips
    /// and reads no bytes, while 505 reads the full layout.
    /// </summary>
    public void LoadBinary(BinaryReader reader, SerializationContext context)
    {
        _transportToOtherCenterDatas = [];
        HasCameraShowedRelocatedRecruits = false;
        if (context.version < FirstVersionWithRelocation)
            return;
        var count = reader.ReadCollectionLength(isByteLength: false);
        for (var i = 0; i < count; i++)
            _transportToOtherCenterDatas.Add(reader.ReadObject<TransportToOtherCenterData>(context));
        HasCameraShowedRelocatedRecruits = reader.ReadBoolean();
    }

    /// <summary>
    /// A deep copy made by saving and loading in memory. The context's version passes the same
    /// checks as a real save, so it must be recent enough to read everything SaveBinary writes.
    /// </summary>
    public override object Clone()
    {
        using var stream = new MemoryStream();
        var context = SerializationContext.Clone();
        // Disposing the writer flushes it; leaveOpen keeps the stream usable for the reader.
        using (var writer = new BinaryWriter(stream, System.Text.Encoding.UTF8, leaveOpen: true))
            SaveBinary(writer, context);
        stream.Position = 0;
        using var reader = new BinaryReader(stream);
        var copy = new RecruitRelocationStatus();
        copy.LoadBinary(reader, context);
        return copy;
    }
}

public sealed class RecruitRelocationStatusBuilder : ComponentBuilder<RecruitRelocationStatus>;
