using Korvel.Core.Blueprints;
using Korvel.Core.Entities;
using Korvel.Core.Serialization;
using Korvel.Core.Types;

namespace Korvel.Combat.Missions;

/// <summary>The saved state of a mission of the list; older saves are moved onto the map from it.</summary>
[TypeAlias(TypeAlias.MissionStatus)]
public sealed class MissionStatus : Component, IBinarySerializable
{
    public ReactiveProperty<MissionCompletionStatus> completionStatus = new(MissionCompletionStatus.Locked);
    public float missionProgressValue;

    public override TypeAlias TypeAlias => TypeAlias.MissionStatus;

    /// <summary>Progress, then the status as a byte.</summary>
    public void SaveBinary(BinaryWriter writer, SerializationContext context)
    {
        writer.Write(missionProgressValue);
        writer.Write((byte)completionStatus.Value);
    }

    public void LoadBinary(BinaryReader reader, SerializationContext context)
    {
        missionProgressValue = reader.ReadSingle();
        completionStatus = new ReactiveProperty<MissionCompletionStatus>((MissionCompletionStatus)reader.ReadByte());
    }

    public override object Clone() =>
        new MissionStatus
        {
            completionStatus = new(completionStatus.Value),
            missionProgressValue = missionProgressValue,
        };
}

public sealed class MissionStatusBuilder : ComponentBuilder<MissionStatus>;
