using Korvel.Agents.Model;
using Korvel.Core.Bindings;
using Korvel.Core.Controllers;
using Korvel.Core.Types;

namespace Korvel.Agents.Brains;

/// <summary>
/// Runs one task of an agent at a time. It chooses among its sources' offers only when it must (a source added while
/// idle, the start, a task ended without a follow-up); a source that wants to take over a running task asks for a
/// review itself.
/// </summary>
[TypeAlias(TypeAlias.BrainController)]
public sealed class BrainController : EntityController
{
    private readonly Subject<AgentTask?> currentTaskChanged = new();
    private readonly List<ITaskSource> sources = [];
    private bool started;
    private IAgent agent = null!;

    public override TypeAlias TypeAlias => TypeAlias.BrainController;

    /// <summary>While set, nothing starts a task on its own; an explicit <see cref="SetTask"/> clears it.</summary>
    public bool ForbidStartingTasks { get; set; }

    public bool IsStarted => started;

    public IAgent Agent => agent;

    public AgentTask? CurrentTask { get; private set; }

    public Observable<AgentTask?> OnCurrentTaskChanged => currentTaskChanged;

    public IReadOnlyList<ITaskSource> TaskSources => sources;

    public override Task<bool> Initialize()
    {
        var main = EntityBindingsUtility.MainController(e);
        agent =
            main as IAgent
            ?? throw new InvalidCastException(
                $"The main controller of {e} is {main?.GetType().Name ?? "none"}, not an agent."
            );
        ForbidStartingTasks = true;
        return base.Initialize();
    }

    public void AddTaskSource(ITaskSource? source)
    {
        if (source is null)
            return;
        var type = source.GetType();
        foreach (var existing in sources)
            if (existing.GetType() == type)
                return;

        sources.Add(source);
        source.OnAddedToAgent(agent);
        if (CurrentTask is null && !ForbidStartingTasks)
            FindNextTask();
    }

    /// <summary>The running task stays: its source deals with its own tasks.</summary>
    public void RemoveTaskSource(ITaskSource source)
    {
        if (sources.Remove(source))
            source.OnRemovedFromAgent(agent);
    }

    public void RemoveTaskSource<T>()
        where T : ITaskSource
    {
        var index = sources.FindLastIndex(source => source is T);
        if (index < 0)
            return;
        var source = sources[index];
        sources.RemoveAt(index);
        source.OnRemovedFromAgent(agent);
    }

    public T? GetTaskSource<T>()
        where T : class, ITaskSource => sources.FindLast(source => source is T) as T;

    public bool HasTaskSourceOfType<T>()
        where T : ITaskSource => sources.Exists(source => source is T);

    public void RemoveAllTaskSources()
    {
        for (var i = sources.Count - 1; i >= 0; i--)
            sources[i].OnRemovedFromAgent(agent);
        sources.Clear();
    }

    public void StartBrain()
    {
        if (started)
            return;
        started = true;
        ForbidStartingTasks = false;
        FindNextTask();
    }

    public void SetTask(AgentTask task, ITaskSource? source)
    {
        if (CurrentTask is { } current)
        {
            // The old task's end reports back here; it must not start a replacement of its own.
            ForbidStartingTasks = true;
            current.Cancel();
        }
        ForbidStartingTasks = false;

        task.Assign(agent).SetSource(source);
        source?.OnTaskAssigned(task, agent);
        ChangeCurrentTask(task);
        task.Start();
    }

    public bool ReviewTaskSource(ITaskSource source)
    {
        if (ForbidStartingTasks)
            return false;
        var info = source.NextTaskInfo(agent);
        if (!info.HasTask || (CurrentTask is { } current && current.Priority >= info.Priority))
            return false;
        return TrySet(source.GetNextTask(agent, info), source);
    }

    public bool ReviewTask(AgentTask task, ITaskSource? source)
    {
        if (!WouldTake(task.Priority))
            return false;
        SetTask(task, source);
        return true;
    }

    /// <summary>Whether <see cref="ReviewTask"/> would take a task of this priority now, asked before making one.</summary>
    public bool WouldTake(int priority) =>
        !ForbidStartingTasks && (CurrentTask is not { } current || current.Priority < priority);

    /// <summary>A report for a task that is no longer current is ignored.</summary>
    public void OnTaskFinished(AgentTask task, AgentTask? nextTask, ITaskSource? taskSource)
    {
        if (CurrentTask is { } current && !ReferenceEquals(current, task))
            return;

        ChangeCurrentTask(null);
        if (ForbidStartingTasks)
            return;
        if (nextTask is not null)
            SetTask(nextTask, taskSource);
        else
            FindNextTask();
    }

    /// <summary>Its sources are let go too, so that none of them keeps listening for an agent that is gone.</summary>
    public override void Disable()
    {
        ForbidStartingTasks = true;
        CurrentTask?.Cancel();
        RemoveAllTaskSources();
        base.Disable();
    }

    private void FindNextTask()
    {
        if (sources.Count == 0)
            return;

        var bestSource = sources[0];
        var best = bestSource.NextTaskInfo(agent);
        for (var i = 1; i < sources.Count; i++)
        {
            var offer = sources[i].NextTaskInfo(agent);
            if (offer.Priority > best.Priority)
            {
                best = offer;
                bestSource = sources[i];
            }
        }

        if (!best.HasTask || (CurrentTask is { } current && current.Priority >= best.Priority))
            return;
        TrySet(bestSource.GetNextTask(agent, best), bestSource);
    }

    /// <summary>A source may find, when asked for the task, that it has none after all.</summary>
    private bool TrySet(AgentTask? task, ITaskSource source)
    {
        if (task is null)
            return false;
        SetTask(task, source);
        return true;
    }

    private void ChangeCurrentTask(AgentTask? task)
    {
        CurrentTask = task;
        currentTaskChanged.OnNext(task);
    }
}
