using Korvel.Content.Models;
using static Korvel.Content.Bases.Centers.ZombieEventPlan;
using static Korvel.Content.Models.ModelKit;

namespace Korvel.Content.Bases.Centers;

/// <summary>The block's high street and cross street, the lanes behind the rows and the footpaths to every door.</summary>
public static class ZombieEventRoads
{
    public static Model Build() =>
        Along(length => Grounds.Road(length, StreetWidth), (-HalfWidth, 0), (HalfWidth, 0))
        + Along(length => Grounds.Road(length, CrossStreetWidth), (0, -HalfDepth), (0, -StreetWidth / 2))
        + Along(length => Grounds.Road(length, CrossStreetWidth), (0, StreetWidth / 2), (0, HalfDepth))
        + Along(
            length => Grounds.Footpath(length, LaneWidth),
            (-HalfWidth + 8, SouthLaneZ),
            (HalfWidth - 8, SouthLaneZ)
        )
        + Along(length => Grounds.Footpath(length, LaneWidth), (6, NorthLaneZ), (HalfWidth - 8, NorthLaneZ))
        + Merge(Plots.Where(plot => plot.Door is not null && plot.Parent is null).Select(DoorPath));

    /// <summary>From the doorstep straight out to the nearest street or lane.</summary>
    private static Model DoorPath(PlotPlan plot)
    {
        var door = plot.Approach;
        var (x, z) = ((double)door.X, (double)door.Z);
        var to = new[] { 0, SouthLaneZ, NorthLaneZ }.MinBy(road => Math.Abs(road - z));
        return Math.Abs(to - z) < 4 ? Model.Empty : Along(length => Grounds.Footpath(length + 3, 5), (x, z), (x, to));
    }
}
