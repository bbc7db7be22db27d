using Korvel.Agents.Brains;
using Korvel.Bases.Modules;
using Korvel.Core.StateMachines;
using Korvel.Shell.Holders;

namespace Korvel.Agents.Schedules;

/// <summary>Uses the module's decorations or walks about it, a number of times or, with none, until ended.</summary>
/// <remarks>
/// A source may start the same task again once it has ended: its decision, its machine and its message are made once.
/// </remarks>
public sealed class HangAroundTask : StackSequenceTask
{
    private readonly int priority;
    private readonly HangAroundDecision decision;
    private readonly IStackState[] states;
    private HangAroundStartedMessage? started;

    public HangAroundTask(HangAroundBehaviour behaviour, int maxCycles, int priority)
    {
        this.priority = priority;
        decision = new HangAroundDecision(this, behaviour, maxCycles);
        states = [decision];
    }

    public override int Priority => priority;

    public override AgentTaskTag TaskTag { get; set; } = AgentTaskTag.HangAroundTask;

    protected override IReadOnlyList<IStackState> States()
    {
        decision.Restart();
        return states;
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (Agent is { } agent)
        {
            if (started?.Agent != agent)
                started = new HangAroundStartedMessage(agent);
            Game.MessageBroker?.Publish(started);
        }
    }
}
