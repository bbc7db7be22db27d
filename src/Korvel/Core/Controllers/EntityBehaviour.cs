using Korvel.Core.Entities;
using Korvel.Core.Types;

namespace Korvel.Core.Controllers;

/// <summary>A controller that is a component of its entity's scene object, bound when the main controller starts.</summary>
public abstract class EntityBehaviour : SceneComponent, IEntityController
{
    public const int DefaultDisablePriority = 98;

    public Entity Entity { get; set; } = null!;

    public abstract TypeAlias TypeAlias { get; }

    public virtual int DisablePriority => DefaultDisablePriority;

    SceneObject? ISceneObjectController.SceneObject => IsAttached ? SceneObject : null;

    public virtual void SetEntity(Entity entity) => Entity = entity;

    public virtual Task<bool> Initialize() => Task.FromResult(true);

    public virtual void OnAfterCreated() { }

    public virtual void OnAfterLoaded() { }

    public virtual void Disable() { }
}
