using Korvel.Content.Quests;
using Korvel.Core.Bindings;
using Korvel.Core.Blueprints;
using Korvel.Core.Dimensions;
using Korvel.Core.Entities;
using Korvel.Core.StateMachines;
using Korvel.Core.Types;
using Korvel.Playtest.Driving;
using Korvel.Quests.Scenarios;
using Korvel.Quests.Tutorials;
using Korvel.Services.Assets;
using Korvel.Services.Utilities;
using Korvel.Shell.Holders;

namespace Korvel.Playthroughs.Quests;

/// <summary>
/// Small scenarios of a test, made in the current base as its own tutorials are and run by the real orchestrator.
/// Their blueprints go into the running game's asset database, so that a reload finds them.
/// </summary>
internal static class TestScenarios
{
    /// <summary>A scenario of these steps that the orchestrator starts as soon as nothing else runs.</summary>
    public static Scenario Play(this Player player, params ScenarioStep[] steps)
    {
        var scenario = player.Arm([], steps);
        scenario.ForceTrigger();
        return scenario;
    }

    /// <summary>A scenario waiting for its triggers, started by the orchestrator once they have all fired.</summary>
    public static Scenario Arm(this Player player, ScenarioTrigger[] triggers, params ScenarioStep[] steps)
    {
        var blueprint = Register(triggers, steps);
        var entity = Dimension.Current!.CreateEntity(blueprint)!;
        var scenario = (Scenario)EntityBindingsUtility.MainController(entity)!;
        Assert.True(player.Await(scenario.Initialize()));
        return scenario;
    }

    /// <summary>The blueprint of a scenario, under a name of its own, for steps that make scenarios themselves.</summary>
    public static int Register(ScenarioTrigger[] triggers, params ScenarioStep[] steps) =>
        Register(
            new ScenarioStepsComponent
            {
                priority = 1,
                info = new ScenarioInfo(AuxiliaryTutorialType.v18_towers, false),
                triggers = triggers,
                steps = steps,
            }
        );

    /// <summary>Lists the scenario's blueprint beside the content's, under a name of its own, and gives its id.</summary>
    public static int Register(ScenarioStepsComponent definition)
    {
        var database = AssetSystem.Instance!.assetDatabase!;
        var name = $"TestScenario{(database.assetInfos ?? []).Length}";
        var blueprint = ScenarioBlueprints.Scenario(name, definition);
        database.assetInfos =
        [
            .. database.assetInfos ?? [],
            new AssetInfo
            {
                assetName = name,
                hash = StableHash.Of(name),
                assetLoadType = AssetLoadType.Project,
                asset = blueprint,
                assetLabels = [AssetLabelNames.EntityBuilder],
                type = typeof(EntityBuilder).FullName!,
            },
        ];
        AssetSystem.Instance.LoadGameAssetsDatabase();
        return StableHash.Of(name);
    }

    /// <summary>A step of a test that reports by name when it is entered and completes at once.</summary>
    public static Mark Mark(string name) => new() { name = name };

    /// <summary>The names of the marks passed from now on, in order.</summary>
    public static List<string> Passes()
    {
        var passed = new List<string>();
        App.MessageBroker.Receive<Passed>().Subscribe(passed, static (mark, list) => list.Add(mark.name));
        return passed;
    }
}

/// <summary>Names a point that a scenario passed, on the application's broker.</summary>
internal sealed record Passed(string name) : Korvel.Core.Messages.IMessage;

/// <summary>Says that the scenario passed it, and completes.</summary>
internal sealed class Mark : ScenarioStep
{
    public string name = "";

    public override void Enter(IStackStateMachine stateMachine)
    {
        App.MessageBroker.Publish(new Passed(name));
        stateMachine.StateCompleted(this);
    }
}

/// <summary>A trigger of a test that never fires, for scenarios that a test starts by hand.</summary>
internal sealed class Unfired : ScenarioTrigger
{
    public override void Enable(Korvel.Core.Entities.Entity activator) { }
}

/// <summary>A trigger of a test that fires as soon as it is armed, so that its scenario starts over after a reload.</summary>
internal sealed class AtOnce : ScenarioTrigger
{
    public override void Enable(Korvel.Core.Entities.Entity activator) => InvokeOnTrigger();
}
