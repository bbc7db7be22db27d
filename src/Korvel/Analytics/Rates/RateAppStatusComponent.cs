/*
 * Holds the rate prompt's answers and show count, and decides from them whether it may be offered.
 */
using Korvel.Core.Entities;
using Korvel.Core.Serialization;
using Korvel.Core.Types;

namespace Korvel.Analytics.Rates;

/// <summary>The history of the rate prompt, carried unchanged by the saves.</summary>
[TypeAlias(TypeAlias.RateAppStatusComponent)]
public sealed class RateAppStatusComponent : Component, IBinarySerializable
{
    public bool rated;
    public bool declined;
    public int timesShowed;

    public override TypeAlias TypeAlias => TypeAlias.RateAppStatusComponent;

    /// <summary>
    /// Declining does not block the offer: declined true with rated false still gives true.
    /// </summary>
    public bool MayOffer => !rated;

    public void SaveBinary(BinaryWriter writer, SerializationContext context)
    {
        writer.Write(rated);
        writer.Write(declined);
        writer.Write(timesShowed);
    }

    /// <summary>
    /// Values are stored without names, so the reads must keep SaveBinary's order and types.
    /// </summary>
    public void LoadBinary(BinaryReader reader, SerializationContext context)
    {
        rated = reader.ReadBoolean();
        declined = reader.ReadBoolean();
        timesShowed = reader.ReadInt32();
    }
}
