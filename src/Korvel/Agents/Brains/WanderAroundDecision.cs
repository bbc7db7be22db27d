using Korvel.Bases.Modules;
using Korvel.Core.StateMachines;

namespace Korvel.Agents.Brains;

/// <summary>Runs one idle activity after another; with a positive limit, that many, else until the task is ended.</summary>
public sealed class WanderAroundDecision(AgentTask task, WanderAroundBehaviour wanderBehaviour, int maxCycles)
    : CheckCompletionState(task)
{
    private int cyclesPassed = -1;

    /// <summary>The first check counts 0, so a limit of N runs N activities.</summary>
    protected override bool AdditionalCompletionConditions() => ++cyclesPassed >= maxCycles && maxCycles > 0;

    protected override void Continue(IStackStateMachine stateMachine) =>
        stateMachine.PushState(
            wanderBehaviour.FindSomethingToDo(
                Task.Agent ?? throw new InvalidOperationException("A wander task runs for no agent."),
                Task
            )
        );
}
