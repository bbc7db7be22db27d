using Korvel.Agents.Model;
using Korvel.Core.StateMachines;

namespace Korvel.Bases.Modules;

/// <summary>Stands in for the serving at the desk until the recruit gets there: it is built only when its turn comes.</summary>
public sealed class RecruitInteractWithDeskState(
    int reservedCook,
    IAgent agent,
    float interactionTime,
    DiningDesk diningDesk
) : InstantState
{
    private readonly int _reservedCook = reservedCook;
    private readonly IAgent _agent = agent;
    private readonly float _interactionTime = interactionTime;
    private readonly DiningDesk _diningDesk = diningDesk;

    public override void Enter(IStackStateMachine stateMachine) =>
        stateMachine.ReplaceState(_diningDesk.Interact(_agent, _interactionTime, _reservedCook));
}
