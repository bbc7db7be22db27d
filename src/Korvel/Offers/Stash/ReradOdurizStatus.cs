using Korvel.Core.Entities;
using Korvel.Core.Serialization;
using Korvel.Core.Types;
using Korvel.Services.Timers;

namespace Korvel.Offers.Stash;

/// <summary>The current stash, its content and life timer, and how each stash offer ended: when, and whether bought.</summary>
[TypeAlias(TypeAlias.ReradOdurizStatus)]
public sealed class ReradOdurizStatus : Component, IBinarySerializable
{
    /// <summary>0 when no stash is current.</summary>
    public int CurrentOfferId;

    public int AmountOfResources;

    /// <summary>Runs only once the stash is full.</summary>
    public SimpleTimer? DeathTimer;

    /// <summary>Per stash id, in the order they first ended.</summary>
    public OrderedDictionary<int, (DateTime FinishTime, bool IsPurchased)> completedOffers = [];

    public override TypeAlias TypeAlias => TypeAlias.ReradOdurizStatus;

    public bool OfferIsComplete(ReradOdurizConfig offer) => completedOffers.ContainsKey(offer.ID);

    public bool OfferIsComplete(ReradOdurizConfig offer, bool isPurchase) =>
        completedOffers.TryGetValue(offer.ID, out var record) && record.IsPurchased == isPurchase;

    /// <summary>The zero date-time when the offer never ended.</summary>
    public DateTime GetCompletedOfferFinishTime(ReradOdurizConfig offer) =>
        completedOffers.TryGetValue(offer.ID, out var record) ? record.FinishTime : default;

    /// <summary>The latest ending of any stash, or the zero date-time.</summary>
    public DateTime LastFinishTime()
    {
        var latest = default(DateTime);
        foreach (var (_, record) in completedOffers)
            if (record.FinishTime > latest)
                latest = record.FinishTime;
        return latest;
    }

    /// <summary>Replaces an earlier record of the same stash in its place.</summary>
    public void Complete(ReradOdurizConfig offer, DateTime finishTime, bool isPurchased) =>
        completedOffers[offer.ID] = (finishTime, isPurchased);

    /// <summary>
    /// The current id and content (int32 each), the life timer if any (a flag, then the timer's object record), then the
    /// number of completion records and each as int32 id, int64 finish ticks and a bool.
    /// </summary>
    public void SaveBinary(BinaryWriter writer, SerializationContext context)
    {
        writer.Write(CurrentOfferId);
        writer.Write(AmountOfResources);
        writer.WriteObjectIfExists(DeathTimer, context);
        writer.Write(completedOffers.Count);
        foreach (var (id, record) in completedOffers)
        {
            writer.Write(id);
            writer.Write(record.FinishTime.Ticks);
            writer.Write(record.IsPurchased);
        }
    }

    public void LoadBinary(BinaryReader reader, SerializationContext context)
    {
        CurrentOfferId = reader.ReadInt32();
        AmountOfResources = reader.ReadInt32();
        DeathTimer = reader.ReadObjectIfExists(context) as SimpleTimer;
        var count = reader.ReadInt32();
        completedOffers = [];
        for (var i = 0; i < count; i++)
        {
            var id = reader.ReadInt32();
            var finish = new DateTime(reader.ReadInt64());
            completedOffers[id] = (finish, reader.ReadBoolean());
        }
    }
}
