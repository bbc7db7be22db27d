/*
 * Looks up, creates and removes the links of entities, all held in a single EntityPresenters.
 * Missing controllers are built through ECF, or added to the scene object when they are
 * behaviours, and then linked. The GetExisting methods only look, GetOrCreate also makes and
 * links, and GetOrInit also starts the new controller and records its alias on the entity.
 * CreateBehaviourController needs the scene object to be linked first.
 */
using Korvel.Core.Controllers;
using Korvel.Core.Entities;
using Korvel.Core.Types;

namespace Korvel.Core.Bindings;

/// <summary>The links of one dimension's entities to scene objects and controllers, making controllers on demand.</summary>
public sealed class EntityBindings
{
    private readonly EntityPresenters presenters = new();

    public EntityPresenters Presenters => presenters;

    public bool LinkSceneObject(Entity entity, SceneObject sceneObject) =>
        presenters.LinkToSceneObject(entity, sceneObject);

    public bool LinkSceneObject(SceneObject sceneObject, Entity entity) =>
        presenters.LinkToSceneObject(entity, sceneObject);

    public void UnlinkSceneObject(Entity entity) => presenters.UnlinkSceneObject(entity);

    public SceneObject? SceneObject(Entity entity) => presenters.GetSceneObject(entity);

    public bool LinkMainController(Entity entity, IMainController mainController) =>
        presenters.LinkMainController(entity, mainController);

    public void UnlinkMainController(Entity entity) => presenters.UnlinkMainController(entity);

    public bool LinkController(Entity entity, IEntityController controller) =>
        presenters.LinkController(entity, controller);

    public void UnlinkAllControllersExceptMain(Entity entity) => presenters.UnlinkAllControllersExceptMain(entity);

    public void UnlinkAllControllersIncludingMain(Entity entity) =>
        presenters.UnlinkAllControllersIncludingMain(entity);

    public List<IEntityController>? GetAllControllersExceptMain(Entity entity) =>
        presenters.GetAllControllersExceptMain(entity);

    public IMainController[] GetAllMainControllers() => presenters.GetAllMainControllers();

    public IMainController? ExistingMainController(Entity entity) => presenters.GetMainController(entity);

    /// <summary>
    /// The cast is direct, so a main controller of another class throws InvalidCastException,
    /// whereas MainController of T logs an error and returns null.
    /// </summary>
    public T? ExistingMainController<T>(Entity entity)
        where T : class, IMainController => (T?)presenters.GetMainController(entity);

    /// <summary>The linked one, or a new one made by the factory from the entity's type and linked.</summary>
    public IMainController? MainController(Entity entity)
    {
        if (presenters.GetMainController(entity) is { } linked)
            return linked;

        var made = ECF.CreateMainController(entity);
        // ECF may make nothing for an entity. Then nothing is linked either, and the next call
        // tries again.
        if (made is not null)
            presenters.LinkMainController(entity, made);
        return made;
    }

    /// <summary>Null, with a logged error, when the entity's main controller is of another class.</summary>
    public T? MainController<T>(Entity entity)
        where T : class, IMainController
    {
        var controller = MainController(entity);
        // Null passes through without a log here; only a controller of the wrong class goes on to
        // the error below.
        if (controller is null or T)
            return (T?)controller;

        Log.Error(
            "Главный контроллер для "
                + entity
                + " не является типом "
                + typeof(T).FullName
                + " , он является типом "
                + controller.GetType().FullName
        );
        return null;
    }

    public IEntityController? GetExistingController(Entity entity, TypeAlias typeAlias) =>
        presenters.GetExistingController(entity, typeAlias);

    public T? GetExistingController<T>(Entity entity)
        where T : class => presenters.GetExistingController<T>(entity);

    /// <summary>
    /// Null when the entity has no list, but an empty array when the list holds no T. The array is
    /// a copy, so links may change while the caller walks it.
    /// </summary>
    public T[]? GetControllersExceptMain<T>(Entity entity) =>
        presenters.GetAllControllersExceptMain(entity)?.OfType<T>().ToArray();

    public IEntityController GetOrCreateController(Entity entity, TypeAlias typeAlias) =>
        GetExistingController(entity, typeAlias) ?? CreateController(entity, typeAlias);

    /// <summary>
    /// Searches by the alias of T, not by an "is T" test as GetExistingController of T does, so the
    /// two may answer differently when a subclass is linked.
    /// </summary>
    public T GetOrCreateController<T>(Entity entity)
        where T : class, IEntityController =>
        (T)GetOrCreateController(entity, TypeUtilities.GetStrictTypeAlias(typeof(T)));

    /// <summary>
    /// The source counts only when a controller has to be made; if one is already linked, that one
    /// is returned and the source is ignored.
    /// </summary>
    public T GetOrCreateController<T>(Entity entity, T source)
        where T : EntityLogic =>
        (T?)GetExistingController(entity, TypeUtilities.GetStrictTypeAlias(typeof(T)))
        ?? CreateController(entity, source);

    /// <summary>Made and bound, not initialised. Returned even when linking refused it.</summary>
    public IEntityController CreateController(Entity entity, TypeAlias typeAlias)
    {
        var controller = ECF.CreateController(entity, typeAlias);
        presenters.LinkController(entity, controller);
        return controller;
    }

    public T CreateController<T>(Entity entity)
        where T : IEntityController, new()
    {
        var controller = ECF.CreateController<T>(entity);
        presenters.LinkController(entity, controller);
        return controller;
    }

    public T CreateController<T>(Entity entity, T source)
        where T : EntityLogic
    {
        // The controller that ECF makes from the source must itself be a T, or the cast throws
        // before anything is linked.
        var controller = (T)ECF.CreateController(entity, source);
        presenters.LinkController(entity, controller);
        return controller;
    }

    public T GetOrCreateBehaviourController<T>(Entity entity)
        where T : EntityBehaviour, new() =>
        (T?)GetExistingController(entity, TypeUtilities.GetStrictTypeAlias(typeof(T)))
        ?? CreateBehaviourController<T>(entity);

    /// <summary>The behaviour on the entity's scene object, added to it when missing.</summary>
    public T CreateBehaviourController<T>(Entity entity)
        where T : EntityBehaviour, new()
    {
        // A behaviour lives on a scene object, so without a linked one there is nowhere to put it
        // and the call throws instead of returning null.
        var sceneObject = SceneObject(entity)
            ?? throw new InvalidOperationException($"{entity} has no scene object for a {typeof(T).Name}.");
        // A behaviour already on the object but not yet linked is taken over, so the object does
        // not get a second one.
        var behaviour = sceneObject.Get<T>() ?? sceneObject.Add(new T());
        // The entity is set before linking, so whoever finds the behaviour through the links gets
        // one that already knows its entity.
        behaviour.SetEntity(entity);
        presenters.LinkController(entity, behaviour);
        return behaviour;
    }

    /// <summary>
    /// A controller that is already linked is returned as it is: it is neither initialised nor
    /// recorded here, even if CreateController alone made it.
    /// </summary>
    public IEntityController GetOrInitController(Entity entity, TypeAlias typeAlias) =>
        GetExistingController(entity, typeAlias) ?? InitController(entity, typeAlias);

    public T GetOrInitController<T>(Entity entity)
        where T : class, IEntityController =>
        (T)GetOrInitController(entity, TypeUtilities.GetStrictTypeAlias(typeof(T)));

    /// <summary>
    /// Makes, starts and records a controller added after the entity's creation, so that its main controller makes it
    /// again after a load.
    /// </summary>
    public IEntityController InitController(Entity entity, TypeAlias typeAlias)
    {
        var initialized = entity.GetOrAddInitializedComponent();
        var controller = CreateController(entity, typeAlias);
        // Initialize is not awaited, so OnAfterCreated and the caller may run before its
        // asynchronous part has finished.
        controller.Initialize().Forget();
        controller.OnAfterCreated();
        // Recorded last, so an exception while creating the controller or in OnAfterCreated leaves
        // no alias to be made again after a load.
        initialized.initializedControllers.Add(typeAlias);
        return controller;
    }

    /// <summary>
    /// For a behaviour that already exists: it needs no linked scene object and adds nothing to
    /// one.
    /// </summary>
    public void RegisterBehaviourController(Entity entity, EntityBehaviour behaviour)
    {
        behaviour.SetEntity(entity);
        presenters.LinkController(entity, behaviour);
    }
}
