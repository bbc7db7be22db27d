using Korvel.Core.Bindings;
using Korvel.Core.Controllers;
using Korvel.Core.Dimensions;
using Korvel.Core.Types;
using Korvel.Quests.Scenarios;
using Korvel.Shell.Holders;

namespace Korvel.Playtest.Driving;

/// <summary>The current base's own tutorials, for runs about what they do not teach.</summary>
public static class BaseTutorials
{
    /// <summary>Takes them out of the game, as though the base had never brought them.</summary>
    public static void SetAside()
    {
        if (Game.CurrentCenter?.Entity.GetStaticComponent<ScenariosComponent>() is not { } listed)
            return;
        foreach (var entity in Dimension.Current!.GetEntitiesByType(TypeAlias.Scenario).ToList())
        {
            if (!listed.scenarios.Contains(entity.BlueprintId))
                continue;
            if (EntityBindingsUtility.MainController(entity) is Scenario scenario)
                scenario.Disable();
            EntityDisableUtility.DestroyEntity(entity);
        }
    }
}
