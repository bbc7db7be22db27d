using Korvel.Core.Controllers;
using Korvel.Core.Entities;
using Korvel.Core.Types;

namespace Korvel.Core.Messaging;

/// <summary>Holds the subscriptions that end when the entity's controllers are torn down. It goes first.</summary>
[TypeAlias(TypeAlias.DisposableController)]
public sealed class DisposableController : EntityController
{
    private CompositeDisposable? disposablesOnDestroy;

    public override TypeAlias TypeAlias => TypeAlias.DisposableController;

    public override int DisablePriority => 100;

    public override void SetEntity(Entity entity)
    {
        base.SetEntity(entity);
        disposablesOnDestroy = new CompositeDisposable();
    }

    /// <summary>Disposed at once when the controller is already torn down.</summary>
    public void AddDisposableOnDestroy(IDisposable disposable)
    {
        if (disposablesOnDestroy is not { IsDisposed: false })
            disposable.Dispose();
        else
            disposablesOnDestroy.Add(disposable);
    }

    public override void Disable() => disposablesOnDestroy?.Dispose();
}
