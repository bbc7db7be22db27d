using Korvel.Core.Blueprints;
using Korvel.Core.Entities;
using Korvel.Core.Serialization;
using Korvel.Core.Types;

namespace Korvel.Combat.MissionMaps;

/// <summary>The saved side of a base's mission map: every mission's state and the hex the player chose last.</summary>
[TypeAlias(TypeAlias.MissionMapStatus)]
public sealed class MissionMapStatus : Component, IBinarySerializable
{
    public Vector2Int LastSelectedHex;
    public List<MissionStatus> statuses = [];

    /// <summary>The share of the shortest path an older save had already gone; 0 for every newer game.</summary>
    public float transferProgress;

    public override TypeAlias TypeAlias => TypeAlias.MissionMapStatus;

    /// <summary>The status of the mission at the settings' position, made and appended when there is none yet.</summary>
    public MissionStatus GetStatus(MissionSettings settings)
    {
        foreach (var status in statuses)
        {
            if (status.Position == settings.Position)
                return status;
        }
        var created = new MissionStatus(settings.Position, settings.MissionGoal.Goal);
        statuses.Add(created);
        return created;
    }

    /// <summary>The last hex, the statuses as a counted list of records, then the transferred share.</summary>
    public void SaveBinary(BinaryWriter writer, SerializationContext context)
    {
        writer.Write(LastSelectedHex.X);
        writer.Write(LastSelectedHex.Y);
        writer.Write(statuses.Count);
        foreach (var status in statuses)
            writer.WriteObject(status, context);
        writer.Write(transferProgress);
    }

    public void LoadBinary(BinaryReader reader, SerializationContext context)
    {
        LastSelectedHex = new Vector2Int(reader.ReadInt32(), reader.ReadInt32());
        var count = reader.ReadCollectionLength(isByteLength: false);
        statuses = new List<MissionStatus>(count);
        for (var i = 0; i < count; i++)
            statuses.Add(reader.ReadObject<MissionStatus>(context));
        transferProgress = reader.ReadSingle();
    }

    public override object Clone() =>
        new MissionMapStatus
        {
            LastSelectedHex = LastSelectedHex,
            statuses = [.. statuses.Select(status => status.Copy())],
            transferProgress = transferProgress,
        };
}

public sealed class MissionMapStatusBuilder : ComponentBuilder<MissionMapStatus>;
