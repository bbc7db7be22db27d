using Korvel.Agents.Enemies;
using Korvel.Shell.Holders;

namespace Korvel.Screens.Combat;

/// <summary>Takes the camera to the healthiest enemy still standing, the one the player most needs to see.</summary>
public static class StrongestEnemyFocus
{
    public const float FocusSpeed = 160.0f;

    public static void FocusOnStrongestEnemy()
    {
        if (Game.CurrentCenter?.CombatController?.CombatInstance is not { } combat)
            return;
        if (Strongest(combat.AllEnemies) is { } enemy)
            enemy.FocusOnAgent(FocusSpeed, Vector3.Zero);
    }

    /// <summary>Of equal health, the enemy earlier in the list.</summary>
    public static EnemyController? Strongest(IReadOnlyList<EnemyController> enemies)
    {
        EnemyController? best = null;
        var bestHealth = float.NegativeInfinity;
        foreach (var enemy in enemies)
        {
            if (enemy.DefenceStats?.IsAlive.CurrentValue != true)
                continue;
            var health = enemy.Stats?.Health.Current ?? 0;
            if (best is not null && health <= bestHealth)
                continue;
            best = enemy;
            bestHealth = health;
        }
        return best;
    }
}
