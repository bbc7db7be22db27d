/*
 * Offers its agent a treatment task when HasToVisitInfirmary allows it. The agent's brain can ask
 * through NextTaskInfo, and between such questions each change of the agent's stats makes the
 * source request a review itself. Both ways use the same test, so a review isn't requested for an
 * agent who would then be refused on unchanged conditions.
 */
using Korvel.Agents.Brains;
using Korvel.Agents.Model;
using Korvel.Shell.Holders;

namespace Korvel.Bases.Modules;

/// <summary>Sends its agent to the infirmary whenever its health falls below nine tenths and a bed is free.</summary>
public sealed class VisitInfirmaryTaskSource : ITaskSource
{
    public const float HpRatio = 0.9f;

    private IDisposable? _sub;

    public TaskInfo NextTaskInfo(IAgent agent)
    {
        if (!HasToVisitInfirmary(agent))
            return TaskInfo.NoTask();
        Game.MessageBroker?.Publish(new VisitInfirmaryMessage(agent));
        return TaskInfo.FromPriority(TakeInfirmaryTreatmentTask.priority);
    }

    /// <summary>
    /// Accepts only the info that NextTaskInfo gave out, recognised by its priority. The patient
    /// walks to the bed, as immediately is false.
    /// </summary>
    public AgentTask? GetNextTask(IAgent agent, TaskInfo info) =>
        info.Priority == TakeInfirmaryTreatmentTask.priority
            ? new TakeInfirmaryTreatmentTask(immediately: false)
            : throw new ArgumentException($"No infirmary task has priority {info.Priority}.", nameof(info));

    public void OnAddedToAgent(IAgent agent)
    {
        // Ends an earlier subscription first, so adding the source again doesn't double the
        // reviews.
        _sub?.Dispose();
        _sub = Game
            .MessageBroker?.Receive<StatsChangedMessage>()
            .Where(agent, static (message, agent) => ReferenceEquals(message.Agent, agent))
            .Subscribe(this, static (message, source) => source.OnStatsChanged(message));
    }

    public void OnRemovedFromAgent(IAgent agent)
    {
        _sub?.Dispose();
        _sub = null;
    }

    public void OnTaskAssigned(AgentTask task, IAgent agent) { }

    public void OnTaskFinished(AgentTask task) { }

    public void OnTaskCanceled(AgentTask task) { }

    public void OnStatsChanged(StatsChangedMessage message)
    {
        if (HasToVisitInfirmary(message.Agent))
            message.Agent.Brain?.ReviewTaskSource(this);
    }

    public static bool HasToVisitInfirmary(IAgent agent)
    {
        // Nobody leaves the fight for a bed.
        if (Game.CurrentCenter?.CombatController?.IsCombatInActivePhase.Value == true)
            return false;
        if (Game.CurrentCenter?.Infirmary is not { CurrentState: ModuleState.Built } infirmary)
            return false;
        // Already on the way or in bed: healing changes stats too, and would otherwise trigger
        // another visit.
        if (agent.Brain?.CurrentTask is TakeInfirmaryTreatmentTask)
            return false;
        // An agent without defence stats isn't stopped by this check.
        if (agent.DefenceStats is { } defence && !defence.IsAlive.CurrentValue)
            return false;
        // With a total of 200 the limit is 180: at 179 the agent goes, at exactly 180 it stays.
        if (agent.Stats is not { } stats || stats.Health.Current >= stats.Health.Value.Total * HpRatio)
            return false;
        // Last comes the question of room, which also needs at least one medic on the staff.
        return infirmary.CanAccomodatePatient(agent);
    }
}
