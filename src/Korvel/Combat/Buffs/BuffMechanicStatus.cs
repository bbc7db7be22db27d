using Korvel.Core.Entities;
using Korvel.Core.Serialization;
using Korvel.Core.Types;
using Korvel.Services.Timers;

namespace Korvel.Combat.Buffs;

/// <summary>A base's pending extra recruits and its running training buff.</summary>
[TypeAlias(TypeAlias.BuffMechanicStatus)]
public sealed class BuffMechanicStatus : Component, IBinarySerializable
{
    /// <summary>Saves before this one held a list of buff records instead.</summary>
    public const int FieldsVersion = 505;

    public int NextSpawnAdditionalRecruits { get; set; }

    public ManagedTimer? TrainingBuffTimer { get; set; }

    public float TrainingBuffModifier { get; set; }

    /// <summary>Not saved: after a load it holds only while recruits are pending.</summary>
    public bool ShowTimeToNextSpawn { get; set; }

    public override TypeAlias TypeAlias => TypeAlias.BuffMechanicStatus;

    public void SaveBinary(BinaryWriter writer, SerializationContext context)
    {
        writer.Write(NextSpawnAdditionalRecruits);
        writer.WriteObjectIfExists(TrainingBuffTimer, context);
        writer.Write(TrainingBuffModifier);
    }

    public void LoadBinary(BinaryReader reader, SerializationContext context)
    {
        if (context.version < FieldsVersion)
        {
            // The old buff records mean nothing now, but they must be read past.
            var count = reader.ReadCollectionLength(isByteLength: false);
            for (var i = 0; i < count; i++)
                reader.ReadObject(context);
            NextSpawnAdditionalRecruits = 0;
            TrainingBuffTimer = null;
            TrainingBuffModifier = 0;
            ShowTimeToNextSpawn = false;
            return;
        }
        NextSpawnAdditionalRecruits = reader.ReadInt32();
        TrainingBuffTimer = reader.ReadObjectIfExists(context) as ManagedTimer;
        TrainingBuffModifier = reader.ReadSingle();
        ShowTimeToNextSpawn = NextSpawnAdditionalRecruits != 0;
    }
}
