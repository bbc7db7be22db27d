/*
 * Base for controllers whose settings are authored in an asset: SetEntity stores the entity that
 * the scene object lookup and derived classes then work with, so it must run first.
 */
using Korvel.Core.Bindings;
using Korvel.Core.Entities;
using Korvel.Core.Types;

namespace Korvel.Core.Controllers;

/// <summary>A controller authored as an asset. Each entity works on its own copy of it.</summary>
public abstract class EntityLogic : AuthoredAsset, IEntityController
{
    public const int DefaultDisablePriority = 99;

    protected Entity e = null!;

    public Entity Entity => e;

    public abstract TypeAlias TypeAlias { get; }

    /// <summary>
    /// Not virtual, so each subclass has 99 and is disabled before controllers at the
    /// EntityBehaviour (98) and EntityController (50) defaults.
    /// </summary>
    public int DisablePriority => DefaultDisablePriority;

    public SceneObject? SceneObject => EntityBindingsUtility.SceneObject(e);

    public virtual void SetEntity(Entity entity) => e = entity;

    public void Configure(Entity entity) =>
        throw new NotImplementedException($"{GetType().Name} is configured by its authored asset.");

    public virtual Task<bool> Initialize() => Task.FromResult(true);

    public void OnAfterCreated() { }

    public void OnAfterLoaded() { }

    public virtual void Disable() { }
}
