/*
 * PerformState hands the path to a BezierPathAgent with this state as receiver, and
 * OnPathCompleted passes the agent's callback on to the state machine as StateCompleted.
 * Interrupting or cancelling stops the agent and reports the outcome directly, with the
 * interrupted flag silencing the callback. Loop and OneTime build the state for the two kinds of
 * move.
 */
using Korvel.Core.StateMachines;

namespace Korvel.Combat.Paths;

/// <summary>A step that moves a follower along a path and completes when the path is done.</summary>
public class FollowBezierPathState : InterruptibleState, IPathCallbackReceiver
{
    private readonly BezierPathAgent agent;
    private readonly PathComponent path;
    private readonly EndOfPathInstruction instruction;
    private readonly float loopTimeToTravel;
    private readonly bool freezeZAxis;
    private bool interrupted;

    public FollowBezierPathState(
        BezierPathAgent agent,
        PathComponent path,
        EndOfPathInstruction instruction,
        float loopTimeToTravel,
        bool freezeZAxis
    ) =>
        (this.agent, this.path, this.instruction, this.loopTimeToTravel, this.freezeZAxis) = (
            agent,
            path,
            instruction,
            loopTimeToTravel,
            freezeZAxis
        );

    public static FollowBezierPathState Loop(BezierPathAgent agent, PathComponent path, float time, bool freezeZAxis) =>
        new(agent, path, EndOfPathInstruction.Loop, time, freezeZAxis);

    /// <summary>
    /// The -1 is never read for a one-time move, as MoveTillEnd takes no time.
    /// </summary>
    public static FollowBezierPathState OneTime(BezierPathAgent agent, PathComponent path, bool freezeZAxis) =>
        new(agent, path, EndOfPathInstruction.Stop, -1f, freezeZAxis);

    public virtual void OnPathCompleted()
    {
        if (!interrupted)
            StateMachine?.StateCompleted(this);
    }

    protected override void PerformState(IStackStateMachine stateMachine)
    {
        switch (instruction)
        {
            case EndOfPathInstruction.Loop:
                agent.MoveLoop(path, loopTimeToTravel, this, freezeZAxis);
                break;
            case EndOfPathInstruction.Stop:
                agent.MoveTillEnd(path, this, freezeZAxis);
                break;
        }
    }

    protected override void InterruptAndComplete(IStackStateMachine stateMachine)
    {
        // Must be set before Stop, which calls OnPathCompleted before it returns; without the flag
        // the state would be reported completed twice.
        interrupted = true;
        agent.Stop();
        stateMachine.StateCompleted(this);
    }

    protected override void Cancel(IStackStateMachine stateMachine)
    {
        // Set first here too, or Stop would report a completion just ahead of the failure.
        interrupted = true;
        agent.Stop();
        stateMachine.StateFailed(this, null);
    }

    protected override void CompleteOnStart(IStackStateMachine stateMachine)
    {
        // Completes without touching the agent, so the object stays where it is and any move of
        // its own goes on.
        interrupted = true;
        stateMachine.StateCompleted(this);
    }
}
