using Korvel.Analytics.Events;
using Korvel.Bases.Centers;
using Korvel.Core.Bindings;
using Korvel.Core.Controllers;
using Korvel.Core.Entities;
using Korvel.Core.Messaging;
using Korvel.Core.Types;
using Korvel.Economy.Cards;
using Korvel.Offers.Interstitials;
using Korvel.Services.Timers;
using Korvel.Shell.Holders;
using Korvel.Shell.States;
using Korvel.Ui.Screens;

namespace Korvel.Economy.Events;

/// <summary>
/// A live event's weekly life: the window opens, the player travels to the event base and gathers points, claims the
/// roadmap's rewards, and when the window has closed completes the event, which takes the player back, wipes the event
/// base and schedules the next window.
/// </summary>
public abstract class BaseEventController : MainController, IProgressable
{
    private readonly Signal<Unit> _onGotBoost = new();
    private IDisposable? _unloadSub;

    /// <summary>Set while a completion waits for the switch away from the event base to unload it.</summary>
    private bool _finishAfterSwitch;

    /// <summary>The wall-clock timer of the current status; none while no base is loaded.</summary>
    protected SimpleTimer? Timer { get; private set; }

    public EventStatisticsComponent StatisticsComponent { get; private set; } = null!;

    public EventInstanceStatus InstanceStatus { get; private set; } = null!;

    public EventSettingsComponent Settings { get; private set; } = null!;

    public ReadOnlyReactiveProperty<EventStatus> Status => InstanceStatus.EventStatusReactive;

    public virtual ReadOnlyReactiveProperty<int> Points => InstanceStatus.PointsReactive;

    public virtual int MaxPoints => Settings.GetMaxPoints();

    public abstract Korvel.Core.Dimensions.DimensionName DimensionName { get; }

    /// <summary>The reference window's start, which the calendar moves by whole weeks.</summary>
    public abstract DateTime StartDateTime { get; }

    public abstract DateTime FinishDateTime { get; }

    public abstract CenterType EventCenterType { get; }

    public abstract ChestType ChestType { get; }

    public virtual int RewardCardID => Settings.GetRewardCardID(StatisticsComponent.EventIndex);

    public Korvel.Core.Dimensions.Dimension EventDimension => DimensionsUtility.GetDimension(DimensionName);

    public CenterController? EventCenter => Game.GetCenter(EventCenterType);

    public TimeSpan TimeLeft => Timer is { } timer ? timer.TimeLeft() : TimeSpan.Zero;

    public Observable<Unit> OnGotBoost => _onGotBoost;

    public bool IsActive => Status.CurrentValue is EventStatus.ReadyToStart or EventStatus.Active;

    public bool HasPointsBoost => InstanceStatus.HasPointsBoost;

    public int LastClaimedRewardIndex => InstanceStatus.LastClaimedRewardIndex;

    public int NumberOfOpenedChests => InstanceStatus.NumberOfOpenedChests;

    protected static DateTime Now => App.ServerTimeController.ApproximateServerTime;

    public override void SetEntity(Entity entity)
    {
        base.SetEntity(entity);
        Settings = entity.GetRequiredStaticComponent<EventSettingsComponent>();
        Settings.OrderGoals();
        InstanceStatus = entity.GetOrAddComponent<EventInstanceStatus>(TypeAlias.EventInstanceStatus);
        StatisticsComponent = entity.GetOrAddComponent<EventStatisticsComponent>(TypeAlias.EventStatisticsComponent);
    }

    protected override void FinishInitialization()
    {
        _unloadSub?.Dispose();
        _unloadSub = Game.OnCenterUnload?.Subscribe(this, static (_, c) => c.StopTimer());
    }

    public override void Disable()
    {
        StopTimer();
        _unloadSub?.Dispose();
        _unloadSub = null;
        base.Disable();
    }

    /// <summary>The reference window moved by whole weeks to the first one that has not ended.</summary>
    public void CalculateNextEventInterval()
    {
        var start = StartDateTime;
        var finish = FinishDateTime;
        if (finish < start)
            finish = finish.AddDays(7);
        var now = Now;
        var count = 0;
        if (now >= finish)
        {
            // Whole weeks at once: a clock years ahead must not loop for every week between.
            var weeks = (int)((now - finish).Ticks / EventSettingsComponent.EventInterval.Ticks) + 1;
            start += EventSettingsComponent.EventInterval * weeks;
            finish += EventSettingsComponent.EventInterval * weeks;
            count = weeks;
        }
        StatisticsComponent.EventIndex = count;
        InstanceStatus.StartTime = start;
        InstanceStatus.FinishTime = finish;
    }

    public virtual void ApplyStatus(EventStatus status)
    {
        StopTimer();
        switch (status)
        {
            case EventStatus.Scheduled:
                Timer = Game.TimeSystem.AddTimer(InstanceStatus.StartTime, _ => ApplyStatus(EventStatus.ReadyToStart));
                InstanceStatus.EventStatus = EventStatus.Scheduled;
                break;
            case EventStatus.ReadyToStart:
                Timer = Game.TimeSystem.AddTimer(InstanceStatus.FinishTime, _ => ApplyStatus(EventStatus.Finished));
                InstanceStatus.EventStatus = EventStatus.ReadyToStart;
                break;
            case EventStatus.Active:
                Timer = Game.TimeSystem.AddTimer(InstanceStatus.FinishTime, _ =>
                    ApplyStatus(EventStatus.WaitingForComplete)
                );
                InstanceStatus.EventStatus = EventStatus.Active;
                break;
            case EventStatus.WaitingForComplete:
                InstanceStatus.EventStatus = EventStatus.WaitingForComplete;
                WaitForComplete();
                break;
            case EventStatus.None:
            case EventStatus.Finished:
                FinishEvent();
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(status), status, null);
        }
    }

    public bool AvailableForTravel() =>
        Status.CurrentValue switch
        {
            EventStatus.ReadyToStart => true,
            EventStatus.Active => Game.CurrentCenter?.CenterType != EventCenterType,
            _ => false,
        };

    /// <summary>Makes the event base on the window's first visit, then switches the player to it.</summary>
    public async Task TravelToEventCenter()
    {
        if (!AvailableForTravel())
            return;
        var dimension = EventDimension;
        if (dimension.GetFirstEntityByType(TypeAlias.CenterController) is null)
        {
            var entity = dimension.CreateEntity(Settings.centerConfig)
                ?? throw new InvalidOperationException(
                    $"The event base's blueprint {Settings.centerConfig} is missing."
                );
            if (Settings.HasTutorials && Game.Tutorial is { } tutorial)
                tutorial.CreateScenariosEntities(dimension, [.. TutorialsOfVisit()]);
            if (EntityBindingsUtility.MainController(entity) is CenterController center)
            {
                center.CenterStatus = CenterStatus.Active;
                await center.Initialize();
            }
        }
        if (!AvailableForTravel())
            return;
        ApplyStatus(EventStatus.Active);
        InstanceStatus.EverLoaded = true;
        App.GameCycleController.SwitchToCenter(EventCenterType, false);
    }

    private IEnumerable<int> TutorialsOfVisit()
    {
        var completed = StatisticsComponent.EventsCompleted;
        if (completed <= 0 && Settings.welcomeTutorial != 0)
            yield return Settings.welcomeTutorial;
        foreach (var tutorial in Settings.oneShotTutorials)
            yield return tutorial;
        if (completed > 0)
            foreach (var tutorial in Settings.repeatedTutorials)
                yield return tutorial;
    }

    /// <summary>Only while the event base can be fought in, or its rewards still wait; the boost multiplies.</summary>
    public void AddPoints(int points)
    {
        if (Status.CurrentValue is not (EventStatus.Active or EventStatus.WaitingForComplete))
            return;
        if (HasPointsBoost)
            points = (int)(Settings.pointsGainBoostFactor * points);
        InstanceStatus.Points += points;
    }

    public void WeGotPointsBoost()
    {
        InstanceStatus.HasPointsBoost = true;
        InstanceStatus.PublishChanged(e);
        _onGotBoost.OnNext(Unit.Default);
        Game.MessageBroker?.Publish(new WeGotEventPointsBoostMessage());
    }

    public bool IsRewardAvailable()
    {
        var next = InstanceStatus.LastClaimedRewardIndex + 1;
        var goals = Settings.goals;
        return next >= 0 && next < goals.Count && InstanceStatus.Points >= goals[next].Points;
    }

    /// <summary>Claims the next goal's reward when the points reach it; <paramref name="silent"/> changes nothing.</summary>
    public void ClaimNextReward(bool silent)
    {
        if (!IsRewardAvailable())
            return;
        InstanceStatus.LastClaimedRewardIndex++;
        ClaimReward(Settings.goals[InstanceStatus.LastClaimedRewardIndex].Reward);
        VelquarinAnalytics.Log(
            new EventProgressEvent(
                EventCenterType.ToString(),
                InstanceStatus.LastClaimedRewardIndex,
                HasPointsBoost,
                InstanceStatus.Points,
                (float)TimeLeft.TotalMinutes
            )
        );
        Game.MessageBroker?.Publish(new EventRewardWasClaimed());
        Game.MessageBroker?.Publish(new InterstitialTriggeredMessage(EInterstitialSource.EventRewardClaimed, false));
        if (!InstanceStatus.IsFirstRewardEverTaken && InstanceStatus.LastClaimedRewardIndex == 0)
            InstanceStatus.IsFirstRewardEverTaken = true;
    }

    public void ClaimAllRewards()
    {
        while (IsRewardAvailable())
            ClaimNextReward(true);
    }

    private void ClaimReward(EventReward reward)
    {
        switch (reward.RewardType)
        {
            case EventRewardType.Gold:
                Game.GoldController.AddGold(reward._gold, realMoney: false);
                break;
            case EventRewardType.UncommonFolder:
                Game.FreeStoreCard.OpenCardByRarity(CardRarity.Uncommon);
                break;
            case EventRewardType.RareFolder:
                Game.FreeStoreCard.OpenCardByRarity(CardRarity.Rare);
                break;
            case EventRewardType.EpicFolder:
                Game.FreeStoreCard.OpenCardByRarity(CardRarity.Epic);
                break;
            case EventRewardType.EventCard:
                Game.FreeStoreCard.OpenCardById(RewardCardID, reward._cardsQuantity);
                break;
            case EventRewardType.ZombieEventChest:
                Game.ChestMechanicController.OpenChest(ChestType);
                break;
            case EventRewardType.UncommonChest:
                Game.ChestMechanicController.OpenChest(ChestType.Uncommon);
                break;
            case EventRewardType.RareChest:
                Game.ChestMechanicController.OpenChest(ChestType.Rare);
                break;
            case EventRewardType.EpicChest:
                Game.ChestMechanicController.OpenChest(ChestType.Epic);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(reward), reward.RewardType, null);
        }
    }

    /// <summary>
    /// The finish button, or closing the event screen, once the window has closed. From inside the event base the
    /// event is wiped only after the switch away has unloaded it, so the switch never works on a purged base.
    /// </summary>
    public void OnUserCompletedEvent()
    {
        if (Status.CurrentValue != EventStatus.WaitingForComplete || _finishAfterSwitch)
            return;
        ClaimAllRewards();
        StatisticsComponent.EventsCompleted++;
        StatisticsComponent.LastPoints = InstanceStatus.Points;
        StatisticsComponent.MaxPoints = Math.Max(StatisticsComponent.MaxPoints, InstanceStatus.Points);
        StopTimer();
        if (Game.CurrentCenter?.CenterType == EventCenterType && Game.GameInstanceController is { } instance)
        {
            _finishAfterSwitch = true;
            App.GameCycleController.SwitchToCenter(instance.MaxRegularCenterType, false);
            return;
        }
        ApplyStatus(EventStatus.Finished);
    }

    /// <summary>Whether a completion waits for the switch away from the event base.</summary>
    public bool IsFinishingAfterSwitch => _finishAfterSwitch;

    /// <summary>Wipes everything of this window; the flags kept across events stay.</summary>
    public void PurgeEntireEvent()
    {
        StopTimer();
        var status = InstanceStatus;
        status.StartTime = DateTime.MinValue;
        status.FinishTime = DateTime.MinValue;
        status.LastClaimedRewardIndex = -1;
        status.HasPointsBoost = false;
        status.Points = 0;
        status.IsUnlocked = false;
        status.NumberOfOpenedChests = 0;
        status.EverLoaded = false;
        status.IsEventChestUnlocked = false;
        Game.CurrentCenter?.Headquarters?.RemoveSafeCapacityForCenter((int)EventCenterType);
        CurrentIncome()?.PurgeEventIncome(EventCenterType);
        EventCenter?.Disable();
        Game.PurgeEventCenter(EventCenterType);
    }

    public void StopTimer()
    {
        Timer?.Cancel();
        Timer = null;
    }

    /// <summary>The saved status again, with its timer; a completion that waited for its switch finishes here.</summary>
    public void ApplyEventState()
    {
        if (_finishAfterSwitch && Game.CurrentCenter?.CenterType != EventCenterType)
        {
            _finishAfterSwitch = false;
            ApplyStatus(EventStatus.Finished);
            return;
        }
        ApplyStatus(Status.CurrentValue);
    }

    /// <summary>
    /// On load, before the base is chosen: a window that ended while the game was closed moves the status on, and the
    /// player is not put back into an event base whose window is over. Only the status changes here.
    /// </summary>
    public void ResolveEventStatus()
    {
        var now = Now;
        var status = InstanceStatus;
        var loaded = true;
        switch (status.EventStatus)
        {
            case EventStatus.None:
                return;
            case EventStatus.Scheduled:
                if (status.FinishTime < now)
                {
                    status.EventStatus = EventStatus.Finished;
                    loaded = false;
                }
                else if (status.StartTime < now)
                    status.EventStatus = EventStatus.ReadyToStart;
                break;
            case EventStatus.ReadyToStart:
                if (status.FinishTime < now)
                {
                    status.EventStatus = EventStatus.Finished;
                    loaded = false;
                }
                break;
            case EventStatus.Active:
                if (status.FinishTime < now)
                {
                    status.EventStatus = EventStatus.WaitingForComplete;
                    loaded = false;
                }
                break;
            case EventStatus.WaitingForComplete:
            case EventStatus.Finished:
                loaded = false;
                break;
        }
        if (!loaded && Game.GameInstanceController is { } instance && instance.CurrentCenterType.IsEvent())
            instance.CurrentCenterType = instance.MaxRegularCenterType;
    }

    /// <summary>The points the player would have earned in the event base while away.</summary>
    public abstract void SimulateLastOffline();

    private static Korvel.Economy.Money.IncomeController? CurrentIncome() =>
        Game.CurrentCenter?.IncomeController ?? Game.GameInstanceController?.IncomeController;

    private void WaitForComplete()
    {
        CurrentIncome()?.PurgeEventIncome(EventCenterType);
        if (Game.CurrentCenter?.CenterType != EventCenterType)
        {
            SimulateLastOffline();
            return;
        }
        UiManager.Instance?.ShowUiElement(
            UiElementType.ZombieEventScreen,
            new Korvel.Screens.Events.ZombieEventScreenContext(false)
        );
    }

    private void FinishEvent()
    {
        PurgeEntireEvent();
        CalculateNextEventInterval();
        ApplyStatus(Now < InstanceStatus.StartTime ? EventStatus.Scheduled : EventStatus.ReadyToStart);
        Game.StoreController?.ReloadEventHardCurrencyPacks(EventCenterType);
    }
}
