using Korvel.Content.Models;
using static Korvel.Content.Bases.Centers.Center3Plan;
using static Korvel.Content.Models.ModelKit;

namespace Korvel.Content.Bases.Centers;

/// <summary>The high street, the cross street, the quay street and the hangar's lane, and the footpaths to every door.</summary>
public static class Center3Roads
{
    private const double Inset = 6;

    public static Model Build() =>
        Along(length => Grounds.Road(length, MainRoadWidth), (0, HalfDepth), (0, QuayStreetZ))
        + Along(
            length => Grounds.Road(length, CrossStreetWidth),
            (-HalfWidth + Inset, CrossStreetZ),
            (-MainRoadWidth / 2, CrossStreetZ)
        )
        + Along(
            length => Grounds.Road(length, CrossStreetWidth),
            (MainRoadWidth / 2, CrossStreetZ),
            (HalfWidth - Inset, CrossStreetZ)
        )
        + Along(
            length => Grounds.Road(length, QuayStreetWidth),
            (-HalfWidth + Inset, QuayStreetZ),
            (HalfWidth - Inset, QuayStreetZ)
        )
        + Along(
            length => Grounds.Footpath(length, LaneWidth),
            (MainRoadWidth / 2, NorthLaneZ),
            (HalfWidth - Inset, NorthLaneZ)
        )
        + Merge(Plots.Where(plot => plot.Door is not null).Select(DoorPath));

    /// <summary>The coast road beyond the gate, climbing north through the ruined town.</summary>
    public static Model Outside() =>
        Along(length => Grounds.BrokenRoad(length, 16, 5), (0, HalfDepth), (0, HalfDepth + 200));

    /// <summary>From the doorstep straight out to the nearest street or lane.</summary>
    private static Model DoorPath(PlotPlan plot)
    {
        var door = plot.Approach;
        var (x, z) = ((double)door.X, (double)door.Z);
        if (plot.Door is RoomSide.Left or RoomSide.Right)
            return Along(length => Grounds.Footpath(length + 3, 5), (x, z), (Math.Sign(x) * MainRoadWidth / 2, z));
        var to = new[] { CrossStreetZ, QuayStreetZ, NorthLaneZ }.MinBy(road => Math.Abs(road - z));
        return Math.Abs(to - z) < 1 ? Model.Empty : Along(length => Grounds.Footpath(length + 3, 5), (x, z), (x, to));
    }
}
