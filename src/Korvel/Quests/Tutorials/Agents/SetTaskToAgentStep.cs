using Korvel.Agents.Brains;
using Korvel.Agents.Model;

namespace Korvel.Quests.Tutorials;

/// <summary>Gives the agent a task of the tutorial's, in place of whatever he was doing.</summary>
public abstract class SetTaskToAgentStep<T> : AgentStep
    where T : AgentTask
{
    protected override void Act(BaseAgentController agent) => agent.Brain?.SetTask(GetTask(agent), null);

    protected abstract T GetTask(BaseAgentController agent);
}

/// <summary>Makes the agent stand and wait while the tutorial shows him.</summary>
public sealed class SetWaitForOrdersTaskToAgent : SetTaskToAgentStep<WaitForTutorialOrdersTask>
{
    protected override WaitForTutorialOrdersTask GetTask(BaseAgentController agent) =>
        new() { TaskTag = AgentTaskTag.RecruitTrainingTask };
}
