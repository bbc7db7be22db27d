using Korvel.Core.StateMachines;

namespace Korvel.Agents.Brains;

/// <summary>
/// The loop of a task's sequence: each time it is entered (first, and again after every state it pushed) it ends the
/// sequence when the task is marked for completion or a condition of its own holds, and else pushes the next activity.
/// </summary>
public abstract class CheckCompletionState(AgentTask task) : InstantState
{
    protected AgentTask Task { get; } = task;

    public override void Enter(IStackStateMachine stateMachine)
    {
        if (Task.TaskStatus == TaskStatus.MarkedForCompletion || AdditionalCompletionConditions())
            stateMachine.StateCompleted(this);
        else
            Continue(stateMachine);
    }

    protected virtual bool AdditionalCompletionConditions() => false;

    protected abstract void Continue(IStackStateMachine stateMachine);
}
