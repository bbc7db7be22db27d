using Korvel.Core.StateMachines;
using Korvel.Quests.Scenarios;

namespace Korvel.Quests.Tutorials;

/// <summary>
/// Plays the lesson only for a player who has not yet done what it teaches: when the wait already holds, the step
/// ends at once; otherwise it becomes a fresh copy of the lesson's steps, followed by the wait itself unless
/// <see cref="waitsAfter"/> is false.
/// </summary>
public sealed class UnlessDoneStep : ScenarioStep
{
    public WaitStep? done;
    public ScenarioStep[] steps = [];

    /// <summary>False for a lesson that ends with its own steps, whose wait only tells whether it is still needed.</summary>
    public bool waitsAfter = true;

    public override void Enter(IStackStateMachine stateMachine)
    {
        if (done is null || done.IsAlreadyMet() || (steps.Length == 0 && !waitsAfter))
        {
            stateMachine.StateCompleted(this);
            return;
        }
        var copies = new IStackState[steps.Length + (waitsAfter ? 1 : 0)];
        for (var i = 0; i < steps.Length; i++)
            copies[i] = CopyOf(steps[i]);
        if (waitsAfter)
            copies[^1] = CopyOf(done);
        stateMachine.ReplaceState(copies);
    }
}
