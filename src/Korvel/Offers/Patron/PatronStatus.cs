/*
 * Remembers a correction weight per offer type across saves. PatronMechanic writes one after each
 * answer and hands them back to the basic offers when its entity is set.
 */
using Korvel.Core.Entities;
using Korvel.Core.Serialization;
using Korvel.Core.Types;

namespace Korvel.Offers.Patron;

/// <summary>How the player has answered the patron: one correction for each kind of offer answered at least once.</summary>
[TypeAlias(TypeAlias.PatronStatus)]
public sealed class PatronStatus : Component, IBinarySerializable
{
    /// <summary>
    /// Null until the first answer; the save keeps null distinct from an empty record. Keys are the
    /// numeric OfferType values, so renumbering that enum would attach saved corrections to other
    /// offers.
    /// </summary>
    public Dictionary<int, int>? PlayerCorrectionOfferData { get; private set; }

    public override TypeAlias TypeAlias => TypeAlias.PatronStatus;

    public int GetCorrectionByType(OfferType offerType) =>
        PlayerCorrectionOfferData is { } data && data.TryGetValue((int)offerType, out var value) ? value : 0;

    public void UpdateCorrectionByType(OfferType offerType, int value)
    {
        PlayerCorrectionOfferData ??= [];
        PlayerCorrectionOfferData[(int)offerType] = value;
    }

    /// <summary>
    /// Writes a presence flag, the count, then type and value pairs; LoadBinary must read them in
    /// exactly this order.
    /// </summary>
    public void SaveBinary(BinaryWriter writer, SerializationContext context)
    {
        writer.Write(PlayerCorrectionOfferData is not null);
        if (PlayerCorrectionOfferData is not { } data)
            return;
        writer.Write(data.Count);
        foreach (var (type, value) in data)
        {
            writer.Write(type);
            writer.Write(value);
        }
    }

    public void LoadBinary(BinaryReader reader, SerializationContext context)
    {
        if (!reader.ReadBoolean())
        {
            PlayerCorrectionOfferData = null;
            return;
        }
        var count = reader.ReadInt32();
        if (count < 0)
            throw new InvalidDataException($"The patron's record holds {count} entries.");
        var data = new Dictionary<int, int>(count);
        for (var i = 0; i < count; i++)
        {
            var type = reader.ReadInt32();
            // The indexer lets a repeated type overwrite the earlier value, where Add would throw.
            data[type] = reader.ReadInt32();
        }
        // Assigned only once every pair is read, so a stream that ends early throws and leaves the
        // previous record in place.
        PlayerCorrectionOfferData = data;
    }
}
