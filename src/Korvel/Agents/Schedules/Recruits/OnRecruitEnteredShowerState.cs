using Korvel.Agents.Model;
using Korvel.Bases.Modules;
using Korvel.Core.StateMachines;

namespace Korvel.Agents.Schedules;

/// <summary>Hands the recruit at the bathroom door to the bathroom, which gives it a shower or a place in line.</summary>
public sealed class OnRecruitEnteredShowerState(BathroomController bathroom, IAgent recruit) : InstantState
{
    public override void Enter(IStackStateMachine stateMachine) =>
        stateMachine.ReplaceState(bathroom.OnRecruitEntered(recruit));
}
