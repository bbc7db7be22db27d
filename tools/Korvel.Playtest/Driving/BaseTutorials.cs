using Korvel.Core.Bindings;
using Korvel.Core.Controllers;
using Korvel.Core.Dimensions;
using Korvel.Core.Types;
using Korvel.Engine.Maths;
using Korvel.Quests.Scenarios;
using Korvel.Shell.Holders;

namespace Korvel.Playtest.Driving;

/// <summary>The current base's own tutorials, for runs about what they do not teach.</summary>
public static class BaseTutorials
{
    /// <summary>Takes them out of the game, as though the base had never brought them.</summary>
    public static void SetAside() => SetAside(static _ => true);

    /// <summary>Takes out only the named ones, by the names of their blueprints.</summary>
    public static void SetAside(params string[] names) => SetAside(id => names.Any(name => StableHash.Of(name) == id));

    private static void SetAside(Func<int, bool> chosen)
    {
        if (Game.CurrentCenter?.Entity.GetStaticComponent<ScenariosComponent>() is not { } listed)
            return;
        foreach (var entity in Dimension.Current!.GetEntitiesByType(TypeAlias.Scenario).ToList())
        {
            if (!listed.scenarios.Contains(entity.BlueprintId) || !chosen(entity.BlueprintId))
                continue;
            if (EntityBindingsUtility.MainController(entity) is Scenario scenario)
                scenario.Disable();
            EntityDisableUtility.DestroyEntity(entity);
        }
    }
}
