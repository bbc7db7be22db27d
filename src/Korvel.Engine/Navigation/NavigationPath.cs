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
    /// <summary>Where a reused path keeps its corners; none for a path made once.</summary>
    private readonly List<Vector3>? _buffer;

    /// <summary>An invalid path, without corners.</summary>
    public NavigationPath()
        : this(PathStatus.Invalid, [], default, groundVersion: 0) { }

    internal NavigationPath(PathStatus status, Vector3[] corners, Vector3 target, int groundVersion) =>
        (Status, Corners, Target, GroundVersion) = (status, corners, target, groundVersion);

    /// <summary>A path that a walker plans into again and again, so that planning makes nothing new.</summary>
    internal NavigationPath(List<Vector3> buffer)
        : this(PathStatus.Invalid, [], default, groundVersion: 0) => _buffer = buffer;

    public PathStatus Status { get; private set; }
    public IReadOnlyList<Vector3> Corners { get; private set; }

    /// <summary>The point that was asked for, which may lie off the ground.</summary>
    public Vector3 Target { get; private set; }
    public bool IsValid => Status != PathStatus.Invalid;
    public float Length => LengthFrom(0);

    internal int GroundVersion { get; private set; }

    /// <summary>The corners list of a reused path, to be filled by <see cref="Fill"/>.</summary>
    internal List<Vector3> Buffer =>
        _buffer ?? throw new InvalidOperationException("Only a reused path is planned into.");

    /// <summary>Makes a reused path this one, its corners already in <see cref="Buffer"/>.</summary>
    internal void Fill(PathStatus status, Vector3 target, int groundVersion)
    {
        (Status, Target, GroundVersion) = (status, target, groundVersion);
        Corners = status == PathStatus.Invalid ? [] : Buffer;
    }

    internal float LengthFrom(int corner)
    {
        var length = 0f;
        for (var i = corner + 1; i < Corners.Count; i++)
            length += Vector3.Distance(Corners[i - 1], Corners[i]);
        return length;
    }
}
