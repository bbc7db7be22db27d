/*
 * Copies an agent's current stats into a plain record, so a run can change the numbers without
 * touching the agent; All does this for a whole staff list.
 */
using Korvel.Agents.Model;
using Korvel.Agents.Stats;

namespace Korvel.Offline.Snapshots;

public static class StaffMemberDataProvider
{
    /// <summary>
    /// Accuracy is worked out from Perception here, once; changing the record's Perception later
    /// does not update it.
    /// </summary>
    public static StaffMemberStatusData GetStaffMemberStatusData(BaseAgentController agent) =>
        new()
        {
            Power = agent.GetStat(Stat.Power),
            Accuracy = StatUtility.Accuracy(agent.GetStat(Stat.Perception)),
            AttackTime = agent.GetStat(Stat.AttackTime),
            CurrentHP = agent.GetStat(Stat.CurrentHp),
            MaxHP = agent.GetStat(Stat.MaxHp),
            Armor = agent.GetStat(Stat.Armor),
            Perception = agent.GetStat(Stat.Perception),
            IsAlive = true,
            IsSpecial = agent.IsSpecial,
        };

    /// <summary>
    /// Keeps the staff's order, so record i belongs to member i.
    /// </summary>
    internal static List<StaffMemberStatusData> All<T>(IReadOnlyList<T>? staff)
        where T : BaseAgentController
    {
        var records = new List<StaffMemberStatusData>(staff?.Count ?? 0);
        foreach (var member in staff ?? [])
            records.Add(GetStaffMemberStatusData(member));
        return records;
    }
}
