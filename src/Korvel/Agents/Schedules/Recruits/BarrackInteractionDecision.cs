using Korvel.Agents.Brains;
using Korvel.Agents.Movement;
using Korvel.Bases.Modules;
using Korvel.Core.StateMachines;
using Korvel.Recruits.Model;
using Korvel.Services.Waits;

namespace Korvel.Agents.Schedules;

/// <summary>
/// Between activities of free time: the barrack of the recruit's bed offers a facility for its lowest need, or the
/// recruit strolls to a point of the barrack and waits there a little.
/// </summary>
public sealed class BarrackInteractionDecision : CheckCompletionState
{
    public const float WalkSpeed = 3.5f;
    public const float WaitAfterWalk = 5f;

    private readonly RecruitController _recruit;
    private readonly Func<bool>? _breakCondition;
    private readonly BarrackController _barrack;

    public BarrackInteractionDecision(AgentTask task, RecruitController recruit, Func<bool>? breakCondition)
        : base(task)
    {
        _recruit = recruit;
        _breakCondition = breakCondition;
        _barrack = RecruitPhases.BarrackOf(recruit);
    }

    protected override bool AdditionalCompletionConditions() => _breakCondition?.Invoke() ?? false;

    protected override void Continue(IStackStateMachine stateMachine)
    {
        if (_barrack.FindFacilityToInteract(_recruit) is { } facility)
        {
            stateMachine.PushState(facility.Interact(_recruit, -1, -1));
            return;
        }
        stateMachine.PushStates([
            new MoveState(_barrack.GetRandomPointToWander(), _recruit, MoveMode.Walk, WalkSpeed, fadeTime: -1),
            new WaitState(WaitAfterWalk),
        ]);
    }
}
