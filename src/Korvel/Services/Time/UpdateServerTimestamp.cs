using Korvel.Core.StateMachines;

namespace Korvel.Services.Time;

/// <summary>Fetches the network time and completes, whether or not a time came: the next state judges the outcome.</summary>
public sealed class UpdateServerTimestamp(ServerTimeController serverTimeController) : InstantState
{
    private IStackStateMachine? stateMachine;

    public override void Enter(IStackStateMachine stateMachine)
    {
        this.stateMachine = stateMachine;
        FetchServerTime().Forget();
    }

    private async Task FetchServerTime()
    {
        try
        {
            await serverTimeController.FetchServerTime();
        }
        finally
        {
            stateMachine!.StateCompleted(this);
        }
    }
}
