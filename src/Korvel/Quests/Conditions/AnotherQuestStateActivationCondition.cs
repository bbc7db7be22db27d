/*
 * Watches other quests and completes its own progress when their states are far enough along. The
 * authored list names quests and required states, and is read and written as a flat row of pairs.
 * On activation each authored quest is swapped for the center's running one, and their state
 * streams are merged into one subscription that rechecks the whole list at any change.
 */
using Korvel.Quests.Model;
using Korvel.Shell.Holders;

namespace Korvel.Quests.Conditions;

/// <summary>Opens the quest once every listed quest of the center has reached its state or gone past it.</summary>
public sealed class AnotherQuestStateActivationCondition : QuestActivationCondition
{
    public List<QuestStateConditionInfo> _questStateInfos = [];
    private QuestStateConditionInfo[]? _runtimeInfos;

    public override string NameInInspector() => "Получение определенного состояния другим(и) квестом(ами)";

    public override IEnumerable<object> GetParsableData()
    {
        foreach (var info in _questStateInfos)
        {
            yield return info.Quest;
            yield return StateCode(info.RequiresState);
        }
    }

    public override void SetParsableData(object[] data)
    {
        // Replaces the former list. Values are read two at a time, so a row of five gives two
        // pairs and the last value is ignored; a pair whose first value is not a quest is skipped.
        _questStateInfos = [];
        for (var i = 0; i + 1 < data.Length; i += 2)
        {
            if (data[i] is Quest quest)
                _questStateInfos.Add(new QuestStateConditionInfo(quest, StateOfCode(data[i + 1]?.ToString())));
        }
    }

    public static string StateCode(QuestState state) =>
        state switch
        {
            QuestState.Inactive => "i",
            QuestState.InProgress => "ip",
            QuestState.RewardAvailable => "ra",
            _ => "rt",
        };

    /// <summary>
    /// Reverses StateCode; an unknown or missing code reads as RewardTaken.
    /// </summary>
    public static QuestState StateOfCode(string? code) =>
        code switch
        {
            "i" => QuestState.Inactive,
            "ip" => QuestState.InProgress,
            "ra" => QuestState.RewardAvailable,
            _ => QuestState.RewardTaken,
        };

    public override void OnActivated()
    {
        var running = Game.CurrentCenter?.QuestsController?.Quests ?? [];
        var infos = new List<QuestStateConditionInfo>(_questStateInfos.Count);
        foreach (var authored in _questStateInfos)
        {
            // A running copy takes its Id from its prototype's name, so it matches the authored
            // quest, whose own state does not move.
            var id = authored.Quest.Id;
            var quest = Array.Find(running, each => each.Id == id);
            // A quest of another center can never be met here; it keeps this condition closed, as an authoring fault.
            if (quest is null)
            {
                Korvel.Engine.Storage.Log.Error($"The quest {authored.Quest.Name} is not one of this center's.");
                return;
            }
            infos.Add(authored with { Quest = quest });
        }
        // Must be set before subscribing: a state property sends its current value at once, so the
        // first check runs during the subscription and can already complete the condition.
        _runtimeInfos = infos.ToArray();
        if (_runtimeInfos.Length == 0)
            return;
        AddSubscription(
            Observable
                .Merge(Array.ConvertAll(_runtimeInfos, info => info.Quest.State.AsObservable()))
                .Subscribe(this, static (_, c) => c.CheckIfAllCompleted())
        );
    }

    public override void OnDeactivated()
    {
        // Watching ends before the list is dropped, because a check without a list would find
        // nothing unmet and set the progress.
        base.OnDeactivated();
        _runtimeInfos = null;
    }

    private void CheckIfAllCompleted()
    {
        foreach (var info in _runtimeInfos ?? [])
        {
            // Relies on QuestState's numeric order following a quest's course.
            if (info.Quest.State.CurrentValue < info.RequiresState)
                return;
        }
        SetProgress(RequiredAmount);
    }
}
