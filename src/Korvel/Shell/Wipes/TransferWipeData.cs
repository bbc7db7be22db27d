using Korvel.Core.StateMachines;
using Korvel.Services.Registry;

namespace Korvel.Shell.Wipes;

/// <summary>A step of a new game: the values captured from the game it replaces are carried into it.</summary>
public sealed class TransferWipeData : InstantState
{
    public override void Enter(IStackStateMachine stateMachine)
    {
        ServicesRegistry.Get<IWipeDataTransferContainerService>()?.TransferData();
        stateMachine.StateCompleted(this);
    }
}
