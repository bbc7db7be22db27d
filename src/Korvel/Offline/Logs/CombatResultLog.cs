using Korvel.Offline.Snapshots;

namespace Korvel.Offline.Logs;

/// <summary>
/// One attack fought while the player was away. The wounded are the run's own records, so a reader sees them as the
/// run left them.
/// </summary>
public sealed class CombatResultLog(
    CombatResult combatResult,
    int enemiesKilled,
    int alliesKilled,
    HashSet<IDamagable> woundedAllies,
    int eventPoints
) : IOfflineLog
{
    public CombatResult CombatResult { get; } = combatResult;
    public int EnemiesKilled { get; } = enemiesKilled;
    public int AlliesKilled { get; } = alliesKilled;
    public IReadOnlyCollection<IDamagable> WoundedAllies { get; } = woundedAllies;
    public int EventPoints { get; } = eventPoints;

    public string ToText() => string.Format("Combat result: {0}", CombatResult);
}
