/*
 * Keeps three maps keyed by the entity's Guid: its scene object, its main controller and a list of
 * its other controllers. An entity has at most one scene object, one main controller and one
 * secondary controller of each exact class; a second is refused with false and the first stays, so
 * unlink before linking anew. Unlinking controllers only forgets them and does not stop them. A
 * scene object also carries the entity in its SceneObjectId, which linking sets and unlinking
 * clears.
 */
using Korvel.Core.Controllers;
using Korvel.Core.Entities;
using Korvel.Core.Scenes;
using Korvel.Core.Types;

namespace Korvel.Core.Bindings;

/// <summary>The run-time links of one dimension's entities, keyed by entity id. Refusals are logged, never thrown.</summary>
public sealed class EntityPresenters
{
    private readonly Dictionary<int, SceneObject> sceneObjects = [];
    private readonly Dictionary<int, IMainController> mainControllers = [];
    private readonly Dictionary<int, List<IEntityController>> otherControllers = [];

    /// <summary>Records the entity in the object's <see cref="SceneObjectId"/>, which is added when missing.</summary>
    public bool LinkToSceneObject(Entity entity, SceneObject sceneObject)
    {
        ArgumentNullException.ThrowIfNull(sceneObject);
        // Checked before the object is touched, so a refused link leaves its SceneObjectId as it
        // was.
        if (sceneObjects.TryGetValue(entity.Guid, out var linked))
        {
            Log.Error(string.Format("{0} – уже связан с {1}, пытаемся связать с {2}", entity, linked, sceneObject));
            return false;
        }

        (sceneObject.Get<SceneObjectId>() ?? sceneObject.Add(new SceneObjectId())).SetEntity(entity);
        sceneObjects[entity.Guid] = sceneObject;
        return true;
    }

    public void UnlinkSceneObject(Entity entity)
    {
        // The entry goes whether or not the object is still alive; only a living one has its id
        // cleared.
        if (!sceneObjects.Remove(entity.Guid, out var sceneObject))
            return;
        if (sceneObject.IsAlive() && sceneObject.Get<SceneObjectId>() is { } id)
            id.ClearEntity();
    }

    public SceneObject? GetSceneObject(Entity entity) => sceneObjects.GetValueOrDefault(entity.Guid);

    public bool LinkMainController(Entity entity, IMainController mainController)
    {
        if (!mainControllers.TryAdd(entity.Guid, mainController))
        {
            Log.Error("Уже есть IMainController для сущности " + entity);
            return false;
        }
        return true;
    }

    public void UnlinkMainController(Entity entity) => mainControllers.Remove(entity.Guid);

    /// <summary>A main controller is linked as such; two secondary controllers of one class are refused.</summary>
    public bool LinkController(Entity entity, IEntityController controller)
    {
        if (controller is IMainController main)
            return LinkMainController(entity, main);

        if (!otherControllers.TryGetValue(entity.Guid, out var controllers))
            otherControllers[entity.Guid] = controllers = new List<IEntityController>(2);

        var type = controller.GetType();
        // Exact classes are compared, so a class and its subclass can both be linked.
        // GetExistingController of the base class then returns whichever was linked first.
        if (controllers.Exists(linked => linked.GetType() == type))
        {
            Log.Error("Контроллер типа " + type.FullName + " уже есть на Entity " + entity);
            return false;
        }

        controllers.Add(controller);
        return true;
    }

    /// <summary>
    /// Drops the list without emptying it, so a caller who fetched it earlier still sees its
    /// controllers.
    /// </summary>
    public void UnlinkAllControllersExceptMain(Entity entity) => otherControllers.Remove(entity.Guid);

    /// <summary>The scene-object link stays.</summary>
    public void UnlinkAllControllersIncludingMain(Entity entity)
    {
        otherControllers.Remove(entity.Guid);
        mainControllers.Remove(entity.Guid);
    }

    /// <summary>The live list, not a copy; null when the entity has none.</summary>
    public List<IEntityController>? GetAllControllersExceptMain(Entity entity) =>
        otherControllers.GetValueOrDefault(entity.Guid);

    /// <summary>
    /// A new array, so main controllers may be linked or unlinked while the caller walks it.
    /// </summary>
    public IMainController[] GetAllMainControllers() => [.. mainControllers.Values];

    public IMainController? GetMainController(Entity entity) => mainControllers.GetValueOrDefault(entity.Guid);

    /// <summary>
    /// Matches the alias that each controller reports, and gives null when the entity has no list
    /// or no match.
    /// </summary>
    public IEntityController? GetExistingController(Entity entity, TypeAlias typeAlias) =>
        GetAllControllersExceptMain(entity)?.Find(controller => controller.TypeAlias == typeAlias);

    /// <summary>The first that is a <typeparamref name="T"/>, a subclass included.</summary>
    public T? GetExistingController<T>(Entity entity)
        where T : class => GetAllControllersExceptMain(entity)?.Find(controller => controller is T) as T;
}
