namespace Korvel.Offline.Interpreters;

/// <summary>The attacks fought while the player was away, summed up.</summary>
public readonly record struct OfflineCombatData(
    int CombatsOccured,
    int EnemiesKilled,
    int AlliesWounded,
    int AlliesLost,
    int EventPoints
);
