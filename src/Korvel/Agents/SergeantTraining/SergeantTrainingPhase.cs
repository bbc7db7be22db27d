/*
 * Matches sergeants to activated training stations during one drill interval. StartPhase shuffles
 * the base's stations, adds the phase to the brains and opens three subscriptions, which LetGo
 * closes. A station switched on or a changed recruit count leads to ReviewAll, which has the
 * brains look again; NextTaskInfo then picks a station and GetNextTask builds the task for it. A
 * periodic check cancels one wasted drill at a time, and Dismiss tells the station when a task
 * finishes or is canceled.
 */
using Korvel.Agents.Brains;
using Korvel.Agents.Model;
using Korvel.Agents.Schedules;
using Korvel.Bases.Facilities;
using Korvel.Recruits.Model;
using Korvel.Recruits.Sergeants;
using Korvel.Shell.Holders;

namespace Korvel.Agents.SergeantTraining;

/// <summary>
/// Drill time for the sergeants: a free sergeant takes a switched-on station while settled recruits are about, and
/// one idling at an empty station is sent where recruits wait.
/// </summary>
public sealed class SergeantTrainingPhase(SergeantsGuild guild, SchedulePhaseInfo info) : TaskSourceSchedulePhase(info)
{
    public const int TrainingType = 1;
    public static readonly TimeSpan CheckPeriod = TimeSpan.FromSeconds(2);

    /// <summary>
    /// Must keep its order once StartPhase has shuffled it, because offers carry an index into it.
    /// </summary>
    private readonly List<TrainingFacility> _facilities = [];
    /// <summary>
    /// Scratch list that NextTaskInfo refills for each choice; its positions are not those carried
    /// in a TaskInfo.
    /// </summary>
    private readonly List<TrainingFacility> _offered = [];
    private IDisposable? _switchSubscription;
    private IDisposable? _recruitsSubscription;
    private IDisposable? _checkSubscription;

    public IReadOnlyList<TrainingFacility> Facilities => _facilities;

    public override void StartPhase(IEnumerable<IAgent> existingAgents)
    {
        var center = Game.CurrentCenter ?? throw new InvalidOperationException("No base is loaded.");
        _facilities.Clear();
        _facilities.AddRange(CenterTrainingFacilities.All());
        Shuffle(_facilities);
        // The stations must be listed before this call: joining a brain leads to OnAddedToAgent,
        // whose review can ask for an offer at once, and an empty list would yield none.
        base.StartPhase(existingAgents);
        // The broker outlives the base: a phase still running when the base unloads must not keep it alive.
        _switchSubscription = App
            .MessageBroker.Receive<TrainingFacilitySwitched>()
            .Where(static message => message.enabled)
            .TakeUntil(center.GetCancelationTokenOnUnload())
            .Subscribe(this, static (_, phase) => phase.ReviewAll());
        _recruitsSubscription = center.RecruitFellowship.Recruits.CountChanged.Subscribe(this, static (_, phase) =>
            phase.OnRecruitCountChanged()
        );
        _checkSubscription = Observable
            .Interval(CheckPeriod, center.GetCancelationTokenOnUnload())
            .Subscribe(this, static (_, phase) => phase.ReleaseIdleSergeant());
    }

    public override void FinishPhase(IEnumerable<IAgent> agents)
    {
        // The subscriptions end before the phase leaves the brains; otherwise an event during the
        // removal could make ReviewAll add it again.
        LetGo();
        base.FinishPhase(agents);
    }

    /// <summary>The base's roster and the broker outlive the base: the phase stops following them.</summary>
    public override void LetGo()
    {
        // Null checks here and the reset below let this run before StartPhase or twice in a row
        // without effect.
        _switchSubscription?.Dispose();
        _recruitsSubscription?.Dispose();
        _checkSubscription?.Dispose();
        (_switchSubscription, _recruitsSubscription, _checkSubscription) = (null, null, null);
    }

    public override TaskInfo NextTaskInfo(IAgent agent)
    {
        // A sergeant already drilling, or doing anything of equal or higher priority, gets no
        // offer, so repeated reviews don't move him between stations.
        if (agent.Brain?.CurrentTask is { Priority: >= Priorities.SergeantTraining })
            return TaskInfo.NoTask();
        var sergeant =
            agent as SergeantController
            ?? throw new InvalidCastException($"{agent.SceneObject?.Name} не является SergeantController");
        if (!sergeant.IsCanManagedTraining || SettledRecruits() == 0)
            return TaskInfo.NoTask();

        _offered.Clear();
        foreach (var facility in _facilities)
            if (facility.Sergeant is null && facility.IsActivated)
                _offered.Add(facility);
        if (_offered.Count == 0)
            return TaskInfo.NoTask();
        var chosen = _offered[Rng.Range(0, _offered.Count)];
        // The index must refer to _facilities, which GetNextTask reads. With stations A, B, C and
        // only B and C on offer, drawing C sends 2, not its place 1 in _offered.
        return new TaskInfo(Priorities.SergeantTraining, TrainingType, _facilities.IndexOf(chosen));
    }

    public override AgentTask GetNextTask(IAgent agent, TaskInfo info) =>
        new SergeantTrainingTask(_facilities[info.Index]);

    public override void OnAddedToAgent(IAgent agent) => agent.Brain?.ReviewTaskSource(this);

    public override void OnRemovedFromAgent(IAgent agent)
    {
        if (agent.Brain?.CurrentTask is SergeantTrainingTask { IsRunning: true } task)
            task.Cancel();
    }

    public override void OnTaskAssigned(AgentTask task, IAgent agent) { }

    public override void OnTaskFinished(AgentTask task) => Dismiss(task);

    public override void OnTaskCanceled(AgentTask task) => Dismiss(task);

    /// <summary>
    /// Shared by finish and cancel, so the station hears of the departure either way; a task
    /// without an agent is skipped.
    /// </summary>
    private static void Dismiss(AgentTask task)
    {
        if (task is SergeantTrainingTask { Agent: { } sergeant } training)
            training.Facility.OnSergeantDismissed(sergeant);
    }

    private void OnRecruitCountChanged()
    {
        // Departures trigger a review too, as long as one settled recruit remains.
        if (SettledRecruits() > 0)
            ReviewAll();
    }

    /// <summary>Every sergeant in guild order gets the phase back if he lost it, and looks at it again.</summary>
    private void ReviewAll()
    {
        foreach (var sergeant in guild.Agents)
        {
            if (sergeant.Brain is not { } brain)
                continue;
            // The test goes by type, so a brain that already holds any SergeantTrainingPhase is
            // not given this one.
            if (!brain.HasTaskSourceOfType<SergeantTrainingPhase>())
                brain.AddTaskSource(this);
            brain.ReviewTaskSource(this);
        }
    }

    /// <summary>At most one sergeant a check leaves a station nobody uses, and only while recruits wait elsewhere.</summary>
    private void ReleaseIdleSergeant()
    {
        var anyWaiting = false;
        foreach (var facility in _facilities)
            anyWaiting |= facility.IsActivated && facility.RecruitsInQueue > 0;
        if (!anyWaiting)
            return;
        foreach (var facility in _facilities)
        {
            if (!facility.IsSergeantWastingHisTime)
                continue;
            if (facility.Sergeant?.Brain?.CurrentTask is SergeantTrainingTask task)
                task.Cancel();
            // Stops at the first idle station: with two of them, the second waits at least until
            // the next check, 2 seconds later.
            return;
        }
    }

    /// <summary>
    /// Arrivals who have not settled are not counted, and without a loaded base the result is 0,
    /// which makes NextTaskInfo offer nothing.
    /// </summary>
    private static int SettledRecruits()
    {
        if (Game.CurrentCenter?.RecruitFellowship.Recruits is not { } recruits)
            return 0;
        var count = 0;
        foreach (var recruit in recruits)
            if (recruit is RecruitController { IsSettled: true })
                count++;
        return count;
    }

    private static void Shuffle(List<TrainingFacility> list)
    {
        // Swaps from the end down: with 3 stations i is 2, then 1. Including i in the draw lets a
        // station keep its place; lists of 0 or 1 skip the loop.
        for (var i = list.Count - 1; i > 0; i--)
        {
            var j = Rng.Range(0, i + 1);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }
}
