/*
 * Carries typed messages between the parts of one entity through its RxController. Publishing
 * methods pass the message to PublishGeneric, and listening methods subscribe through
 * ReceiveGeneric under a type alias, either given or looked up from the type. Overloads on
 * controllers forward to their entity. A message published while the entity has no bus is dropped,
 * so listeners have to be set up beforehand. OnInitialized is the exception, as it reads from a
 * MessageBroker instead.
 */
using Korvel.Core.Bindings;
using Korvel.Core.Controllers;
using Korvel.Core.Entities;
using Korvel.Core.Types;

namespace Korvel.Core.Messaging;

/// <summary>
/// Publishing on and listening to an entity's own bus. Publishing never makes a bus; listening makes one when missing.
/// </summary>
public static class EcsReactiveExtensions
{
    /// <summary>
    /// Only the entity is known here, so the message carries null in place of a main controller.
    /// </summary>
    public static void PublishPreDestroy(this Entity entity) =>
        ExistingBus(entity)?.PublishGeneric(new PreDestroy<IMainController>(entity, null));

    /// <summary>
    /// Same message type and same bus as the entity overload, so a listener on the entity hears
    /// both.
    /// </summary>
    public static void PublishPreDestroy(this IMainController mainController) =>
        ExistingBus(mainController.Entity)
            ?.PublishGeneric(new PreDestroy<IMainController>(mainController.Entity, mainController));

    /// <summary>Ends after its first item.</summary>
    public static Observable<IMainController> OnPreDestroy(this IMainController mainController) =>
        mainController.Entity.OnPreDestroy().Select(message => message.destroyable!);

    /// <summary>Ends after its first item.</summary>
    public static Observable<PreDestroy<IMainController>> OnPreDestroy(this Entity entity) =>
        Bus(entity).ReceiveGeneric<PreDestroy<IMainController>>(TypeAlias.PreDestroy).Take(1);

    /// <summary>
    /// T is the compile-time type: a component held in a variable of a base type goes out as
    /// Changed of that base.
    /// </summary>
    public static void PublishChanged<T>(this T component, Entity entity)
        where T : Component => ExistingBus(entity)?.PublishGeneric(new Changed<T>(entity, component));

    /// <summary>With <paramref name="notifyCurrent"/>, starts with the entity's present component of that alias.</summary>
    public static Observable<Changed<T>> OnChanged<T>(this Entity entity, TypeAlias typeAlias, bool notifyCurrent)
        where T : Component
    {
        var live = Bus(entity).ReceiveGeneric<Changed<T>>(typeAlias);
        // The component is read when this method is called, not on subscription, so a late
        // subscriber starts with the one found then. The cast throws if the component under the
        // alias is not a T.
        if (notifyCurrent && entity.GetComponent(typeAlias) is { } current)
            return live.Prepend(new Changed<T>(entity, (T)current));
        return live;
    }

    public static Observable<Changed<T>> OnChanged<T>(this Entity entity, bool notifyCurrent)
        where T : Component => entity.OnChanged<T>(TypeUtilities.GetStrictTypeAlias(typeof(T)), notifyCurrent);

    public static Observable<Changed<T>> OnChanged<T>(
        this IEntityController entityController,
        TypeAlias typeAlias,
        bool notifyCurrent
    )
        where T : Component => entityController.Entity.OnChanged<T>(typeAlias, notifyCurrent);

    public static Observable<Changed<T>> OnChanged<T>(this IEntityController entityController, bool notifyCurrent)
        where T : Component => entityController.Entity.OnChanged<T>(notifyCurrent);

    public static void PublishMessage<T>(this Entity entity, T message)
        where T : ITypeAlias => ExistingBus(entity)?.PublishGeneric(message);

    public static void PublishMessage<T>(this IEntityController entityController, T message)
        where T : ITypeAlias => entityController.Entity.PublishMessage(message);

    /// <summary>
    /// Alias and T are given separately, and nothing here checks that they belong together.
    /// </summary>
    public static Observable<T> OnMessage<T>(this Entity entity, TypeAlias typeAlias) =>
        Bus(entity).ReceiveGeneric<T>(typeAlias);

    public static Observable<T> OnMessage<T>(this Entity entity) =>
        entity.OnMessage<T>(TypeUtilities.GetStrictTypeAlias(typeof(T)));

    public static Observable<T> OnMessage<T>(this IEntityController entityController, TypeAlias typeAlias) =>
        entityController.Entity.OnMessage<T>(typeAlias);

    public static Observable<T> OnMessage<T>(this IEntityController entityController) =>
        entityController.Entity.OnMessage<T>();

    /// <summary>
    /// Unwraps the message, so subscribers get the initialized object itself.
    /// </summary>
    public static Observable<T> OnInitialized<T>(this MessageBroker messageBroker) =>
        messageBroker.Receive<Initialized<T>>().Select(message => message.inited);

    /// <summary>
    /// Null when the entity has no bus, which turns the publishing calls into no-ops.
    /// </summary>
    private static RxController? ExistingBus(Entity entity) =>
        (RxController?)EntityBindingsUtility.GetExistingController(entity, TypeAlias.RxController);

    private static RxController Bus(Entity entity) =>
        (RxController)EntityBindingsUtility.GetOrCreateController(entity, TypeAlias.RxController);
}
