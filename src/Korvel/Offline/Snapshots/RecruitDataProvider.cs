/*
 * Copies the present state of a live recruit into a record that the simulators can change without
 * touching the recruit. It also supplies the infirmary check that generated recruits use.
 */
using Korvel.Agents.Stats;
using Korvel.Bases.Modules;
using Korvel.Recruits.Model;
using Korvel.Shell.Holders;

namespace Korvel.Offline.Snapshots;

public static class RecruitDataProvider
{
    public static RecruitStatusData GetRecruitStatusData(RecruitController recruit)
    {
        // A recruit without a deserter controller counts as having no unrest.
        var unrest = recruit.DeserterController?.UnrestLevel.CurrentValue ?? 0;
        // With no center, desertion mechanic or settings to ask, the limit becomes the largest
        // int, so ordinary unrest levels never mark the recruit as deserted.
        var maxFailedRolls = Game.CurrentCenter?.DesertionMechanic?.Settings.maxNumberOfFailedRolls ?? int.MaxValue;
        return new RecruitStatusData
        {
            Food = recruit.GetStat(Stat.Food),
            MaxFood = recruit.GetNeedMax(Stat.Food),
            Joy = recruit.GetStat(Stat.Joy),
            MaxJoy = recruit.GetNeedMax(Stat.Joy),
            Comfort = recruit.GetStat(Stat.Comfort),
            MaxComfort = recruit.GetNeedMax(Stat.Comfort),
            UnrestLevel = unrest,
            HasDeserted = unrest >= maxFailedRolls,
            CurrentHP = recruit.GetStat(Stat.CurrentHp),
            MaxHP = recruit.GetStat(Stat.MaxHp),
            Speed = recruit.GetStat(Stat.Speed),
            Power = recruit.GetStat(Stat.Power),
            Perception = recruit.GetStat(Stat.Perception),
            AttackTime = recruit.GetStat(Stat.AttackTime),
            Armor = recruit.GetStat(Stat.Armor),
            Rank = recruit.CurrentRank.Value,
            MaxRank = recruit.RecruitRankController.MaxRank,
            IsAlive = true,
            HasInsurance = recruit.HasInsurance.CurrentValue,
            HasContract = recruit.HasContract.CurrentValue,
            HasInfirmaryInCenter = HasBuiltInfirmary(),
        };
    }

    /// <summary>
    /// A missing center or infirmary makes the left side null, which does not equal Built, so the
    /// answer is false.
    /// </summary>
    internal static bool HasBuiltInfirmary() => Game.CurrentCenter?.Infirmary?.CurrentState == ModuleState.Built;
}
