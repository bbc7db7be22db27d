using Korvel.Core.StateMachines;
using Korvel.Services.Assets;

namespace Korvel.Bases.Centers;

/// <summary>Gives back the loaded assets that nothing holds any longer, then waits a frame for them to go.</summary>
public sealed class UnloadUnusedAssetsState : IStackState
{
    private IDisposable? _sub;

    public void Enter(IStackStateMachine stateMachine)
    {
        AddressablesHelper.UnloadUnusedAssets();
        _sub = FrameStreams
            .NextFrame()
            .Subscribe((State: this, Machine: stateMachine), static (_, wait) =>
                wait.Machine.StateCompleted(wait.State)
            );
    }

    /// <summary>No message is expected while the assets go.</summary>
    public void HandleMessage(IStackStateMachine stateMachine, string context)
    {
        _sub?.Dispose();
        stateMachine.StateFailed(this, null);
    }
}
