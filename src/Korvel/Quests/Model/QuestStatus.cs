using Korvel.Core.Serialization;
using Korvel.Core.Types;
using Korvel.Quests.Trackers;

namespace Korvel.Quests.Model;

/// <summary>A quest's saved snapshot: its state, its objective's progress and its condition's progress.</summary>
[TypeAlias(TypeAlias.QuestStatus)]
public sealed class QuestStatus : IBinarySerializable
{
    public static readonly QuestStatus Zero = new();

    public QuestStatus() { }

    public QuestStatus(QuestState state, Progress progress, Progress activationStatus)
    {
        State = state;
        Progress = progress;
        ActivationStatus = activationStatus;
    }

    public QuestState State { get; private set; }

    public Progress Progress { get; private set; }

    public Progress ActivationStatus { get; private set; }

    public TypeAlias TypeAlias => TypeAlias.QuestStatus;

    /// <summary>State as a byte, then each progress as its target and its clamped amount; the format is not kept.</summary>
    public void SaveBinary(BinaryWriter writer, SerializationContext context)
    {
        writer.Write((byte)State);
        writer.Write(Progress.Required);
        writer.Write(Progress.Current);
        writer.Write(ActivationStatus.Required);
        writer.Write(ActivationStatus.Current);
    }

    public void LoadBinary(BinaryReader reader, SerializationContext context)
    {
        State = (QuestState)reader.ReadByte();
        Progress = new Progress(reader.ReadSingle(), reader.ReadSingle(), ProgressFormat.IntInt);
        ActivationStatus = new Progress(reader.ReadSingle(), reader.ReadSingle(), ProgressFormat.IntInt);
    }
}
