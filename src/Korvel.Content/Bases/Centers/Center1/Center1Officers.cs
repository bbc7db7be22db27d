using Korvel.Bases.Facilities;
using Korvel.Bases.Modules;
using Korvel.Combat.Officers;
using Korvel.Content.Combat.Officers;
using Korvel.Content.Models;
using static Korvel.Content.Bases.Centers.Center1Plan;

namespace Korvel.Content.Bases.Centers;

/// <summary>
/// Where each officer, once bought, hangs about: outside the door of the room his trade belongs to, clear of the
/// patrols that pass just beside it.
/// </summary>
public static class Center1Officers
{
    /// <summary>How far the two spots of a place lie apart along the wall.</summary>
    private const float Stroll = 5;

    /// <summary>How far out into the lane an officer of a room with a back door stands.</summary>
    private const float LaneDepth = 7;

    private static readonly (ManagerType Type, PlotPlan Plot, float Along)[] Places =
    [
        (ManagerType.PersonalAssistant, Headquarters, -8),
        (ManagerType.HighRankedGeneral, Headquarters, 8),
        (ManagerType.Analyst, Office, 8),
        (ManagerType.Recruiter, Checkpoint, 8),
        (ManagerType.Quartermaster, Arsenal, -8),
        (ManagerType.Lieutenant, Arsenal, 8),
        (ManagerType.Colonel, ParadeGround, -12),
        (ManagerType.Veteran, ParadeGround, 12),
        (ManagerType.SpecialAgent, Center1Plan.Hangar, -14),
        (ManagerType.Ensign, Center1Plan.Infirmary, -8),
        (ManagerType.Cleaner, Storeroom, 8),
    ];

    public static IReadOnlyList<ManagerType> Placed => [.. Places.Select(place => place.Type)];

    public static void Build(SceneObject root) => Build(root, Places);

    /// <summary>Puts each officer's place at its room's door, a distance along the wall.</summary>
    public static void Build(SceneObject root, IEnumerable<(ManagerType Type, PlotPlan Plot, float Along)> places)
    {
        var officers = root.Child("Officers");
        foreach (var (type, plot, along) in places)
            Place(officers, type, plot, along);
    }

    private static void Place(SceneObject officers, ManagerType type, PlotPlan plot, float along)
    {
        var wall = plot.Door is RoomSide.Left or RoomSide.Right ? Vector3.UnitZ : Vector3.UnitX;
        // Behind a back door the room's high wall would hide him: he stands out in the lane, where the camera sees him.
        var lane = plot.Door == RoomSide.Back ? new Vector3(0, 0, LaneDepth) : Vector3.Zero;
        var first = plot.Approach + wall * along + lane;
        var place = officers.Child(type.ToString(), at: first);
        var idle = place.Add(new HangAroundBehaviour { nothingToDoTime = 6 });
        idle.decorFacilities =
        [
            Spot(place, "Post", Vector3.Zero),
            Spot(place, "Stroll", wall * MathF.Sign(along) * Stroll),
        ];
        idle.nothingToDoAtAllPoint = idle.decorFacilities[0].Transform;
        place.Add(
            new GenericManagerActivator
            {
                managerType = type,
                hangAroundBehaviour = idle,
                managerAsset = OfficerLooks.Source(type),
            }
        );
    }

    /// <summary>A spot where the officer stands a while, facing the lane.</summary>
    private static DecorFacilityBehavior Spot(SceneObject place, string name, Vector3 at)
    {
        var spot = place.Child(name, at: at);
        var decor = spot.Add(new DecorFacilityBehavior { interactionTime = 8 });
        decor.interactionInfo.approach = spot.Transform;
        return decor;
    }
}
