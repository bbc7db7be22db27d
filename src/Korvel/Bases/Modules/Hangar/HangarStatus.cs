using Korvel.Core.Blueprints;
using Korvel.Core.Entities;
using Korvel.Core.Serialization;
using Korvel.Core.Types;

namespace Korvel.Bases.Modules;

/// <summary>
/// The saved round of each of the hangar's transports (its status and the time its phase ends) and the repair speed
/// its mechanics give. Saves up to 504 always held two transports and no repair speed.
/// </summary>
[TypeAlias(TypeAlias.HangarStatus)]
public sealed class HangarStatus : Component, IBinarySerializable
{
    public const int OLD_TRANSPORT_COUNT = 2;

    /// <summary>The last version whose saves had no count and no repair speed.</summary>
    public const int LastVersionWithoutCount = 504;

    public List<ReactiveProperty<TransportStatus>>? transportsStatus;
    public List<DateTime>? timers;

    public ReactiveProperty<float> RepairScale { get; private set; } = new(0);

    public override TypeAlias TypeAlias => TypeAlias.HangarStatus;

    /// <summary>Fresh entries for this many transports: no status, no time.</summary>
    public void Reset(int count)
    {
        transportsStatus = [.. Enumerable.Range(0, count).Select(_ => new ReactiveProperty<TransportStatus>())];
        timers = [.. Enumerable.Repeat(default(DateTime), count)];
    }

    /// <summary>Count, then (status byte, finish ticks) per transport, then the repair speed.</summary>
    public void SaveBinary(BinaryWriter writer, SerializationContext context)
    {
        var count = transportsStatus?.Count ?? 0;
        writer.Write(count);
        for (var i = 0; i < count; i++)
        {
            writer.Write((byte)transportsStatus![i].Value);
            writer.Write(timers is { } saved && i < saved.Count ? saved[i].Ticks : 0L);
        }
        writer.Write(RepairScale.Value);
    }

    public void LoadBinary(BinaryReader reader, SerializationContext context)
    {
        var old = context.version <= LastVersionWithoutCount;
        var count = old ? OLD_TRANSPORT_COUNT : reader.ReadCollectionLength(isByteLength: false);
        var statuses = new List<ReactiveProperty<TransportStatus>>(count);
        var times = new List<DateTime>(count);
        for (var i = 0; i < count; i++)
        {
            statuses.Add(new((TransportStatus)reader.ReadByte()));
            times.Add(new DateTime(reader.ReadInt64()));
        }
        transportsStatus = statuses;
        timers = times;
        RepairScale = new(old ? 0 : reader.ReadSingle());
    }

    public override object Clone() =>
        new HangarStatus
        {
            transportsStatus = transportsStatus
                ?.Select(status => new ReactiveProperty<TransportStatus>(status.Value))
                .ToList(),
            timers = timers is null ? null : [.. timers],
            RepairScale = new(RepairScale.Value),
        };
}

public sealed class HangarStatusBuilder : ComponentBuilder<HangarStatus>;
