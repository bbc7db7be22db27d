using Korvel.Agents.Brains;
using Korvel.Bases.Modules;
using Korvel.Core.StateMachines;
using Korvel.Shell.Holders;

namespace Korvel.Agents.Schedules;

/// <summary>Uses the module's decorations or walks about it, a number of times or, with none, until ended.</summary>
public sealed class HangAroundTask(HangAroundBehaviour behaviour, int maxCycles, int priority) : StackSequenceTask
{
    public override int Priority => priority;

    public override AgentTaskTag TaskTag { get; set; } = AgentTaskTag.HangAroundTask;

    protected override IReadOnlyList<IStackState> States() => [new HangAroundDecision(this, behaviour, maxCycles)];

    protected override void OnStart()
    {
        base.OnStart();
        if (Agent is { } agent)
            Game.MessageBroker?.Publish(new HangAroundStartedMessage(agent));
    }
}
