/*
 * Holds the chained offer's progress as plain fields and carries them through a save. SaveBinary
 * and LoadBinary mirror each other field by field with no names or tags in the stream, so a field
 * added, dropped or moved in one must change in the other.
 */
using Korvel.Core.Entities;
using Korvel.Core.Serialization;
using Korvel.Core.Types;
using Korvel.Services.Timers;

namespace Korvel.Offers.Chained;

/// <summary>Where the chained offer stands: its chain, its first unbought step and the timer of its phase.</summary>
[TypeAlias(TypeAlias.ChainedOfferStatus)]
public sealed class ChainedOfferStatus : Component, IBinarySerializable
{
    public int ActiveOfferContainerIndex;
    public int ActiveOfferIndex;
    /// <summary>
    /// Starts at 1, so a fresh status already counts as the first iteration.
    /// </summary>
    public int TotalIterationCount = 1;
    public SimpleTimer? ActivatedTimer;
    public bool WasActivated;
    public bool IsFirstActivate = true;

    public override TypeAlias TypeAlias => TypeAlias.ChainedOfferStatus;

    public void SaveBinary(BinaryWriter writer, SerializationContext context)
    {
        writer.Write(ActiveOfferContainerIndex);
        writer.Write(ActiveOfferIndex);
        writer.Write(TotalIterationCount);
        writer.WriteObjectIfExists(ActivatedTimer, context);
        writer.Write(WasActivated);
        writer.Write(IsFirstActivate);
    }

    public void LoadBinary(BinaryReader reader, SerializationContext context)
    {
        ActiveOfferContainerIndex = reader.ReadInt32();
        ActiveOfferIndex = reader.ReadInt32();
        TotalIterationCount = reader.ReadInt32();
        // Null when no timer was saved, and also when the stored object is not a SimpleTimer.
        ActivatedTimer = reader.ReadObjectIfExists(context) as SimpleTimer;
        WasActivated = reader.ReadBoolean();
        IsFirstActivate = reader.ReadBoolean();
    }
}
