using Korvel.Agents.Model;
using Korvel.Agents.Schedules;
using Korvel.Bases.Facilities;
using Korvel.Recruits.Model;

namespace Korvel.Agents.RecruitTraining;

/// <summary>
/// Drill time: every settled recruit gets a source of its own that sends it once through each of the base's drill
/// stations.
/// </summary>
public sealed class RecruitTrainingPhase(SchedulePhaseInfo info) : SchedulePhase(info)
{
    private readonly List<TrainingFacility> _facilities = [];

    public IReadOnlyList<TrainingFacility> Facilities => _facilities;

    public override void StartPhase(IEnumerable<IAgent> existingAgents)
    {
        _facilities.Clear();
        _facilities.AddRange(CenterTrainingFacilities.All());
        // A synchronised station counts only the recruits that may still come to it.
        TrainingFacility.CanVisit = static (recruit, facility) =>
            recruit.Brain?.GetTaskSource<RecruitTrainingTaskSource>()?.CanVisit(facility) ?? false;
        foreach (var agent in existingAgents)
            OperateNewAgent(agent);
    }

    public override void OperateNewAgent(IAgent agent)
    {
        if (agent is RecruitController { IsSettled: true })
            agent.Brain?.AddTaskSource(new RecruitTrainingTaskSource(_facilities));
    }

    public override void FinishPhase(IEnumerable<IAgent> agents)
    {
        foreach (var agent in agents)
            agent.Brain?.RemoveTaskSource<RecruitTrainingTaskSource>();
        foreach (var facility in _facilities)
            facility.OnRecruitTrainingPhaseFinished();
    }
}
