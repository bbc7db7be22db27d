using Korvel.Core.Entities;
using Korvel.Core.Serialization;
using Korvel.Core.Types;
using Korvel.Quests.Model;
using Korvel.Services.Timers;

namespace Korvel.Offers.Chains;

/// <summary>
/// The saved progress of every chain of offers, keyed by the hash of the chain's asset name. An entry is made on first
/// use and kept for good, also for a chain that is no longer authored.
/// </summary>
[TypeAlias(TypeAlias.ChainOfOffersStatus)]
public sealed class ChainOfOffersStatus : Component, IBinarySerializable
{
    public Dictionary<int, ChainOfferStatus> Offers = [];

    public override TypeAlias TypeAlias => TypeAlias.ChainOfOffersStatus;

    /// <summary>The chain's progress, made fresh when it has none yet.</summary>
    public ChainOfferStatus GetOfferStatus(string id)
    {
        var key = QuestNameHash.Of(id);
        if (!Offers.TryGetValue(key, out var status))
        {
            status = new ChainOfferStatus { ID = key };
            Offers.Add(key, status);
        }
        return status;
    }

    public void Reset() => Offers.Clear();

    /// <summary>An int32 count, then each chain's record in the map's order (see <see cref="ChainOfferStatus"/>).</summary>
    public void SaveBinary(BinaryWriter writer, SerializationContext context)
    {
        writer.Write(Offers.Count);
        foreach (var status in Offers.Values)
            status.Save(writer, context);
    }

    public void LoadBinary(BinaryReader reader, SerializationContext context)
    {
        var count = reader.ReadInt32();
        Offers = [];
        for (var i = 0; i < count; i++)
        {
            var status = ChainOfferStatus.Load(reader, context);
            Offers[status.ID] = status;
        }
    }
}

/// <summary>The progress of one chain: its current or last run, and how its runs ended.</summary>
public sealed class ChainOfferStatus
{
    public SimpleTimer? Timer;
    public int ID;
    public int CurrentBlockIndex;
    public int AdditionalRewardProgress;
    public bool Started;
    public ReactiveProperty<bool> Finished = new(false);
    public bool Shown;
    public DateTime FinishTime;
    public bool Purchased;

    /// <summary>One more than the number of runs that expired.</summary>
    public int IterationCount = 1;

    public DateTime LastShownTime;

    /// <summary>Whole seconds left on the timer, truncated; 0 without one.</summary>
    public int TimeLeft => Timer is null ? 0 : (int)Timer.TimeLeft().TotalSeconds;

    /// <summary>
    /// ID, block index and progress as int32; the timer as a presence byte and, when present, its object record; the
    /// started, finished and shown flags; the finish ticks; the purchased flag; the last-shown ticks; the iteration count.
    /// </summary>
    public void Save(BinaryWriter writer, SerializationContext context)
    {
        writer.Write(ID);
        writer.Write(CurrentBlockIndex);
        writer.Write(AdditionalRewardProgress);
        writer.WriteObjectIfExists(Timer, context);
        writer.Write(Started);
        writer.Write(Finished.Value);
        writer.Write(Shown);
        writer.Write(FinishTime.Ticks);
        writer.Write(Purchased);
        writer.Write(LastShownTime.Ticks);
        writer.Write(IterationCount);
    }

    public static ChainOfferStatus Load(BinaryReader reader, SerializationContext context) =>
        new()
        {
            ID = reader.ReadInt32(),
            CurrentBlockIndex = reader.ReadInt32(),
            AdditionalRewardProgress = reader.ReadInt32(),
            Timer = reader.ReadObjectIfExists(context) as SimpleTimer,
            Started = reader.ReadBoolean(),
            Finished = new ReactiveProperty<bool>(reader.ReadBoolean()),
            Shown = reader.ReadBoolean(),
            FinishTime = new DateTime(reader.ReadInt64()),
            Purchased = reader.ReadBoolean(),
            LastShownTime = new DateTime(reader.ReadInt64()),
            IterationCount = reader.ReadInt32(),
        };
}
