namespace Korvel.Offline.Settings;

/// <summary>What the recruits do in one phase of their day while the player is away.</summary>
public enum OfflinePhaseType
{
    None = 0,
    Sleep = 1,
    FreeTime = 2,
    Dinner = 3,
    Shower = 4,
    Training = 5,
    Combat = 6,
    RecruitSpawn = 7,
}
