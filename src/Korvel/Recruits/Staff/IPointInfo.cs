namespace Korvel.Recruits.Staff;

/// <summary>A place where a member appears, and whether it is out in the open.</summary>
public interface IPointInfo
{
    Vector3 Position { get; }
    bool Outdoors { get; }
}

/// <summary>A point given by its position.</summary>
public sealed class PointInfo(Vector3 position, bool outdoors) : IPointInfo
{
    public Vector3 Position { get; } = position;
    public bool Outdoors { get; } = outdoors;
}
