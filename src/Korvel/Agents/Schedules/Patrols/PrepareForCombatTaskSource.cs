using Korvel.Agents.Brains;
using Korvel.Agents.Model;
using Korvel.Combat.AI;

namespace Korvel.Agents.Schedules;

/// <summary>
/// While the base readies for an attack every settled recruit arms itself, ahead of any scheduled work, and then
/// patrols. One instance serves every combat of a base.
/// </summary>
public sealed class PrepareForCombatTaskSource : ITaskSource
{
    private readonly List<IAgent> _agents = [];

    public IReadOnlyList<IAgent> Agents => _agents;

    public TaskInfo NextTaskInfo(IAgent agent) => PatrolOffers.For(agent, Priorities.Highest);

    public AgentTask GetNextTask(IAgent agent, TaskInfo info) => PatrolOffers.TaskFor(info);

    public void OnAddedToAgent(IAgent agent)
    {
        _agents.Add(agent);
        agent.Brain?.ReviewTaskSource(this);
    }

    public void OnRemovedFromAgent(IAgent agent)
    {
        agent.FighterController?.HideWeapon();
        if (agent.Brain?.CurrentTask is ArmYourselfTask { IsRunning: true } arming)
            arming.Cancel();
        _agents.Remove(agent);
    }

    /// <summary>Every recruit it was given to loses it; each removal takes that recruit off the list.</summary>
    public void OnCombatFinished()
    {
        while (_agents.Count > 0)
        {
            var agent = _agents[0];
            if (agent.Brain is { } brain)
                brain.RemoveTaskSource(this);
            // A brain that no longer holds the source would never call back: the list must still shrink.
            if (_agents.Count > 0 && ReferenceEquals(_agents[0], agent))
                _agents.RemoveAt(0);
        }
    }

    public void OnTaskAssigned(AgentTask task, IAgent agent) { }

    public void OnTaskFinished(AgentTask task) { }

    public void OnTaskCanceled(AgentTask task) { }
}
