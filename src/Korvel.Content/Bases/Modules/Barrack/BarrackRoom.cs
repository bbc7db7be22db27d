using Korvel.Agents.Positions;
using Korvel.Bases.Modules;
using Korvel.Content.Agents.Schedules;
using Korvel.Content.Balance;
using Korvel.Content.Models;
using Korvel.Core.Blueprints;
using Korvel.Core.Types;
using Korvel.Services.Utilities;

namespace Korvel.Content.Bases.Modules;

/// <summary>
/// The barrack: the living block of a sector, with a dormitory, a hall and showers, and the yard in front where
/// recruits with nothing better to do loaf about.
/// </summary>
public static class BarrackRoom
{
    public const string BlueprintName = "BarrackModule";

    /// <summary>The recruits' day is kept by the barrack of the base's first sector.</summary>
    public static EntityBuilder Blueprint() =>
        ModuleSites
            .Blueprint(
                BlueprintName,
                TypeAlias.BarrackController,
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
}
