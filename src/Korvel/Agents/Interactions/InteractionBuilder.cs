/*
 * Builds and runs an agent's visit to an interaction point as one state. FromInfo makes a
 * CompositeInteractionState filled from the point, the setters switch its parts on or off, and
 * Build gives it the agent. When entered, it marks the point occupied, turns its flags into a list
 * of inner states and runs them in its own SequenceSSM. The end of that sequence arrives in
 * OnInnerEnded, which reports completion, or runs CleanUp and then reports failure. The flags
 * shape the sequence only while it is being built, so set them before the state is entered.
 */
using Korvel.Agents.Equipment;
using Korvel.Agents.Model;
using Korvel.Agents.Movement;
using Korvel.Agents.Navigation;
using Korvel.Core.StateMachines;
using Korvel.Services.Animations;
using Korvel.Services.Sources;
using Korvel.Services.Waits;
using Korvel.Shell.Animations;

namespace Korvel.Agents.Interactions;

/// <summary>
/// Turns an interaction point into one step for a task: walk there, be seated, take the items, play the animations,
/// wait, put everything away and free the point. Every setter returns the builder.
/// </summary>
public sealed class InteractionBuilder
{
    private const float ApproachCustomSpeed = 3.5f;

    /// <summary>
    /// One builder owns one state, and Build returns that same object. A setter called after Build
    /// still changes the step already handed out, so use a new builder for each interaction.
    /// </summary>
    private readonly CompositeInteractionState state;

    private InteractionBuilder(InteractionInfo info) => state = new CompositeInteractionState(info);

    public static InteractionBuilder FromInfo(InteractionInfo info) => new(info);

    /// <summary>
    /// A waitTime of 0 or less does not skip the wait: the agent then stays until it is cancelled.
    /// </summary>
    public static CompositeInteractionState Default(InteractionInfo info, IAgent agent, float waitTime) =>
        FromInfo(info).Build(agent, waitTime);

    /// <summary>
    /// Leaves animationState as it was, so a point with an agent animation still starts it after
    /// the warp unless NoAgentAnimation is called too. Finish with Build(agent): the overload with
    /// a wait time switches the wait back on.
    /// </summary>
    public InteractionBuilder MoveAndWarpOnly() =>
        Set(s =>
        {
            (s.handleMove, s.handleTeleport, s.handleOccupation, s.handleWarp) = (true, false, true, true);
            (s.handleEquip, s.handleWait, s.handleTargetAnimation, s.handleStart, s.handleComplete) = (
                false,
                false,
                false,
                false,
                false
            );
        });

    public InteractionBuilder TeleportAndWarpOnly() =>
        Set(s =>
        {
            (s.handleMove, s.handleTeleport, s.handleOccupation, s.handleWarp) = (false, true, true, true);
            (s.handleEquip, s.handleWait, s.handleTargetAnimation, s.handleStart, s.handleComplete) = (
                false,
                false,
                false,
                false,
                false
            );
        });

    /// <summary>
    /// For an agent that is already there: the walk is dropped, while the warp, items, animations
    /// and handlers stay on.
    /// </summary>
    public InteractionBuilder WaitAndOnwards(float waitTime) =>
        Set(s =>
        {
            (s.handleMove, s.handleOccupation, s.handleWarp, s.handleEquip) = (false, true, true, true);
            (s.handleWait, s.waitTime, s.handleTargetAnimation, s.handleStart, s.handleComplete) = (
                true,
                waitTime,
                true,
                true,
                true
            );
        });

    /// <summary>
    /// The teleport uses this point too, not only the walk. Called after TeleportAndWarpOnly, it
    /// switches the walk back on beside the teleport.
    /// </summary>
    public InteractionBuilder SetApproach(SceneTransform point) =>
        Set(s => (s.handleMove, s.approachPoint) = (true, point));

    public InteractionBuilder SetWarp(SceneTransform point) => Set(s => (s.handleWarp, s.warpPoint) = (true, point));

    public InteractionBuilder NoWarp() => Set(s => s.handleWarp = false);

    public InteractionBuilder SetWaitTime(float time) => Set(s => (s.handleWait, s.waitTime) = (true, time));

    /// <summary>
    /// Any time that is not above 0 leads to WaitForCancellationState; -1 only makes that plain.
    /// </summary>
    public InteractionBuilder WaitForever() => Set(s => (s.handleWait, s.waitTime) = (true, -1f));

    public InteractionBuilder Run() => Set(s => s.moveMode = MoveMode.Run);

    public InteractionBuilder Walk() => Set(s => s.moveMode = MoveMode.Walk);

    public InteractionBuilder SetAgentAnimation(int hash) => Set(s => s.animationState = hash);

    /// <summary>
    /// 0 stands for no animation: BuildSteps then adds neither the animation nor the later return
    /// to idle.
    /// </summary>
    public InteractionBuilder NoAgentAnimation() => Set(s => s.animationState = 0);

    public InteractionBuilder NoOccupation() => Set(s => s.handleOccupation = false);

    public InteractionBuilder NoWait() => Set(s => s.handleWait = false);

    /// <summary>Runs after the agent is seated and before it takes its items.</summary>
    public InteractionBuilder WithBeforeInteractionState(IStackState before) =>
        Set(s => s.beforeInteractionState = before);

    public InteractionBuilder WithEquip(SceneObjectSource[] items) =>
        Set(s => (s.handleEquip, s.items) = (true, items));

    public InteractionBuilder NoEquip() => Set(s => s.handleEquip = false);

    public InteractionBuilder NoTargetAnimation() => Set(s => s.handleTargetAnimation = false);

    public InteractionBuilder SetIsHandleMove(bool handle) => Set(s => s.handleMove = handle);

    public CompositeInteractionState Build(IAgent agent)
    {
        state.agent = agent;
        return state;
    }

    /// <summary>
    /// Overrides an earlier NoWait or WaitForever, because it sets both the flag and the time.
    /// </summary>
    public CompositeInteractionState Build(IAgent agent, float waitTime)
    {
        (state.handleWait, state.waitTime) = (true, waitTime);
        return Build(agent);
    }

    private InteractionBuilder Set(Action<CompositeInteractionState> change)
    {
        change(state);
        return this;
    }

    /// <summary>
    /// One interaction as one step. Inside, it runs its own sequence; a failing or cancelled step puts the items
    /// away, returns the agent and the target to idle, frees the point and tells the handlers it was interrupted.
    /// </summary>
    public sealed class CompositeInteractionState(InteractionInfo info) : InterruptibleState, IAgentStatusProvider
    {
        private const float SyncedFadeTime = 0.2f;

        internal readonly InteractionInfo info = info;
        /// <summary>
        /// These fields start from the point's settings at the moment the builder is made. The
        /// setters change only this step and leave the point as it is, and a setting replaced on
        /// the point later does not reach this step.
        /// </summary>
        internal bool handleMove = true;
        internal bool handleTeleport;
        internal SceneTransform? approachPoint = info.approach;
        internal MoveMode moveMode = info.moveMode;
        internal bool handleOccupation = true;
        internal bool handleWarp = info.warpOnApproach;
        internal SceneTransform? warpPoint = info.warp;
        internal bool separateFinishPoint = info.separateFinishPoint;
        internal SceneTransform? finishPoint = info.finishPoint;
        internal bool randomizeAnimationTime = info.randomizeAnimationTime;
        internal bool adjustAnimationSpeed = info.adjustAnimationSpeed;
        internal float animationTime = info.animationTime;
        internal bool handleEquip = true;
        internal bool handleWait = true;
        /// <summary>
        /// Left at 0, the wait lasts until the interaction is cancelled.
        /// </summary>
        internal float waitTime;
        internal bool handleTargetAnimation = true;
        internal int targetState = info.targetState;
        internal AnimationDriver? targetAnimator = info.targetAnimator;
        internal bool handleStart = true;
        internal bool handleComplete = true;
        internal int animationState = info.agentState;
        internal SceneObjectSource[] items = info.items;

        // Handlers added to a point whose list did not exist yet are not seen by this interaction.
        internal readonly List<IInteractionHandler>? handlers = info.Handlers;
        internal IStackState? beforeInteractionState;
        internal IAgent? agent;
        /// <summary>
        /// Null until PerformState has built the steps; before that, Cancel does nothing and
        /// GetStatus gives an empty text.
        /// </summary>
        private SequenceSSM? ssm;

        /// <summary>
        /// Guards both taking the items and putting them away, so a point without items never
        /// empties the agent's hands.
        /// </summary>
        public bool HandleEquip => handleEquip && items.Length > 0;
        public InteractionInfo Info => info;
        public IAgent? Agent => agent;

        protected override void PerformState(IStackStateMachine stateMachine)
        {
            if (agent is null)
            {
                // Nobody to interact: a failure the caller can see, rather than a step that never ends.
                Log.Error("An interaction was started without an agent.");
                stateMachine.StateFailed(this, null);
                return;
            }
            // Marked before the walk begins, so the point counts as taken while the agent is still
            // on its way.
            if (handleOccupation)
                info.IsOccupied = true;

            List<IStackState> steps;
            try
            {
                steps = BuildSteps(agent);
            }
            catch (Exception error)
            {
                Log.Exception(error);
                // No sequence exists yet to end and call OnInnerEnded, so the point is freed and
                // the handlers are told from here.
                CleanUp(agent);
                stateMachine.StateFailed(this, null);
                return;
            }
            ssm = SequenceSSM.Create(steps.ToArray());
            // Hooked up before Start, because a sequence made of instant steps can end inside that
            // call and its end would go unheard.
            ssm.Callback += machine => OnInnerEnded(stateMachine, machine);
            ssm.Start();
        }

        /// <summary>
        /// Only stops the inner sequence; the outer machine hears of it from OnInnerEnded, after
        /// the clean-up.
        /// </summary>
        protected override void Cancel(IStackStateMachine stateMachine) => ssm?.Cancel();

        protected override void InterruptAndComplete(IStackStateMachine stateMachine) =>
            throw new NotImplementedException("An interaction can only be cancelled.");

        protected override void CompleteOnStart(IStackStateMachine stateMachine) =>
            throw new NotImplementedException("An interaction can only be cancelled.");

        public string GetStatus() => ssm?.GetStatus() ?? "";

        private void OnInnerEnded(IStackStateMachine outer, IStackStateMachine inner)
        {
            // A completed sequence has already run its own closing steps, so CleanUp is only for
            // the other endings.
            if (inner.IsCompleted)
            {
                outer.StateCompleted(this);
                return;
            }
            if (agent is not null)
                CleanUp(agent);
            outer.StateFailed(this, null);
        }

        /// <summary>
        /// Turns the flags into steps in the order they run. A part whose flag is on is still left
        /// out when its point or the agent's matching component is missing. Positions for the walk
        /// and teleport are read here, so a point that moves later is not followed.
        /// </summary>
        private List<IStackState> BuildSteps(IAgent agent)
        {
            var steps = new List<IStackState>(14);
            if (handleMove && approachPoint is not null)
                steps.Add(new MoveState(approachPoint.Position, agent, moveMode, ApproachCustomSpeed, fadeTime: -1f));

            // Remembers that the teleport has already stopped the NavMesh updating, so that the
            // warp does not add the same step twice.
            var stoppedUpdating = false;
            if (handleTeleport && approachPoint is not null && agent.NavigationAgent is { } teleported)
            {
                steps.Add(new StopNavMeshUpdating(agent));
                steps.Add(new NavMeshWarp(teleported, approachPoint.Position));
                stoppedUpdating = true;
            }
            if (handleWarp && warpPoint is not null && agent.SceneTransform is { } body)
            {
                if (!stoppedUpdating)
                    steps.Add(new StopNavMeshUpdating(agent));
                steps.Add(new WarpToTarget(body, warpPoint));
            }
            if (beforeInteractionState is not null)
                steps.Add(beforeInteractionState);
            if (HandleEquip)
                steps.Add(new EquipState(items, agent.EquipmentController));
            if (handleStart)
                steps.Add(new OnStart(this));

            var speed = 1f;
            if (animationState != 0)
            {
                // Fits the animation to the wait: an animationTime of 6 over a waitTime of 3 gives
                // speed 2, over 12 it gives 0.5. A wait without an end keeps speed 1. The target's
                // animation below shares this speed, but it stays 1 when the agent has no
                // animation of its own.
                if (adjustAnimationSpeed && handleWait)
                    speed = waitTime > 0f ? animationTime / waitTime : 1f;
                steps.Add(
                    new SetAnimationsState(agent.AnimationDriver, animationState, randomizeAnimationTime, -1f, speed)
                );
            }
            if (handleTargetAnimation)
                steps.Add(new SetAnimationsState(targetAnimator, targetState, false, -1f, speed));

            // Putting the items away, going back to idle and moving to the finish point all belong
            // to the wait. With NoWait the sequence goes straight on to freeing the point, and the
            // items and animations stay as they are.
            if (handleWait)
            {
                steps.Add(waitTime > 0f ? new WaitState(waitTime) : new WaitForCancellationState());
                // DisarmAllState puts away everything the character holds, not only the items of
                // this interaction.
                if (HandleEquip)
                    steps.Add(new DisarmAllState(agent.EquipmentController));
                if (animationState != 0)
                    steps.Add(new SetAnimationsState(agent.AnimationDriver, AnimHashes.IdleState, true, -1f, 1f));
                if (handleTargetAnimation)
                    steps.Add(new SetAnimationsState(targetAnimator, AnimHashes.IdleState, false, -1f, 1f));
                if (separateFinishPoint && finishPoint is not null && agent.NavigationAgent is { } walker)
                    steps.Add(new NavMeshWarp(walker, finishPoint.Position));
            }
            // Comes before OnCompleted, so a handler told of the completion finds the point
            // already free.
            if (handleOccupation)
                steps.Add(new ActionState(FreePoint));
            if (handleComplete)
                steps.Add(new OnCompleted(this));
            return steps;
        }

        /// <summary>Every step is instant, so it has all run before the interaction reports its failure.</summary>
        private void CleanUp(IAgent agent)
        {
            // The sequence may have ended during the walk, so the movement is stopped before the
            // agent is set to idle.
            agent.MovementBehaviour?.InterruptMovement();
            var steps = new List<IStackState>(4);
            if (HandleEquip)
                steps.Add(new DisarmAllState(agent.EquipmentController));
            // Runs whatever animationState is, unlike the return to idle after a wait.
            steps.Add(new SetAnimationsState(agent.AnimationDriver, AnimHashes.IdleState, true, -1f, 1f));
            if (handleTargetAnimation)
                steps.Add(
                    new StartSyncedAnimations(
                        agent.AnimationDriver,
                        AnimHashes.IdleState,
                        true,
                        targetAnimator,
                        AnimHashes.IdleState,
                        false
                    )
                );
            if (handleOccupation)
                steps.Add(new ActionState(FreePoint));
            // Added whatever handleStart and handleComplete say. A handler can hear of an
            // interruption without a start, for example when the agent is cancelled while still
            // walking to the point.
            steps.Add(new OnInterrupted(this));
            SequenceSSM.CreateAndRun(steps);
        }

        private void FreePoint() => info.IsOccupied = false;

        /// <summary>Re-reads the list at every call, so handlers added meanwhile are told too.</summary>
        private void Tell(Action<IInteractionHandler, IAgent, InteractionInfo> call)
        {
            if (handlers is null || agent is null)
                return;
            // Counts by index because a handler may add another one during its call, and a foreach
            // over the list would then throw.
            for (var i = 0; i < handlers.Count; i++)
                call(handlers[i], agent, info);
        }

        private sealed class OnStart(CompositeInteractionState owner) : InstantState
        {
            public override void Enter(IStackStateMachine stateMachine)
            {
                owner.Tell(static (handler, agent, info) => handler.OnStarted(agent, info));
                stateMachine.StateCompleted(this);
            }
        }

        private sealed class OnInterrupted(CompositeInteractionState owner) : InstantState
        {
            public override void Enter(IStackStateMachine stateMachine)
            {
                owner.Tell(static (handler, agent, info) => handler.OnInterrupted(agent, info));
                stateMachine.StateCompleted(this);
            }
        }

        /// <summary>A handler may cancel the interaction while it is being told of its completion.</summary>
        private sealed class OnCompleted(CompositeInteractionState owner) : InterruptibleState
        {
            /// <summary>
            /// Set when the step is stopped from within a handler's call, which happens while
            /// PerformState is still running.
            /// </summary>
            private bool interrupted;

            protected override void PerformState(IStackStateMachine stateMachine)
            {
                interrupted = false;
                owner.Tell(static (handler, agent, info) => handler.OnCompleted(agent, info));
                // After a stop, Fail has already reported the result; completing as well would
                // report this step twice.
                if (!interrupted)
                    stateMachine.StateCompleted(this);
            }

            protected override void InterruptAndComplete(IStackStateMachine stateMachine) => Fail(stateMachine);

            protected override void Cancel(IStackStateMachine stateMachine) => Fail(stateMachine);

            protected override void CompleteOnStart(IStackStateMachine stateMachine) => Fail(stateMachine);

            /// <summary>
            /// All three ways of stopping end here as a failure, so an interaction cancelled at
            /// this last step does not count as completed and goes through CleanUp.
            /// </summary>
            private void Fail(IStackStateMachine stateMachine)
            {
                interrupted = true;
                stateMachine.StateFailed(this, null);
            }
        }
    }
}
