using Korvel.Agents.Brains;
using Korvel.Bases.Modules;
using Korvel.Core.StateMachines;
using Korvel.Services.Animations;
using Korvel.Services.Waits;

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
        // TODO(agents): the construction site's AccomodateBuilder, once sites have builder points; until then he
        // works from the ground around the tower.
        var approach = (_module as DefenseTowerController)?.Footing?.Interact(agent, -1, -1)
            ?? new Korvel.Agents.Movement.MoveState.MoveStateBuilder(agent, _module.SceneObject!.Transform).Build();
        return
        [
            approach,
            new ActionState(() => _setRepairing(true)),
            new SetAnimationsState(agent.AnimationDriver, RepairAnimation, true, 0.2f, 1f),
            new WaitForCancellationState(),
        ];
    }

    private static readonly int RepairAnimation = AnimationDriver.Hash("repair");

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
