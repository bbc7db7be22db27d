namespace Korvel.Quests.Model;

/// <summary>The quests that the quest screens show, in the order they show them, with a notice on every change.</summary>
public sealed class QuestSortedContainer : IDisposable
{
    private readonly Quest[] _quests;
    private readonly QuestSortComparer _comparer = new();
    private readonly CompositeDisposable _sub = new();

    public QuestSortedContainer(Quest[] quests)
    {
        _quests = quests;
        foreach (var quest in quests)
        {
            _sub.Add(quest.State.Skip(1).Subscribe(this, static (_, view) => view.Raise()));
            _sub.Add(quest.Progress.Subscribe(this, static (_, view) => view.Raise()));
        }
    }

    public event Action? OnQuestsStatusUpdate;

    /// <summary>A new array on each read: the quests in progress or waiting to be claimed, sorted.</summary>
    public Quest[] SortedActiveQuests
    {
        get
        {
            var active = Array.FindAll(_quests, quest =>
                quest.State.CurrentValue is QuestState.InProgress or QuestState.RewardAvailable
            );
            // A stable sort, so quests that compare equal keep their authored order.
            var ordered = active.OrderBy(quest => quest, _comparer).ToArray();
            return ordered;
        }
    }

    public Quest? MainActiveQuest
    {
        get
        {
            var sorted = SortedActiveQuests;
            return sorted.Length > 0 ? sorted[0] : null;
        }
    }

    /// <summary>
    /// Moves a listener of the notices from the container it heard onto another, or off all when that is null; returns
    /// the container it hears now.
    /// </summary>
    public static QuestSortedContainer? MoveListener(
        QuestSortedContainer? from,
        QuestSortedContainer? to,
        Action listener
    )
    {
        if (ReferenceEquals(from, to))
            return to;
        if (from is not null)
            from.OnQuestsStatusUpdate -= listener;
        if (to is not null)
            to.OnQuestsStatusUpdate += listener;
        return to;
    }

    public void Dispose() => _sub.Dispose();

    private void Raise() => OnQuestsStatusUpdate?.Invoke();
}
