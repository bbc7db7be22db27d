namespace Korvel.Offline.Controllers;

/// <summary>The figures of the last return to a base.</summary>
public record struct BackOnlineEventData(
    bool IsCenterSwitch,
    int OfflineInMinutes,
    int MaxOfflineInMinutes,
    int AwayTimeInMinutes,
    int Income,
    int AgentsLost
);
