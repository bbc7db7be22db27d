using Korvel.Core.Blueprints;
using Korvel.Core.Entities;
using Korvel.Core.Serialization;
using Korvel.Core.Types;

namespace Korvel.Bases.Modules;

/// <summary>
/// The cash each center's safe adds to the cap, kept on the game entity so that every center counts. Saves before
/// version 1100 held the safes' levels instead, followed by one number that is no longer read.
/// </summary>
[TypeAlias(TypeAlias.SafeStatus)]
public sealed class SafeStatusComponent : Component, IBinarySerializable
{
    public const int FirstVersionWithCapacities = 1100;

    /// <summary>What one level of an old save's safe was worth.</summary>
    public const int OldLevelCapacity = 20000;

    public Dictionary<int, int> SafeCapacityByCenter = [];

    public override TypeAlias TypeAlias => TypeAlias.SafeStatus;

    public void UpdateSafeCapacity(int centerType, int addedSafeCapacityProfit) =>
        SafeCapacityByCenter[centerType] = addedSafeCapacityProfit;

    public void RemoveSafeCapacityForCenter(int centerType) => SafeCapacityByCenter.Remove(centerType);

    /// <summary>present, count, then (center type, capacity) pairs.</summary>
    public void SaveBinary(BinaryWriter writer, SerializationContext context)
    {
        writer.Write(true);
        writer.Write(SafeCapacityByCenter.Count);
        foreach (var (center, capacity) in SafeCapacityByCenter)
        {
            writer.Write(center);
            writer.Write(capacity);
        }
    }

    public void LoadBinary(BinaryReader reader, SerializationContext context)
    {
        var map = new Dictionary<int, int>();
        if (reader.ReadBoolean())
        {
            var count = reader.ReadCollectionLength(isByteLength: false);
            for (var i = 0; i < count; i++)
                map[reader.ReadInt32()] = reader.ReadInt32();
        }

        if (context.version >= FirstVersionWithCapacities)
        {
            SafeCapacityByCenter = map;
            return;
        }
        reader.ReadInt32();
        InitializeFromOldVersion(map);
    }

    /// <summary>
    /// Turns old saved levels into capacities. The recurring event's center counts only while its event runs.
    /// </summary>
    public void InitializeFromOldVersion(Dictionary<int, int> safeUnlockedLevels)
    {
        SafeCapacityByCenter = [];
        foreach (var (center, level) in safeUnlockedLevels)
        {
            if (
                center == (int)Core.Dimensions.DimensionName.ZombieEvent
                && Shell.Holders.Game.GetEventController(Bases.Centers.CenterType.ZombieEvent) is not { IsActive: true }
            )
                continue;
            SafeCapacityByCenter[center] = level * OldLevelCapacity;
        }
    }

    public override object Clone() => new SafeStatusComponent { SafeCapacityByCenter = new(SafeCapacityByCenter) };
}

public sealed class SafeStatusComponentBuilder : ComponentBuilder<SafeStatusComponent>;
