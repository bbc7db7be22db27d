using Korvel.Offline.Snapshots;

namespace Korvel.Offline.Interpreters;

/// <summary>Takes the fallen out of the run: recruits to the dead list, sergeants out of their guild's snapshot.</summary>
public sealed class DeathInterpreter(RecruitsDataContainer container, GuildsStatusData guilds) : IInterpreter
{
    public void Interpret(List<RecruitStatusData> recruitsData)
    {
        foreach (var dead in recruitsData.Where(record => !record.IsAlive).ToList())
        {
            recruitsData.Remove(dead);
            container.AddDeadRecruit(dead);
        }
        // Sentinels and mechanics stay listed: their guilds take the changes back by position.
        guilds.SergeantsStatusData.Sergeants.RemoveAll(sergeant => !sergeant.IsAlive);
    }
}
