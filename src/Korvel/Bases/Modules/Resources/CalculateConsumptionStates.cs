using Korvel.Core.StateMachines;
using Korvel.Shell.Holders;

namespace Korvel.Bases.Modules;

/// <summary>Counts the current center's energy and water capacity from the facilities that supply them.</summary>
public sealed class CalculateConsumptionCapState : InstantState
{
    public override void Enter(IStackStateMachine stateMachine)
    {
        var center = Game.CurrentCenter ?? throw new InvalidOperationException("No center is current.");
        center.Energy?.CalculateCap();
        center.Water?.CalculateCap();
        stateMachine.StateCompleted(this);
    }
}

/// <summary>Counts what every module of the current center draws of its energy and water.</summary>
public sealed class CalculateConsumptionState : InstantState
{
    public override void Enter(IStackStateMachine stateMachine)
    {
        var center = Game.CurrentCenter ?? throw new InvalidOperationException("No center is current.");
        center.Energy?.CalculateConsumption();
        center.Water?.CalculateConsumption();
        stateMachine.StateCompleted(this);
    }
}
