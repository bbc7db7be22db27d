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
}
