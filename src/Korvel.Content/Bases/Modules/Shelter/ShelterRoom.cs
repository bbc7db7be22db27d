using Korvel.Agents.Positions;
using Korvel.Bases.Modules;
using Korvel.Content.Balance;
using Korvel.Content.Models;
using Korvel.Content.Recruits.Engineers;
using Korvel.Core.Blueprints;
using Korvel.Core.Entities;
using Korvel.Core.Types;
using Korvel.Recruits.Staff;
using Korvel.Ui.Screens;

namespace Korvel.Content.Bases.Modules;

/// <summary>The engineers' shelter; it has no facilities, and every construction of the base is worked from here.</summary>
public static class ShelterRoom
{
    public const string BlueprintName = "ShelterModule";

    /// <summary>The engineers' guild lives on the shelter's entity.</summary>
    public static EntityBuilder Blueprint()
    {
        var blueprint = ModuleSites.Blueprint(
            BlueprintName,
            TypeAlias.ShelterController,
            1,
            ModuleSites.Texts(
                "shelter",
                "Engineers' Shelter",
                "Home of the engineers, who build every room of the base."
            ),
            ModulesBalance.Shelter,
            Engineers.Guild()
        );
        blueprint
            .componentBuilders.OfType<InitializedComponentBuilder>()
            .Single()
            .component.initializedControllers.Add(TypeAlias.EngineersGuild);
        return blueprint;
    }

    /// <summary>Where new engineers step out, just in front of the shelter.</summary>
    private static readonly Vector3[] DoorSteps =
    [
        new(-6, 0, 2),
        new(-3, 0, 4),
        new(0, 0, 2),
        new(3, 0, 4),
        new(6, 0, 2),
    ];

    public static SceneObject Anchor(Model forSale, Model site, Model built) =>
        ModuleSites.Anchor("Shelter", TypeAlias.ShelterController, 1, forSale, site, built, Furnish);

    /// <summary>Puts the room's scene side and its tap handler on an anchor of the center's scene.</summary>
    public static ShelterBehaviour Furnish(SceneObject anchor)
    {
        var behaviour = anchor.Add(new ShelterBehaviour());
        // The shelter has no facilities for a room screen to show; a tap on it opens the staff, where engineers are hired.
        anchor.Add(new ModuleInputHandler { built = UiElementType.StaffScreen });
        anchor.Add(new SpawnPoints { spawnInfos = [.. DoorSteps.Select(step => Spawn(anchor, step))] });
        // Idle engineers stroll about their shelter.
        var yard = anchor.Child("IdleYard").Add(new RectAreas { rects = [new HeightRect(new Rect(-7, 1, 14, 5), 0)] });
        anchor.Add(new HangAroundBehaviour { areaMode = true, rectAreas = yard });
        return behaviour;
    }

    private static SpawnInfo Spawn(SceneObject anchor, Vector3 step)
    {
        var point = anchor.Child("EngineerSpawn").Transform;
        point.LocalPosition = step;
        return new SpawnInfo { point = point, outdoors = true };
    }
}
