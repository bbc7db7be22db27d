namespace Korvel.Engine.Navigation;

public enum PathStatus
{
    /// <summary>Ends at the ground nearest to the target.</summary>
    Complete,

    /// <summary>The target is walled off; ends at the nearest point that can be reached.</summary>
    Partial,

    /// <summary>There is no ground to walk on.</summary>
    Invalid,
}

/// <summary>A way over the ground, as the points where it starts, turns and ends.</summary>
public sealed class NavigationPath
{
    /// <summary>An invalid path, without corners.</summary>
    public NavigationPath()
        : this(PathStatus.Invalid, [], default, groundVersion: 0) { }

    internal NavigationPath(PathStatus status, Vector3[] corners, Vector3 target, int groundVersion) =>
        (Status, Corners, Target, GroundVersion) = (status, corners, target, groundVersion);

    public PathStatus Status { get; }
    public IReadOnlyList<Vector3> Corners { get; }

    /// <summary>The point that was asked for, which may lie off the ground.</summary>
    public Vector3 Target { get; }
    public bool IsValid => Status != PathStatus.Invalid;
    public float Length => LengthFrom(0);

    internal int GroundVersion { get; }

    internal float LengthFrom(int corner)
    {
        var length = 0f;
        for (var i = corner + 1; i < Corners.Count; i++)
            length += Vector3.Distance(Corners[i - 1], Corners[i]);
        return length;
    }
}
