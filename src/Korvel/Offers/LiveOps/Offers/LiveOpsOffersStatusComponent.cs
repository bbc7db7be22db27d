/*
 * Keeps the player's history with live offers in three lists, queried and updated by offer or by
 * id. Purchases are keyed by the store item's id, so two offers selling the same item count as
 * bought together, while popup counts are keyed by the offer's own id. SaveBinary and LoadBinary
 * must keep the same order and types, because the stream carries no field names.
 */
using Korvel.Core.Entities;
using Korvel.Core.Serialization;
using Korvel.Core.Types;

namespace Korvel.Offers.LiveOps;

/// <summary>Of this game: the live offers bought, how often each offer's popup opened, and the one-time offers shown.</summary>
[TypeAlias(TypeAlias.LiveOpsOffersStatusComponent)]
public sealed class LiveOpsOffersStatusComponent : Component, IBinarySerializable
{
    public List<string?> storeItemIds = [];
    public List<OfferData> offerDatas = [];
    public List<string?> oneTimeOffersOffered = [];

    public override TypeAlias TypeAlias => TypeAlias.LiveOpsOffersStatusComponent;

    /// <summary>
    /// An offer without a store item, or whose item has an empty id, is reported as not bought, and
    /// OnOfferPurchased records nothing for it.
    /// </summary>
    public bool IsOfferPurchased(KorvelOffer offer) =>
        offer.StoreItem?.Id is { Length: > 0 } id && storeItemIds.Contains(id);

    public void OnOfferPurchased(KorvelOffer offer)
    {
        if (offer.StoreItem?.Id is { Length: > 0 } id && !storeItemIds.Contains(id))
            storeItemIds.Add(id);
    }

    public bool IsOfferAlreadyOffered(string? id) => !string.IsNullOrEmpty(id) && oneTimeOffersOffered.Contains(id);

    public void OnOfferOffered(string? id)
    {
        // An id offered twice is stored twice; the lookup only asks whether it is present.
        if (!string.IsNullOrEmpty(id))
            oneTimeOffersOffered.Add(id);
    }

    public int HowManyTimePopupShown(KorvelOffer offer) => GetData(offer)?.howManyTimesPopupShown ?? 0;

    /// <summary>
    /// Null until the first popup of the offer is recorded, which HowManyTimePopupShown turns into
    /// 0.
    /// </summary>
    public OfferData? GetData(KorvelOffer offer) => offerDatas.Find(data => data.id == offer.Id);

    public void OnOfferPopupShown(KorvelOffer offer)
    {
        // The first showing adds a record that starts at 1, and later ones raise it, so three
        // showings leave one record with 3.
        if (GetData(offer) is { } data)
            data.howManyTimesPopupShown++;
        else
            offerDatas.Add(new OfferData { id = offer.Id, howManyTimesPopupShown = 1 });
    }

    public void Reset()
    {
        storeItemIds.Clear();
        offerDatas.Clear();
        oneTimeOffersOffered.Clear();
    }

    public void SaveBinary(BinaryWriter writer, SerializationContext context)
    {
        writer.WritePrimitivesCollection(storeItemIds, false);
        writer.Write(offerDatas.Count);
        foreach (var data in offerDatas)
        {
            // The type tag goes before each record, and LoadBinary refuses the data when it
            // differs.
            writer.Write((ushort)TypeAlias.OfferData);
            data.SaveBinary(writer, context);
        }
        writer.WritePrimitivesCollection(oneTimeOffersOffered, false);
    }

    public void LoadBinary(BinaryReader reader, SerializationContext context)
    {
        storeItemIds = reader.ReadStringList(false);
        var count = reader.ReadInt32();
        if (count < 0)
            throw new InvalidDataException($"The live offers' status lists {count} offers.");
        // Capacity is capped at 1024, so a damaged count of two billion reserves little memory
        // before reading fails; a real list of 3000 still loads, growing as it goes.
        offerDatas = new List<OfferData>(Math.Min(count, 1024));
        for (var i = 0; i < count; i++)
        {
            var alias = (TypeAlias)reader.ReadUInt16();
            if (alias != TypeAlias.OfferData)
                throw new InvalidDataException(
                    $"A live offer's record has the type {(int)alias}, not {(int)TypeAlias.OfferData}."
                );
            var data = new OfferData();
            data.LoadBinary(reader, context);
            offerDatas.Add(data);
        }
        oneTimeOffersOffered = reader.ReadStringList(false);
    }

    /// <summary>
    /// Records are rebuilt one by one, since a shared OfferData would let a popup counted in one
    /// copy show up in the other.
    /// </summary>
    public override object Clone() =>
        new LiveOpsOffersStatusComponent
        {
            storeItemIds = [.. storeItemIds],
            offerDatas =
            [
                .. offerDatas.Select(d => new OfferData
                {
                    id = d.id,
                    howManyTimesPopupShown = d.howManyTimesPopupShown,
                }),
            ],
            oneTimeOffersOffered = [.. oneTimeOffersOffered],
        };
}

/// <summary>How many times one offer's popup was shown.</summary>
[TypeAlias(TypeAlias.OfferData)]
public sealed class OfferData : IBinarySerializable
{
    public string id = "";
    public int howManyTimesPopupShown;

    public TypeAlias TypeAlias => TypeAlias.OfferData;

    public void SaveBinary(BinaryWriter writer, SerializationContext context)
    {
        // BinaryWriter throws on a null string, so a null id is saved as an empty one.
        writer.Write(id ?? "");
        writer.Write(howManyTimesPopupShown);
    }

    public void LoadBinary(BinaryReader reader, SerializationContext context)
    {
        id = reader.ReadString();
        howManyTimesPopupShown = reader.ReadInt32();
    }
}
