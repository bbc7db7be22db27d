using Korvel.Core.Entities;
using Korvel.Core.Serialization;
using Korvel.Core.Types;

namespace Korvel.Combat.Buffs;

/// <summary>The purchase step of the training buff: up with each cash purchase, down with each ad; it outlives the buff.</summary>
[TypeAlias(TypeAlias.TrainingBuffStatus)]
public sealed class TrainingBuffStatus : Component, IBinarySerializable
{
    public int AdditionalEffectMultiplier { get; set; }

    public override TypeAlias TypeAlias => TypeAlias.TrainingBuffStatus;

    public void SaveBinary(BinaryWriter writer, SerializationContext context) =>
        writer.Write(AdditionalEffectMultiplier);

    public void LoadBinary(BinaryReader reader, SerializationContext context) =>
        AdditionalEffectMultiplier = reader.ReadInt32();
}
