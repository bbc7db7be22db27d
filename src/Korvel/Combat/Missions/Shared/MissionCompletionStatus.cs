namespace Korvel.Combat.Missions;

/// <summary>Where a mission of the list stands. Saved as a byte.</summary>
public enum MissionCompletionStatus
{
    Locked = 0,
    Finished = 1,
    Available = 2,
    RewardAvailable = 3,
}
