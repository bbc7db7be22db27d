using Korvel.Core.StateMachines;

namespace Korvel.Quests.Scenarios;

/// <summary>A named group of steps, replaced in the running sequence by fresh copies of them.</summary>
public sealed class CompositeStep : ScenarioStep
{
    public ScenarioStep[] steps = [];

    public override void Enter(IStackStateMachine stateMachine)
    {
        var copies = new IStackState[steps.Length];
        for (var i = 0; i < steps.Length; i++)
            copies[i] = ScenarioStep.CopyOf(steps[i]);
        stateMachine.ReplaceState(copies);
    }
}
