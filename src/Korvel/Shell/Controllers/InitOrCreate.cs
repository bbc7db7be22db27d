using Korvel.Core.Bindings;
using Korvel.Core.Controllers;
using Korvel.Core.Dimensions;
using Korvel.Core.StateMachines;
using Korvel.Core.Types;
using Korvel.Shell.Cycles;

namespace Korvel.Shell.Controllers;

/// <summary>
/// Initialises the first entity of a type, or makes one with its main controller when there is none. An error fails
/// the load, so that the next save is tried.
/// </summary>
public sealed class InitOrCreate(TypeAlias typeAlias, Dimension? dimension = null) : InstantState
{
    private Dimension? dimension = dimension;
    private readonly TypeAlias typeAlias = typeAlias;

    public override void Enter(IStackStateMachine stateMachine) => Run(stateMachine).FailLoadOnError(stateMachine);

    private async Task Run(IStackStateMachine stateMachine)
    {
        dimension ??= Dimension.Current ?? throw new InvalidOperationException("No dimension is current.");
        var first = dimension.GetFirstEntityByType(typeAlias);
        var controller = first is not null
            ? EntityBindingsUtility.MainController(first)
            : ECF.CreateWithNewEntity(typeAlias, dimension);
        if (controller is not null)
            await controller.Initialize();
        stateMachine.StateCompleted(this);
    }
}
