namespace Korvel.Combat.Missions;

/// <summary>What taking a mission's reward grants. Authored data holds the values.</summary>
public enum MissionRewardType
{
    Cash = 0,
    Gold = 1,
    Card = 2,

    /// <summary>The zombie event's reward card; granted only while the event base is the current one.</summary>
    EventCard = 3,
}
