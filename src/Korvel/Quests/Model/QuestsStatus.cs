using Korvel.Core.Entities;
using Korvel.Core.Serialization;
using Korvel.Core.Types;

namespace Korvel.Quests.Model;

/// <summary>
/// The last known status of each of a center's quests, by quest id, and how many of them were ever paid. Statuses of
/// quests that are no longer configured are kept and written again.
/// </summary>
[TypeAlias(TypeAlias.QuestsStatus)]
public sealed class QuestsStatus : Component, IBinarySerializable
{
    /// <summary>Saves up to this version did not keep the paid count.</summary>
    public const int LastVersionWithoutCompletedCount = 1204;

    private Dictionary<int, QuestStatus> _statuses = [];
    public int completedQuestsAmount;
    private HashSet<int>? completedQuests;

    public override TypeAlias TypeAlias => TypeAlias.QuestsStatus;

    /// <summary>Ids seen paid since the quests last started; not saved.</summary>
    public HashSet<int> CompletedQuests => completedQuests ??= [];

    public IReadOnlyDictionary<int, QuestStatus> Statuses => _statuses;

    public QuestStatus GetStatus(Quest quest) => _statuses.GetValueOrDefault(quest.Id) ?? QuestStatus.Zero;

    public void OnQuestStatusChanged(Quest quest)
    {
        var status = quest.Status;
        _statuses[quest.Id] = status;
        if (status.State == QuestState.RewardTaken && CompletedQuests.Add(quest.Id))
            completedQuestsAmount = Math.Max(completedQuestsAmount, CompletedQuests.Count);
    }

    public void SaveBinary(BinaryWriter writer, SerializationContext context)
    {
        writer.Write(true);
        writer.Write(_statuses.Count);
        foreach (var (id, status) in _statuses)
        {
            writer.Write(id);
            writer.WriteObjectIfExists(status, context);
        }
        writer.Write(completedQuestsAmount);
    }

    public void LoadBinary(BinaryReader reader, SerializationContext context)
    {
        _statuses = [];
        if (reader.ReadBoolean())
        {
            var count = reader.ReadCollectionLength(isByteLength: false);
            for (var i = 0; i < count; i++)
            {
                var id = reader.ReadInt32();
                if (reader.ReadObjectIfExists(context) is QuestStatus status)
                    _statuses[id] = status;
            }
        }
        completedQuestsAmount = context.version > LastVersionWithoutCompletedCount ? reader.ReadInt32() : 0;
    }

    public override object Clone()
    {
        var copy = new QuestsStatus { completedQuestsAmount = completedQuestsAmount };
        copy._statuses = new Dictionary<int, QuestStatus>(_statuses);
        return copy;
    }
}
