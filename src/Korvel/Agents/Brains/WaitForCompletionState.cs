using Korvel.Core.StateMachines;
using Korvel.Services.Waits;

namespace Korvel.Agents.Brains;

/// <summary>Idles in waits of the given period until the task is marked for completion.</summary>
public sealed class WaitForCompletionState(AgentTask task, float period) : InstantState
{
    public override void Enter(IStackStateMachine stateMachine)
    {
        if (task.TaskStatus == TaskStatus.MarkedForCompletion)
            stateMachine.StateCompleted(this);
        else
            stateMachine.PushState(new WaitState(period));
    }
}
