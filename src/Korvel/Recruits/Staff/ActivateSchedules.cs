using Korvel.Core.StateMachines;

namespace Korvel.Recruits.Staff;

/// <summary>Starts the schedules of the active guilds.</summary>
public sealed class ActivateSchedules : InstantState
{
    public override void Enter(IStackStateMachine stateMachine)
    {
        CurrentStaff.Controller.ActivateSchedules();
        // TODO(recruits): activate the recruit fellowship's schedule.
        stateMachine.StateCompleted(this);
    }
}
