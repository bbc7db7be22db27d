/*
 * Creates an entity from the blueprint in the current base's dimension and awaits the
 * initialisation of its main controller. With no base loaded it returns without creating anything.
 */
using Korvel.Core.Bindings;
using Korvel.Core.StateMachines;
using Korvel.Shell.Holders;
using Korvel.Shell.States;

namespace Korvel.Quests.Tutorials;

/// <summary>Brings in another scenario, in the current base's dimension, and goes on once it is initialised.</summary>
public sealed class CreateScenarioStep : AwaitedStep
{
    public int _scenarioBuilder;

    protected override async Task Perform(IStackStateMachine stateMachine)
    {
        if (Game.CurrentCenter is not { } center)
            return;
        var dimension = DimensionsUtility.GetDimension(center.BoundedDimension);
        if (dimension.CreateEntity(_scenarioBuilder) is not { } entity)
        {
            // A failed creation is logged and Perform returns normally, so it raises no exception
            // here.
            Log.Error($"No scenario can be made from blueprint {_scenarioBuilder}.");
            return;
        }
        if (EntityBindingsUtility.MainController(entity) is { } scenario)
            await scenario.Initialize();
    }
}
