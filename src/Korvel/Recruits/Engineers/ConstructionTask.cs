/*
 * Runs an engineer's building work as a sequence of one state, which the module's construction
 * site supplies for the agent.
 */
using Korvel.Agents.Brains;
using Korvel.Bases.Modules;
using Korvel.Core.StateMachines;

namespace Korvel.Recruits.Engineers;

/// <summary>An engineer walks to a builder point of a site and works there until the module stands.</summary>
public sealed class ConstructionTask(ModuleController module) : StackSequenceTask
{
    private readonly ModuleController _module = module;

    public override int Priority => Priorities.High;

    public override AgentTaskTag TaskTag { get; set; } = AgentTaskTag.ConstructionTask;

    public ModuleController Module => _module;

    protected override IReadOnlyList<IStackState> States()
    {
        // Agent and site must both exist when the states are requested; a missing one throws
        // instead of yielding an empty sequence.
        var agent = Agent ?? throw new InvalidOperationException("A construction task was started for nobody.");
        var site = _module.ConstructionBehaviour
            ?? throw new InvalidOperationException($"{_module} has no construction site to work on.");
        return [site.AccomodateBuilder(agent)];
    }
}
