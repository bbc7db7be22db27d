using Korvel.Content.Bases.Modules;
using Korvel.Content.Models;

namespace Korvel.Content.Bases.Centers;

/// <summary>The three looks of a plot in any base: land for sale, a building site, and the module once it stands.</summary>
public static class PlotLooks
{
    public static Model ForSale(PlotPlan plot) => Grounds.Plot(plot.Width, plot.Depth);

    public static Model Site(PlotPlan plot) => Grounds.BuildingSite(plot.Width, plot.Depth);

    /// <summary>The look its kind declares; a kind that no base builds has none.</summary>
    public static Model Built(PlotPlan plot) =>
        RoomKinds.Of(plot.Type).Look?.Invoke(plot)
        ?? throw new ArgumentOutOfRangeException(nameof(plot), plot.Type, "This base has no such module.");
}
