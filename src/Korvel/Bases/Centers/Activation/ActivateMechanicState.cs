using Korvel.Core.StateMachines;
using Korvel.Shell.Holders;

namespace Korvel.Bases.Centers;

/// <summary>Switches one mechanic of the base being prepared on, when its settings allow it. It never fails.</summary>
public abstract class ActivateMechanicState(bool isFirstLoad) : InstantState
{
    /// <summary>The base's own first-load flag.</summary>
    public bool IsFirstLoad { get; } = isFirstLoad;

    public override void Enter(IStackStateMachine stateMachine)
    {
        OnEntered(Game.CurrentCenter ?? throw new InvalidOperationException("No center is being prepared."));
        stateMachine.StateCompleted(this);
    }

    protected abstract void OnEntered(CenterController center);
}
