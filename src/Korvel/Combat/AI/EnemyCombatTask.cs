/*
 * Runs an enemy's fight as one sequence of states, built from the agent when the task starts.
 * OnStart queues the fence step if there is one, the report to the fight and the fighting state,
 * then starts the machine. StatusProvider exposes that machine once it exists, and OnCancel passes
 * the cancel on to it.
 */
using Korvel.Agents.Brains;
using Korvel.Bases.Facilities;
using Korvel.Combat.Attacks;
using Korvel.Combat.Penetration;
using Korvel.Core.StateMachines;

namespace Korvel.Combat.AI;

/// <summary>
/// An enemy's whole fight: break in, count as inside the base, then fight. It stays current after its sequence ends,
/// until the fight removes the enemy.
/// </summary>
public sealed class EnemyCombatTask(CombatInstance combatInstance, EnemyPenetrationInfo? penetrationInfo) : AgentTask
{
    public readonly CombatInstance combatInstance = combatInstance;
    public readonly EnemyPenetrationInfo? penetrationInfo = penetrationInfo;
    private SequenceSSM? ssm;

    public override IAgentStatusProvider StatusProvider => (IAgentStatusProvider?)ssm ?? EmptyStatusProvider.Instance;

    public override int Priority => Priorities.EnemyCombatTask;

    public override AgentTaskTag TaskTag { get; set; } = AgentTaskTag.EnemyCombatTask;

    protected override void OnStart()
    {
        var agent = Agent ?? throw new InvalidOperationException("An enemy's fight was started for nobody.");
        var states = new List<IStackState>();
        // Without penetration info, a fence or its decor behaviour, the sequence begins with the
        // report.
        if (penetrationInfo?.fence?.Get<DecorFacilityBehavior>() is { } fence)
            states.Add(fence.Interact(agent, -1, -1));
        // Queued as a state so that it waits for the fence step; called directly, it would report
        // the enemy inside too early.
        states.Add(new ActionState(() => combatInstance.OnEnemyPenetrated(agent)));
        states.Add(new FightingBrainState(combatInstance, agent));
        ssm = SequenceSSM.Create(null, Entity, states);
        ssm.Start();
    }

    protected override void OnCancel()
    {
        if (ssm is { IsFinished: false } running)
            running.Cancel();
    }
}
