using Korvel.Core.StateMachines;
using Korvel.Services.Waits;

namespace Korvel.Agents.Brains;

/// <summary>
/// Waits, a frame at a time, until the animation playing on the driver has run through once. It never ends in the
/// frame it is entered, since the animation asked for may start only in the next one.
/// </summary>
public sealed class WaitForAnimationEndState(AgentTask task, AnimationDriver animationDriver)
    : CheckCompletionState(task)
{
    private bool firstFrame = true;

    protected override bool AdditionalCompletionConditions()
    {
        if (firstFrame)
        {
            firstFrame = false;
            return false;
        }
        return animationDriver.NormalizedTime > 1 && !animationDriver.IsInTransition;
    }

    protected override void Continue(IStackStateMachine stateMachine) =>
        stateMachine.PushState(new WaitForNextFrameState());
}
