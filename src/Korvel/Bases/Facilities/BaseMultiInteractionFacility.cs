/*
 * Lets agents use the points in interactionInfos, one agent to a point. A caller checks
 * IsInteractionAvailable and then runs the state that Interact builds for the chosen point; the
 * facility adds itself as that point's handler, and OnStarted, OnCompleted and OnInterrupted look
 * after progress, effects and gifts. With syncInteractions on, a SyncInteractionsState runs first
 * and shares one counter and one ready flag with the other waiting agents. ResetSyncedAgents must
 * clear both before the next round can gather.
 */
using Korvel.Agents.Interactions;
using Korvel.Agents.Model;
using Korvel.Bases.Modules;
using Korvel.Core.StateMachines;
using Korvel.Recruits.Model;

namespace Korvel.Bases.Facilities;

/// <summary>
/// A facility with several interaction points, used by several agents at once. With synchronised interactions every
/// agent waits at its point until all points are taken, and then they all start in the same frame.
/// </summary>
public class BaseMultiInteractionFacility
    : FacilityBehaviour,
        IInteractionHandler,
        IInteractableFacility,
        INavigationSource
{
    /// <summary>
    /// The order matters because Setup numbers the points by it, and the count is also the number
    /// of agents a synchronised start waits for.
    /// </summary>
    public List<InteractionInfo> interactionInfos = [];
    public bool syncInteractions;

    /// <summary>
    /// Turns true when agentsWaitingForSync reaches the number of points and stays so until a reset
    /// or another arrival changes the count.
    /// </summary>
    protected readonly ReactiveProperty<bool> allAgentsReadyForSync = new(false);
    protected readonly Subject<Unit> stopWaitingForSync = new();
    protected int agentsWaitingForSync;
    /// <summary>
    /// Set only while a tier's scene object is loaded.
    /// </summary>
    protected InteractionTier? interactionTier;
    protected InteractionEffects? effects;

    public string NavigationName => SceneObject.Name;

    public virtual string InfosTitle => "Точки взаимодействий";

    protected InteractionEffects Effects => effects ??= new InteractionEffects();

    public override void Setup(
        IFacilitiesModule module,
        FacilitiesStatus facilitiesStatus,
        FacilityInfo info,
        int index
    )
    {
        // The points are numbered after the base setup, so their indices match the list before
        // agents are sent to them.
        base.Setup(module, facilitiesStatus, info, index);
        NumberPoints();
    }

    /// <summary>A point's index is its place in the list.</summary>
    public void NumberPoints()
    {
        for (var i = 0; i < interactionInfos.Count; i++)
            interactionInfos[i].Index = i;
    }

    /// <summary>
    /// A negative index asks whether any point is free. An index past the end of the list gives
    /// false instead of an exception.
    /// </summary>
    public virtual bool IsInteractionAvailable(IAgent agent, int index)
    {
        if (index >= 0)
            return index < interactionInfos.Count && !interactionInfos[index].IsOccupied;
        return interactionInfos.Exists(point => !point.IsOccupied);
    }

    /// <summary>A time of 0 or less means the facility's own time for the agent; a negative index a random free point.</summary>
    public virtual IStackState Interact(IAgent agent, float time, int index)
    {
        // Becomes null when the module is not a ModuleController.
        agent.CurrentModule = Module as ModuleController;
        if (time <= 0f)
            time = InteractionTime(agent);
        // An index given by the caller is used without asking whether the point is free, and one
        // past the end throws, so IsInteractionAvailable has to be asked first.
        var point =
            index >= 0
                ? interactionInfos[index]
                : interactionInfos[RandomFreePoint(Rng.Range(0, interactionInfos.Count))];
        point.AddHandler(this);
        agent.LastInteraction = this;
        // The waiting happens in a state placed before the interaction itself, so the interaction
        // does not begin until that state completes.
        IStackState before = syncInteractions ? new SyncInteractionsState(this, agent) : new EmptyState();
        return InteractionBuilder.FromInfo(point).WithBeforeInteractionState(before).Build(agent, time);
    }

    /// <summary>
    /// The first free point from <paramref name="start"/> on, wrapping round to the start of the list; callers have
    /// made sure one is free.
    /// </summary>
    public int RandomFreePoint(int start)
    {
        // With four points, start 3 and points 3 and 0 occupied, the loop tries 3, 0 and 1 and
        // returns 1. An empty list goes straight to the exception.
        var count = interactionInfos.Count;
        for (var step = 0; step < count; step++)
        {
            var i = (start + step) % count;
            if (!interactionInfos[i].IsOccupied)
                return i;
        }
        throw new InvalidOperationException($"{SceneObject.Name} has no free interaction point.");
    }

    /// <summary>
    /// A negative index frees every point, and one past the end frees none. The synchronised count
    /// is cleared in each case.
    /// </summary>
    public void ForceFree(int index)
    {
        if (index < 0)
            foreach (var point in interactionInfos)
                point.IsOccupied = false;
        else if (index < interactionInfos.Count)
            interactionInfos[index].IsOccupied = false;
        ResetSyncedAgents();
    }

    public virtual IEnumerable<NavigationDestination> Destination() =>
        interactionInfos.SelectMany(point => point.Destination());

    /// <summary>The first moment every point has its agent waiting.</summary>
    public virtual Observable<bool> OnReadyToStartSyncedInteraction(SyncInteractionsState state)
    {
        // Each waiting state calls this once. With three points the first two calls leave the flag
        // false and the third sets it, which releases the two agents already subscribed. The third
        // subscribes after the change and gets the current value, true, at once.
        agentsWaitingForSync++;
        allAgentsReadyForSync.Value = agentsWaitingForSync == interactionInfos.Count;
        return allAgentsReadyForSync.Where(static ready => ready).Take(1);
    }

    /// <summary>Sends every agent still waiting for the others away; drills end their phase with it.</summary>
    public void StopWaitingForSync() => stopWaitingForSync.OnNext(Unit.Default);

    public Observable<Unit> OnWaitingForSyncedInteractionToNoAvail(SyncInteractionsState state) =>
        stopWaitingForSync.Take(1);

    /// <summary>
    /// Agents still waiting are not released by this, since they react only to true.
    /// </summary>
    public void ResetSyncedAgents()
    {
        agentsWaitingForSync = 0;
        allAgentsReadyForSync.Value = false;
    }

    public virtual void OnStarted(IAgent agent, InteractionInfo info) =>
        ShowProgress(agent, InteractionTime(agent), Effects.Of(agent));

    /// <summary>
    /// Agents other than recruits only have their effects forgotten; gifts and the reset of the
    /// synchronised round are for recruits.
    /// </summary>
    public virtual void OnCompleted(IAgent agent, InteractionInfo info)
    {
        Effects.Forget(agent);
        if (agent is not RecruitController recruit)
            return;
        FacilityGifts.Give(this, recruit);
        ResetSyncedAgents();
    }

    /// <summary>
    /// Effects are stopped here rather than forgotten, and no gift is given.
    /// </summary>
    public virtual void OnInterrupted(IAgent agent, InteractionInfo info)
    {
        Effects.Stop(agent);
        if (agent is RecruitController)
            ResetSyncedAgents();
    }

    protected override void OnPostLoadedTier() =>
        interactionTier = InteractionTier.WireTo(CurrentLoadedSceneObject, interactionInfos);

    /// <summary>
    /// Unwires the points while the tier's object still exists, then drops the reference so that
    /// nothing keeps using the released tier.
    /// </summary>
    protected override void OnPreReleaseTier()
    {
        InteractionTier.Unwire(interactionTier, interactionInfos);
        interactionTier = null;
    }

    /// <summary>Holds an agent at its point until every point is taken, or until the facility sends it away.</summary>
    public sealed class SyncInteractionsState(BaseMultiInteractionFacility facility, IAgent agent) : InterruptibleState
    {
        private readonly BaseMultiInteractionFacility _facility = facility;
        private readonly IAgent _agent = agent;
        private IDisposable? _readySub;
        private IDisposable? _toNoAvailSub;

        public IAgent Agent => _agent;

        protected override void PerformState(IStackStateMachine stateMachine)
        {
            // This subscription must come first. For the last agent to arrive, the ready signal
            // fires inside the second Subscribe call, and OnAllReady can then dispose this one;
            // set up afterwards, it would outlive the wait.
            _toNoAvailSub = _facility
                .OnWaitingForSyncedInteractionToNoAvail(this)
                .Subscribe(this, static (_, self) => self.OnSentAway());
            _readySub = _facility
                .OnReadyToStartSyncedInteraction(this)
                .Subscribe((this, stateMachine), static (_, pair) => pair.Item1.OnAllReady(pair.stateMachine));
        }

        protected override void InterruptAndComplete(IStackStateMachine stateMachine) => Interrupt(stateMachine);

        protected override void Cancel(IStackStateMachine stateMachine) => Interrupt(stateMachine);

        protected override void CompleteOnStart(IStackStateMachine stateMachine) => Interrupt(stateMachine);

        /// <summary>
        /// Every way of breaking off the wait ends here as a failure. The subscriptions go first,
        /// so a late signal cannot complete a state that has already failed.
        /// </summary>
        private void Interrupt(IStackStateMachine stateMachine)
        {
            EndSubscriptions();
            stateMachine.StateFailed(this, null);
        }

        /// <summary>
        /// Drops the ready signal so the agent cannot start after all, then cancels its current
        /// task. The state machine is not told here, and an agent without a brain or task is left
        /// as it is.
        /// </summary>
        private void OnSentAway()
        {
            _readySub?.Dispose();
            _readySub = null;
            _agent.Brain?.CurrentTask?.Cancel();
        }

        /// <summary>
        /// Once the interaction may begin, a later StopWaitingForSync must no longer cancel this
        /// agent's task.
        /// </summary>
        private void OnAllReady(IStackStateMachine stateMachine)
        {
            _toNoAvailSub?.Dispose();
            _toNoAvailSub = null;
            stateMachine.StateCompleted(this);
        }

        /// <summary>
        /// Either subscription may already be gone, and clearing both fields makes a repeated call
        /// harmless.
        /// </summary>
        private void EndSubscriptions()
        {
            _readySub?.Dispose();
            _toNoAvailSub?.Dispose();
            (_readySub, _toNoAvailSub) = (null, null);
        }
    }
}
