using Korvel.Agents.Brains;
using Korvel.Agents.Model;
using Korvel.Combat.Attacks;

namespace Korvel.Combat.AI;

/// <summary>Offers each defender of a fight its work once the enemy is inside: arm yourself, then fight.</summary>
public sealed class AllyCombatTaskSource(CombatInstance combat) : ITaskSource
{
    public const int ArmTask = 1;
    public const int FightTask = 2;

    public readonly CombatInstance combat = combat;
    private readonly Dictionary<IAgent, IDisposable> hotPhaseSubs = [];

    // Each defender's fight task, made as he joins the fight, so that taking up the fight once armed, in the thick of
    // it, makes nothing. Handed out once; a second fight task in the same fight is made when asked for.
    private readonly Dictionary<IAgent, AllyCombatTask> readyFights = [];

    public TaskInfo NextTaskInfo(IAgent agent)
    {
        if (combat.State.CurrentValue != CombatState.HotPhase)
            return TaskInfo.NoTask();
        return agent.FighterController?.IsArmed == true
            ? TaskInfo.FromPriorityType(AllyCombatTask.priority, FightTask)
            : TaskInfo.FromPriorityType(ArmYourselfTask.priority, ArmTask);
    }

    public AgentTask? GetNextTask(IAgent agent, TaskInfo info) =>
        info.TaskType switch
        {
            FightTask => readyFights.Remove(agent, out var ready) ? ready : new AllyCombatTask(combat),
            ArmTask => new ArmYourselfTask(),
            _ => throw new InvalidOperationException("AllyCombatTaskSource – нет таких задач"),
        };

    public void OnAddedToAgent(IAgent agent)
    {
        agent.DefenceStats?.PrepareToCombat(agent);
        if (hotPhaseSubs.Remove(agent, out var earlier))
            earlier.Dispose();
        // Made before the brain may be asked to review, which is at once in a fight already under way.
        if (agent.FighterController is not null)
            readyFights[agent] = new AllyCombatTask(combat, agent);
        hotPhaseSubs[agent] = combat
            .State.Where(static state => state == CombatState.HotPhase)
            .Take(1)
            .Subscribe((source: this, agent), static (_, call) => call.agent.Brain?.ReviewTaskSource(call.source));
    }

    public void OnRemovedFromAgent(IAgent agent)
    {
        if (hotPhaseSubs.Remove(agent, out var sub))
            sub.Dispose();
        readyFights.Remove(agent);
        if (agent.Brain?.CurrentTask is ArmYourselfTask or AllyCombatTask)
            agent.Brain.CurrentTask.Cancel();
    }

    public void OnTaskAssigned(AgentTask task, IAgent agent) { }

    public void OnTaskFinished(AgentTask task) { }

    public void OnTaskCanceled(AgentTask task) { }
}
