using Korvel.Core.Entities;
using Korvel.Core.Messaging;

namespace Korvel.Agents.Interactions;

/// <summary>One stand position around an object, and the agent who holds it until it leaves or is destroyed.</summary>
public sealed class InteractionPositionInfo
{
    public Vector3 position;
    public float maxInteractionDistance;
    private IDisposable? subscription;

    public InteractionPositionInfo() { }

    public InteractionPositionInfo(Vector3 position, float maxInteractionDistance) =>
        (this.position, this.maxInteractionDistance) = (position, maxInteractionDistance);

    public bool Occupied { get; private set; }
    public EntityId Occupier { get; private set; }

    public bool OccupiedBy(Entity entity) => Occupied && Occupier == entity.EntityId();

    /// <summary>Frees itself when the occupier's controller is about to be destroyed.</summary>
    public void Occupy(Entity entity)
    {
        Release();
        (Occupier, Occupied) = (entity.EntityId(), true);
        subscription = entity.OnPreDestroy().Subscribe(this, static (_, self) => self.Release());
    }

    public void Release()
    {
        (Occupier, Occupied) = (default, false);
        subscription?.Dispose();
        subscription = null;
    }
}
