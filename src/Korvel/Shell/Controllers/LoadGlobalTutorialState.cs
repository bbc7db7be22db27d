using Korvel.Core.Dimensions;
using Korvel.Core.StateMachines;
using Korvel.Core.Types;

namespace Korvel.Shell.Controllers;

/// <summary>Makes the game's missing tutorial scenarios, then initialises every scenario of the current dimension.</summary>
public sealed class LoadGlobalTutorialState : InstantState
{
    public override void Enter(IStackStateMachine stateMachine)
    {
        // TODO(tutorial): while the tutorial is active, create each scenario of the game instance's ScenariosComponent
        // that its dimension lacks, through the tutorial director.
        var dimension = Dimension.Current ?? throw new InvalidOperationException("No dimension is current.");
        stateMachine.ReplaceState(new InitMainControllersForEntityTypes(dimension, false, TypeAlias.Scenario));
    }
}
