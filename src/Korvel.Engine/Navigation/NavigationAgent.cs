namespace Korvel.Engine.Navigation;

/// <summary>
/// Follows paths to their very end, through other walkers. It has its own position, always on the ground, and
/// carries its object (the body) along while it drives it; a driven body that code moves takes it along instead.
/// </summary>
public sealed class NavigationAgent : SceneComponent
{
    public float Speed = 3.5f;

    /// <summary>Degrees a second.</summary>
    public float AngularSpeed = 720f;

    /// <summary>How near counts as arrived, for those who watch <see cref="RemainingDistance"/>.</summary>
    public float StoppingDistance = 0.5f;

    /// <summary>The body's size, for those who space walkers out.</summary>
    public float Radius = 0.5f;
    public int AreaMask = NavigationAreas.All;

    /// <summary>Corners a path holds before its list must grow: enough for most ways across a base.</summary>
    private const int PathCapacity = 16;

    private NavigationPath? _path;

    /// <summary>The agent's own paths, planned into in turn: one may be followed while the other is planned.</summary>
    private NavigationPath? _planned;
    private NavigationPath? _spare;
    private int _nextCorner;

    /// <summary>
    /// The leg being walked, from the corner before <see cref="_nextCorner"/> to it, read off the path for the corner
    /// in <see cref="_legCorner"/> (0 for none): a walker steps along it every frame, and reads its path only at a corner.
    /// </summary>
    private Vector3 _legStart;

    private Vector3 _legEnd;
    private int _legCorner;
    private Vector3 _position;
    private Vector3 _bodySeenAt;
    private int _groundVersion;
    private bool _hasFooting;
    private bool _drivesPosition = true;

    /// <summary>The agent's paths are made with it, so that a crowd setting out for the first time allocates nothing.</summary>
    protected override void OnCreated()
    {
        _planned = new NavigationPath(new List<Vector3>(PathCapacity));
        _spare = new NavigationPath(new List<Vector3>(PathCapacity));
    }

    /// <summary>Off, the body can be seated anywhere. Switching it on puts the body back at the agent's position.</summary>
    public bool DrivesPosition
    {
        get => _drivesPosition;
        set
        {
            if (value == _drivesPosition)
                return;
            Settle();
            _drivesPosition = value;
            if (value && _hasFooting)
                MoveBody();
        }
    }

    /// <summary>Whether a walking body is turned the way it goes.</summary>
    public bool DrivesRotation { get; set; } = true;

    /// <summary>Whether a walking body that is not turned is at least stood upright.</summary>
    public bool DrivesUpAxis { get; set; } = true;

    /// <summary>Holds the agent where it is, keeping its path. Setting a path does not clear it.</summary>
    public bool IsStopped { get; set; }

    /// <summary>Units a second in the last frame.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>The agent's own place on the ground; the body's when it has none.</summary>
    public Vector3 Position => Settle() ? _position : Transform.Position;

    /// <summary>False only while disabled or without any ground.</summary>
    public bool IsOnGround => Settle();
    public bool HasPath => Settle() && _path is not null;

    /// <summary>True from a change of the ground until the agent has checked its path against it.</summary>
    public bool IsPathPending => _path is not null && _groundVersion != Pathfinding.Ground.Version;

    /// <summary>Along the path, and right as soon as one is set; 0 without a path.</summary>
    public float RemainingDistance =>
        Settle() && _path is { } path
            ? Vector3.Distance(_position, path.Corners[_nextCorner]) + path.LengthFrom(_nextCorner)
            : 0f;

    /// <summary>The way from the agent to a target, without setting out on it.</summary>
    public NavigationPath FindPath(Vector3 target) =>
        Settle() ? Pathfinding.FindPath(_position, target, AreaMask) : new NavigationPath();

    /// <summary>
    /// The same as <see cref="SetPath"/> of <see cref="FindPath"/>, planned into the agent's own paths so that a walker
    /// that sets out again and again makes no new ones. A way that cannot be found leaves the path followed as it was.
    /// </summary>
    public bool SetDestination(Vector3 target)
    {
        if (!Settle())
            return false;
        var plan =
            _path == _planned
                ? (_spare ??= new NavigationPath(new List<Vector3>()))
                : (_planned ??= new NavigationPath(new List<Vector3>()));
        Pathfinding.Ground.FindPath(_position, target, AreaMask, plan);
        if (!plan.IsValid || !Settle())
            return false;
        if (plan.GroundVersion != _groundVersion || plan.Corners[0] != _position)
            Pathfinding.Ground.FindPath(_position, plan.Target, AreaMask, plan);
        if (plan == _spare)
            (_planned, _spare) = (_spare, _planned);
        Follow(plan);
        return _path is not null;
    }

    /// <summary>The path being followed, if any: read it before the next <see cref="SetDestination"/>, which may reuse it.</summary>
    public NavigationPath? CurrentPath => _path;

    /// <summary>Takes a path, planning it anew if it starts elsewhere or the ground has changed since.</summary>
    public bool SetPath(NavigationPath path)
    {
        if (!Settle() || !path.IsValid)
            return false;
        var isFresh = path.GroundVersion == _groundVersion && path.Corners[0] == _position;
        Follow(isFresh ? path : Pathfinding.FindPath(_position, path.Target, AreaMask));
        return _path is not null;
    }

    public void ResetPath() => _path = null;

    /// <summary>Copies the agent's position and the corners ahead of it, as many as fit. Returns how many.</summary>
    public int CopyCorners(Span<Vector3> corners)
    {
        if (corners.IsEmpty || !Settle() || _path is not { } path)
            return 0;
        var count = Math.Min(corners.Length, 1 + path.Corners.Count - _nextCorner);
        corners[0] = _position;
        for (var i = 1; i < count; i++)
            corners[i] = path.Corners[_nextCorner + i - 1];
        return count;
    }

    /// <summary>Drops the path and puts both agent and body on the ground nearest to a point.</summary>
    public bool Warp(Vector3 point)
    {
        _path = null;
        StandAt(point);
        MoveBody();
        return _hasFooting;
    }

    /// <summary>Brings near what a step reads beyond the agent itself: its object and its body's pose.</summary>
    internal void PrefetchPose()
    {
        Prefetching.Prefetch(SceneObject, 1);
        Prefetching.Prefetch(Transform, 4);
    }

    /// <summary>Brings near the body's fresh children this many levels down, which a step of the body makes stale.</summary>
    internal void PrefetchChildren(int levels)
    {
        if (_path is not null && !IsStopped && _drivesPosition)
            Transform.PrefetchFresh(levels);
    }

    internal void Advance(float seconds)
    {
        Velocity = Vector3.Zero;
        if (!Settle() || IsStopped || _path is not { } path || seconds <= 0f)
            return;

        var start = _position;
        Walk(path, Speed * seconds);
        Velocity = (_position - start) / seconds;
        // The body is moved and turned before its new pose is read back, so that its bones learn of it once.
        if (_drivesPosition)
            Transform.Position = _position;
        Turn(seconds);
        if (_drivesPosition)
            _bodySeenAt = Transform.Position;
    }

    protected override void OnEnabled()
    {
        Pathfinding.Add(this);
        Warp(Transform.Position);
    }

    protected override void OnDisabled()
    {
        Pathfinding.Remove(this);
        (_path, _hasFooting, Velocity) = (null, false, Vector3.Zero);
    }

    /// <summary>Reacts to a moved body or changed ground, and tells whether the agent stands on any.</summary>
    private bool Settle()
    {
        if (!IsActiveAndEnabled)
            return false;

        if (_drivesPosition && Transform.Position is var body && body != _bodySeenAt)
        {
            _bodySeenAt = body;
            StandAt(body);
            Replan();
        }
        else if (_groundVersion != Pathfinding.Ground.Version)
        {
            AdaptToGround();
        }
        return _hasFooting;
    }

    private void AdaptToGround()
    {
        var before = _hasFooting ? _position : Transform.Position;
        StandAt(before);
        if (_position != before && _drivesPosition)
            MoveBody();
        if (_position != before || !IsPathStillGood())
            Replan();
    }

    private bool IsPathStillGood()
    {
        if (_path is not { Status: PathStatus.Complete } path)
            return false;
        var from = _position;
        for (var i = _nextCorner; i < path.Corners.Count; from = path.Corners[i++])
        {
            if (!Pathfinding.Ground.IsClear(from, path.Corners[i], AreaMask))
                return false;
        }
        return true;
    }

    private void StandAt(Vector3 point)
    {
        var foothold = IsActiveAndEnabled ? Pathfinding.Ground.Foothold(point, AreaMask) : null;
        (_position, _hasFooting) = (foothold ?? point, foothold.HasValue);
        _groundVersion = Pathfinding.Ground.Version;
    }

    private void Replan()
    {
        if (_path is { } path)
            Follow(Pathfinding.FindPath(_position, path.Target, AreaMask));
    }

    private void Follow(NavigationPath path) => (_path, _nextCorner, _legCorner) = (path.IsValid ? path : null, 1, 0);

    private void Walk(NavigationPath path, float distance)
    {
        while (true)
        {
            if (_legCorner != _nextCorner)
            {
                if (_nextCorner >= path.Corners.Count)
                    break;
                (_legStart, _legEnd, _legCorner) = (
                    path.Corners[_nextCorner - 1],
                    path.Corners[_nextCorner],
                    _nextCorner
                );
            }
            var gap = Vector3.Distance(_position, _legEnd);
            if (gap > distance)
            {
                // Measured back from the corner along the leg, so that rounding cannot drift into a wall.
                _position = _legEnd + (_legStart - _legEnd).Normalized() * (gap - MathF.Max(0f, distance));
                return;
            }
            (_position, distance) = (_legEnd, distance - gap);
            _nextCorner++;
        }
        _path = null;
    }

    private void MoveBody()
    {
        Transform.Position = _position;
        _bodySeenAt = Transform.Position;
    }

    private void Turn(float seconds)
    {
        if (DrivesRotation && Velocity.LengthSquared() > 1e-4f)
            Transform.Rotation = Rotations.RotateTowards(
                Transform.Rotation,
                Rotations.Look(Velocity),
                AngularSpeed * seconds
            );
        else if (DrivesUpAxis && Transform.Up.Y < 0.9999f)
            Transform.Rotation = Rotations.Look(Transform.Forward with { Y = 0f });
    }
}
