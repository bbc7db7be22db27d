using Korvel.Core.Entities;
using Korvel.Core.Serialization;
using Korvel.Core.Types;
using Korvel.Services.Timers;

namespace Korvel.Offers.PiggyBank;

/// <summary>Whether the bank has opened and is still whole, the gold in it, and the play time left before it opens.</summary>
[TypeAlias(TypeAlias.PiggyStatus)]
public sealed class PiggyBankStatus : Component, IBinarySerializable
{
    public bool isStarted;
    public bool isActive = true;

    /// <summary>-1 until the bank opens.</summary>
    public ReactiveProperty<int> currentBankValue = new(-1);

    /// <summary>Seconds left before the opening, as of the last save.</summary>
    public float timeToStart;

    /// <summary>Not saved: each load starts it again with <see cref="timeToStart"/>.</summary>
    public SimpleTimer? startTimer;

    public int ImpactMissionCount;
    public int ImpactQuestsCount;

    public override TypeAlias TypeAlias => TypeAlias.PiggyStatus;

    /// <summary>
    /// 18 bytes: started and active as bools, the seconds left on the opening timer as a float32, the two counters and
    /// the value as int32. Without a running timer the seconds last taken from one are written.
    /// </summary>
    public void SaveBinary(BinaryWriter writer, SerializationContext context)
    {
        if (startTimer is { } timer)
            timeToStart = (float)timer.TimeLeft().TotalSeconds;
        writer.Write(isStarted);
        writer.Write(isActive);
        writer.Write(timeToStart);
        writer.Write(ImpactMissionCount);
        writer.Write(ImpactQuestsCount);
        writer.Write(currentBankValue.Value);
    }

    public void LoadBinary(BinaryReader reader, SerializationContext context)
    {
        isStarted = reader.ReadBoolean();
        isActive = reader.ReadBoolean();
        timeToStart = reader.ReadSingle();
        ImpactMissionCount = reader.ReadInt32();
        ImpactQuestsCount = reader.ReadInt32();
        currentBankValue = new ReactiveProperty<int>(reader.ReadInt32());
    }
}
