using Korvel.Agents.Brains;
using Korvel.Agents.Model;

namespace Korvel.Quests.Tutorials;

/// <summary>Ends the agent's task when it is of the kind; any other task goes on.</summary>
public abstract class CancelAgentTaskStep<T> : AgentStep
    where T : AgentTask
{
    protected override void Act(BaseAgentController agent)
    {
        if (agent.Brain?.CurrentTask is T task)
            task.Cancel();
    }
}

/// <summary>Lets an agent that the tutorial held go back to his day.</summary>
public sealed class CancelWaitForOrdersTask : CancelAgentTaskStep<WaitForTutorialOrdersTask>;
