using Korvel.Agents.Brains;
using Korvel.Agents.Model;
using Korvel.Bases.Modules;
using Korvel.Shell.Holders;

namespace Korvel.Recruits.Sergeants;

/// <summary>
/// The recruits waiting at the hiring desks for a sergeant. A request is offered to the sergeants at once when none
/// is waiting; otherwise it queues, and a sergeant who comes free takes the recruit furthest along first.
/// </summary>
public sealed class SergeantsTaskPool : ITaskSource
{
    private readonly List<SergeantOnboardingTask> onboardingTasks = [];
    private readonly IReadOnlyList<SergeantController> sergeants;
    private readonly IDisposable? _unloadSubscription;
    private bool enabled = true;

    /// <param name="sergeants">The guild's own list, shared and never copied.</param>
    public SergeantsTaskPool(IReadOnlyList<SergeantController> sergeants)
    {
        this.sergeants = sergeants;
        // Cancellations during an unload must not request anything again.
        _unloadSubscription = Game.OnCenterUnload?.Take(1).Subscribe(this, static (_, pool) => pool.Disable());
    }

    public IReadOnlyList<SergeantOnboardingTask> WaitingRequests => onboardingTasks;

    public void RequestOnboarding(RecruitOnboardingTask recruitOnboardingTask, CheckpointDeskFacility checkpointDesk)
    {
        var task = new SergeantOnboardingTask(recruitOnboardingTask, checkpointDesk);
        task.SetSource(this);
        // A waiting request is never overtaken by a newer one.
        if (onboardingTasks.Count == 0)
        {
            foreach (var sergeant in sergeants)
            {
                if (sergeant.Brain?.ReviewTask(task, this) == true)
                    return;
            }
        }
        onboardingTasks.Add(task);
    }

    public TaskInfo NextTaskInfo(IAgent agent) =>
        onboardingTasks.Count == 0
            ? TaskInfo.NoTask()
            : new TaskInfo(SergeantOnboardingTask.StaticPriority, (int)SergeantTaskType.Onboarding, 0);

    /// <summary>The waiting recruit furthest along its way in; the earliest of equals.</summary>
    public AgentTask? GetNextTask(IAgent agent, TaskInfo info)
    {
        if (info.TaskType != (int)SergeantTaskType.Onboarding || info.Index >= onboardingTasks.Count || info.Index < 0)
            return null;
        var best = 0;
        for (var i = 1; i < onboardingTasks.Count; i++)
        {
            if (
                onboardingTasks[i].RecruitOnboardingTask.State.CurrentValue
                > onboardingTasks[best].RecruitOnboardingTask.State.CurrentValue
            )
                best = i;
        }
        var task = onboardingTasks[best];
        onboardingTasks.RemoveAt(best);
        return task;
    }

    public void OnAddedToAgent(IAgent agent) { }

    public void OnRemovedFromAgent(IAgent agent) { }

    public void OnTaskAssigned(AgentTask task, IAgent agent) { }

    public void OnTaskFinished(AgentTask task) { }

    /// <summary>A sergeant called away before the recruit was escorted: the recruit asks again.</summary>
    public void OnTaskCanceled(AgentTask task)
    {
        if (enabled && task is SergeantOnboardingTask onboarding && onboarding.IsSergeantStillNeeded())
            RequestOnboarding(onboarding.RecruitOnboardingTask, onboarding.CheckpointDesk);
    }

    private void Disable()
    {
        enabled = false;
        _unloadSubscription?.Dispose();
    }
}
