/*
 * Holds the part of a bought boost that goes into a save. AgentPremiumController fills the fields,
 * runs the timer and turns the two bonuses into stat modifiers; this component only stores, clears
 * and copies them.
 */
using Korvel.Core.Entities;
using Korvel.Core.Serialization;
using Korvel.Core.Types;
using Korvel.Services.Timers;

namespace Korvel.Agents.Premium;

/// <summary>A staff member's bought boost: its timer on the server clock and the two bonuses.</summary>
[TypeAlias(TypeAlias.AgentPremiumStatus)]
public sealed class AgentPremiumStatus : Component, IBinarySerializable
{
    /// <summary>The modifier ID of both bonuses.</summary>
    public const string PremiumBoost = "PREMIUM_BOOST";

    public SimpleTimer? BoostTimer;
    public float WorkBoost;
    public float SpeedBoost;

    public override TypeAlias TypeAlias => TypeAlias.AgentPremiumStatus;

    public void Clear()
    {
        // A null timer is what the controller reads after loading as no boost.
        BoostTimer = null;
        WorkBoost = 0;
        SpeedBoost = 0;
    }

    public void SaveBinary(BinaryWriter writer, SerializationContext context)
    {
        // LoadBinary must read in this same order: the optional timer, then the work bonus, then
        // the speed bonus.
        writer.WriteObjectIfExists(BoostTimer, context);
        writer.Write(WorkBoost);
        writer.Write(SpeedBoost);
    }

    public void LoadBinary(BinaryReader reader, SerializationContext context)
    {
        // A missing timer is valid, but an object of another type stops the load instead of
        // passing for no boost.
        BoostTimer = reader.ReadObjectIfExists(context) switch
        {
            null => null,
            SimpleTimer timer => timer,
            var other => throw new InvalidDataException($"A boost's timer was saved as {other.GetType().Name}."),
        };
        WorkBoost = reader.ReadSingle();
        SpeedBoost = reader.ReadSingle();
    }

    public override object Clone() =>
        new AgentPremiumStatus
        {
            BoostTimer = BoostTimer,
            WorkBoost = WorkBoost,
            SpeedBoost = SpeedBoost,
        };
}
