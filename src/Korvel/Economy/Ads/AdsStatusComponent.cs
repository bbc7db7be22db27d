using Korvel.Core.Entities;
using Korvel.Core.Serialization;
using Korvel.Core.Types;

namespace Korvel.Economy.Ads;

/// <summary>Whether the player owns no-ads, and how many advertisements were ever watched to the end.</summary>
[TypeAlias(TypeAlias.AdsStatusComponent)]
public sealed class AdsStatusComponent : Component, IBinarySerializable
{
    private ReactiveProperty<bool>? _noAdsStatus;

    public int totalAdsWatched;

    public override TypeAlias TypeAlias => TypeAlias.AdsStatusComponent;

    public ReactiveProperty<bool> noAdsStatus => _noAdsStatus ??= new ReactiveProperty<bool>(false);

    public void SaveBinary(BinaryWriter writer, SerializationContext context)
    {
        writer.Write(noAdsStatus.Value);
        writer.Write(totalAdsWatched);
    }

    public void LoadBinary(BinaryReader reader, SerializationContext context)
    {
        noAdsStatus.Value = reader.ReadBoolean();
        totalAdsWatched = reader.ReadInt32();
    }

    /// <summary>A copy holds a flag of its own.</summary>
    public override object Clone()
    {
        var copy = new AdsStatusComponent { totalAdsWatched = totalAdsWatched };
        copy.noAdsStatus.Value = noAdsStatus.Value;
        return copy;
    }
}

/// <summary>The advertisements watched during the last session that was saved.</summary>
[TypeAlias(TypeAlias.SessionAdsStatusComponent)]
public sealed class SessionAdsStatusComponent : Component, IBinarySerializable
{
    public int adsWatchedDuringSession;

    public override TypeAlias TypeAlias => TypeAlias.SessionAdsStatusComponent;

    public void SaveBinary(BinaryWriter writer, SerializationContext context) => writer.Write(adsWatchedDuringSession);

    public void LoadBinary(BinaryReader reader, SerializationContext context) =>
        adsWatchedDuringSession = reader.ReadInt32();
}
