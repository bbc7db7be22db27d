using Korvel.Agents.Model;
using Korvel.Bases.Modules;
using Korvel.Recruits.Model;
using Korvel.Shell.Holders;

namespace Korvel.Agents.Schedules;

/// <summary>What the recruits' phases share.</summary>
public static class RecruitPhases
{
    public static bool IsSettled(IAgent agent) => agent is RecruitController { IsSettled: true };

    /// <summary>
    /// The barrack of the recruit's bed; a recruit still without a bed spends its time in the first sector's barrack,
    /// the one it will be given a bed in.
    /// </summary>
    public static BarrackController BarrackOf(RecruitController recruit)
    {
        var center = Game.CurrentCenter ?? throw new InvalidOperationException("No base is loaded.");
        return center.RecruitFellowship.GetRecruitSector(recruit)?.BarrackController
            ?? center.SectorController?.BarrackController
            ?? throw new InvalidOperationException($"The base has no barrack for {recruit}.");
    }

    /// <summary>A recruit idling in free time finishes its current activity and then chooses again.</summary>
    public static void EndFreeTime(IAgent agent)
    {
        if (agent.Brain?.CurrentTask is FreeTimeTask { IsRunning: true } task)
            task.MarkForCompletion();
    }
}
