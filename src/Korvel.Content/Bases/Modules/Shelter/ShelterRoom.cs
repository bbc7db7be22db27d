using Korvel.Agents.Positions;
using Korvel.Bases.Facilities;
using Korvel.Bases.Modules;
using Korvel.Content.Balance;
using Korvel.Content.Bases.Centers;
using Korvel.Content.Models;
using Korvel.Content.Recruits.Engineers;
using Korvel.Core.Blueprints;
using Korvel.Core.Entities;
using Korvel.Core.Types;
using Korvel.Recruits.Staff;
using Korvel.Ui.Screens;
using static Korvel.Content.Models.ModelKit;
using static Korvel.Content.Models.Palette;

namespace Korvel.Content.Bases.Modules;

/// <summary>The engineers' shelter; it has no facilities, and every construction of the base is worked from here.</summary>
public static class ShelterRoom
{
    public static readonly RoomKind Kind = new()
    {
        Module = new()
        {
            Type = ModuleType.Shelter,
            Controller = TypeAlias.ShelterController,
            Stage = ModuleStage.Rooms,
            PrepareOrder = 6,
            UnloadOrder = 8,
        },
        Blueprints = () => [Blueprint()],
        Furnish = (anchor, plot) => Furnish(anchor),
        Look = Look,
    };

    public const string BlueprintName = "ShelterModule";

    /// <summary>The engineers' guild lives on the shelter's entity.</summary>
    public static EntityBuilder Blueprint() =>
        ModuleSites
            .Blueprint(
                BlueprintName,
                Kind.Module.Controller,
                1,
                ModuleSites.Texts(
                    "shelter",
                    "Engineers' Shelter",
                    "Home of the engineers, who build every room of the base."
                ),
                ModulesBalance.Shelter
            )
            .WithGuild(TypeAlias.EngineersGuild, Engineers.Guild());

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
        ModuleSites.Anchor("Shelter", Kind.Module.Controller, 1, forSale, site, built, Furnish);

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

    /// <summary>The room as it stands on its plot.</summary>
    public static Model Look(PlotPlan plot)
    {
        var (w, d) = (plot.Width, plot.Depth);
        return RoomShell.Of(plot, Floors.Planks(w, d, Timber.Light(.2)), Sand.Light(.3), Orange) + Fittings(w, d);
    }

    private static Model Fittings(double w, double d) =>
        (Furniture.Bed(1) + Furniture.Footlocker(1).At(0, -5.6)).Row(2, 7).At(-w / 2 + 6, d / 2 - 5)
        + Furniture.Table(8, 4, 1).At(w / 4, 1)
        + HandItems.Hammer().At(w / 4 - 1, Furniture.TableHeight + .3, 1)
        + Props.Planks().At(w / 2 - 5, -d / 2 + 4)
        + Props.Bricks().At(-w / 2 + 5, -d / 2 + 4)
        + Props.Ladder(7).Tilt(-75).At(w / 2 - 1.6, 0, d / 2 - 5);
}
