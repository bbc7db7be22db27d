using Korvel.Agents.Stats;
using Korvel.Offline.Logs;
using Korvel.Offline.Snapshots;

namespace Korvel.Offline.Interpreters;

/// <summary>Takes the recruits who deserted in a phase out of the run and logs what they were lowest on.</summary>
public sealed class DesertionInterpreter(RecruitsDataContainer container, IOfflineLogger logger) : IInterpreter
{
    public void Interpret(List<RecruitStatusData> recruitsData)
    {
        var deserters = recruitsData.Where(record => record.HasDeserted).ToList();
        if (deserters.Count == 0)
            return;
        var lowest = new Stat[deserters.Count];
        for (var i = 0; i < deserters.Count; i++)
        {
            recruitsData.Remove(deserters[i]);
            container.AddDesertedRecruit(deserters[i]);
            lowest[i] = deserters[i].GetLowestNeedStat();
        }
        logger.AddLog(new DesertionLog(deserters.Count, lowest));
    }
}
