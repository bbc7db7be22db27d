/*
 * Starts an agent towards a point and ends by a timer, not by arrival. PerformState plays the
 * movement animation, sends the agent off and starts the timer; arriving only switches to idle.
 * Interruption and cancelling go through Stop, which halts the movement first. The ways to end
 * meet in Finish, which reports to the state machine once.
 */
using Korvel.Agents.Defence;
using Korvel.Agents.Model;
using Korvel.Core.StateMachines;
using Korvel.Services.Animations;
using Korvel.Services.Timers;
using Korvel.Shell.Animations;
using Korvel.Shell.Holders;

namespace Korvel.Agents.Movement;

/// <summary>Sends an agent to a point and lets it stand there until the time is up on the game's clock.</summary>
public sealed class MoveForSomeTimeState(
    Vector3 destination,
    IAgent agent,
    float time,
    MoveMode moveMode = MoveMode.Walk,
    float customSpeed = 0f,
    float fadeTime = 0f
) : InterruptibleState
{
    private const float InterruptFadeTime = 0.2f;

    private SimpleTimer? timer;
    /// <summary>
    /// Set by Finish and not cleared again, so an instance reports a single result; each timed move
    /// takes a new one.
    /// </summary>
    private bool finished;

    protected override void PerformState(IStackStateMachine stateMachine)
    {
        if (agent.MovementBehaviour is not { } movement || agent.MovementStats is not { } stats)
        {
            Log.Error($"{agent.SceneObject?.Name} cannot move: it has no movement or no movement stats.");
            Finish(stateMachine, completed: false);
            return;
        }

        var (animation, speed) = Choose(stats);
        PlayAnimation(animation, fadeTime);
        // The arrival callback plays idle without finishing, so the agent waits at the point for
        // the rest of the time.
        movement.MoveTo(destination, speed, () => PlayAnimation(AnimHashes.IdleState, fadeTime), false, -1f, true);
        timer = Game.TimeSystem.AddTimer(time, _ => Finish(stateMachine, completed: true));
    }

    protected override void InterruptAndComplete(IStackStateMachine stateMachine) =>
        Stop(stateMachine, completed: true);

    protected override void Cancel(IStackStateMachine stateMachine) => Stop(stateMachine, completed: false);

    protected override void CompleteOnStart(IStackStateMachine stateMachine)
    {
        PlayAnimation(AnimHashes.IdleState, InterruptFadeTime);
        Finish(stateMachine, completed: true);
    }

    /// <summary>
    /// A custom speed must exceed the walk speed to use the run animation: with a walk speed of 2,
    /// a custom 3 runs and a custom 2 walks.
    /// </summary>
    private (int Animation, float Speed) Choose(IMovementStatsController stats) =>
        moveMode switch
        {
            MoveMode.Custom => (customSpeed > stats.WalkSpeed ? stats.RunAnimation : stats.WalkAnimation, customSpeed),
            MoveMode.Run => (stats.RunAnimation, stats.RunSpeed),
            MoveMode.Walk => (stats.WalkAnimation, stats.WalkSpeed),
            _ => throw new ArgumentOutOfRangeException(
                nameof(moveMode),
                moveMode,
                "An agent moves by walk, run or custom."
            ),
        };

    private void Stop(IStackStateMachine stateMachine, bool completed)
    {
        agent.MovementBehaviour?.InterruptMovement();
        PlayAnimation(AnimHashes.IdleState, InterruptFadeTime);
        Finish(stateMachine, completed);
    }

    private void Finish(IStackStateMachine stateMachine, bool completed)
    {
        if (finished)
            return;
        // Set before the state machine is told, so a call to Finish during that report returns at
        // once.
        finished = true;
        // An interruption can come before the time is up, and the timer left running would then
        // call back into an ended state.
        if (timer is { IsExpired: false })
            timer.Cancel();
        timer = null;
        if (completed)
            stateMachine.StateCompleted(this);
        else
            stateMachine.StateFailed(this, null);
    }

    private void PlayAnimation(int state, float fade) =>
        AnimationCommandBuffer.Instance?.PlayState(agent.AnimationDriver, state, randomizeAnimationTime: true, fade);
}
