using Korvel.Core.StateMachines;

namespace Korvel.Agents.Brains;

/// <summary>A task made on the spot from a priority, a tag and the states to run.</summary>
public sealed class DynamicAgentSequenceTask(int priority, AgentTaskTag tag, IReadOnlyList<IStackState> states)
    : StackSequenceTask
{
    public override int Priority => priority;

    public override AgentTaskTag TaskTag { get; set; } = tag;

    protected override IReadOnlyList<IStackState> States() => states;
}
