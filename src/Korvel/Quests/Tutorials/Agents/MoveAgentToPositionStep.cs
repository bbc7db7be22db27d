/*
 * Starts a walk and hands the base class a task that ends when the movement reports arrival. An
 * agent that is missing or cannot move yields a finished task, so the step completes without a
 * walk. The walker is remembered so that arrival and interruption can both return him to idle.
 */
using Korvel.Agents.Model;
using Korvel.Core.StateMachines;
using Korvel.Services.Animations;
using Korvel.Shell.Animations;

namespace Korvel.Quests.Tutorials;

/// <summary>Walks the agent to a point and goes on when he is there. Interrupted, he stops where he is.</summary>
public sealed class MoveAgentToPositionStep : AwaitedStep
{
    private const float FadeTime = 0.2f;

    public AgentGetter? _agentCash;
    public Vector3 _position;

    private BaseAgentController? walker;

    protected override Task Perform(IStackStateMachine stateMachine)
    {
        if (_agentCash?.Agent is not { MovementBehaviour: { } movement } agent)
            return Task.CompletedTask;
        walker = agent;
        var arrived = new TaskCompletionSource();
        Play(agent, agent.MovementStats?.WalkAnimation ?? AnimHashes.WalkState, randomStart: false);
        var speed = agent.MovementStats?.WalkSpeed ?? 1f;
        movement.MoveTo(_position, speed, () => Arrived(arrived));
        return arrived.Task;
    }

    protected override void OnInterrupted()
    {
        if (walker is not { } agent)
            return;
        agent.MovementBehaviour?.InterruptMovement();
        Play(agent, AnimHashes.IdleState, randomStart: true);
    }

    /// <summary>
    /// An interrupted step skips the idle animation here, since OnInterrupted plays it. The task is
    /// still finished so the awaiting code can end, and TrySetResult tolerates a repeated call.
    /// </summary>
    private void Arrived(TaskCompletionSource arrived)
    {
        if (!Interrupted && walker is { } agent)
            Play(agent, AnimHashes.IdleState, randomStart: true);
        arrived.TrySetResult();
    }

    private static void Play(BaseAgentController agent, int state, bool randomStart) =>
        AnimationCommandBuffer.Instance?.PlayState(agent.AnimationDriver, state, randomStart, FadeTime);
}
