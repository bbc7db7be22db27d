using Korvel.Agents.Brains;
using Korvel.Combat.Attacks;
using Korvel.Core.StateMachines;

namespace Korvel.Combat.AI;

/// <summary>A defender with a weapon in hand fights until the fight leaves its active phases.</summary>
public sealed class AllyCombatTask(CombatInstance combat) : StackSequenceTask
{
    public const int priority = Priorities.AllyCombat;

    public readonly CombatInstance combat = combat;

    public override int Priority => priority;

    public override AgentTaskTag TaskTag { get; set; } = AgentTaskTag.AllyCombatTask;

    protected override IReadOnlyList<IStackState> States()
    {
        var agent = Agent ?? throw new InvalidOperationException("A fight task was started for nobody.");
        var fighter = agent.FighterController
            ?? throw new InvalidOperationException($"{agent} was given a fight but cannot fight.");
        fighter.EquipWeapon();
        fighter.PrepareToCombat();
        return [new FightingBrainState(combat, agent)];
    }
}
