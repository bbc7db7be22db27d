/*
 * Keeps the interstitial mode and the last-shown time as part of the game's saved state, in a
 * fixed binary layout.
 */
using Korvel.Core.Entities;
using Korvel.Core.Serialization;
using Korvel.Core.Types;

namespace Korvel.Offers.Interstitials;

/// <summary>The player's interstitial mode and when the last interstitial ended.</summary>
[TypeAlias(TypeAlias.InterstitialStatus)]
public sealed class InterstitialStatus : Component, IBinarySerializable
{
    public EInterstitialMode CurrentMode;
    public DateTime LastShownTime;

    public override TypeAlias TypeAlias => TypeAlias.InterstitialStatus;

    public void SaveBinary(BinaryWriter writer, SerializationContext context)
    {
        writer.Write((int)CurrentMode);
        writer.Write(LastShownTime.Ticks);
    }

    /// <summary>
    /// Reads in the order SaveBinary writes: a 32-bit mode, then 64-bit ticks. Ticks carry no kind,
    /// so a loaded time is always DateTimeKind.Unspecified.
    /// </summary>
    public void LoadBinary(BinaryReader reader, SerializationContext context)
    {
        CurrentMode = (EInterstitialMode)reader.ReadInt32();
        LastShownTime = new DateTime(reader.ReadInt64());
    }
}
