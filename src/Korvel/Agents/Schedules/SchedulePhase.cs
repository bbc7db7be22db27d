using Korvel.Agents.Model;

namespace Korvel.Agents.Schedules;

/// <summary>One occurrence of a phase of the day; the next day's occurrence is a new object.</summary>
public abstract class SchedulePhase(SchedulePhaseInfo? info)
{
    /// <summary>None for a standing source that no schedule made.</summary>
    public SchedulePhaseInfo? Info { get; } = info;

    public abstract void StartPhase(IEnumerable<IAgent> existingAgents);

    /// <summary>A member that joined the group while the phase runs.</summary>
    public abstract void OperateNewAgent(IAgent agent);

    public abstract void FinishPhase(IEnumerable<IAgent> agents);

    /// <summary>A member that left the group while the phase runs.</summary>
    public virtual void OnAgentRemoved(IAgent agent) { }

    /// <summary>The base unloads while the phase runs: it ends what it follows outside itself, and finishes nothing.</summary>
    public virtual void LetGo() { }
}
