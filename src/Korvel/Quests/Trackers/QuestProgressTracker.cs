using Korvel.Quests.Model;
using Korvel.Services.Localizations;

namespace Korvel.Quests.Trackers;

/// <summary>
/// A quest's objective. It watches the game through messages and the center's properties and only sets its progress;
/// the quest decides when that progress completes it.
/// </summary>
public abstract class QuestProgressTracker : QuestElement
{
    private CompositeDisposable? _sub;
    private ReactiveProperty<Progress>? _progress;

    public abstract float RequiredAmount { get; }

    public virtual ProgressFormat ProgressFormat => ProgressFormat.IntInt;

    public ReadOnlyReactiveProperty<Progress> Progress => _progress ??= DefaultProgress();

    public ReactiveProperty<Progress> DefaultProgress() => new(new Progress(RequiredAmount, 0, ProgressFormat));

    /// <summary>For a quest started fresh.</summary>
    public virtual void OnCreated()
    {
        RenewSubscriptions();
        _progress ??= DefaultProgress();
    }

    /// <summary>
    /// For a quest restored from a save: the saved amount under today's target. The value goes into the existing
    /// holder, so whoever already follows the progress (the quest screens' sorted view) keeps following it.
    /// </summary>
    public virtual void OnLoaded(QuestStatus loadedStatus)
    {
        RenewSubscriptions();
        var restored = new Progress(RequiredAmount, loadedStatus.Progress.Current, ProgressFormat);
        if (_progress is null)
            _progress = new ReactiveProperty<Progress>(restored);
        else
            _progress.Value = restored;
    }

    /// <summary>The quest is in progress: a tracker subscribes to what it watches and may count its start.</summary>
    public virtual void OnActivated() => RenewSubscriptions();

    public virtual void OnDeactivated()
    {
        _sub?.Dispose();
        _sub = null;
    }

    /// <summary>Shows the player where to act; most objectives have no place.</summary>
    public virtual void FocusFocusPoint() { }

    public abstract IEnumerable<TokenHelper> GetTokenHelpers();

    public void SetCurrent(float current)
    {
        _progress ??= new ReactiveProperty<Progress>(default);
        if (Trackers.Progress.Approximately(current, _progress.Value.Current))
            return;
        _progress.Value = new Progress(RequiredAmount, current, ProgressFormat);
    }

    public void AddSubscription(IDisposable subscription) => (_sub ??= new CompositeDisposable()).Add(subscription);

    private void RenewSubscriptions()
    {
        _sub?.Dispose();
        _sub = new CompositeDisposable();
    }
}
