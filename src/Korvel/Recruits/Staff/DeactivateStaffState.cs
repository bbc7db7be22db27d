using Korvel.Core.StateMachines;

namespace Korvel.Recruits.Staff;

/// <summary>Ends every available guild's work or wait at a center unload; the members stay in the save.</summary>
public sealed class DeactivateStaffState : InstantState
{
    public override void Enter(IStackStateMachine stateMachine)
    {
        foreach (var guild in CurrentStaff.Controller.AvailableGuilds())
            guild.Deactivate();
        stateMachine.StateCompleted(this);
    }
}
