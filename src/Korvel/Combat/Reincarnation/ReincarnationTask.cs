/*
 * OnStart builds a sequence of three states for the agent the task was assigned to, and starts it:
 * report the enemy as penetrated, let it rise, then fight. The sequence also answers as the task's
 * status provider, and OnCancel passes a cancellation on to it.
 */
using Korvel.Agents.Brains;
using Korvel.Agents.Model;
using Korvel.Combat.AI;
using Korvel.Combat.Attacks;
using Korvel.Core.StateMachines;

namespace Korvel.Combat.Reincarnation;

/// <summary>A fallen soldier's enemy: counts as inside the base, rises in the soldier's place, and fights.</summary>
public sealed class ReincarnationTask(CombatInstance combatInstance, ReincarnationSettings settings, IAgent oldAgent)
    : AgentTask
{
    private readonly CombatInstance _combatInstance = combatInstance;
    private readonly ReincarnationSettings _settings = settings;
    private readonly IAgent _oldAgent = oldAgent;
    private SequenceSSM? ssm;

    /// <summary>
    /// Until OnStart has built the sequence, the empty provider answers.
    /// </summary>
    public override IAgentStatusProvider StatusProvider => (IAgentStatusProvider?)ssm ?? EmptyStatusProvider.Instance;

    public override int Priority => Priorities.ReincarnationTask;

    public override AgentTaskTag TaskTag { get; set; } = AgentTaskTag.ReincarnationTask;

    protected override void OnStart()
    {
        var agent = Agent ?? throw new InvalidOperationException("A rising was started for nobody.");
        // The order matters: the fighting state comes after ReincarnationState, so the enemy does
        // not fight while it is still hidden or rising.
        ssm = SequenceSSM.Create(
            null,
            Entity,
            [
                new ActionState(() => _combatInstance.OnEnemyPenetrated(agent)),
                new ReincarnationState(_combatInstance, agent, _oldAgent, _settings),
                new FightingBrainState(_combatInstance, agent),
            ]
        );
        ssm.Start();
    }

    protected override void OnCancel()
    {
        // A task cancelled before its start has no sequence, and a finished one is left alone.
        if (ssm is { IsFinished: false } running)
            running.Cancel();
    }
}
