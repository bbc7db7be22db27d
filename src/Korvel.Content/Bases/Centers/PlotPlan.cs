using Korvel.Bases.Modules;
using Korvel.Content.Bases.Modules;
using Korvel.Content.Models;

namespace Korvel.Content.Bases.Centers;

/// <summary>
/// Where a module stands in a base: its anchor's middle, the size of its plot and the side its door is on. A plot
/// without a door is open ground that people cross from any side.
/// </summary>
public sealed record PlotPlan(
    ModuleType Type,
    string Name,
    double X,
    double Z,
    double Width,
    double Depth,
    RoomSide? Door = RoomSide.Front,
    PlotPlan? Parent = null
)
{
    /// <summary>
    /// The state a new game finds the module in, for a module the base holds directly; those inside another are
    /// made by their parent's blueprint.
    /// </summary>
    public ModuleState State { get; init; } = ModuleState.Available;

    /// <summary>The way out of the base for a hangar's vehicles, in the plot's frame; none for other plots.</summary>
    public IReadOnlyList<Vector3>? Road { get; init; }

    public Vector3 Middle => new((float)X, 0, (float)Z);

    /// <summary>The plot's door, as wide as its kind's.</summary>
    public Doorway? Doorway => Door is { } side ? new(side, 0, RoomKinds.Of(Type).DoorWidth) : null;

    /// <summary>Just outside the door, or before the front edge of open ground: where walkers go to reach it.</summary>
    public Vector3 Approach =>
        Door switch
        {
            RoomSide.Back => new((float)X, 0, (float)(Z + Depth / 2 + 3)),
            RoomSide.Left => new((float)(X - Width / 2 - 3), 0, (float)Z),
            RoomSide.Right => new((float)(X + Width / 2 + 3), 0, (float)Z),
            _ => new((float)X, 0, (float)(Z - Depth / 2 - 3)),
        };

    /// <summary>Just inside the door: the first step of the room itself.</summary>
    public Vector3 Inside =>
        Door switch
        {
            RoomSide.Front => new((float)X, 0, (float)(Z - Depth / 2 + 3)),
            RoomSide.Back => new((float)X, 0, (float)(Z + Depth / 2 - 3)),
            RoomSide.Left => new((float)(X - Width / 2 + 3), 0, (float)Z),
            RoomSide.Right => new((float)(X + Width / 2 - 3), 0, (float)Z),
            _ => Middle,
        };

    /// <summary>A plot whose module a new game finds already built.</summary>
    public static PlotPlan Built(
        ModuleType type,
        string name,
        double x,
        double z,
        double width,
        double depth,
        RoomSide? door = RoomSide.Front
    ) => new(type, name, x, z, width, depth, door) { State = ModuleState.Built };

    /// <summary>A base's towers, one on each of the given spots, in the order of the center's tower settings.</summary>
    public static PlotPlan[] Towers(params (double X, double Z)[] spots) =>
        [.. spots.Select(spot => new PlotPlan(ModuleType.TowerDefense, "Tower", spot.X, spot.Z, 14, 14, null))];

    /// <summary>
    /// A hangar's way out of the base through the given points of the base, in the frame of the hangar standing at
    /// (<paramref name="x"/>, <paramref name="z"/>).
    /// </summary>
    public static IReadOnlyList<Vector3> RoadOut(double x, double z, params (double X, double Z)[] points) =>
        [.. points.Select(point => new Vector3((float)(point.X - x), 0, (float)(point.Z - z)))];
}
