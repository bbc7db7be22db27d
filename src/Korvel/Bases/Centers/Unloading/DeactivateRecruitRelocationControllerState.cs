using Korvel.Core.StateMachines;
using Korvel.Shell.Holders;

namespace Korvel.Bases.Centers;

/// <summary>Stops the base that unloads from sending and receiving recruits; the transports under way are kept.</summary>
public sealed class DeactivateRecruitRelocationControllerState : InstantState
{
    public override void Enter(IStackStateMachine stateMachine)
    {
        Game.GameInstanceController?.RecruitRelocationController.Deactivate();
        stateMachine.StateCompleted(this);
    }
}
