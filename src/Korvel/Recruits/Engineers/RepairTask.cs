using Korvel.Agents.Brains;
using Korvel.Bases.Modules;
using Korvel.Core.StateMachines;

namespace Korvel.Recruits.Engineers;

/// <summary>
/// An engineer walks to a tower and works on it until the tower is whole or something more urgent calls him; he
/// reports that he is at work only once he is there.
/// </summary>
public sealed class RepairTask(ModuleController module, Action<bool> setRepairing, Action? ended = null)
    : StackSequenceTask
{
    private readonly ModuleController _module = module;
    private readonly Action<bool> _setRepairing = setRepairing;
    private readonly Action? _ended = ended;

    public override int Priority => Priorities.Repair;

    public override AgentTaskTag TaskTag { get; set; } = AgentTaskTag.ConstructionTask;

    public ModuleController Module => _module;

    protected override IReadOnlyList<IStackState> States()
    {
        var agent = Agent ?? throw new InvalidOperationException("A repair task was started for nobody.");
        var site = _module.ConstructionBehaviour
            ?? throw new InvalidOperationException($"{_module} has no construction site to repair from.");
        return [site.AccomodateBuilder(agent, new ActionState(() => _setRepairing(true)))];
    }

    public override void Finish()
    {
        base.Finish();
        _setRepairing(false);
        _ended?.Invoke();
    }

    protected override void OnCancel()
    {
        base.OnCancel();
        _setRepairing(false);
        _ended?.Invoke();
    }
}
