/*
 * Takes the starting figures of each staff guild for a run. Cooks are reduced to a count and an
 * average, medics to a count, while sergeants, sentinels and mechanics get one record per member
 * through StaffMemberDataProvider. A missing guild yields empty data, so callers need no null
 * check.
 */
using Korvel.Agents.Stats;
using Korvel.Recruits.Cooks;
using Korvel.Recruits.Mechanics;
using Korvel.Recruits.Medics;
using Korvel.Recruits.Sentinels;
using Korvel.Recruits.Sergeants;

namespace Korvel.Offline.Snapshots;

public static class CooksDataProvider
{
    /// <summary>A base without a cooks guild has no cooks.</summary>
    public static CooksStatusData GetCooksStatusData(CooksGuild? guild)
    {
        if (guild is null)
            return new CooksStatusData();
        var staff = guild.Staff;
        // Average throws on an empty sequence, hence the 0 for no staff; two cooks with Work 2 and
        // 4 give 3.
        return new CooksStatusData
        {
            Count = guild.TotalStaffCount,
            AverageWork = staff.Count == 0 ? 0 : staff.Average(cook => cook.GetStat(Stat.Work)),
        };
    }
}

public static class MedicsDataProvider
{
    public static MedicsStatusData GetStatusData(MedicGuild? guild) => new() { Count = guild?.TotalStaffCount ?? 0 };
}

public static class SergeantsDataProvider
{
    /// <summary>
    /// A null guild passes a null staff list on, which All turns into an empty list.
    /// </summary>
    public static SergeantsStatusData GetSergeantsStatusData(SergeantsGuild? guild) =>
        new() { Sergeants = StaffMemberDataProvider.All(guild?.Staff) };
}

public static class SentinelsDataProvider
{
    public static SentinelsStatusData GetSentinelsStatusData(SentinelGuild? guild) =>
        new() { Sentinels = StaffMemberDataProvider.All(guild?.Staff) };
}

public static class MechanicDataProvider
{
    public static MechanicStatusData GetMechanicsStatusData(MechanicGuild? guild) =>
        new() { Mechanics = StaffMemberDataProvider.All(guild?.Staff) };
}
