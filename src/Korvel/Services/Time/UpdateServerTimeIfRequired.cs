using Korvel.Core.StateMachines;
using Korvel.Shell.Holders;

namespace Korvel.Services.Time;

/// <summary>
/// Fetches the network time unless this is the request that follows a successful first one: start-up fetches, and the
/// first game it starts or loads can rely on that time.
/// </summary>
public sealed class UpdateServerTimeIfRequired : InstantState
{
    public override void Enter(IStackStateMachine stateMachine)
    {
        var controller = App.ServerTimeController;
        if (controller.ShouldFetch())
            stateMachine.ReplaceState(new UpdateServerTimestamp(controller));
        else
            stateMachine.StateCompleted(this);
    }
}
