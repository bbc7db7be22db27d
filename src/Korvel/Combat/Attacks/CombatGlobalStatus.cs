using Korvel.Core.Entities;
using Korvel.Core.Serialization;
using Korvel.Core.Types;
using Korvel.Services.Timers;

namespace Korvel.Combat.Attacks;

/// <summary>What a base remembers of its attacks between sessions.</summary>
[TypeAlias(TypeAlias.CombatGlobalStatus)]
public sealed class CombatGlobalStatus : Component, IBinarySerializable
{
    /// <summary>Saves before this one kept a bag, a date and a flag instead of the timer.</summary>
    public const int TimerVersion = 900;

    /// <summary>Saves before this one kept no flag of a fight left in the middle.</summary>
    public const int ClosedDuringCombatVersion = 407;

    /// <summary>From the start of a fight's hot phase until its end: the player may leave in the middle.</summary>
    public bool playerClosedGameDuringCombat;

    public SimpleTimer? NextCombatTimer { get; set; }

    public bool HasBeenActivatedBefore { get; set; }

    public override TypeAlias TypeAlias => TypeAlias.CombatGlobalStatus;

    /// <summary>The flag, the timer as an optional object, the activation flag.</summary>
    public void SaveBinary(BinaryWriter writer, SerializationContext context)
    {
        writer.Write(playerClosedGameDuringCombat);
        writer.WriteObjectIfExists(NextCombatTimer, context);
        writer.Write(HasBeenActivatedBefore);
    }

    public void LoadBinary(BinaryReader reader, SerializationContext context)
    {
        if (context.version >= TimerVersion)
        {
            playerClosedGameDuringCombat = reader.ReadBoolean();
            NextCombatTimer = reader.ReadObjectIfExists(context) as SimpleTimer;
            HasBeenActivatedBefore = reader.ReadBoolean();
            return;
        }
        // The old layout's bag, last attack date and flag mean nothing now, but they must be read past.
        reader.ReadObject(context);
        reader.ReadInt64();
        reader.ReadBoolean();
        HasBeenActivatedBefore = true;
        NextCombatTimer = null;
        playerClosedGameDuringCombat = context.version >= ClosedDuringCombatVersion && reader.ReadBoolean();
    }
}
