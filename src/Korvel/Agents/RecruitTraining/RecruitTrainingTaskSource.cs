/*
 * Decides what one recruit does next during drill time. NextTaskInfo picks a station by weighted
 * draw and returns its index, or free time when there is none; GetNextTask turns that answer into
 * a task. Finished drills go into the visited set, which narrows later choices. While the source
 * is attached, two subscriptions react to stations becoming available or being switched on, and
 * removal ends them together with any running drill.
 */
using Korvel.Agents.Brains;
using Korvel.Agents.Model;
using Korvel.Agents.Schedules;
using Korvel.Bases.Facilities;
using Korvel.Shell.Holders;

namespace Korvel.Agents.RecruitTraining;

/// <summary>
/// One recruit's way through the drill stations in one drill time: each at most once, stations with a sergeant
/// first, the shorter and nearer line more likely; free time while no station will have it.
/// </summary>
public sealed class RecruitTrainingTaskSource(IReadOnlyList<TrainingFacility> allFacilities) : ITaskSource
{
    public const int TrainingContext = 1;
    public const int FreeTimeContext = 2;

    /// <summary>
    /// RecruitTrainingPhase makes a new source for each recruit, so this set starts empty and is
    /// not shared.
    /// </summary>
    private readonly HashSet<TrainingFacility> _visited = [];
    private readonly List<TrainingFacility> _candidates = [];
    private readonly List<float> _weights = [];
    private IAgent? _recruit;
    private IDisposable? _availabilitySubscription;
    private IDisposable? _switchSubscription;
    /// <summary>
    /// Zero or less means no override; the drill then lasts the station's own time.
    /// </summary>
    private float trainingDuration = -1;

    /// <summary>The next drill this source gives lasts that long; the override is used once.</summary>
    public void OverrideTrainingDuration(float seconds) => trainingDuration = seconds;

    /// <summary>
    /// Also reached through TrainingFacility.CanVisit, which the phase sets, so a station can tell
    /// which recruits may still come.
    /// </summary>
    public bool CanVisit(TrainingFacility facility) => !_visited.Contains(facility);

    public TaskInfo NextTaskInfo(IAgent agent)
    {
        // While a task of drill priority or higher is current, nothing is offered, so this source
        // does not put a second drill over a running one.
        if (agent.Brain?.CurrentTask is { Priority: >= Priorities.RecruitTraining })
            return TaskInfo.NoTask();
        return ChooseFacility(agent) is { } index
            ? new TaskInfo(Priorities.RecruitTraining, TrainingContext, index)
            : new TaskInfo(Priorities.FreeTime, FreeTimeContext, -1);
    }

    public AgentTask GetNextTask(IAgent agent, TaskInfo info)
    {
        switch (info.TaskType)
        {
            case FreeTimeContext:
                return new FreeTimeTask();
            case TrainingContext:
                var duration = trainingDuration;
                // The local copy keeps the override for this drill; the reset gives the next one
                // the station's own time.
                if (trainingDuration > 0)
                    trainingDuration = -1;
                // The index refers to allFacilities, so that list must keep its order between
                // NextTaskInfo and this call.
                return new RecruitTrainingTask(allFacilities[info.Index], duration);
            default:
                throw new InvalidOperationException(nameof(RecruitTrainingTaskSource));
        }
    }

    public void OnAddedToAgent(IAgent agent)
    {
        _recruit = agent;
        agent.Brain?.ReviewTaskSource(this);
        _availabilitySubscription?.Dispose();
        // A signal from any station ends this recruit's free time, so he need not sit it out
        // before a drill.
        _availabilitySubscription = Observable
            .Merge(allFacilities.Select(static facility => facility.OnRecruitPotentialInteractionAvailable))
            .Subscribe(agent, static (_, recruit) => RecruitPhases.EndFreeTime(recruit));
        _switchSubscription?.Dispose();
        _switchSubscription = App
            .MessageBroker.Receive<TrainingFacilitySwitched>()
            .Where(static message => message.enabled)
            .Subscribe(this, static (_, source) => source.OnFacilitySwitchedOn());
    }

    public void OnRemovedFromAgent(IAgent agent)
    {
        // The subscriptions go first, so no station signal reaches a recruit who is being
        // detached.
        _availabilitySubscription?.Dispose();
        _availabilitySubscription = null;
        _switchSubscription?.Dispose();
        _switchSubscription = null;
        RecruitPhases.EndFreeTime(agent);
        if (agent.Brain?.CurrentTask is RecruitTrainingTask { IsRunning: true } drill)
            drill.Cancel();
    }

    public void OnTaskAssigned(AgentTask task, IAgent agent) { }

    /// <summary>Only a drill done to the end counts as a visit.</summary>
    public void OnTaskFinished(AgentTask task)
    {
        if (task is RecruitTrainingTask drill)
            _visited.Add(drill.Facility);
    }

    /// <summary>
    /// A cancelled drill leaves the station unvisited, so it can be chosen again.
    /// </summary>
    public void OnTaskCanceled(AgentTask task) { }

    private void OnFacilitySwitchedOn()
    {
        if (_recruit?.Brain is not { } brain)
            return;
        if (!brain.HasTaskSourceOfType<RecruitTrainingTaskSource>())
            brain.AddTaskSource(this);
        brain.ReviewTaskSource(this);
    }

    /// <summary>The index of the chosen station in the list, or none.</summary>
    private int? ChooseFacility(IAgent agent)
    {
        _candidates.Clear();
        foreach (var facility in allFacilities)
            if (!_visited.Contains(facility) && facility.IsRecruitInteractionAvailable)
                _candidates.Add(facility);
        // Places in a waiting line are considered only when no unvisited station can take the
        // recruit at once; the two kinds are not weighed against each other.
        if (_candidates.Count == 0)
            foreach (var facility in allFacilities)
                if (!_visited.Contains(facility) && facility.IsRecruitWaitingAvailable)
                    _candidates.Add(facility);
        if (_candidates.Count == 0)
            return null;

        _weights.Clear();
        var sum = 0f;
        foreach (var facility in _candidates)
        {
            var weight = facility.TrainingWeight(agent);
            // One negative weight ends the whole choice with none, not just that station's chance,
            // and the recruit gets free time.
            if (weight < 0)
                return null;
            _weights.Add(weight);
            sum += weight;
        }
        if (sum <= 0)
            return null;

        // Draws a point along the summed weights. With weights 1, 3 and 2 the sum is 6; a draw of
        // 3.5 passes the running total 1 and stops at 4, the second candidate.
        var r = Rng.Range(0f, sum);
        var running = 0f;
        for (var i = 0; i < _candidates.Count; i++)
        {
            running += _weights[i];
            if (running >= r)
                return IndexOf(_candidates[i]);
        }
        return IndexOf(_candidates[^1]);
    }

    /// <summary>
    /// Candidates are a filtered list, so their positions differ from those TaskInfo needs; this
    /// maps a station back to its place in allFacilities.
    /// </summary>
    private int IndexOf(TrainingFacility facility)
    {
        for (var i = 0; i < allFacilities.Count; i++)
            if (ReferenceEquals(allFacilities[i], facility))
                return i;
        throw new InvalidOperationException($"{facility} is not one of this drill time's stations.");
    }
}
