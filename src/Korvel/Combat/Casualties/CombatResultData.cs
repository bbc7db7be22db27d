namespace Korvel.Combat.Casualties;

/// <summary>How a fight ended, for analytics.</summary>
public readonly record struct CombatResultData(bool isWin, int recruitsLost, int sergeantsLost, int enemiesKilled);
