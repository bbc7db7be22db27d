using Korvel.Core.Bindings;
using Korvel.Core.Controllers;
using Korvel.Core.Dimensions;
using Korvel.Core.StateMachines;
using Korvel.Core.Types;

namespace Korvel.Shell.Controllers;

/// <summary>Initialises the first entity of a type, or makes one with its main controller when there is none.</summary>
public sealed class InitOrCreate(TypeAlias typeAlias, Dimension? dimension = null) : InstantState
{
    private Dimension? dimension = dimension;
    private readonly TypeAlias typeAlias = typeAlias;

    public override void Enter(IStackStateMachine stateMachine) => Run(stateMachine).Forget();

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
