using Korvel.Agents.Enemies;
using Korvel.Agents.Model;
using Korvel.Agents.Stats;
using AIStatChange = Korvel.Agents.AI.StatChange;

namespace Korvel.Combat.Casualties;

/// <summary>Who was hurt, knocked out or killed during one fight, and which enemies fell.</summary>
public sealed class CasualtiesCounter
{
    private readonly HashSet<EnemyController> _enemiesKilled = [];
    private readonly HashSet<BaseAgentController> _alliesKilled = [];
    private readonly HashSet<BaseAgentController> _alliesKnockedOut = [];
    private readonly HashSet<BaseAgentController> _alliesWounded = [];

    public void ReportEnemyFall(EnemyController enemy) => _enemiesKilled.Add(enemy);

    /// <summary>Room for a wave's falls, made as it is bought, so that its kills do not grow the count as they come.</summary>
    public void ExpectEnemies(int count) => _enemiesKilled.EnsureCapacity(count);

    /// <summary>Room for every defender to be hurt, knocked out or killed, made as the fight hooks them.</summary>
    public void ExpectDefenders(int count)
    {
        _alliesWounded.EnsureCapacity(count);
        _alliesKnockedOut.EnsureCapacity(count);
        _alliesKilled.EnsureCapacity(count);
    }

    public void ReportAllyFall(BaseAgentController ally)
    {
        if (ally.DefenceStats?.IsAlive.CurrentValue == true)
            _alliesKnockedOut.Add(ally);
        else
            _alliesKilled.Add(ally);
        _alliesWounded.Remove(ally);
    }

    public void ReportAllyHealthChanged(BaseAgentController ally, AIStatChange healthChange)
    {
        if (ally.AgentType == AgentType.Enemy)
            throw new ArgumentException("ally should be an ally agent", nameof(ally));
        if (healthChange.Stat != Stat.CurrentHp)
            throw new ArgumentException("healthChange should be a health change", nameof(healthChange));
        if (_alliesKilled.Contains(ally) || _alliesKnockedOut.Contains(ally))
            return;
        if (ally.DefenceStats?.IsAbleToFight.CurrentValue != true)
            return;
        if (healthChange.After < healthChange.Before)
        {
            _alliesWounded.Add(ally);
            return;
        }
        if (ally.Stats is { } stats && NearlyEqual(stats.Health.Current, stats.Health.Value.Total))
            _alliesWounded.Remove(ally);
    }

    private static bool NearlyEqual(float a, float b) =>
        MathF.Abs(a - b) < 0.000001f * MathF.Max(MathF.Abs(a), MathF.Abs(b)) || a == b;

    /// <summary>Keeps the knocked-out set.</summary>
    public void Reset()
    {
        _enemiesKilled.Clear();
        _alliesKilled.Clear();
        _alliesWounded.Clear();
    }

    public CombatCasualtiesReport GetReport() =>
        new(_enemiesKilled.Count, _alliesKilled, _alliesWounded, _alliesKnockedOut);
}
