/*
 * Gives each scenario config of the running game instance that has no entity yet its entity, then
 * hands over to the state that initialises scenarios. Game.Tutorial must be set by then, or
 * creation is skipped.
 */
using Korvel.Core.Dimensions;
using Korvel.Core.StateMachines;
using Korvel.Core.Types;
using Korvel.Quests.Scenarios;
using Korvel.Quests.Tutorials;
using Korvel.Shell.Holders;
using Korvel.Shell.States;

namespace Korvel.Shell.Controllers;

/// <summary>Makes the game's missing tutorial scenarios, then initialises every scenario of the current dimension.</summary>
public sealed class LoadGlobalTutorialState : InstantState
{
    public override void Enter(IStackStateMachine stateMachine)
    {
        var dimension = Dimension.Current ?? throw new InvalidOperationException("No dimension is current.");
        if (
            Tutorial.IsActive.Value
            && Game.Tutorial is { } tutorial
            && Game.GameInstanceController?.Entity is { } instance
            && instance.GetStaticComponent<ScenariosComponent>() is { } scenarios
        )
        {
            var home = DimensionsUtility.Dimension(instance);
            // The blueprint lookup makes this repeatable: after a load, scenarios already in the
            // save are found and not made twice.
            foreach (var config in scenarios.scenarios)
                if (home.GetEntityByBlueprint(config) is null)
                    tutorial.CreateScenarioEntity(home, config);
        }
        stateMachine.ReplaceState(new InitMainControllersForEntityTypes(dimension, false, TypeAlias.Scenario));
    }
}
