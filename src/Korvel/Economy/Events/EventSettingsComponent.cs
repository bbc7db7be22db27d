using Korvel.Core.Attributes;
using Korvel.Core.Blueprints;
using Korvel.Core.Entities;
using Korvel.Core.Types;
using Korvel.Economy.Cards;
using Korvel.Services.Utilities;

namespace Korvel.Economy.Events;

/// <summary>
/// What an event is made of: the base it is played in, when it unlocks, its chest, its roadmap of goals, its cards (one
/// per window, in turn), the tutorials of its base and the limits of the away estimate.
/// </summary>
[TypeAlias(TypeAlias.EventSettings)]
[ReadOnlyComponent]
public sealed class EventSettingsComponent : Component
{
    /// <summary>Windows come back every week.</summary>
    public static readonly TimeSpan EventInterval = TimeSpan.FromDays(7);

    /// <summary>The blueprint of the event base's entity.</summary>
    public int centerConfig;
    public int CardsOwned = 3;
    public int MissionsFinished = 3;

    /// <summary>Authored only.</summary>
    public bool IgnoreConditions;
    public int DeactivateCardCost = 100;
    public ZombieChestConfig? EventChest;
    public bool overrideRemoteValues;
    public EventMode mode = EventMode.Scheduled;

    /// <summary>Authored only.</summary>
    public TimeInterval startDelay;

    /// <summary>Authored only.</summary>
    public TimeInterval finishDelay;
    public TimeInterval alarmBeforeInterval;
    public List<EventGoal> goals = [];
    public List<CardConfig> cards = [];
    public bool HasTutorials;
    public int welcomeTutorial;
    public List<int> oneShotTutorials = [];
    public List<int> repeatedTutorials = [];
    public int _maximumOfflinePeriodInMinutes = 120;
    public float pointsGainBoostFactor = 2;

    public override TypeAlias TypeAlias => TypeAlias.EventSettings;

    public bool ShowStartDelay => overrideRemoteValues && mode == EventMode.Scheduled;

    public TimeSpan AlarmBeforeInterval => alarmBeforeInterval.TimeSpan;

    public int MaximumOfflinePeriodInMinutes => _maximumOfflinePeriodInMinutes;

    public int ChestCost => EventChest?.Price ?? 0;

    public int GetMaxPoints()
    {
        var max = 0;
        foreach (var goal in goals)
            max = Math.Max(max, goal.Points);
        return max;
    }

    /// <summary>The card of the n-th window since the reference one; the list must not be empty.</summary>
    public int GetRewardCardID(int eventIndex)
    {
        if (cards.Count == 0)
            throw new InvalidOperationException("The event lists no cards.");
        var index = ((eventIndex % cards.Count) + cards.Count) % cards.Count;
        return cards[index].ID;
    }

    public void OrderGoals() => goals.Sort(static (a, b) => a.Points.CompareTo(b.Points));
}

public sealed class EventSettingsComponentBuilder : ComponentBuilder<EventSettingsComponent>;
