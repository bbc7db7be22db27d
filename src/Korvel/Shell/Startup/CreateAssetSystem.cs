using Korvel.Core.StateMachines;
using Korvel.Services.Assets;

namespace Korvel.Shell.Startup;

/// <summary>Readies the asset system of the project scene before anything asks it for an asset.</summary>
public sealed class CreateAssetSystem : InstantState
{
    public override void Enter(IStackStateMachine stateMachine)
    {
        var assets = AssetSystem.Instance
            ?? throw new InvalidOperationException("The project scene has no asset system.");
        assets.Initialize();
        stateMachine.StateCompleted(this);
    }
}
