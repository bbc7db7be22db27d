/*
 * Keeps the on/off flags in a list indexed by station and saves them as a count followed by one
 * byte per flag. Set grows the list when needed; IsOn only reads, and an index outside the list
 * counts as off.
 */
using Korvel.Core.Entities;
using Korvel.Core.Serialization;
using Korvel.Core.Types;

namespace Korvel.Bases.Facilities;

/// <summary>The saved on/off flag of each drill station of one training module, by facility index.</summary>
[TypeAlias(TypeAlias.TrainingFacilitiesStatus)]
public sealed class TrainingFacilitiesStatus : Component, IBinarySerializable
{
    public const int DefaultCount = 4;

    public List<bool> facilityStatuses = [.. Enumerable.Repeat(true, DefaultCount)];

    public override TypeAlias TypeAlias => TypeAlias.TrainingFacilitiesStatus;

    /// <summary>Stations added to a module after the flags were first saved start switched off.</summary>
    public void EnsureCount(int count)
    {
        while (facilityStatuses.Count < count)
            facilityStatuses.Add(false);
    }

    public bool IsOn(int index) => index >= 0 && index < facilityStatuses.Count && facilityStatuses[index];

    public void Set(int index, bool on)
    {
        // Set(6, true) on four flags first adds false for 4, 5 and 6, then turns 6 on.
        EnsureCount(index + 1);
        facilityStatuses[index] = on;
    }

    public void SaveBinary(BinaryWriter writer, SerializationContext context)
    {
        writer.Write(facilityStatuses.Count);
        foreach (var on in facilityStatuses)
            writer.Write((byte)(on ? 1 : 0));
    }

    public void LoadBinary(BinaryReader reader, SerializationContext context)
    {
        // The loaded list replaces the four defaults, so a saved count of 2 leaves two flags.
        var count = reader.ReadCollectionLength(isByteLength: false);
        var flags = new List<bool>(count);
        for (var i = 0; i < count; i++)
            flags.Add(reader.ReadByte() == 1);
        facilityStatuses = flags;
    }

    /// <summary>
    /// The list is copied, so switching a station in the clone leaves this one unchanged.
    /// </summary>
    public override object Clone() => new TrainingFacilitiesStatus { facilityStatuses = [.. facilityStatuses] };
}
