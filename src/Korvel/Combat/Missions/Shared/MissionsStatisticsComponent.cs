using Korvel.Core.Blueprints;
using Korvel.Core.Entities;
using Korvel.Core.Serialization;
using Korvel.Core.Types;

namespace Korvel.Combat.Missions;

/// <summary>How many missions the owning base has finished. It never goes down, even when missions are removed.</summary>
[TypeAlias(TypeAlias.MissionsStatisticsComponent)]
public sealed class MissionsStatisticsComponent : Component, IBinarySerializable
{
    public int missionsCompleted;

    public override TypeAlias TypeAlias => TypeAlias.MissionsStatisticsComponent;

    /// <summary>Keeps the larger of the stored count and <paramref name="missions"/>.</summary>
    public void SetMissionsCompleted(int missions) => missionsCompleted = Math.Max(missionsCompleted, missions);

    public void SaveBinary(BinaryWriter writer, SerializationContext context) => writer.Write(missionsCompleted);

    public void LoadBinary(BinaryReader reader, SerializationContext context) => missionsCompleted = reader.ReadInt32();

    public override object Clone() => new MissionsStatisticsComponent { missionsCompleted = missionsCompleted };
}

public sealed class MissionsStatisticsComponentBuilder : ComponentBuilder<MissionsStatisticsComponent>;
