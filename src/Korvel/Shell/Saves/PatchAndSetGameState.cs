using Korvel.Core.StateMachines;
using Korvel.Services.Assets;
using Korvel.Shell.Holders;
using Korvel.Shell.Patches;
using Korvel.Shell.States;

namespace Korvel.Shell.Saves;

/// <summary>Brings a read save up to the running version and makes it the running game's state.</summary>
public sealed class PatchAndSetGameState(GameState gameState, ISaveMeta saveMeta) : InstantState
{
    public readonly GameState gameState = gameState;
    public readonly ISaveMeta saveMeta = saveMeta;

    public override void Enter(IStackStateMachine stateMachine)
    {
        AssetSystem.GetObject<PatchesConfig>()?.PatchGameState(gameState, saveMeta);
        Game.SetGameState(gameState);
        stateMachine.StateCompleted(this);
    }
}
