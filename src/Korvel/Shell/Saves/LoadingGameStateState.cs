using Korvel.Core.StateMachines;
using Korvel.Shell.Wipes;

namespace Korvel.Shell.Saves;

/// <summary>Reads a save; a failed read fails the load with its error, a good one goes on to be checked and set.</summary>
public sealed class LoadingGameStateState(ISaveMeta? saveMeta) : InstantState
{
    private readonly ISaveMeta? _saveMeta = saveMeta;
    private IStackStateMachine? _stateMachine;

    public override void Enter(IStackStateMachine stateMachine)
    {
        _stateMachine = stateMachine;
        if (_saveMeta is null)
        {
            stateMachine.StateFailed(this, null);
            return;
        }
        _saveMeta.ReadSaveData(
            (_, gameState, error) =>
            {
                if (error is not null || gameState is null)
                    _stateMachine.StateFailed(this, error);
                else
                    _stateMachine.ReplaceState([
                        new EvaluateWipeState(gameState, _saveMeta),
                        new PatchAndSetGameState(gameState, _saveMeta),
                    ]);
            }
        );
    }
}
