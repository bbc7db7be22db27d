/*
 * Turns the distances in Center1Plan into ground models, so moving a plot or road there moves its
 * paths too. Build sums the main road, the crossing, both lanes and one path per plot that has a
 * door; Outside makes the stretch beyond the gate as a separate model.
 */
using Korvel.Content.Models;
using static Korvel.Content.Bases.Centers.Center1Plan;
using static Korvel.Content.Models.ModelKit;

namespace Korvel.Content.Bases.Centers;

/// <summary>The roads, lanes and the footpaths that join every door to them.</summary>
public static class Center1Roads
{
    /// <summary>
    /// Stops roads and lanes short of the fence line: the crossing ends at x = ±134, the main road
    /// at z = 104.
    /// </summary>
    private const double Inset = 6;

    public static Model Build() =>
        Along(length => Grounds.Road(length, MainRoadWidth), (0, -HalfDepth), (0, HalfDepth - Inset))
        + Along(
            length => Grounds.Road(length, CrossRoadWidth),
            (-HalfWidth + Inset, CrossRoadZ),
            (-MainRoadWidth / 2, CrossRoadZ)
        )
        + Along(
            length => Grounds.Road(length, CrossRoadWidth),
            (MainRoadWidth / 2, CrossRoadZ),
            (HalfWidth - Inset, CrossRoadZ)
        )
        + Lane(SouthLaneZ)
        + Lane(NorthLaneZ)
        + Merge(Plots.Where(plot => plot.Door is not null).Select(DoorPath));

    /// <summary>The road beyond the gate: cracked and overgrown, as far as the eye goes.</summary>
    public static Model Outside() =>
        Along(length => Grounds.BrokenRoad(length), (0, -HalfDepth), (0, -HalfDepth - 190));

    /// <summary>
    /// Laid in two halves that stop at x = ±8, the main road's edges, so the lane doesn't overlap
    /// it.
    /// </summary>
    private static Model Lane(double z) =>
        Along(length => Grounds.Footpath(length, LaneWidth), (-HalfWidth + Inset, z), (-MainRoadWidth / 2, z))
        + Along(length => Grounds.Footpath(length, LaneWidth), (MainRoadWidth / 2, z), (HalfWidth - Inset, z));

    /// <summary>From the doorstep straight out to the nearest lane or road.</summary>
    private static Model DoorPath(PlotPlan plot)
    {
        var door = plot.Approach;
        var (x, z) = ((double)door.X, (double)door.Z);
        // Side doors lead along X to the main road's edge on their own side: from x = -12 to x =
        // -8.
        return plot.Door switch
        {
            RoomSide.Front or RoomSide.Back => Path((x, z), (x, NearestRoadZ(z))),
            _ => Path((x, z), (Math.Sign(x) * MainRoadWidth / 2, z)),
        };
    }

    /// <summary>
    /// A gap under 1 needs no path.
    /// </summary>
    private static Model Path((double X, double Z) from, (double X, double Z) to) =>
        Math.Abs(from.X - to.X) + Math.Abs(from.Z - to.Z) < 1
            ? Model.Empty
            : Along(length => Grounds.Footpath(length + 3, 5), from, to);

    /// <summary>
    /// Gives a centre line, not an edge; z = -65 gives -53, and a tie takes the earlier entry.
    /// </summary>
    private static double NearestRoadZ(double z) =>
        new[] { CrossRoadZ, SouthLaneZ, NorthLaneZ }.MinBy(road => Math.Abs(road - z));
}
