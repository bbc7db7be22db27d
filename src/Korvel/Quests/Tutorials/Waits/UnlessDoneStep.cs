using Korvel.Core.StateMachines;
using Korvel.Quests.Scenarios;

namespace Korvel.Quests.Tutorials;

/// <summary>
/// Plays the lesson only for a player who has not yet done what it teaches: when the wait already holds, the step
/// ends at once; otherwise it becomes a fresh copy of the lesson's steps, followed by the wait itself.
/// </summary>
public sealed class UnlessDoneStep : ScenarioStep
{
    public WaitStep? done;
    public ScenarioStep[] steps = [];

    public override void Enter(IStackStateMachine stateMachine)
    {
        if (done is null || done.IsAlreadyMet())
        {
            stateMachine.StateCompleted(this);
            return;
        }
        var copies = new IStackState[steps.Length + 1];
        for (var i = 0; i < steps.Length; i++)
            copies[i] = CopyOf(steps[i]);
        copies[^1] = CopyOf(done);
        stateMachine.ReplaceState(copies);
    }
}
