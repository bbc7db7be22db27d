using Korvel.Agents.Model;
using Korvel.Agents.Movement;
using Korvel.Core.StateMachines;
using Korvel.Services.Animations;
using Korvel.Shell.Animations;

namespace Korvel.Bases.Queues;

/// <summary>
/// One agent standing in a line: it walks to its place, waits there, follows the line as it moves up, and leaves
/// when the owner of the line lets it go or its task is interrupted.
/// </summary>
public sealed class AgentInQueue(QueueController queueController, IAgent agent, Vector3 target)
    : InterruptibleState,
        IArrivalListener
{
    private const float FadeTime = 0.2f;
    private const float SamePlaceSquared = 9.99999944e-11f;

    private readonly QueueController queueController = queueController;
    private Vector3 target = target;
    private bool isActive;

    public IAgent Agent { get; } = agent;

    public Vector3 Target => target;

    public bool IsActive => isActive;

    /// <summary>An entry that has not started yet only remembers the place and walks there when it starts.</summary>
    public void MoveToPositionInQueue(Vector3 newTarget)
    {
        if (Vector3.DistanceSquared(newTarget, target) < SamePlaceSquared)
            return;
        target = newTarget;
        if (!isActive)
            return;
        Agent.MovementBehaviour?.InterruptMovement();
        WalkToTarget();
    }

    /// <summary>Lets the agent go on to <paramref name="nextState"/> in its own machine; ignored unless in line.</summary>
    public void ExitQueue(IStackState nextState, Action<IStackStateMachine>? callback)
    {
        if (!isActive || StateMachine is not { } machine)
            return;
        Leave();
        if (callback is not null)
            machine.Callback += callback;
        machine.ReplaceState(nextState);
    }

    /// <summary>Lets the agent go, ending this step as done; ignored unless in line.</summary>
    public void ExitQueue()
    {
        if (!isActive || StateMachine is not { } machine)
            return;
        Leave();
        machine.StateCompleted(this);
    }

    protected override void PerformState(IStackStateMachine stateMachine)
    {
        isActive = true;
        WalkToTarget();
    }

    protected override void InterruptAndComplete(IStackStateMachine stateMachine)
    {
        isActive = false;
        Agent.MovementBehaviour?.InterruptMovement();
        stateMachine.StateCompleted(this);
    }

    protected override void Cancel(IStackStateMachine stateMachine)
    {
        isActive = false;
        Agent.MovementBehaviour?.InterruptMovement();
        queueController.OnStateCanceled(this);
        stateMachine.StateFailed(this, null);
    }

    protected override void CompleteOnStart(IStackStateMachine stateMachine)
    {
        isActive = false;
        stateMachine.StateCompleted(this);
    }

    private void Leave()
    {
        Agent.MovementBehaviour?.InterruptMovement();
        target = Vector3.Zero;
        isActive = false;
    }

    private void WalkToTarget()
    {
        if (Agent.MovementBehaviour is not { } movement || Agent.MovementStats is not { } stats)
        {
            Log.Error($"{Agent.SceneObject?.Name} cannot stand in line: it has no movement or no movement stats.");
            return;
        }
        var animator = Agent.AnimationDriver;
        if (animator?.HasParameter(AnimHashes.WalkSpeed) == true)
            animator.SetFloat(AnimHashes.WalkSpeed, stats.WalkSpeed);
        Play(stats.WalkAnimation);
        // Heard as a listener: the line moves up often, and a callback would be made for every step of everybody in it.
        movement.MoveFor(this, target, stats.WalkSpeed);
    }

    void IArrivalListener.Arrived()
    {
        if (isActive)
            Play(AnimHashes.IdleState);
    }

    private void Play(int state) =>
        AnimationCommandBuffer.Instance?.PlayState(
            Agent.AnimationDriver,
            state,
            randomizeAnimationTime: true,
            FadeTime
        );
}
