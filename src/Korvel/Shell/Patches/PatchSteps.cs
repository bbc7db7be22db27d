using Korvel.Bases.Centers;
using Korvel.Core.Dimensions;
using Korvel.Core.Entities;
using Korvel.Core.Types;
using Korvel.Quests.Scenarios;
using Korvel.Quests.Tutorials;
using Korvel.Shell.Instances;

namespace Korvel.Shell.Patches;

/// <summary>What several patches do to a saved state.</summary>
internal static class PatchSteps
{
    /// <summary>Marks the first tutorials done and takes the player off the former tutorial base.</summary>
    public static void LeaveTutorialCenter(Dimension general)
    {
        TutorialHelper.MarObsoleteNewGameTutorialsAsCompleted(general);
        var instance = general.GetFirstEntityByType(TypeAlias.GameInstance);
        if (
            instance?.GetOrAddComponent<GameInstanceComponent>(TypeAlias.GameInstanceComponent) is
            { currentCenterType: CenterType.Center0 } component
        )
            component.currentCenterType = CenterType.Center1;
    }

    /// <summary>Destroys the dimension's scenarios that match, from the last to the first.</summary>
    public static void DestroyScenarios(Dimension dimension, Func<ScenarioStepsComponent?, bool> obsolete)
    {
        var scenarios = dimension.GetEntitiesByType(TypeAlias.Scenario).ToArray();
        for (var i = scenarios.Length - 1; i >= 0; i--)
        {
            if (obsolete(scenarios[i].GetStaticComponent<ScenarioStepsComponent>()))
                dimension.DestroyEntity(scenarios[i]);
        }
    }

    /// <summary>Destroys every entity of the type, from the last to the first.</summary>
    public static void DestroyAll(Dimension dimension, TypeAlias type)
    {
        var entities = dimension.GetEntitiesByType(type).ToArray();
        for (var i = entities.Length - 1; i >= 0; i--)
            dimension.DestroyEntity(entities[i]);
    }

    public static CenterType? CenterTypeOf(Entity center) => center.GetStaticComponent<CenterSettings>()?.CenterType;
}
