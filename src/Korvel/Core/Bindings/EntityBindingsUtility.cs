/*
 * Lets callers work with an entity's links without holding its dimension: the forwarding methods
 * find the right EntityBindings through the private Bindings helper and pass the call on. The
 * Required variants turn a null answer into an exception. The Entity overloads go the other way,
 * from component to scene object to SceneObjectId to saved id, and answer null as soon as a step
 * is missing. LinkToExistingSceneObject joins an entity to an object already present in the scene.
 */
using Korvel.Core.Controllers;
using Korvel.Core.Dimensions;
using Korvel.Core.Entities;
using Korvel.Core.Scenes;
using Korvel.Core.Types;
using Korvel.Shell.States;

namespace Korvel.Core.Bindings;

/// <summary>
/// The bindings of an entity's own dimension, and the way back from a saved id or a scene object to the entity.
/// </summary>
public static class EntityBindingsUtility
{
    public static bool LinkSceneObject(Entity entity, SceneObject sceneObject) =>
        Bindings(entity).LinkSceneObject(entity, sceneObject);

    public static bool LinkSceneObject(SceneObject sceneObject, Entity entity) => LinkSceneObject(entity, sceneObject);

    public static void UnlinkSceneObject(Entity entity) => Bindings(entity).UnlinkSceneObject(entity);

    public static SceneObject? SceneObject(Entity entity) => Bindings(entity).SceneObject(entity);

    public static bool LinkMainController(Entity entity, IMainController mainController) =>
        Bindings(entity).LinkMainController(entity, mainController);

    public static void UnlinkMainController(Entity entity) => Bindings(entity).UnlinkMainController(entity);

    public static bool LinkController(Entity entity, IEntityController controller) =>
        Bindings(entity).LinkController(entity, controller);

    public static void UnlinkAllControllersExceptMain(Entity entity) =>
        Bindings(entity).UnlinkAllControllersExceptMain(entity);

    public static void UnlinkAllControllersIncludingMain(Entity entity) =>
        Bindings(entity).UnlinkAllControllersIncludingMain(entity);

    public static List<IEntityController>? GetAllControllersExceptMain(Entity entity) =>
        Bindings(entity).GetAllControllersExceptMain(entity);

    public static IMainController? ExistingMainController(Entity entity) =>
        Bindings(entity).ExistingMainController(entity);

    public static T? ExistingMainController<T>(Entity entity)
        where T : class, IMainController => Bindings(entity).ExistingMainController<T>(entity);

    public static IMainController? MainController(Entity entity) => Bindings(entity).MainController(entity);

    public static T? MainController<T>(Entity entity)
        where T : class, IMainController => Bindings(entity).MainController<T>(entity);

    /// <summary>
    /// Makes the controller if needed. It throws when none can be made and also when the linked one
    /// is of another class, since MainController gives null for both; only the second case logs an
    /// error first.
    /// </summary>
    public static T RequiredMainController<T>(Entity entity)
        where T : class, IMainController => MainController<T>(entity) ?? throw Missing<T>();

    public static IEntityController? GetExistingController(Entity entity, TypeAlias typeAlias) =>
        Bindings(entity).GetExistingController(entity, typeAlias);

    public static T? GetExistingController<T>(Entity entity)
        where T : class => Bindings(entity).GetExistingController<T>(entity);

    /// <summary>
    /// Only looks and never creates. Main controllers are not searched, so asking for one here
    /// throws even when it is linked.
    /// </summary>
    public static T GetRequiredExistingController<T>(Entity entity)
        where T : class => GetExistingController<T>(entity) ?? throw Missing<T>();

    public static T[]? GetControllersExceptMain<T>(Entity entity) =>
        Bindings(entity).GetControllersExceptMain<T>(entity);

    public static IEntityController GetOrCreateController(Entity entity, TypeAlias typeAlias) =>
        Bindings(entity).GetOrCreateController(entity, typeAlias);

    public static T GetOrCreateController<T>(Entity entity)
        where T : class, IEntityController => Bindings(entity).GetOrCreateController<T>(entity);

    public static T GetOrCreateController<T>(Entity entity, T source)
        where T : EntityLogic => Bindings(entity).GetOrCreateController(entity, source);

    public static IEntityController CreateController(Entity entity, TypeAlias typeAlias) =>
        Bindings(entity).CreateController(entity, typeAlias);

    public static T CreateController<T>(Entity entity)
        where T : IEntityController, new() => Bindings(entity).CreateController<T>(entity);

    public static T CreateController<T>(Entity entity, T source)
        where T : EntityLogic => Bindings(entity).CreateController(entity, source);

    public static T GetOrCreateBehaviourController<T>(Entity entity)
        where T : EntityBehaviour, new() => Bindings(entity).GetOrCreateBehaviourController<T>(entity);

    public static T CreateBehaviourController<T>(Entity entity)
        where T : EntityBehaviour, new() => Bindings(entity).CreateBehaviourController<T>(entity);

    public static IEntityController GetOrInitController(Entity entity, TypeAlias typeAlias) =>
        Bindings(entity).GetOrInitController(entity, typeAlias);

    /// <summary>
    /// The alias picks the controller and T only casts it. An alias of a class that is not a T
    /// throws InvalidCastException, and by then a missing controller has already been made, started
    /// and recorded.
    /// </summary>
    public static T GetOrInitController<T>(Entity entity, TypeAlias typeAlias)
        where T : class, IEntityController => (T)GetOrInitController(entity, typeAlias);

    public static void RegisterBehaviourController(Entity entity, EntityBehaviour behaviour) =>
        Bindings(entity).RegisterBehaviourController(entity, behaviour);

    /// <summary>Binds the entity to the authored object of the scene that carries its blueprint's link number.</summary>
    public static bool LinkToExistingSceneObject(Entity entity)
    {
        if (entity.GetSceneObjectLinkComponent() is not { } link)
        {
            Log.Error(string.Format("Нет SceneObjectLinkComponent в конфиге {0}", entity));
            return false;
        }

        var found = SceneObjectsLinkController.Instance?.FindSceneObject(link.SceneObjectId);
        // A missing SceneObjectsLinkController instance ends here too, so the message below can
        // mean either that or an unknown id.
        if (found is null)
        {
            Log.Error(string.Format("Нет объекта в сцене с id = {0} для {1}", link.SceneObjectId, entity));
            return false;
        }

        // This can still be false: an entity that already has a scene object keeps it, and the
        // refusal is logged by the presenters.
        return LinkSceneObject(entity, found.SceneObject);
    }

    /// <summary>
    /// Null for the empty id, which every unlinked scene object holds, and for an id whose dimension or entity is gone.
    /// </summary>
    public static Entity? Entity(EntityId entityId)
    {
        if (entityId.IsEmpty)
            return null;
        // The guid is looked up only inside the named dimension, so both halves of the id are
        // needed to find the entity.
        return DimensionsUtility.TryGetDimension(entityId.dimensionName)?.GetEntityById(entityId.guid);
    }

    /// <summary>
    /// The component is tested before its id is read, so a null one gives null instead of throwing.
    /// </summary>
    public static Entity? Entity(SceneObjectId? sceneObjectId) =>
        sceneObjectId.IsAlive() ? Entity(sceneObjectId.eId) : null;

    /// <summary>
    /// An object without a SceneObjectId hands null to the overload above, which answers null.
    /// Linking an entity is what adds that component when it is missing.
    /// </summary>
    public static Entity? Entity(SceneObject? sceneObject) =>
        sceneObject.IsAlive() ? Entity(sceneObject.Get<SceneObjectId>()) : null;

    /// <summary>
    /// The pattern also fails for a null component, and SceneObject is read only once the component
    /// is known to be attached.
    /// </summary>
    public static Entity? Entity(SceneComponent? component) =>
        component is { IsAttached: true } ? Entity(component.SceneObject) : null;

    /// <summary>
    /// Looked up at each call and not kept, so the links come from the dimension the entity belongs
    /// to at that moment.
    /// </summary>
    private static EntityBindings Bindings(Entity entity) => DimensionsUtility.Dimension(entity).Bindings;

    /// <summary>
    /// Returns the exception instead of throwing it, so callers can write it after "?? throw" in
    /// one expression. The text names the wanted class, not the entity.
    /// </summary>
    private static InvalidOperationException Missing<T>() =>
        new("Required controller " + typeof(T).Name + " is missing");
}
