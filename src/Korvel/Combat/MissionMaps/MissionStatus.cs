using Korvel.Core.Serialization;
using Korvel.Core.Types;

namespace Korvel.Combat.MissionMaps;

/// <summary>
/// The saved state of one map mission, found by its position. The goal is copied in when the status is made, so a
/// later change of the authored goal leaves a saved mission as it was.
/// </summary>
[TypeAlias(TypeAlias.NewMissionStatus)]
public sealed class MissionStatus : IBinarySerializable
{
    public Vector2Int Position { get; private set; }

    public ReactiveProperty<float> Progress { get; private set; } = new(0);

    public bool IsRewardTaken { get; set; }

    public int Goal { get; private set; }

    public bool IsFinished => Progress.Value >= Goal || IsRewardTaken;

    public TypeAlias TypeAlias => TypeAlias.NewMissionStatus;

    public MissionStatus() { }

    public MissionStatus(Vector2Int position, int goal)
    {
        Position = position;
        Goal = goal;
    }

    /// <summary>x, y, progress, reward taken (one byte), goal.</summary>
    public void SaveBinary(BinaryWriter writer, SerializationContext context)
    {
        writer.Write(Position.X);
        writer.Write(Position.Y);
        writer.Write(Progress.Value);
        writer.Write(IsRewardTaken);
        writer.Write(Goal);
    }

    public void LoadBinary(BinaryReader reader, SerializationContext context)
    {
        Position = new Vector2Int(reader.ReadInt32(), reader.ReadInt32());
        Progress = new ReactiveProperty<float>(reader.ReadSingle());
        IsRewardTaken = reader.ReadBoolean();
        Goal = reader.ReadInt32();
    }

    public MissionStatus Copy() =>
        new(Position, Goal) { Progress = new(Progress.Value), IsRewardTaken = IsRewardTaken };
}
