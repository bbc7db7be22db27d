namespace Korvel.Engine.Collisions;

/// <summary>A volume on its object's layer that rays hit and triggers notice. It pushes nothing.</summary>
public abstract class Collider : SceneComponent
{
    public Vector3 Center;

    /// <summary>Whether overlaps are reported, to the trigger handlers on this object and on the other one.</summary>
    public bool IsTrigger;

    /// <summary>Set on bullets: triggers then also notice what was flown through between two frames.</summary>
    public bool IsSwept;

    /// <summary>The axis-aligned box around the volume, in world space.</summary>
    public Bounds Bounds
    {
        get
        {
            var volume = Measure();
            return new Bounds(volume.Center, volume.Reach * 2f);
        }
    }

    internal TriggerBody? Body { get; private set; }

    /// <summary>Finds where a ray enters the volume. A ray that starts inside does not hit it.</summary>
    public bool Raycast(Ray ray, out RayHit hit, float maxDistance = float.PositiveInfinity)
    {
        var distance = Measure().Entry(ray.Origin, ray.Direction);
        var isHit = distance >= 0f && distance <= maxDistance;
        hit = isHit ? new RayHit(this, ray.Origin + ray.Direction * distance, distance) : default;
        return isHit;
    }

    internal Volume Measure() => Measure(Transform.LocalToWorld);

    /// <summary>The volume under a pose of the object's, which a caller that keeps the object's transform hands in.</summary>
    internal abstract Volume Measure(in Matrix4x4 toWorld);

    /// <summary>All that <see cref="Measure(in Matrix4x4)"/> reads of the collider: a volume holds while it and the pose do.</summary>
    internal abstract (Vector3 Center, Vector3 Size) Shape { get; }

    internal void NoticeLayer() => Body?.NoticeLayer();

    protected override void OnEnabled()
    {
        Body?.Leave();
        Body = Physics.Add(this);
    }

    protected override void OnDisabled()
    {
        Body?.Leave();
        Body = null;
    }
}

/// <summary>A box that turns and scales with its object.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Size = Vector3.One;

    internal override Volume Measure(in Matrix4x4 toWorld) => Volume.Box(toWorld, Center, Size);

    internal override (Vector3 Center, Vector3 Size) Shape => (Center, Size);
}

/// <summary>A ball that grows with its object's largest scale.</summary>
public sealed class SphereCollider : Collider
{
    public float Radius = 0.5f;

    internal override Volume Measure(in Matrix4x4 toWorld) => Volume.Sphere(toWorld, Center, Radius);

    internal override (Vector3 Center, Vector3 Size) Shape => (Center, new Vector3(Radius, 0, 0));
}

/// <summary>A capsule along its object's vertical axis. The height includes both caps.</summary>
public sealed class CapsuleCollider : Collider
{
    public float Radius = 0.5f;
    public float Height = 2f;

    internal override Volume Measure(in Matrix4x4 toWorld) => Volume.Capsule(toWorld, Center, Radius, Height);

    internal override (Vector3 Center, Vector3 Size) Shape => (Center, new Vector3(Radius, Height, 0));
}
