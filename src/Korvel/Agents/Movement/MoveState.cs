/*
 * Moves an agent to a point as one state of a stack state machine. PerformState picks animation
 * and speed, then hands itself to the movement behaviour as the arrival listener. Arrived
 * completes the state unless a completion time was set, in which case OnTimeIsUp does. Stop serves
 * interruption and cancelling, and Finish lets a single result through per run. An instance can be
 * retargeted and entered again, and the nested builder sets options that the constructors do not
 * offer.
 */
using Korvel.Agents.Model;
using Korvel.Core.StateMachines;
using Korvel.Services.Animations;
using Korvel.Shell.Animations;

namespace Korvel.Agents.Movement;

/// <summary>
/// Walks or runs an agent to a point with the matching animation, and completes on arrival or, when so built, after
/// a set time whether or not the agent has arrived.
/// </summary>
public sealed class MoveState : InterruptibleState, IArrivalListener
{
    private const float InterruptFadeTime = 0.2f;

    private Vector3 destination;
    private MoveMode moveMode = MoveMode.Walk;
    private IAgent agent = null!;
    private float fadeTime;
    private float customSpeed;
    /// <summary>
    /// Zero means that no animation was given, and a custom move then chooses between walk and run
    /// by its speed.
    /// </summary>
    private int animHash;
    /// <summary>
    /// Passed to MoveFor along with arriveDistance, so that a distance of zero can be told from one
    /// that was not set.
    /// </summary>
    private bool overrideArriveDistance;
    private bool updateRotation = true;
    private float arriveDistance;
    private bool completeAfterTime;
    private float completeTime;
    /// <summary>
    /// Held only while a timed move runs; Finish disposes it.
    /// </summary>
    private IDisposable? afterTimeSub;
    private bool finished;

    /// <summary>
    /// Leaves the agent unset, so a state made this way cannot run until the builder has filled it
    /// in.
    /// </summary>
    public MoveState() { }

    public MoveState(
        Vector3 destination,
        IAgent agent,
        MoveMode moveMode,
        float customSpeed = 0f,
        float fadeTime = 0f
    ) =>
        (this.destination, this.agent, this.moveMode, this.customSpeed, this.fadeTime) = (
            destination,
            agent,
            moveMode,
            customSpeed,
            fadeTime
        );

    /// <summary>The point is taken from the transform now; a later move of the transform is not followed.</summary>
    public MoveState(
        SceneTransform destination,
        IAgent agent,
        MoveMode moveMode,
        float customSpeed = 0f,
        float fadeTime = 0f
    )
        : this(destination.Position, agent, moveMode, customSpeed, fadeTime) { }

    public Vector3 Destination => destination;

    /// <summary>Sends a move that has ended to another point the next time it is entered.</summary>
    public void Retarget(Vector3 point) => destination = point;

    /// <summary>As <see cref="Retarget(Vector3)"/>, with a custom move's animation and speed set again.</summary>
    public void Retarget(Vector3 point, int animationHash, float speed) =>
        (destination, animHash, customSpeed) = (point, animationHash, speed);

    public MoveMode MoveMode => moveMode;

    protected override void PerformState(IStackStateMachine stateMachine)
    {
        // Cleared on entry because a retargeted state may run again; otherwise its second run
        // could not report.
        finished = false;
        if (agent.MovementBehaviour is not { } movement || agent.MovementStats is not { } stats)
        {
            Log.Error($"{agent.SceneObject?.Name} cannot move: it has no movement or no movement stats.");
            Finish(stateMachine, completed: false);
            return;
        }

        var (animation, speed) = ChooseAnimation(stats);
        PlayAnimation(animation, fadeTime);
        // Told as a listener: a move state is made for every walk, and a callback each would be garbage.
        movement.MoveFor(this, destination, speed, overrideArriveDistance, arriveDistance, updateRotation);
        // The state may already have ended during MoveFor. A timer started then would outlive the
        // Finish that was meant to dispose it.
        if (completeAfterTime && !finished)
            afterTimeSub = Observable
                .Timer(TimeSpan.FromSeconds(completeTime), FrameStreams.ScaledTime)
                .Subscribe(this, static (_, self) => self.OnTimeIsUp());
    }

    protected override void InterruptAndComplete(IStackStateMachine stateMachine) =>
        Stop(stateMachine, completed: true);

    protected override void Cancel(IStackStateMachine stateMachine) => Stop(stateMachine, completed: false);

    protected override void CompleteOnStart(IStackStateMachine stateMachine)
    {
        PlayAnimation(AnimHashes.IdleState, InterruptFadeTime);
        Finish(stateMachine, completed: true);
    }

    private (int Animation, float Speed) ChooseAnimation(Defence.IMovementStatsController stats)
    {
        var animator = agent.AnimationDriver;
        switch (moveMode)
        {
            case MoveMode.Custom:
                // Both parameters are set because the animation chosen below may be either the
                // walk or the run.
                animator?.SetFloat(AnimHashes.WalkSpeed, customSpeed);
                animator?.SetFloat(AnimHashes.RunSpeed, customSpeed);
                // A given animation wins. Otherwise the speed must exceed the walk speed to run:
                // with a walk speed of 2, a custom 3 runs and a custom 2 still walks.
                var chosen =
                    animHash != 0 ? animHash
                    : customSpeed > stats.WalkSpeed ? stats.RunAnimation
                    : stats.WalkAnimation;
                return (chosen, customSpeed);
            case MoveMode.Run:
                animator?.SetFloat(AnimHashes.RunSpeed, stats.RunSpeed);
                return (stats.RunAnimation, stats.RunSpeed);
            case MoveMode.Walk:
                // The parameter is set only on an animator that has it; the movement speed
                // returned is the same either way.
                if (animator?.HasParameter(AnimHashes.WalkSpeed) == true)
                    animator.SetFloat(AnimHashes.WalkSpeed, stats.WalkSpeed);
                return (stats.WalkAnimation, stats.WalkSpeed);
            default:
                throw new ArgumentOutOfRangeException(
                    nameof(moveMode),
                    moveMode,
                    "An agent moves by walk, run or custom."
                );
        }
    }

    /// <summary>
    /// With a completion time set, arrival only plays idle, and the state stays open until the
    /// timer fires.
    /// </summary>
    void IArrivalListener.Arrived()
    {
        PlayAnimation(AnimHashes.IdleState, fadeTime);
        if (!completeAfterTime && StateMachine is { } machine)
            Finish(machine, completed: true);
    }

    private void OnTimeIsUp()
    {
        // The agent may still be on its way when the time is up, so the movement is halted before
        // completion is reported.
        agent.MovementBehaviour?.InterruptMovement();
        PlayAnimation(AnimHashes.IdleState, InterruptFadeTime);
        if (StateMachine is { } machine)
            Finish(machine, completed: true);
    }

    /// <summary>
    /// The movement is stopped before the report, since the report may start another state whose
    /// own movement a later interruption would cut off.
    /// </summary>
    private void Stop(IStackStateMachine stateMachine, bool completed)
    {
        agent.MovementBehaviour?.InterruptMovement();
        PlayAnimation(AnimHashes.IdleState, InterruptFadeTime);
        Finish(stateMachine, completed);
    }

    /// <summary>Reports once, however the arrival, the timer and an interruption meet.</summary>
    private void Finish(IStackStateMachine stateMachine, bool completed)
    {
        // Disposed before the check below, so a pending timer is dropped even when the result was
        // already reported.
        afterTimeSub?.Dispose();
        afterTimeSub = null;
        if (finished)
            return;
        // Set before the report, so a nested call from the state machine finds the state ended and
        // returns.
        finished = true;
        if (completed)
            stateMachine.StateCompleted(this);
        else
            stateMachine.StateFailed(this, null);
    }

    private void PlayAnimation(int state, float fade) =>
        AnimationCommandBuffer.Instance?.PlayState(agent.AnimationDriver, state, randomizeAnimationTime: true, fade);

    /// <summary>Builds a move step by step: <c>new MoveStateBuilder(agent, point).Run().Build()</c>.</summary>
    public sealed class MoveStateBuilder
    {
        /// <summary>
        /// The builder fills this one state in place and Build returns it without copying. Reusing
        /// a builder after Build changes the state already handed out, so each move needs its own
        /// builder.
        /// </summary>
        private readonly MoveState moveState;

        public MoveStateBuilder(IAgent agent, Vector3 destination) =>
            moveState = new MoveState { agent = agent, destination = destination };

        /// <summary>
        /// The position is read now; later movement of the transform is not followed.
        /// </summary>
        public MoveStateBuilder(IAgent agent, SceneTransform destination)
            : this(agent, destination.Position) { }

        public MoveStateBuilder Run()
        {
            moveState.moveMode = MoveMode.Run;
            return this;
        }

        public MoveStateBuilder Walk()
        {
            moveState.moveMode = MoveMode.Walk;
            return this;
        }

        /// <summary>
        /// A hash of zero leaves the choice of walk or run animation to the speed.
        /// </summary>
        public MoveStateBuilder CustomMode(int moveAnimHash, float speed)
        {
            (moveState.moveMode, moveState.animHash, moveState.customSpeed) = (MoveMode.Custom, moveAnimHash, speed);
            return this;
        }

        /// <summary>
        /// Any value counts as an override, zero included.
        /// </summary>
        public MoveStateBuilder SetArriveDistance(float distance)
        {
            (moveState.arriveDistance, moveState.overrideArriveDistance) = (distance, true);
            return this;
        }

        /// <summary>
        /// The time is in seconds of scaled time, counted from entering the state. Arrival no
        /// longer completes the move: an agent that needs 2 seconds of a given 5 idles for the
        /// other 3.
        /// </summary>
        public MoveStateBuilder CompleteAfterTime(float time)
        {
            (moveState.completeAfterTime, moveState.completeTime) = (true, time);
            return this;
        }

        public MoveStateBuilder SetFadeTime(float fade)
        {
            moveState.fadeTime = fade;
            return this;
        }

        public MoveStateBuilder SetDestination(Vector3 point)
        {
            moveState.destination = point;
            return this;
        }

        public MoveStateBuilder DontUpdateRotation()
        {
            moveState.updateRotation = false;
            return this;
        }

        // Each step sets its fields in place: builders are made for every move, and a closure a step is garbage.
        public MoveState Build() => moveState;
    }
}
