namespace Korvel.Engine.Collisions;

/// <summary>One stay of a collider in the world, from enabling to disabling, so a pooled bullet hits anew.</summary>
internal sealed class TriggerBody(Collider collider, int id)
{
    /// <summary>The collider's transform, kept so that measuring reads the collider and its pose side by side.</summary>
    private readonly SceneTransform _transform = collider.Transform;

    private Volume _volume;
    private Volume? _trail;
    private bool _isMeasured;

    public Collider Collider => collider;
    public int Id => id;
    private bool _hasLeft;

    /// <summary>Whether the collider's stay that this body stands for goes on: whether it is the collider's body.</summary>
    public bool IsPresent => !_hasLeft;

    /// <summary>Found no longer present by a scan, which then drops it: a stay once over never comes back.</summary>
    public bool IsGone { get; set; }
    public bool IsTrigger { get; private set; }

    /// <summary>The collider's object's layer, which the object tells of each change.</summary>
    public int Layer { get; private set; } = collider.SceneObject.Layer;
    public Vector3 Min { get; private set; }
    public Vector3 Max { get; private set; }

    /// <summary>Its place among the bodies sorted by their left edges, and so of its slot in the scan's array.</summary>
    public int Order { get; set; }

    /// <summary>
    /// On a layer that meets none this scan, such as a tap box that only the pointer's ray looks for: it is left
    /// unmeasured and out of every comparison, as nothing could touch it. Rays measure a collider afresh.
    /// </summary>
    public bool IsIdle { get; private set; }

    /// <summary>Brings near what measuring reads beyond the body itself: the collider and its pose.</summary>
    public void PrefetchPose()
    {
        Prefetching.Prefetch(collider, 1);
        Prefetching.Prefetch(_transform, 4);
    }

    /// <summary>The collider's stay is over: it was switched off, or on again as a new stay.</summary>
    public void Leave() => _hasLeft = true;

    public void NoticeLayer() => Layer = collider.SceneObject.Layer;

    /// <summary>
    /// Notes whether the body is idle and, unless it is, its kind and its volume; false when it is idle. An idle body's
    /// collider is not looked at: a crowd's tap boxes cost no more than their own bodies.
    /// </summary>
    public bool Update()
    {
        IsIdle = Physics.MeetingLayers(Layer) == 0;
        if (IsIdle)
        {
            // A body that wakes again starts a new trail, not one from where it last stood.
            _isMeasured = false;
            return false;
        }
        IsTrigger = collider.IsTrigger;
        Measure();
        return true;
    }

    private void Measure()
    {
        var previous = _volume.Center;
        _volume = collider.Measure(_transform.LocalToWorld);
        _trail = collider.IsSwept && _isMeasured ? _volume.TrailFrom(previous) : null;
        _isMeasured = true;

        var reach = _volume.Reach;
        var start = _trail is null ? _volume.Center : previous;
        Min = Vector3.Min(start, _volume.Center) - reach;
        Max = Vector3.Max(start, _volume.Center) + reach;
    }

    public bool Touches(TriggerBody other) =>
        _volume.Overlaps(other._volume)
        || (_trail is { } mine && mine.Overlaps(other._volume))
        || (other._trail is { } theirs && theirs.Overlaps(_volume));
}
