using Korvel.Agents.Positions;
using Korvel.Bases.Facilities;
using Korvel.Bases.Modules;
using Korvel.Content.Balance;
using Korvel.Content.Bases.Centers;
using Korvel.Content.Models;
using Korvel.Content.Recruits.Sentinels;
using Korvel.Core.Blueprints;
using Korvel.Core.Entities;
using Korvel.Core.Types;
using Korvel.Recruits.Staff;
using static Korvel.Content.Models.ModelKit;
using static Korvel.Content.Models.Palette;

namespace Korvel.Content.Bases.Modules;

/// <summary>The sentinels' post by the gate; it has no facilities of its own.</summary>
public static class SentinelPostRoom
{
    public static readonly RoomKind Kind = new()
    {
        Module = new()
        {
            Type = ModuleType.SentinelPost,
            Controller = TypeAlias.SentinelPostController,
            Stage = ModuleStage.Rooms,
            PrepareOrder = 14,
            UnloadOrder = 15,
        },
        Blueprints = () => [Blueprint()],
        Furnish = (anchor, plot) => Furnish(anchor),
        Look = Look,
    };

    public const string BlueprintName = "SentinelPostModule";

    /// <summary>The sentinels' guild lives on the post's entity.</summary>
    public static EntityBuilder Blueprint() =>
        ModuleSites
            .Blueprint(
                BlueprintName,
                Kind.Module.Controller,
                1,
                ModuleSites.Texts(
                    "sentinel_post",
                    "Sentinel Post",
                    "The sentinels watch the fence from here and raise the alarm."
                ),
                ModulesBalance.SentinelPost
            )
            .WithGuild(TypeAlias.SentinelGuild, Sentinels.Guild());

    /// <summary>
    /// Where the sentinels stand watch: beside the tent and before it, on the side that faces the camera, so that the
    /// tent never hides them.
    /// </summary>
    private static readonly Vector3[] WatchSpots = [new(-7, 0, -4), new(7, 0, -4), new(0, 0, -6)];

    public static SceneObject Anchor(Model forSale, Model site, Model built) =>
        ModuleSites.Anchor("SentinelPost", Kind.Module.Controller, 1, forSale, site, built, Furnish);

    /// <summary>Puts the room's scene side and its tap handler on an anchor of the center's scene.</summary>
    public static SentinelPostBehaviour Furnish(SceneObject anchor)
    {
        var behaviour = anchor.Add(new SentinelPostBehaviour());
        anchor.Add(new ModuleInputHandler());
        var spots = WatchSpots.Select(spot => anchor.Child("WatchSpot", at: spot).Transform).ToArray();
        anchor.Add(
            new SpawnPoints { spawnInfos = [.. spots.Select(spot => new SpawnInfo { point = spot, outdoors = true })] }
        );
        var rects = anchor
            .Child("WatchArea", at: new(0, 0, -5))
            .Add(new RectAreas { rects = [new(new Rect(-8, -1, 16, 2), 0)] });
        anchor.Add(
            new HangAroundBehaviour
            {
                areaMode = true,
                rectAreas = rects,
                nothingToDoTime = 6,
            }
        );
        return behaviour;
    }

    /// <summary>The room as it stands on its plot.</summary>
    public static Model Look(PlotPlan plot) => Fittings(plot.Width, plot.Depth);

    private static Model Fittings(double w, double d) =>
        Floors.Slabs(w, d, Sand.Dark(.05))
        + Props.Sandbags(w - 6).At(0, -d / 2 + 2)
        + Props.Sandbags(d - 8).Turn(90).At(-w / 2 + 2, 1)
        + Props.Floodlight().At(w / 2 - 3, d / 2 - 3)
        + Props.Tent(Olive).Turn(90).At(2, 3)
        + Props.AmmoBox().Row(2, 2.4).At(-w / 4, -d / 2 + 5)
        + Props.Signpost("Sentinels", Olive).At(w / 2 - 3, -d / 2 + 3);
}
