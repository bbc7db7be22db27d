/*
 * Starts the staff's schedules, then the recruit fellowship's, and reports completion within the
 * same call.
 */
using Korvel.Core.StateMachines;
using Korvel.Shell.Holders;

namespace Korvel.Recruits.Staff;

/// <summary>Starts the schedules of the active guilds.</summary>
public sealed class ActivateSchedules : InstantState
{
    public override void Enter(IStackStateMachine stateMachine)
    {
        // Throws when no center with staff is loaded, and the state is then not completed.
        CurrentStaff.Controller.ActivateSchedules();
        Game.CurrentCenter?.RecruitFellowship.ActivateSchedule();
        stateMachine.StateCompleted(this);
    }
}
