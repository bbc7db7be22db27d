using Korvel.Agents.Brains;
using Korvel.Bases.Modules;
using Korvel.Core.StateMachines;

namespace Korvel.Agents.Schedules;

/// <summary>One idle activity after another; with a positive limit, that many, else until the task is ended.</summary>
public sealed class HangAroundDecision(AgentTask task, HangAroundBehaviour behaviour, int maxCycles)
    : CheckCompletionState(task)
{
    private int _cyclesPassed = -1;

    // The agent's walks about the module, set again for each one.
    private HangAroundBehaviour.QuietWalk? _walk;

    /// <summary>Counts the activities from none again, for the task started anew.</summary>
    public void Restart() => _cyclesPassed = -1;

    /// <summary>The first check counts 0, so a limit of N runs N activities.</summary>
    protected override bool AdditionalCompletionConditions() => ++_cyclesPassed >= maxCycles && maxCycles > 0;

    protected override void Continue(IStackStateMachine stateMachine) =>
        stateMachine.PushState(
            behaviour.FindSomethingToDo(
                Task.Agent ?? throw new InvalidOperationException("A hang-around task runs for no agent."),
                ref _walk
            )
        );
}
