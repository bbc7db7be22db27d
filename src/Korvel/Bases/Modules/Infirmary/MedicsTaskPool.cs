/*
 * Hands treatments to medics, either pushed to one at the moment of the request or pulled later
 * through NextTaskInfo and GetNextTask. Waiting tasks are kept oldest first, and a task leaves the
 * list as it is given out. A cancelled treatment returns as a new request while its bed still has
 * a patient.
 */
using Korvel.Agents.Brains;
using Korvel.Agents.Model;
using Korvel.Recruits.Medics;

namespace Korvel.Bases.Modules;

/// <summary>The medics' shared list of patients waiting for treatment: an idle medic takes one at once, else the next who asks.</summary>
public sealed class MedicsTaskPool(IReadOnlyList<MedicController> medics) : ITaskSource
{
    private readonly List<AgentTask> _treatmentTasks = [];
    private readonly IReadOnlyList<MedicController> _medics = medics;

    public int PendingCount => _treatmentTasks.Count;

    public void RequestTreatment(TakeInfirmaryTreatmentTask takeTreatmentTask, InfirmaryBed bed)
    {
        var task = new MedicTreatmentTask(takeTreatmentTask, bed);
        // Makes this pool the task's source, which OnTaskCanceled relies on to hear of a cancelled
        // treatment.
        task.SetSource(this);
        // Medics are offered the task directly only when nobody is waiting, so a new patient can't
        // overtake older ones. A task accepted here is never listed.
        if (_treatmentTasks.Count == 0)
        {
            foreach (var medic in _medics)
            {
                if (medic.Brain?.ReviewTask(task, this) == true)
                    return;
            }
        }
        _treatmentTasks.Add(task);
    }

    /// <summary>
    /// Only announces the task at index 0, the oldest; it stays listed until GetNextTask takes it.
    /// </summary>
    public TaskInfo NextTaskInfo(IAgent agent) =>
        _treatmentTasks.Count > 0 ? new TaskInfo(MedicTreatmentTask.priority, 0, 0) : TaskInfo.NoTask();

    public AgentTask? GetNextTask(IAgent agent, TaskInfo info)
    {
        // The list is shared, so the announced task may be gone by now; null then means there is
        // nothing to take.
        if (info.Index < 0 || info.Index >= _treatmentTasks.Count)
            return null;
        var task = _treatmentTasks[info.Index];
        _treatmentTasks.RemoveAt(info.Index);
        return task;
    }

    public void OnAddedToAgent(IAgent agent) { }

    public void OnRemovedFromAgent(IAgent agent)
    {
        if (agent.Brain?.CurrentTask is MedicTreatmentTask task)
            task.Cancel();
    }

    public void OnTaskAssigned(AgentTask task, IAgent agent) { }

    public void OnTaskFinished(AgentTask task) { }

    public void OnTaskCanceled(AgentTask task)
    {
        // A medic called away leaves a patient who still needs one. If the bed was freed,
        // HasPatient is already false and the request ends here.
        if (task is MedicTreatmentTask { Bed.HasPatient: true } treatment)
            RequestTreatment(treatment.TakeInfirmaryTreatmentTask, treatment.Bed);
    }
}
