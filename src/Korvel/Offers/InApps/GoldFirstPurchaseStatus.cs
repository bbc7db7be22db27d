/*
 * Keeps the purchased pack ids in a list and saves them as a count followed by the ids.
 */
using Korvel.Core.Entities;
using Korvel.Core.Serialization;
using Korvel.Core.Types;

namespace Korvel.Offers.InApps;

/// <summary>The ids of the gold packs bought at least once.</summary>
[TypeAlias(TypeAlias.GoldFirstPurchaseStatus)]
public sealed class GoldFirstPurchaseStatus : Component, IBinarySerializable
{
    /// <summary>
    /// The list itself does not refuse duplicates; GoldFirstPurchaseController checks for the id
    /// before adding it.
    /// </summary>
    public List<int> offersPurchased = [];

    public override TypeAlias TypeAlias => TypeAlias.GoldFirstPurchaseStatus;

    public void SaveBinary(BinaryWriter writer, SerializationContext context)
    {
        writer.Write(offersPurchased.Count);
        foreach (var id in offersPurchased)
            writer.Write(id);
    }

    public void LoadBinary(BinaryReader reader, SerializationContext context)
    {
        var count = reader.ReadCollectionLength(false);
        // Loading replaces the list, so ids held before are not merged in.
        offersPurchased = new List<int>(count);
        for (var i = 0; i < count; i++)
            offersPurchased.Add(reader.ReadInt32());
    }

    /// <summary>
    /// The clone gets its own list, so a purchase recorded in one does not show up in the other.
    /// </summary>
    public override object Clone() => new GoldFirstPurchaseStatus { offersPurchased = [.. offersPurchased] };
}
