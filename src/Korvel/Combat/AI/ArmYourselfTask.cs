using Korvel.Agents.Brains;
using Korvel.Core.StateMachines;

namespace Korvel.Combat.AI;

/// <summary>An unarmed defender runs to the arsenal for a weapon; one already armed is done at once.</summary>
public sealed class ArmYourselfTask : StackSequenceTask
{
    public const int priority = Priorities.ArmYourself;

    public override int Priority => priority;

    public override AgentTaskTag TaskTag { get; set; } = AgentTaskTag.ArmYourselfTask;

    protected override IReadOnlyList<IStackState> States()
    {
        var agent = Agent ?? throw new InvalidOperationException("An arming task was started for nobody.");
        if (agent.FighterController?.IsArmed == true)
            return [new EmptyState()];
        // TODO(arsenal): run to the arsenal's entrance point (run mode, custom speed 3.5, fade −1), then an
        // OnAgentEnteredArsenalState for the center's ArsenalController. Until the arsenal exists the defender waits
        // here unarmed; finishing would only have the brain hand out this same task again.
        return [new WaitForCompletionState(this, 1)];
    }
}
