using Korvel.Agents.Brains;
using Korvel.Agents.Movement;
using Korvel.Core.StateMachines;
using Korvel.Shell.Holders;

namespace Korvel.Combat.AI;

/// <summary>An unarmed defender runs to the arsenal for a weapon; one already armed is done at once.</summary>
public sealed class ArmYourselfTask : StackSequenceTask
{
    public const int priority = Priorities.ArmYourself;

    private const float RunToArsenalSpeed = 3.5f;

    public override int Priority => priority;

    public override AgentTaskTag TaskTag { get; set; } = AgentTaskTag.ArmYourselfTask;

    protected override IReadOnlyList<IStackState> States()
    {
        var agent = Agent ?? throw new InvalidOperationException("An arming task was started for nobody.");
        if (agent.FighterController?.IsArmed == true)
            return [new EmptyState()];
        // A base without a standing arsenal has nowhere to send him: he waits here unarmed, since finishing would only
        // have the brain hand out this same task again.
        if (Game.CurrentCenter?.ArsenalController is not { IsBuilt: true } arsenal)
            return [new WaitForCompletionState(this, 1)];
        return
        [
            new MoveState.MoveStateBuilder(agent, arsenal.EntrancePoint)
                .CustomMode(0, RunToArsenalSpeed)
                .SetFadeTime(-1)
                .Build(),
            new OnAgentEnteredArsenalState(arsenal, agent),
        ];
    }
}
