/*
 * Load step that finds the current center's guilds, activates the available ones together, and
 * reports completion only when all have finished.
 */
using Korvel.Core.StateMachines;
using Korvel.Shell.Cycles;
using Korvel.Shell.Holders;

namespace Korvel.Recruits.Staff;

/// <summary>Activates the current center's staff and every available guild; an error in one fails the load.</summary>
public sealed class InitStaffState : InstantState
{
    public override void Enter(IStackStateMachine stateMachine) => Run(stateMachine).FailLoadOnError(stateMachine);

    private async Task Run(IStackStateMachine stateMachine)
    {
        try
        {
            var staff = CurrentStaff.Controller;
            // Must come first: AvailableGuilds reads the guild properties this call fills and
            // would yield nothing before it.
            staff.Activate();
            await Task.WhenAll(staff.AvailableGuilds().Select(guild => guild.Activate()).ToList());
        }
        catch (Exception error)
        {
            stateMachine.StateFailed(this, FailOnErrorState.LoadError(error));
            // Leaving here keeps a failed load from also being reported as completed.
            return;
        }
        stateMachine.StateCompleted(this);
    }
}
