using Korvel.Content.Bases.Centers;
using Korvel.Content.Models;

namespace Korvel.Content.Bases.Modules;

/// <summary>A room that stands: a roofless shell in its own colours, with a nameplate on its back wall.</summary>
public static class RoomShell
{
    private const double Plate = 4.6;

    public static Model Of(PlotPlan plot, Model floor, Color wall, Color accent) =>
        floor
        + Walls.Room(plot.Width, plot.Depth, wall, accent, plot.Doorway ?? new(RoomSide.Front))
        + Walls
            .Nameplate(plot.Name, accent)
            .At(plot.Door == RoomSide.Back ? -plot.Width / 4 : 0, Plate, plot.Depth / 2 - .7);
}
