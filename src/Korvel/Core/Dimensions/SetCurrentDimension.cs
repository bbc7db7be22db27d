using Korvel.Core.StateMachines;
using Korvel.Shell.States;

namespace Korvel.Core.Dimensions;

/// <summary>A step that makes the named dimension the current one.</summary>
public sealed class SetCurrentDimension(DimensionName dimensionName) : InstantState
{
    private readonly DimensionName dimensionName = dimensionName;

    public override void Enter(IStackStateMachine stateMachine)
    {
        Dimension.Current = DimensionsUtility.GetDimension(dimensionName);
        stateMachine.StateCompleted(this);
    }
}
