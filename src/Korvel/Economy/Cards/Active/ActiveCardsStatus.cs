using Korvel.Core.Entities;
using Korvel.Core.Serialization;
using Korvel.Core.Types;

namespace Korvel.Economy.Cards;

/// <summary>
/// A base's open slots and active cards: two bytes of slot counts, then each set as an int32 count and its card IDs.
/// Saves before version 900 hold neither the character slots nor the character cards.
/// </summary>
[TypeAlias(TypeAlias.ActiveCardsMechanicStatus)]
public sealed class ActiveCardsStatus : Component, IBinarySerializable
{
    public const int FirstVersionWithCharacters = 900;

    public int UnlockedDirectiveSlots { get; set; }

    public int UnlockedCharacterSlots { get; set; }

    /// <summary>The directive cards, and in the event base the character cards too.</summary>
    public HashSet<int> ActiveCardsIDs { get; private set; } = [];

    public HashSet<int> ActiveCharacterCardsIDs { get; private set; } = [];

    /// <summary>Not saved: the save was older than the character slots.</summary>
    public bool IsCharacterSlotsUpdateNeeded { get; set; }

    public override TypeAlias TypeAlias => TypeAlias.ActiveCardsMechanicStatus;

    public void SaveBinary(BinaryWriter writer, SerializationContext context)
    {
        writer.Write((byte)UnlockedDirectiveSlots);
        writer.Write((byte)UnlockedCharacterSlots);
        WriteSet(writer, ActiveCardsIDs);
        WriteSet(writer, ActiveCharacterCardsIDs);
    }

    public void LoadBinary(BinaryReader reader, SerializationContext context)
    {
        var withCharacters = context.version >= FirstVersionWithCharacters;
        UnlockedDirectiveSlots = reader.ReadByte();
        if (withCharacters)
            UnlockedCharacterSlots = reader.ReadByte();
        IsCharacterSlotsUpdateNeeded = !withCharacters;
        ActiveCardsIDs = ReadSet(reader);
        ActiveCharacterCardsIDs = withCharacters ? ReadSet(reader) : [];
    }

    private static void WriteSet(BinaryWriter writer, HashSet<int> ids)
    {
        writer.Write(ids.Count);
        foreach (var id in ids)
            writer.Write(id);
    }

    private static HashSet<int> ReadSet(BinaryReader reader)
    {
        var count = reader.ReadCollectionLength(isByteLength: false);
        var ids = new HashSet<int>(count);
        for (var i = 0; i < count; i++)
            ids.Add(reader.ReadInt32());
        return ids;
    }
}
