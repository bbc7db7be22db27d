using Korvel.Core.Dimensions;
using Korvel.Core.StateMachines;
using Korvel.Shell.States;

namespace Korvel.Bases.Centers;

/// <summary>Lets the controllers of a dimension stop their work, the last bound first, before the base unloads.</summary>
public sealed class PreUnloadCenterState(DimensionName dimension) : InstantState
{
    public readonly DimensionName dimension = dimension;

    public override void Enter(IStackStateMachine stateMachine)
    {
        if (DimensionsUtility.TryGetDimension(dimension) is { } live)
        {
            var controllers = live.Bindings.GetAllMainControllers();
            for (var i = controllers.Length - 1; i >= 0; i--)
                (controllers[i] as IPrepareToCenterUnload)?.OnPreCenterUnload();
        }
        stateMachine.StateCompleted(this);
    }
}
