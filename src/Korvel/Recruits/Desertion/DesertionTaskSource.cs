using Korvel.Agents.Brains;
using Korvel.Agents.Model;
using Korvel.Bases.Facilities;
using Korvel.Recruits.Model;
using Korvel.Shell.Holders;

namespace Korvel.Recruits.Desertion;

/// <summary>Offers a recruit the walk out of the base once it is restless enough, or a need ran out.</summary>
public sealed class DesertionTaskSource(
    IReadOnlyList<DecorFacilityBehavior> desertionPoints,
    DesertionMechanic mechanic
) : ITaskSource
{
    public DesertionMechanic Mechanic => mechanic;

    public TaskInfo NextTaskInfo(IAgent agent)
    {
        if (Game.CurrentCenter?.DesertionMechanic is not { IsActive: true } current)
            return TaskInfo.NoTask();
        if (agent is not RecruitController { DeserterController: { IsActive: true } deserter } recruit)
            return TaskInfo.NoTask();
        // A bought contract keeps the recruit for good, even once the spacing of desertions would let it go.
        if (recruit.HasContract.CurrentValue)
            return TaskInfo.NoTask();
        if (!deserter.IsUnrestExceedingCap && !deserter.IsNeedZero)
            return TaskInfo.NoTask();
        if (desertionPoints.Count == 0 || !current.TryDesert())
            return TaskInfo.NoTask();
        return TaskInfo.FromPriority(DesertionTask.PRIORITY);
    }

    public AgentTask? GetNextTask(IAgent agent, TaskInfo info) =>
        desertionPoints.Count == 0 ? null : new DesertionTask(desertionPoints[Rng.Range(0, desertionPoints.Count)]);

    public void OnAddedToAgent(IAgent agent) => agent.Brain?.ReviewTaskSource(this);

    public void OnRemovedFromAgent(IAgent agent) { }

    public void OnTaskAssigned(AgentTask task, IAgent agent) { }

    public void OnTaskFinished(AgentTask task) { }

    public void OnTaskCanceled(AgentTask task) { }
}
