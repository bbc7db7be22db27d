using Korvel.Agents.Positions;
using Korvel.Bases.Facilities;
using Korvel.Bases.Modules;
using Korvel.Content.Agents.Schedules;
using Korvel.Content.Balance;
using Korvel.Content.Bases.Centers;
using Korvel.Content.Models;
using Korvel.Core.Blueprints;
using Korvel.Core.Types;
using Korvel.Services.Utilities;
using static Korvel.Content.Models.ModelKit;
using static Korvel.Content.Models.Palette;

namespace Korvel.Content.Bases.Modules;

/// <summary>
/// The barrack: the living block of a sector, with a dormitory, a hall and showers, and the yard in front where
/// recruits with nothing better to do loaf about.
/// </summary>
public static class BarrackRoom
{
    public static readonly RoomKind Kind = new()
    {
        Module = new()
        {
            Type = ModuleType.Barraks,
            Controller = TypeAlias.BarrackController,
            Stage = ModuleStage.Grounds,
            PrepareOrder = 3,
            UnloadOrder = 1,
        },
        Blueprints = () => [Blueprint()],
        Furnish = (anchor, plot) => Furnish(anchor, plot.Width, plot.Depth),
        Look = Look,
        Hold = Hold,
    };

    public const string BlueprintName = "BarrackModule";

    /// <summary>The recruits' day is kept by the barrack of the base's first sector.</summary>
    public static EntityBuilder Blueprint() =>
        ModuleSites
            .Blueprint(
                BlueprintName,
                Kind.Module.Controller,
                1,
                ModuleSites.Texts("barrack", "Barrack", "Where the recruits live: a dormitory, a hall and showers."),
                LivingBalance.Barrack,
                new BlockModulesSettingsBuilder
                {
                    component = new()
                    {
                        livingRoom = Built(LivingRoomRoom.BlueprintName),
                        hall = Built(HallRoom.BlueprintName),
                        bathRoom = Built(BathroomRoom.BlueprintName),
                    },
                }
            )
            .WithSchedule(DailySchedules.Recruits());

    /// <summary>The rooms are handed over by the scene that lays them out, once their anchors exist.</summary>
    public static BarrackBehaviour Furnish(SceneObject anchor, double width, double depth)
    {
        var behaviour = anchor.Add(new BarrackBehaviour());
        // The strip of yard along the barrack's front, short of the road.
        behaviour.wonderAroundAreas = anchor
            .Child("Yard", at: new(0, 0, (float)(-depth / 2 - 5)))
            .Add(
                new RectAreas
                {
                    rects = [new HeightRect(new Rect((float)(-width / 2 + 8), -2f, (float)(width - 16), 4f), 0)],
                }
            );
        anchor.Add(new ModuleInputHandler());
        return behaviour;
    }

    private static ModuleInfo Built(string blueprint) =>
        new() { config = StableHash.Of(blueprint), state = ModuleState.Built };

    /// <summary>The room as it stands on its plot.</summary>
    public static Model Look(PlotPlan plot) => Fittings(plot.Width, plot.Depth);

    private static Model Fittings(double w, double d) =>
        Floors.Slabs(w, 4, Concrete).At(0, -d / 2 - 2) + Props.Signpost("Barrack", Olive).At(w / 2 + 3, -d / 2 - 2);

    /// <summary>The barrack takes its dormitory, hall and showers.</summary>
    private static void Hold(SceneObject barrack, SceneObject room, ModuleType type)
    {
        var behaviour = barrack.Require<BarrackBehaviour>();
        switch (type)
        {
            case ModuleType.LivingRoom:
                behaviour.livingRoom = room.Require<LivingRoomBehavior>();
                break;
            case ModuleType.Hall:
                behaviour.hall = room.Require<HallBehavior>();
                break;
            case ModuleType.Bathroom:
                behaviour.bathRoom = room.Require<BathroomBehavior>();
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(type), type, "A barrack holds no such room.");
        }
    }
}
