using Korvel.Agents.Positions;

namespace Korvel.Recruits.Staff;

/// <summary>An authored spawn point of a guild's module.</summary>
public sealed class SpawnInfo : IPointInfo
{
    public SceneTransform? point;
    public bool outdoors;

    /// <summary>Optional rectangles to scatter arrivals over, in place of the point.</summary>
    public RectAreas? rectArea;

    public Vector3 Position => point?.Position ?? throw new InvalidOperationException("The spawn point has no place.");

    public bool Outdoors => outdoors;

    public static SpawnInfo Indoors(SceneTransform point) => new() { point = point, outdoors = false };
}
