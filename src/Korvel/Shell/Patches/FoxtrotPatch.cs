/*
 * Rebuilds a save around mission maps, working on the general dimension first and then on each
 * base. PatchGameState removes the outpost and adds the third base before the loop, so that a
 * finished map can find the base it unlocks. For each unlocked base the loop turns the share of
 * finished missions into map progress and then destroys the missions.
 */
using Korvel.Analytics.Events;
using Korvel.Bases.Centers;
using Korvel.Combat.MissionMaps;
using Korvel.Combat.Missions;
using Korvel.Core.Dimensions;
using Korvel.Core.Entities;
using Korvel.Core.Types;
using Korvel.Quests.Tutorials;
using Korvel.Shell.States;

namespace Korvel.Shell.Patches;

/// <summary>
/// Saves from before the mission maps: the outpost goes, the third base is added locked, and each base's finished
/// missions become progress on its map.
/// </summary>
public sealed class FoxtrotPatch : Patch
{
    /// <summary>The blueprint of the third base's entity; 0 while there is none to add.</summary>
    public int _c3Center;

    public override void PatchGameState(GameState gameState)
    {
        var general = gameState.General;
        // A copy, so that destroying an entity does not disturb the search; DeleteTutorialCenter
        // also takes the outpost out of it.
        var centers = general.GetEntitiesByType(TypeAlias.CenterController).ToList();
        DeleteTutorialCenter(general, centers);
        AddThirdCenter(general, centers);
        TutorialHelper.MarkNextGenGameTutorialsAsCompleted(general);
        ProductAnalyticsHelper.SetInstallAttributionId();
        // Queried again because the copy above lacks the third base. The array keeps the loop
        // independent of entities changed inside it.
        foreach (var center in general.GetEntitiesByType(TypeAlias.CenterController).ToArray())
            TransferMissionProgress(gameState, center);
    }

    private static void DeleteTutorialCenter(Dimension general, List<Entity> centers)
    {
        var index = centers.FindIndex(center => PatchSteps.CenterTypeOf(center) == CenterType.Center0);
        if (index < 0)
            return;
        var tutorialCenter = centers[index];
        centers.RemoveAt(index);
        general.DestroyEntity(tutorialCenter);
    }

    private void AddThirdCenter(Dimension general, List<Entity> centers)
    {
        // The check for an existing third base keeps a second one from being added.
        if (_c3Center == 0 || centers.Exists(center => PatchSteps.CenterTypeOf(center) == CenterType.Center3))
            return;
        var created = general.CreateEntity(_c3Center)
            ?? throw new InvalidOperationException($"No blueprint has the third base's id {_c3Center}.");
        created.GetOrAddComponent<CenterStatusComponent>(TypeAlias.CenterStatusComponent).centerStatus =
            CenterStatus.Locked;
    }

    private static void TransferMissionProgress(GameState gameState, Entity center)
    {
        // A locked base keeps its missions and gets no map. The status is read at the base's turn,
        // so one unlocked earlier in this loop is converted too; a base without a status also
        // passes.
        if (
            center.GetInstanceComponent<CenterStatusComponent>(TypeAlias.CenterStatusComponent) is
            { centerStatus: CenterStatus.Locked }
        )
            return;
        var dimension = PatchSteps.CenterTypeOf(center) switch
        {
            CenterType.Center1 => gameState.Center1,
            CenterType.Center2 => gameState.Center2,
            _ => null,
        };
        if (dimension is null)
            return;

        var missions = dimension.GetEntitiesByType(TypeAlias.MissionController);
        var total = missions.Count;
        // Must be counted before DestroyAll below removes the missions. A mission without a status
        // counts as unfinished.
        var finished = missions.Count(mission =>
            mission
                .GetInstanceComponent<Korvel.Combat.Missions.MissionStatus>(TypeAlias.MissionStatus)
                ?.completionStatus.Value == MissionCompletionStatus.Finished
        );
        var mapBlueprint = center.GetStaticComponent<CenterModulesSettings>()?.missionMapMechanic ?? 0;
        // A base without missions has made no progress: its map starts from the beginning and unlocks nothing.
        if (mapBlueprint != 0 && dimension.CreateEntity(mapBlueprint) is { } map)
        {
            // With 3 of 12 missions finished this gives 0.25; without the cast, integer division
            // would give 0.
            map.GetOrAddComponent<MissionMapStatus>(TypeAlias.MissionMapStatus).transferProgress =
                total == 0 ? 0 : (float)finished / total;
            if (total > 0 && finished >= total)
                UnlockFinishCenter(gameState.General, map);
        }
        PatchSteps.DestroyAll(dimension, TypeAlias.MissionController);
    }

    private static void UnlockFinishCenter(Dimension general, Entity map)
    {
        if (map.GetStaticComponent<MissionMapSettings>()?.FinishLocation is not { IsRealCenter: true } location)
            return;
        var target = general
            .GetEntitiesByType(TypeAlias.CenterController)
            .FirstOrDefault(center => PatchSteps.CenterTypeOf(center) == location.CenterType);
        // Only a locked base is raised to NotActive; any other status stays as it is.
        if (
            target?.GetOrAddComponent<CenterStatusComponent>(TypeAlias.CenterStatusComponent) is
            { centerStatus: CenterStatus.Locked } status
        )
            status.centerStatus = CenterStatus.NotActive;
    }
}
