using Korvel.Analytics.Events;
using Korvel.Economy.Money;
using Korvel.Engine.Assets;
using Korvel.Quests.Conditions;
using Korvel.Quests.Descriptions;
using Korvel.Quests.Rewards;
using Korvel.Quests.Trackers;
using Korvel.Services.Registry;
using Korvel.Shell.Holders;

namespace Korvel.Quests.Model;

/// <summary>
/// A standing objective of a center: a condition that opens it, an objective that is tracked while it is in progress,
/// and a reward that is paid once when the player claims it. The center's controller runs copies of the authored
/// quests; the authored ones are never changed.
/// </summary>
public class Quest : AuthoredAsset, IParsableQuest
{
    public int iconID;
    public int sortedNumber = 100;

    [Cloned]
    private QuestActivationCondition _activationCondition = new ActiveFromStartCondition();

    [Cloned]
    private QuestProgressTracker _progressTracker = new RecruitsRankProgressTracker();

    [Cloned]
    private QuestReward _reward = new GiveMoneyReward();

    private readonly ReactiveProperty<QuestState> _state = new(QuestState.Inactive);
    private CompositeDisposable? _sub;

    /// <summary>For a run-time copy, the authored quest it was made from.</summary>
    public Quest? Prototype { get; set; }

    public int Id => QuestNameHash.Of(Prototype?.Name ?? Name);

    public string AnalyticsID => Name;

    public int IconID
    {
        get => iconID;
        set => iconID = value;
    }

    public int SortedNumber
    {
        get => sortedNumber;
        set => sortedNumber = value;
    }

    public ReadOnlyReactiveProperty<QuestState> State => _state;

    public ReadOnlyReactiveProperty<Progress> Progress => Objective.Progress;

    public ReadOnlyReactiveProperty<Progress> ActivationProgress => _activationCondition.Progress;

    public QuestProgressTracker Objective => _progressTracker;

    QuestProgressTracker IParsableQuest.Condition
    {
        get => Objective;
        set => _progressTracker = value;
    }

    public QuestActivationCondition Trigger
    {
        get => _activationCondition;
        set => _activationCondition = value;
    }

    public QuestReward Reward
    {
        get => _reward;
        set => _reward = value;
    }

    public QuestStatus Status => new(_state.Value, Progress.CurrentValue, ActivationProgress.CurrentValue);

    /// <summary>
    /// The objective as a sentence with the quest's own numbers and names, worked out at each read; empty when no
    /// text covers the objective.
    /// </summary>
    public string Description
    {
        get
        {
            var objective = Objective;
            if (ServicesRegistry.Get<KorvelQuestDescriptionService>()?.Get(objective) is not { } text)
                return "";
            return text.Localize([.. objective.GetTokenHelpers()]);
        }
    }

    // Authoring tools may leave a part unset while a quest is being written.
    public string ConditionTooltip => "Trigger: " + (_activationCondition?.NameInInspector() ?? "");

    public string ObjectiveTooltip => "Condition: " + (_progressTracker?.NameInInspector() ?? "");

    public string RewardTooltip => "Reward: " + (_reward?.NameInInspector() ?? "");

    /// <summary>Starts a quest that has no history in its center.</summary>
    public void OnCreated()
    {
        _state.Value = QuestState.Inactive;
        Objective.OnCreated();
        _activationCondition.OnCreated();
        CommonInit();
    }

    /// <summary>Starts a quest from its recorded status.</summary>
    public void OnLoaded(QuestStatus status)
    {
        _state.Value = status.State;
        Objective.OnLoaded(status);
        _activationCondition.OnLoaded(status);
        CommonInit();
    }

    /// <summary>Pays the reward once, and only when it waits to be claimed.</summary>
    public void TakeReward()
    {
        if (_state.Value != QuestState.RewardAvailable)
            return;
        // The reward can save the game (gold and cards do), so the quest must already read as paid in that save;
        // granting first would leave a save that offers the same reward again.
        _state.Value = QuestState.RewardTaken;
        _reward.TakeReward();
        VelquarinAnalytics.Log(new QuestProgressEvent(AnalyticsID, QuestState.RewardTaken));
        App.MessageBroker.Publish(new QuestRewardClaimedMessage(this));
    }

    public bool TryGetRewardCurrency(out Currency currency)
    {
        switch (_reward)
        {
            case GiveMoneyReward:
                currency = Currency.Cash;
                return true;
            case GiveGoldReward:
                currency = Currency.Gold;
                return true;
            default:
                currency = Currency.Cash;
                return false;
        }
    }

    public void FocusFocusPoint() => Objective.FocusFocusPoint();

    /// <summary>Ends the quest's watching: its own subscriptions, then its condition and its objective.</summary>
    public void Purge()
    {
        _sub?.Dispose();
        _sub = null;
        _activationCondition.Deactivate();
        Objective.OnDeactivated();
    }

    private void CommonInit()
    {
        _sub?.Dispose();
        _sub = new CompositeDisposable();
        switch (_state.Value)
        {
            case QuestState.Inactive:
                _sub.Add(
                    ActivationProgress.Subscribe(this, static (p, quest) => quest.OnQuestActivationProgressChanged(p))
                );
                break;
            case QuestState.InProgress:
                StartObjective();
                break;
        }
    }

    private void OnQuestActivationProgressChanged(Progress progress)
    {
        if (_state.Value != QuestState.Inactive || !progress.IsCompleted)
            return;
        _state.Value = QuestState.InProgress;
        StartObjective();
    }

    private void StartObjective()
    {
        Objective.OnActivated();
        _sub!.Add(Objective.Progress.Subscribe(this, static (p, quest) => quest.OnProgressChanged(p)));
    }

    private void OnProgressChanged(Progress progress)
    {
        if (_state.Value == QuestState.InProgress && progress.IsCompleted)
            CompleteQuest();
    }

    private void CompleteQuest()
    {
        _state.Value = QuestState.RewardAvailable;
        Objective.OnDeactivated();
        VelquarinAnalytics.Log(new QuestProgressEvent(AnalyticsID, QuestState.RewardAvailable));
    }
}
