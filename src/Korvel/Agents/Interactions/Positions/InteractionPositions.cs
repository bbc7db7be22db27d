using Korvel.Core.Bindings;
using Korvel.Core.Entities;

namespace Korvel.Agents.Interactions;

/// <summary>Offers stand positions around its object for one kind of interaction, and may reserve them.</summary>
public abstract class InteractionPositions : SceneComponent
{
    /// <summary>A move further than this counts as moved: the cached positions follow it.</summary>
    private const float MovedSquared = 0.0001f;

    public float maxInteractionDistance;
    protected Vector3 positionForCalculatingCache;

    public abstract bool PositionIsUnique { get; }

    public virtual InteractionPositionInfo? GetBestInteractionPosition(Entity agent) =>
        GetBestInteractionPosition(EntityBindingsUtility.SceneObject(agent));

    public abstract InteractionPositionInfo? GetBestInteractionPosition(SceneObject? agent);

    public virtual InteractionPositionInfo[] GetAllInteractionPositions(Entity target, Entity agent) =>
        GetAllInteractionPositions(EntityBindingsUtility.SceneObject(agent));

    public abstract InteractionPositionInfo[] GetAllInteractionPositions(SceneObject? agent);

    public virtual void ReleasePosition(Entity agent) { }

    public virtual void OccupyPosition(Entity agent, InteractionPositionInfo info) { }

    public virtual void ReleaseAllPositions() { }

    /// <summary>True once, when the object has moved since the cache was made, and then remembers where it is.</summary>
    protected bool MovedSinceCache()
    {
        if ((Transform.Position - positionForCalculatingCache).LengthSquared() <= MovedSquared)
            return false;
        positionForCalculatingCache = Transform.Position;
        return true;
    }

    protected static Vector3 Flat(Vector3 direction)
    {
        var flat = direction with { Y = 0f };
        return flat.Length() < 0.00001f ? Vector3.Zero : Vector3.Normalize(flat);
    }

    protected static Vector3 Turned(Vector3 direction, float degrees) =>
        Vector3.Transform(direction, Rotations.Euler(0f, degrees, 0f));
}
