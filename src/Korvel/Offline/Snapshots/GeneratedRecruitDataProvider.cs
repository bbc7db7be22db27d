/*
 * Makes a fresh, living recruit record from the configured settings, without a live recruit behind
 * it. RecruitSpawnSimulator calls it once for each arrival.
 */
using Korvel.Agents.Needs;
using Korvel.Agents.Stats;
using Korvel.Shell.Holders;

namespace Korvel.Offline.Snapshots;

/// <summary>Records for recruits who arrive while the player is away, drawn from the base's starting stats.</summary>
public sealed class GeneratedRecruitDataProvider(
    RecruitSettingsComponent recruitSettings,
    AgentStatsConfig recruitStatsConfig
)
{
    public RecruitStatusData GetRecruitStatusData()
    {
        var max = recruitSettings.needsInfo;
        // A fraction of each need's maximum: a start of 0.5 with a maximum of 80 gives 40.
        var start = recruitSettings.needsStartValue;
        // Read once and used for both current and maximum health, so the recruit starts unhurt.
        var health = recruitStatsConfig.health.GetValue();
        // Without a current center MaxRank falls back to 0, which equals the starting rank, so
        // such a recruit neither trains nor ranks up.
        return new RecruitStatusData
        {
            Food = start * max.food,
            MaxFood = max.food,
            Joy = start * max.joy,
            MaxJoy = max.joy,
            Comfort = start * max.comfort,
            MaxComfort = max.comfort,
            CurrentHP = health,
            MaxHP = health,
            Speed = recruitStatsConfig.speed.GetValue(),
            Power = recruitStatsConfig.power.GetValue(),
            Perception = recruitStatsConfig.perception.GetValue(),
            AttackTime = recruitStatsConfig.attackRate.GetValue(),
            Armor = recruitStatsConfig.armor.GetValue(),
            Rank = 0,
            MaxRank = Game.CurrentCenter?.RankSettings.maxRankForCenter ?? 0,
            IsAlive = true,
            HasInfirmaryInCenter = RecruitDataProvider.HasBuiltInfirmary(),
        };
    }
}
