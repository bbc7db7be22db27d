using Korvel.Core.Bindings;
using Korvel.Core.Entities;
using Korvel.Core.Messaging;
using Korvel.Core.Types;
using Korvel.Shell.Holders;
using Korvel.Shell.States;

namespace Korvel.Core.Controllers;

/// <summary>A plain controller of an entity, without a scene object of its own.</summary>
public abstract class EntityController : IEntityController
{
    public const int DefaultDisablePriority = 50;

    protected Entity e = null!;

    public Entity Entity => e;

    public abstract TypeAlias TypeAlias { get; }

    public virtual int DisablePriority => DefaultDisablePriority;

    /// <summary>Looked up in the bindings on every call.</summary>
    public virtual SceneObject? SceneObject => EntityBindingsUtility.SceneObject(e);

    public virtual void SetEntity(Entity entity) => e = entity;

    /// <summary>A hook for concrete classes; the framework never calls it.</summary>
    public virtual void Configure(Entity entity) { }

    public virtual Task<bool> Initialize() => Task.FromResult(true);

    public virtual void OnAfterCreated() { }

    public virtual void OnAfterLoaded() { }

    public virtual bool HasSceneObject() => SceneObject.IsAlive();

    public virtual void Disable() { }

    /// <summary>Tells the broker of this entity's dimension that <paramref name="inited"/> is ready.</summary>
    public void PublishInitialized<T>(T inited) =>
        DimensionsUtility.GetDimensionBroker(e).Publish(new Initialized<T>(inited));

    /// <summary>The objects that announce their readiness on a broker, the game's unless another is given.</summary>
    public static Observable<T> OnInitialized<T>(MessageBroker? messageBroker = null) =>
        (
            messageBroker ?? Game.MessageBroker ?? throw new InvalidOperationException("No game is running.")
        ).OnInitialized<T>();
}
