using Korvel.Core.Dimensions;
using Korvel.Core.StateMachines;
using Korvel.Shell.Holders;

namespace Korvel.Shell.States;

/// <summary>Starts a fresh game state, General as the current dimension, and creates the configured entities.</summary>
public sealed class CreatingNewGameStateState(GameConfig gameConfig) : InstantState
{
    private readonly GameConfig gameConfig = gameConfig;

    public override void Enter(IStackStateMachine stateMachine)
    {
        var state = new GameState();
        Game.SetGameState(state);
        Dimension.Current = state.General;
        foreach (var info in gameConfig.entityCreationInfos)
            DimensionsUtility.GetDimension(info.dimensionName).CreateEntity(info.config);
        stateMachine.StateCompleted(this);
    }
}
