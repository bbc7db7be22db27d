/*
 * Filters the current base's fellowship by recruit status, one recruit at a time as the caller
 * enumerates.
 */
using Korvel.Recruits.Model;
using Korvel.Shell.Holders;
using RecruitState = Korvel.Agents.Statuses.RecruitStatus.Status;

namespace Korvel.Quests.Trackers;

/// <summary>The current base's recruits who are not away on a mission.</summary>
internal static class RecruitsAtHome
{
    public static IEnumerable<RecruitController> Now()
    {
        // Runs when enumeration starts, not when Now is called; without a base or fellowship the
        // sequence is empty.
        if (Game.CurrentCenter?.RecruitFellowship is not { } fellowship)
            yield break;
        foreach (var agent in fellowship.Recruits)
        {
            if (agent is RecruitController recruit && recruit.Status != RecruitState.SentToMission)
                yield return recruit;
        }
    }
}
