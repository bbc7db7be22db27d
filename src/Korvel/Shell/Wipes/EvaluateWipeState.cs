using Korvel.Core.StateMachines;
using Korvel.Services.Versions;
using Korvel.Shell.Errors;
using Korvel.Shell.Resets;
using Korvel.Shell.Saves;
using Korvel.Shell.States;

namespace Korvel.Shell.Wipes;

/// <summary>
/// A step of a load: a save older than the first version that can be carried over keeps only its reset-immune values
/// and fails the load, so that a new game takes them.
/// </summary>
public sealed class EvaluateWipeState(GameState gameState, ISaveMeta saveMeta) : InstantState
{
    public readonly GameState gameState = gameState;
    public readonly ISaveMeta saveMeta = saveMeta;

    public override void Enter(IStackStateMachine stateMachine)
    {
        if (saveMeta.Version >= ProjectVersion.NoWipeVersion)
        {
            stateMachine.StateCompleted(this);
            return;
        }
        GameResetStarter.StoreResetImmuneData(gameState);
        stateMachine.StateFailed(this, ProjectError.Create(ProjectErrors.WipeIsNeeded, "", null));
    }
}
