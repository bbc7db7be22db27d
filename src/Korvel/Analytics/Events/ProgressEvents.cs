/*
 * Covers the player's progress: constructions finished for gold, missions, time boosters, cards,
 * the piggy bank, live-event chests and rewards, and quests. Callers pass in ready values and
 * FillParameters writes them under fixed keys; only InstantBuildEvent works its values out itself,
 * from the module given to its constructor. InstantBuildEvent and PiggyBankBreakEvent go out
 * without the global parameters, which the others add first. Where an event has a stage, a switch
 * beside the Add call turns it into the text that is sent.
 */
using Korvel.Bases.Modules;
using Korvel.Services.Assets;

namespace Korvel.Analytics.Events;

/// <summary>The player paid gold to finish a construction; the values are taken when the event is made.</summary>
public readonly record struct InstantBuildEvent : IAnalyticsEvent
{
    public readonly string moduleName;
    public readonly int price;

    /// <summary>Whole seconds that were left, or -1 when the module had no construction under way.</summary>
    public readonly int savedTime;

    /// <summary>
    /// Make the event before the construction is completed, since the price and the time left are
    /// read from the module here and are not looked up again. As with any struct, default and a
    /// parameterless new skip this constructor and leave moduleName null and savedTime 0 instead of
    /// -1.
    /// </summary>
    public InstantBuildEvent(ModuleController module)
    {
        moduleName = AssetSystem.HashToName(module.Entity.BlueprintId) ?? "";
        price = module.SpeedUpCost();
        // The cast drops the fraction: 89.9 seconds left is stored as 89. Zero therefore means
        // less than a second, and stays distinct from the -1 for no timer.
        savedTime = module.Entity.GetInstanceComponent<ConstructingComponent>()?.timer is { } timer
            ? (int)timer.EstimatedTimeLeft().TotalSeconds
            : -1;
    }

    public string ID => "instant_build";

    public void FillParameters(IEventParameters parameters)
    {
        parameters.Add("name", moduleName);
        parameters.Add("price", price);
        // The -1 is sent like any other value, so a reader who averages these times has to leave
        // it out first.
        parameters.Add("time", savedTime);
    }
}

/// <summary>
/// Reports one stage of a mission. Each stage is an event of its own under the same mission_id, and
/// the status tells them apart.
/// </summary>
public readonly record struct MissionProgressEvent(string id, MissionProgressEvent.EventType type) : IAnalyticsEvent
{
    public enum EventType
    {
        Launched = 0,
        Completed = 1,
        RewardTaken = 2,
    }

    public string ID => "mission_progress";

    public void FillParameters(IEventParameters parameters)
    {
        VelquarinAnalytics.AppendGlobalParameters(parameters);
        parameters.Add("mission_id", id);
        // The texts are set apart from the member names: Launched goes out as "launch". A stage
        // added to EventType needs its own arm here.
        parameters.Add(
            "status",
            type switch
            {
                EventType.Launched => "launch",
                EventType.Completed => "completed",
                EventType.RewardTaken => "reward_taken",
                _ => "",
            }
        );
    }
}

/// <summary>
/// Reports a time booster being granted, used, bought or seen, all under one event name with the
/// kind in "context".
/// </summary>
public readonly record struct TimeBoosterEvent(TimeBoosterEvent.EventType type, int time) : IAnalyticsEvent
{
    public enum EventType
    {
        GrantedByPatron = 0,
        Used = 1,
        Bought = 2,
        Seen = 3,
    }

    public string ID => "time_booster";

    public void FillParameters(IEventParameters parameters)
    {
        VelquarinAnalytics.AppendGlobalParameters(parameters);
        parameters.Add(
            "context",
            type switch
            {
                EventType.GrantedByPatron => "patron",
                EventType.Used => "used",
                EventType.Bought => "bought",
                EventType.Seen => "seen",
                _ => "",
            }
        );
        // The number is passed on without conversion, so every caller has to use the same unit.
        parameters.Add("time", time);
    }
}

/// <summary>
/// Holds plain copies of the card's values, so the event still reports the level and cost it was
/// made with if the card changes before it is sent. The cost goes out under the key "price".
/// </summary>
public readonly record struct CardUpgradedEvent(string cardID, int level, int cost) : IAnalyticsEvent
{
    public string ID => "card_upgrade";

    public void FillParameters(IEventParameters parameters)
    {
        VelquarinAnalytics.AppendGlobalParameters(parameters);
        parameters.Add("card_id", cardID);
        parameters.Add("level", level);
        parameters.Add("price", cost);
    }
}

/// <summary>The piggy bank was broken; it carries no global parameters.</summary>
public readonly record struct PiggyBankBreakEvent(int bankValue, int missionCount, int questsCount) : IAnalyticsEvent
{
    public string ID => "piggy_bank";

    public void FillParameters(IEventParameters parameters)
    {
        parameters.Add("piggy_bank_value", bankValue);
        parameters.Add("piggy_bank_missions", missionCount);
        parameters.Add("piggy_bank_quests", questsCount);
    }
}

/// <summary>A chest of the live event was opened.</summary>
public readonly record struct EventChestPurchasedEvent(
    string eventID,
    bool hadBoosterBefore,
    bool gotBooster,
    int chestByEvent
) : IAnalyticsEvent
{
    public string ID => "event_chest_purchase";

    public void FillParameters(IEventParameters parameters)
    {
        VelquarinAnalytics.AppendGlobalParameters(parameters);
        parameters.Add("event_id", eventID);
        // Both flags are sent as 1 or 0, in the same form as the other flags of these events, so
        // that they can be summed.
        parameters.Add("had_booster_before", hadBoosterBefore ? 1 : 0);
        parameters.Add("got_booster", gotBooster ? 1 : 0);
        parameters.Add("chest_by_event", chestByEvent);
    }
}

/// <summary>A reward of the live event was claimed.</summary>
public readonly record struct EventProgressEvent(
    string eventID,
    int rewardTaken,
    bool hasBooster,
    int pointsTotal,
    float minutesLeft
) : IAnalyticsEvent
{
    public string ID => "event_progress";

    public void FillParameters(IEventParameters parameters)
    {
        VelquarinAnalytics.AppendGlobalParameters(parameters);
        parameters.Add("event_id", eventID);
        parameters.Add("reward_taken", rewardTaken);
        parameters.Add("had_booster_before", hasBooster ? 1 : 0);
        parameters.Add("points_total", pointsTotal);
        // There is no float overload of Add; as a double the value keeps its fraction, so 12.5
        // minutes stays 12.5 and is not cut to 12.
        parameters.Add("minutes_left", (double)minutesLeft);
    }
}

/// <summary>A quest reached its goal, or its reward was taken.</summary>
public readonly record struct QuestProgressEvent(string id, Korvel.Quests.Model.QuestState state) : IAnalyticsEvent
{
    public string ID => "quest_progress";

    public void FillParameters(IEventParameters parameters)
    {
        VelquarinAnalytics.AppendGlobalParameters(parameters);
        parameters.Add("quest_id", id);
        // RewardAvailable is reported as "completed", because the goal is reached and only the
        // reward is still to be taken. Any state without an arm goes out under its member name, so
        // a new QuestState shows up without a change here, but renaming such a member changes the
        // value sent.
        parameters.Add(
            "status",
            state switch
            {
                Korvel.Quests.Model.QuestState.RewardAvailable => "completed",
                Korvel.Quests.Model.QuestState.RewardTaken => "reward_taken",
                _ => state.ToString(),
            }
        );
    }
}
