using Korvel.Agents.Brains;
using Korvel.Agents.Model;

namespace Korvel.Combat.AI;

/// <summary>Watches one agent's health: a fall is reported to the fight, and the fallen lie knocked out or dead.</summary>
public sealed class DeathObserverTaskSource : ITaskSource
{
    private IDisposable? isStandingSub;

    // Made with the source, as the agent is, and started again at each fall: an enemy's dying would make it in a fight,
    // and the fall itself calls off the first start and takes it up again.
    private readonly BeDeadTask beDead = new();

    public TaskInfo NextTaskInfo(IAgent agent)
    {
        if (agent.DefenceStats is not { } defence)
            return TaskInfo.NoTask();
        if (!defence.IsAlive.CurrentValue)
            return TaskInfo.FromPriority(Priorities.BeDead);
        if (!defence.IsAbleToFight.CurrentValue)
            return TaskInfo.FromPriority(Priorities.BeKnockedOut);
        return TaskInfo.NoTask();
    }

    public AgentTask? GetNextTask(IAgent agent, TaskInfo info) =>
        info.Priority switch
        {
            Priorities.BeKnockedOut => new BeBeKnockedOutTask(),
            Priorities.BeDead => beDead,
            _ => throw new InvalidOperationException("HealthObserver: не может быть задачи"),
        };

    public void OnAddedToAgent(IAgent agent)
    {
        isStandingSub?.Dispose();
        isStandingSub = agent
            .DefenceStats?.IsAbleToFight.Where(static able => !able)
            .Subscribe((source: this, agent), static (_, call) => call.source.OnFell(call.agent));
    }

    public void OnRemovedFromAgent(IAgent agent)
    {
        isStandingSub?.Dispose();
        isStandingSub = null;
    }

    public void OnTaskAssigned(AgentTask task, IAgent agent) { }

    public void OnTaskFinished(AgentTask task) { }

    public void OnTaskCanceled(AgentTask task) { }

    private void OnFell(IAgent agent)
    {
        CurrentCombat.Instance?.OnSomeoneFall(agent);
        agent.Brain?.ReviewTaskSource(this);
    }
}
