using Korvel.Core.Controllers;
using Korvel.Core.Types;

namespace Korvel.Core.Messaging;

/// <summary>
/// An entity's own message bus: one stream per message alias, made for the first subscriber. It is disabled after every
/// other controller, so they can still publish while they are torn down.
/// </summary>
[TypeAlias(TypeAlias.RxController)]
public sealed class RxController : EntityController
{
    private const int InitialAliases = 20;

    private bool isDisposed;
    private TypeAliasCollection<IDisposable> typeAliasGenericNotifiers = new(InitialAliases);

    public override TypeAlias TypeAlias => TypeAlias.RxController;

    public override int DisablePriority => 0;

    /// <summary>Delivered at once to the present subscribers; dropped when nobody listens to its alias.</summary>
    public void PublishGeneric<T>(T message)
        where T : ITypeAlias
    {
        if (isDisposed || typeAliasGenericNotifiers.Get(message.TypeAlias) is not { } subject)
            return;
        Subject<T>(subject, message.TypeAlias).OnNext(message);
    }

    public Observable<T> ReceiveGeneric<T>(TypeAlias typeAlias)
    {
        ObjectDisposedException.ThrowIf(isDisposed, nameof(RxController));
        var index = typeAliasGenericNotifiers.BinarySearch(typeAlias);
        if (index >= 0)
            return Subject<T>(typeAliasGenericNotifiers.Get(typeAlias)!, typeAlias);
        return (Signal<T>)typeAliasGenericNotifiers.InsertAtIndex(typeAlias, new Signal<T>(), ~index);
    }

    /// <summary>Subscribers are dropped without being told that their streams ended.</summary>
    public override void Disable()
    {
        if (isDisposed)
            return;

        isDisposed = true;
        foreach (var subject in typeAliasGenericNotifiers.Elements)
            subject.Dispose();
        typeAliasGenericNotifiers = new(0);
    }

    private static Signal<T> Subject<T>(IDisposable subject, TypeAlias typeAlias) =>
        subject as Signal<T>
        ?? throw new InvalidCastException(
            $"Messages under {typeAlias} are {subject.GetType().GenericTypeArguments[0].Name}, not {typeof(T).Name}."
        );
}
