using Korvel.Agents.Model;
using Korvel.Core.Entities;
using Korvel.Core.StateMachines;

namespace Korvel.Agents.Brains;

/// <summary>
/// One piece of work an agent does. It runs from <see cref="Start"/> until it finishes or is canceled, and tells its
/// source and the agent's brain when it ends.
/// </summary>
public abstract class AgentTask
{
    private Entity? entity;

    public ITaskSource? Source { get; private set; }

    public TaskStatus TaskStatus { get; set; } = TaskStatus.NotStarted;

    public IAgent? Agent { get; private set; }

    /// <summary>The scratch space of the task's states, made on first use.</summary>
    public Entity Entity => entity ??= new Entity();

    public abstract IAgentStatusProvider StatusProvider { get; }

    public abstract int Priority { get; }

    public abstract AgentTaskTag TaskTag { get; set; }

    public bool IsRunning => TaskStatus is TaskStatus.Performing or TaskStatus.MarkedForCompletion;

    /// <summary>How many times the task has been started: a source may start one of its tasks again once it ends.</summary>
    public int Runs { get; private set; }

    public string GetUIFriendlyName(Korvel.Screens.Schedules.AgentTaskUIConfig config) =>
        config.GetUIFriendlyName(TaskTag);

    public Sprite? GetUISprite(Korvel.Screens.Schedules.AgentTaskUIConfig config) => config.GetSprite(TaskTag);

    public virtual void MarkForCompletion() => TaskStatus = TaskStatus.MarkedForCompletion;

    public AgentTask Assign(IAgent agent)
    {
        Agent = agent;
        return this;
    }

    public AgentTask SetSource(ITaskSource? source)
    {
        Source = source;
        return this;
    }

    /// <summary>Runs the task directly, with no brain choosing it.</summary>
    public void Start()
    {
        Runs++;
        TaskStatus = TaskStatus.Performing;
        OnStart();
    }

    public void Cancel()
    {
        TaskStatus = TaskStatus.Canceled;
        OnCancel();
        Source?.OnTaskCanceled(this);
        Agent?.Brain?.OnTaskFinished(this, null, null);
    }

    public virtual void Finish()
    {
        TaskStatus = TaskStatus.Finished;
        Source?.OnTaskFinished(this);
        Agent?.Brain?.OnTaskFinished(this, null, null);
    }

    protected abstract void OnStart();

    protected abstract void OnCancel();
}
