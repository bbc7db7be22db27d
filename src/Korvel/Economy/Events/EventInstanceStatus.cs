using Korvel.Core.Entities;
using Korvel.Core.Serialization;
using Korvel.Core.Types;

namespace Korvel.Economy.Events;

/// <summary>
/// The running event as saved: its status, its window, the rewards claimed, the points, the boost, the chests and
/// what the away estimate needs. Dates are tick counts; the fields added later are read from their versions on.
/// </summary>
[TypeAlias(TypeAlias.EventInstanceStatus)]
public sealed class EventInstanceStatus : Component, IBinarySerializable
{
    public const int FirstChestVersion = 1006;
    public const int ChestUnlockedVersion = 1010;
    public const int FirstRewardVersion = 1500;

    // Made on first use: the reader makes components without running their initialisers.
    private ReactiveProperty<EventStatus>? _status;
    private ReactiveProperty<int>? _points;

    public DateTime StartTime { get; set; }
    public DateTime FinishTime { get; set; }
    public int LastClaimedRewardIndex { get; set; } = -1;
    public bool HasPointsBoost { get; set; }
    public bool IsUnlocked { get; set; }
    public int NumberOfOpenedChests { get; set; }
    public float CombatPower { get; set; }

    /// <summary>When the player last left or saved in the event base; the minimum once the away points are paid.</summary>
    public DateTime LastSeen { get; set; }
    public bool EverLoaded { get; set; }

    /// <summary>An event chest was ever opened; kept across events.</summary>
    public bool FistChestEverTaken { get; set; }
    public bool IsEventChestUnlocked { get; set; }

    /// <summary>A first goal was ever claimed; kept across events.</summary>
    public bool IsFirstRewardEverTaken { get; set; }

    /// <summary>In memory only.</summary>
    public bool LastOfflineSimulated { get; set; }

    public ReactiveProperty<EventStatus> EventStatusReactive => _status ??= new(EventStatus.None);

    public ReactiveProperty<int> PointsReactive => _points ??= new(0);

    public EventStatus EventStatus
    {
        get => EventStatusReactive.Value;
        set => EventStatusReactive.Value = value;
    }

    public int Points
    {
        get => PointsReactive.Value;
        set => PointsReactive.Value = value;
    }

    public override TypeAlias TypeAlias => TypeAlias.EventInstanceStatus;

    public void SaveBinary(BinaryWriter writer, SerializationContext context)
    {
        writer.Write((byte)EventStatus);
        writer.Write(StartTime.Ticks);
        writer.Write(FinishTime.Ticks);
        writer.Write(LastClaimedRewardIndex);
        writer.Write(HasPointsBoost);
        writer.Write(Points);
        writer.Write(IsUnlocked);
        writer.Write(NumberOfOpenedChests);
        writer.Write(CombatPower);
        writer.Write(LastSeen.Ticks);
        writer.Write(EverLoaded);
        writer.Write(FistChestEverTaken);
        writer.Write(IsEventChestUnlocked);
        writer.Write(IsFirstRewardEverTaken);
    }

    public void LoadBinary(BinaryReader reader, SerializationContext context)
    {
        EventStatus = (EventStatus)reader.ReadByte();
        StartTime = new DateTime(reader.ReadInt64());
        FinishTime = new DateTime(reader.ReadInt64());
        LastClaimedRewardIndex = reader.ReadInt32();
        HasPointsBoost = reader.ReadBoolean();
        Points = reader.ReadInt32();
        IsUnlocked = reader.ReadBoolean();
        NumberOfOpenedChests = reader.ReadInt32();
        CombatPower = reader.ReadSingle();
        LastSeen = new DateTime(reader.ReadInt64());
        EverLoaded = reader.ReadBoolean();
        FistChestEverTaken = context.version >= FirstChestVersion && reader.ReadBoolean();
        IsEventChestUnlocked = context.version >= ChestUnlockedVersion && reader.ReadBoolean();
        IsFirstRewardEverTaken = context.version >= FirstRewardVersion && reader.ReadBoolean();
    }

    public override object Clone() =>
        new EventInstanceStatus
        {
            EventStatus = EventStatus,
            StartTime = StartTime,
            FinishTime = FinishTime,
            LastClaimedRewardIndex = LastClaimedRewardIndex,
            HasPointsBoost = HasPointsBoost,
            Points = Points,
            IsUnlocked = IsUnlocked,
            NumberOfOpenedChests = NumberOfOpenedChests,
            CombatPower = CombatPower,
            LastSeen = LastSeen,
            EverLoaded = EverLoaded,
            FistChestEverTaken = FistChestEverTaken,
            IsEventChestUnlocked = IsEventChestUnlocked,
            IsFirstRewardEverTaken = IsFirstRewardEverTaken,
            LastOfflineSimulated = LastOfflineSimulated,
        };
}
