using Korvel.Core.Blueprints;
using Korvel.Core.Entities;
using Korvel.Core.Types;
using Korvel.Quests.Scenarios;

namespace Korvel.Content.Quests;

/// <summary>
/// The blueprint of one tutorial. Its name gives the id under which a base or the game lists it, so a shipped
/// tutorial is never renamed.
/// </summary>
public static class ScenarioBlueprints
{
    public static EntityBuilder Scenario(string name, ScenarioStepsComponent definition) =>
        new()
        {
            Name = name,
            componentBuilders =
            [
                new TypeComponentBuilder { component = new(TypeAlias.Scenario) },
                new ScenarioStepsComponentBuilder { component = definition },
            ],
        };

    /// <summary>A tutorial that one trigger starts.</summary>
    public static EntityBuilder Scenario(
        string name,
        int priority,
        ScenarioInfo info,
        ScenarioTrigger trigger,
        ScenarioStep[] steps
    ) =>
        Scenario(
            name,
            new ScenarioStepsComponent
            {
                priority = priority,
                info = info,
                triggers = [trigger],
                steps = steps,
            }
        );

    /// <summary>A base's list of tutorials, by blueprint id.</summary>
    public static ScenariosComponentBuilder Listed(IEnumerable<EntityBuilder> blueprints) =>
        new() { component = new ScenariosComponent { scenarios = [.. Ids(blueprints)] } };

    /// <summary>A base's list of tutorials with these added.</summary>
    public static ScenariosComponentBuilder Joined(
        ScenariosComponentBuilder tutorials,
        IEnumerable<EntityBuilder> blueprints
    )
    {
        tutorials.component.scenarios = [.. tutorials.component.scenarios, .. Ids(blueprints)];
        return tutorials;
    }

    private static IEnumerable<int> Ids(IEnumerable<EntityBuilder> blueprints) =>
        blueprints.Select(static b => StableHash.Of(b.Name));
}
