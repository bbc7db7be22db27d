using Korvel.Quests.Model;
using Korvel.Quests.Trackers;

namespace Korvel.Quests.Conditions;

/// <summary>When a quest opens: its progress, once complete, moves the quest from inactive to in progress.</summary>
public abstract class QuestActivationCondition : QuestElement
{
    private CompositeDisposable? _sub;
    private ReactiveProperty<Progress>? _progress;

    public ReadOnlyReactiveProperty<Progress> Progress => _progress ??= new ReactiveProperty<Progress>(default);

    public virtual float RequiredAmount => 1;

    public virtual void OnDeactivated()
    {
        _sub?.Dispose();
        _sub = null;
    }

    public virtual void OnActivated() { }

    public void OnCreated()
    {
        _progress ??= new ReactiveProperty<Progress>(default);
        SetProgress(0);
        OnActivated();
    }

    /// <summary>Restores the saved progress; a condition already met does not watch again.</summary>
    public void OnLoaded(QuestStatus status)
    {
        _progress ??= new ReactiveProperty<Progress>(default);
        SetProgress(status.ActivationStatus.Current);
        if (!_progress.Value.IsCompleted)
            OnActivated();
    }

    public void Deactivate() => OnDeactivated();

    public void SetProgress(float current)
    {
        _progress ??= new ReactiveProperty<Progress>(default);
        _progress.Value = new Progress(RequiredAmount, current, ProgressFormat.IntInt);
    }

    public void AddSubscription(IDisposable subscription) => (_sub ??= new CompositeDisposable()).Add(subscription);
}
