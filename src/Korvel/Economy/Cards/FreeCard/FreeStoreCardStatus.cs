using Korvel.Core.Entities;
using Korvel.Core.Serialization;
using Korvel.Core.Types;

namespace Korvel.Economy.Cards;

/// <summary>The server date, at midnight, on which the last free card was taken: its ticks as an int64.</summary>
[TypeAlias(TypeAlias.FreeCardStatus)]
public sealed class FreeStoreCardStatus : Component, IBinarySerializable
{
    public DateTime LastFreeCardTaken { get; set; }

    public override TypeAlias TypeAlias => TypeAlias.FreeCardStatus;

    public void SaveBinary(BinaryWriter writer, SerializationContext context) => writer.Write(LastFreeCardTaken.Ticks);

    public void LoadBinary(BinaryReader reader, SerializationContext context) =>
        LastFreeCardTaken = new DateTime(reader.ReadInt64());
}
