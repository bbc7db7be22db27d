using System.Diagnostics.CodeAnalysis;

namespace Korvel.Engine.Collisions;

/// <summary>
/// One stay of a collider in the world, from enabling to disabling, so a pooled bullet hits anew. Once a scan has
/// dropped a stay that is over, its body serves a later one under a new id: a gun's shots cost nothing here.
/// </summary>
internal sealed class TriggerBody
{
    /// <summary>The collider's transform, kept so that measuring reads the collider and its pose side by side.</summary>
    private SceneTransform _transform;
    private Collider _collider;

    private Volume _volume;

    /// <summary>The transform's pose version and the collider's shape that the volume was measured under.</summary>
    private int _measuredPose;

    private (Vector3 Center, Vector3 Size) _measuredShape;
    private Volume? _trail;
    private bool _isMeasured;
    private bool _hasLeft;

    public TriggerBody(Collider collider, int id) => Begin(collider, id);

    public Collider Collider => _collider;
    public int Id { get; private set; }

    /// <summary>Whether the collider's stay that this body stands for goes on: whether it is the collider's body.</summary>
    public bool IsPresent => !_hasLeft;

    /// <summary>Found no longer present by a scan, which then drops it: a stay once over never comes back.</summary>
    public bool IsGone { get; set; }
    public bool IsTrigger { get; private set; }

    /// <summary>The collider's object's layer, which the object tells of each change.</summary>
    public int Layer { get; private set; }
    public Vector3 Min { get; private set; }
    public Vector3 Max { get; private set; }

    /// <summary>Its place among the bodies sorted by their left edges, and so of its slot in the scan's array.</summary>
    public int Order { get; set; }

    /// <summary>
    /// On a layer that meets none this scan, such as a tap box that only the pointer's ray looks for: it is left
    /// unmeasured and out of every comparison, as nothing could touch it. Rays measure a collider afresh.
    /// </summary>
    public bool IsIdle { get; private set; }

    /// <summary>Starts a new stay, of this collider, as a fresh body would.</summary>
    [MemberNotNull(nameof(_collider), nameof(_transform))]
    public void Begin(Collider collider, int id)
    {
        (_collider, _transform, Id, Layer) = (collider, collider.Transform, id, collider.SceneObject.Layer);
        (_volume, _trail, _isMeasured, _hasLeft) = (default, null, false, false);
        (IsGone, IsTrigger, IsIdle, Min, Max) = (false, false, false, default, default);
    }

    /// <summary>Lets go of the collider of a stay that is over, so that a spare body keeps no scene alive.</summary>
    public void Forget() => (_collider, _transform) = (null!, null!);

    /// <summary>Brings near what measuring reads beyond the body itself: the collider and its pose.</summary>
    public void PrefetchPose()
    {
        Prefetching.Prefetch(_collider, 1);
        Prefetching.Prefetch(_transform, 4);
    }

    /// <summary>The collider's stay is over: it was switched off, or on again as a new stay.</summary>
    public void Leave() => _hasLeft = true;

    public void NoticeLayer()
    {
        Layer = _collider.SceneObject.Layer;
        Physics.TakeLayer(Layer);
    }

    /// <summary>
    /// Notes whether the body is idle and, unless it is, its kind and its volume; false when it is idle. An idle body's
    /// collider is not looked at: a crowd's tap boxes cost no more than their own bodies. A body that meets none of the
    /// <paramref name="presentLayers"/> is idle too, unless it is swept: a shot keeps its trail from where it last stood.
    /// </summary>
    public bool Update(int presentLayers)
    {
        var meeting = Physics.MeetingLayers(Layer);
        IsIdle = meeting == 0 || ((meeting & presentLayers) == 0 && !_collider.IsSwept);
        if (IsIdle)
        {
            // A body that wakes again starts a new trail, not one from where it last stood.
            _isMeasured = false;
            return false;
        }
        IsTrigger = _collider.IsTrigger;
        Measure();
        return true;
    }

    private void Measure()
    {
        // A body that stands as it stood, as the rooms' tap boxes do, keeps the volume it had: its pose and shape hold.
        var (pose, shape) = (_transform.PoseVersion, _collider.Shape);
        if (_isMeasured && pose == _measuredPose && shape == _measuredShape && !_collider.IsSwept)
            return;
        (_measuredPose, _measuredShape) = (pose, shape);
        var previous = _volume.Center;
        _volume = _collider.Measure(_transform.LocalToWorld);
        _trail = _collider.IsSwept && _isMeasured ? _volume.TrailFrom(previous) : null;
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
