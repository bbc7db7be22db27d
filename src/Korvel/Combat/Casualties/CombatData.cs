namespace Korvel.Combat.Casualties;

/// <summary>A fight as analytics describe it when its hot phase begins.</summary>
public readonly record struct CombatData(
    int PlayerPower,
    int RecruitsCount,
    int SergeantsCount,
    int EnemyPower,
    int EnemyCount
);
