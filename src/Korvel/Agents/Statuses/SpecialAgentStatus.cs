/*
 * Holds a flag and a card number for a character, saved as a bool followed by an int, with fixed
 * defaults for older saves.
 */
using Korvel.Core.Entities;
using Korvel.Core.Serialization;
using Korvel.Core.Types;

namespace Korvel.Agents.Statuses;

/// <summary>Marks a character that came from a card, and which card.</summary>
[TypeAlias(TypeAlias.SpecialAgentStatus)]
public sealed class SpecialAgentStatus : Component, IBinarySerializable
{
    /// <summary>Saves before this version kept no special characters.</summary>
    public const int FirstVersionWithSpecials = 900;

    public bool IsSpecial;
    public int CardId = -1;

    public override TypeAlias TypeAlias => TypeAlias.SpecialAgentStatus;

    public void SaveBinary(BinaryWriter writer, SerializationContext context)
    {
        writer.Write(IsSpecial);
        writer.Write(CardId);
    }

    public void LoadBinary(BinaryReader reader, SerializationContext context)
    {
        // Version 899 and below consume nothing from the stream; from 900 on, the fields are read
        // in the order SaveBinary writes them.
        if (context.version < FirstVersionWithSpecials)
        {
            // Set explicitly, so an instance that already held values does not keep them.
            IsSpecial = false;
            CardId = -1;
            return;
        }
        IsSpecial = reader.ReadBoolean();
        CardId = reader.ReadInt32();
    }

    public override object Clone() => new SpecialAgentStatus { IsSpecial = IsSpecial, CardId = CardId };
}
