namespace Korvel.Offline.Logs;

/// <summary>How an attack fought while the player was away ended.</summary>
public enum CombatResult
{
    Defeat = 0,
    Win = 1,
    Tie = 2,
}
