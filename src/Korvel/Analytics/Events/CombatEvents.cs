/*
 * Reports the start and the end of a fight as two events that share one block of strength figures.
 * AddCombatData writes that block for both, so the figures carry the same keys at either end and
 * can be compared. The end event puts the outcome in front of it.
 */
using Korvel.Combat.Casualties;

namespace Korvel.Analytics.Events;

/// <summary>The first enemy broke into the base.</summary>
public readonly record struct EnemyAttackStartedEvent(CombatData data) : IAnalyticsEvent
{
    public string ID => "enemy_attack_start";

    public void FillParameters(IEventParameters parameters)
    {
        VelquarinAnalytics.AppendGlobalParameters(parameters);
        EnemyAttackFinishedEvent.AddCombatData(parameters, data);
    }
}

/// <summary>A fight ended, or the player left in the middle of it (no result: "skip").</summary>
public readonly record struct EnemyAttackFinishedEvent(CombatData data, CombatResultData? result) : IAnalyticsEvent
{
    public string ID => "enemy_attack_end";

    public void FillParameters(IEventParameters parameters)
    {
        VelquarinAnalytics.AppendGlobalParameters(parameters);
        // Losses and kills exist only with a result: a skipped fight leaves out recruits_lost,
        // sergeants_lost and enemies_killed instead of sending zeros.
        if (result is { } outcome)
        {
            parameters.Add("status", outcome.isWin ? "win" : "defeat");
            parameters.Add("recruits_lost", outcome.recruitsLost);
            parameters.Add("sergeants_lost", outcome.sergeantsLost);
            parameters.Add("enemies_killed", outcome.enemiesKilled);
        }
        else
            parameters.Add("status", "skip");
        AddCombatData(parameters, data);
    }

    /// <summary>
    /// A key changed here changes in both enemy_attack_start and enemy_attack_end.
    /// </summary>
    internal static void AddCombatData(IEventParameters parameters, CombatData data)
    {
        parameters.Add("player_power", data.PlayerPower);
        parameters.Add("recruit_count", data.RecruitsCount);
        parameters.Add("sergeant_count", data.SergeantsCount);
        parameters.Add("enemy_power", data.EnemyPower);
        parameters.Add("enemy_count", data.EnemyCount);
    }
}
