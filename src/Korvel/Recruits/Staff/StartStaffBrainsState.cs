using Korvel.Core.StateMachines;

namespace Korvel.Recruits.Staff;

/// <summary>Sets the members of every active guild to work, once the load has placed everything.</summary>
public sealed class StartStaffBrainsState : InstantState
{
    public override void Enter(IStackStateMachine stateMachine)
    {
        foreach (var guild in CurrentStaff.Controller.ActiveGuilds())
            guild.StartAgentBrains();
        stateMachine.StateCompleted(this);
    }
}
