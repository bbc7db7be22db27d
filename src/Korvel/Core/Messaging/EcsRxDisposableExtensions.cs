using Korvel.Core.Bindings;
using Korvel.Core.Controllers;
using Korvel.Core.Entities;

namespace Korvel.Core.Messaging;

/// <summary>Ends a subscription, or any disposable, when its entity's controllers are torn down.</summary>
public static class EcsRxDisposableExtensions
{
    public static T AddToEntity<T>(this T disposable, Entity entity)
        where T : IDisposable
    {
        EntityBindingsUtility.GetOrCreateController<DisposableController>(entity).AddDisposableOnDestroy(disposable);
        return disposable;
    }

    /// <summary>Disposed at once when there is no controller or it has no entity.</summary>
    public static T AddToMain<T>(this T disposable, IMainController? mainController)
        where T : IDisposable
    {
        if (mainController?.Entity is not { } entity)
        {
            disposable.Dispose();
            return disposable;
        }
        return disposable.AddToEntity(entity);
    }
}
