using Korvel.Content.Models;
using static Korvel.Content.Bases.Centers.Center2Plan;
using static Korvel.Content.Models.ModelKit;

namespace Korvel.Content.Bases.Centers;

/// <summary>The fort's road along the crest, the south lane and the lane between them, and the footpaths to every door.</summary>
public static class Center2Roads
{
    private const double Inset = 6;

    public static Model Build() =>
        Along(length => Grounds.Road(length, MainRoadWidth), (-HalfWidth, MainRoadZ), (HalfWidth - Inset, MainRoadZ))
        + Along(
            length => Grounds.Footpath(length, LaneWidth),
            (-HalfWidth + Inset, SouthLaneZ),
            (HalfWidth - Inset, SouthLaneZ)
        )
        + Along(
            length => Grounds.Footpath(length, LaneWidth),
            (CrossLaneX, SouthLaneZ),
            (CrossLaneX, MainRoadZ - MainRoadWidth / 2)
        )
        + Merge(Plots.Where(plot => plot.Door is not null).Select(DoorPath));

    /// <summary>The road down the ridge beyond the gate: cracked and overgrown, as far as the eye goes.</summary>
    public static Model Outside() =>
        Along(length => Grounds.BrokenRoad(length, 16, 3), (-HalfWidth, MainRoadZ), (-HalfWidth - 210, MainRoadZ));

    /// <summary>From the doorstep straight out to the nearest road or lane.</summary>
    private static Model DoorPath(PlotPlan plot)
    {
        var door = plot.Approach;
        var (x, z) = ((double)door.X, (double)door.Z);
        var to = new[] { MainRoadZ, SouthLaneZ }.MinBy(road => Math.Abs(road - z));
        return Math.Abs(to - z) < 1 ? Model.Empty : Along(length => Grounds.Footpath(length + 3, 5), (x, z), (x, to));
    }
}
