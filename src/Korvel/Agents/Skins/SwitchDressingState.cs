using Korvel.Core.Skins;
using Korvel.Core.StateMachines;
using Korvel.Shell.Holders;

namespace Korvel.Agents.Skins;

/// <summary>
/// Changes an agent's clothes where the player can see it: the dressing effect, a pause, the new look and another
/// pause. The step completes when the dressing is over; a dressing whose agent is destroyed reports nothing.
/// </summary>
public sealed class SwitchDressingState : InterruptibleState
{
    private readonly DressingController _dressingController;
    private readonly KorvelSkinnable _korvelSkinnable;
    private readonly KorvelSkinType _skinType;
    private IStackStateMachine? _stateMachine;
    private CancellationTokenSource? _cancellationTokenSource;

    public SwitchDressingState(KorvelSkinnable korvelSkinnable, KorvelSkinType skinType)
    {
        _dressingController = Game.DressingController
            ?? throw new InvalidOperationException("No game dresses its soldiers.");
        _korvelSkinnable = korvelSkinnable;
        _skinType = skinType;
    }

    protected override void PerformState(IStackStateMachine stateMachine)
    {
        _stateMachine = stateMachine;
        _cancellationTokenSource?.Dispose();
        _cancellationTokenSource = CancellationTokenSource.CreateLinkedTokenSource(
            _korvelSkinnable.SceneObject.DestroyToken
        );
        Dress(_cancellationTokenSource.Token).Forget();
    }

    protected override void InterruptAndComplete(IStackStateMachine stateMachine)
    {
        CancelDressing();
        stateMachine.StateCompleted(this);
    }

    protected override void Cancel(IStackStateMachine stateMachine)
    {
        CancelDressing();
        stateMachine.StateFailed(this, null);
    }

    protected override void CompleteOnStart(IStackStateMachine stateMachine)
    {
        CancelDressing();
        stateMachine.StateCompleted(this);
    }

    private async Task Dress(CancellationToken cancellation)
    {
        try
        {
            await _dressingController.SetSkinAsync(_korvelSkinnable, _skinType, cancellation);
        }
        catch (OperationCanceledException) when (cancellation.IsCancellationRequested)
        {
            // Whoever cancelled has reported for the state, or the agent is gone and nobody waits.
            return;
        }
        if (!cancellation.IsCancellationRequested)
            _stateMachine?.StateCompleted(this);
    }

    private void CancelDressing()
    {
        _cancellationTokenSource?.Cancel();
        _cancellationTokenSource?.Dispose();
        _cancellationTokenSource = null;
    }
}
