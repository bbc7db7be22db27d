using Korvel.Agents.Brains;
using Korvel.Agents.Model;
using Korvel.Combat.Attacks;
using Korvel.Core.StateMachines;

namespace Korvel.Combat.AI;

/// <summary>A defender with a weapon in hand fights until the fight leaves its active phases.</summary>
public sealed class AllyCombatTask : StackSequenceTask
{
    public const int priority = Priorities.AllyCombat;

    public readonly CombatInstance combat;

    // Made with the task, and its machine with them, when it is made for a known fighter, so that taking it up once
    // armed allocates nothing.
    private readonly IAgent? _madeFor;
    private readonly IStackState[]? _states;

    public AllyCombatTask(CombatInstance combat) => this.combat = combat;

    /// <summary>A task for that fighter, its fight loop made at once rather than when he takes it up.</summary>
    public AllyCombatTask(CombatInstance combat, IAgent fighter)
        : this(combat)
    {
        _madeFor = fighter;
        _states = [new FightingBrainState(combat, fighter)];
        MakeMachineAhead(_states);
    }

    public override int Priority => priority;

    public override AgentTaskTag TaskTag { get; set; } = AgentTaskTag.AllyCombatTask;

    protected override IReadOnlyList<IStackState> States()
    {
        var agent = Agent ?? throw new InvalidOperationException("A fight task was started for nobody.");
        var fighter = agent.FighterController
            ?? throw new InvalidOperationException($"{agent} was given a fight but cannot fight.");
        fighter.EquipWeapon();
        fighter.PrepareToCombat();
        // The loop made ahead serves the task's first run for that fighter; any other run gets one of its own.
        if (_states is not null && _madeFor == agent && Runs == 1)
            return _states;
        return [new FightingBrainState(combat, agent)];
    }
}
