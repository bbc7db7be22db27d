using Korvel.Core.StateMachines;
using Korvel.Shell.Holders;

namespace Korvel.Bases.Centers;

/// <summary>Lets the base being prepared send and receive recruits.</summary>
public sealed class ActivateRecruitRelocationControllerState : InstantState
{
    public override void Enter(IStackStateMachine stateMachine)
    {
        Game.GameInstanceController?.RecruitRelocationController.Activate();
        stateMachine.StateCompleted(this);
    }
}
