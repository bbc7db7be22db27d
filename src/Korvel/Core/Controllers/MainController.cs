using Korvel.Core.Bindings;
using Korvel.Core.Entities;
using Korvel.Core.Messaging;

namespace Korvel.Core.Controllers;

/// <summary>
/// The one controller of an entity that obtains and owns its scene object, starts its other controllers and tears all of
/// them down once, in a fixed order.
/// </summary>
public abstract class MainController : EntityController, IMainController
{
    protected SceneObject? g;
    protected bool isDisabling;
    protected InitializedComponent initializedComponent = null!;

    public bool FirstTimeInitialization => initializedComponent.firstTimeInitialization;

    /// <summary>Cached from the bindings on first read.</summary>
    public override SceneObject? SceneObject => g.IsAlive() ? g : g = EntityBindingsUtility.SceneObject(e);

    public override string ToString() => e?.ToString() ?? GetType().Name;

    public override void SetEntity(Entity entity)
    {
        base.SetEntity(entity);
        initializedComponent = entity.GetOrAddInitializedComponent();
    }

    public override async Task<bool> Initialize()
    {
        foreach (var typeAlias in initializedComponent.initializedControllers.ToList())
            EntityBindingsUtility.GetOrCreateController(e, typeAlias);

        var (sceneObject, alreadyLinked) = initializedComponent.involveSceneObject
            ? await ObtainSceneObject()
            : (null, false);

        if (isDisabling)
        {
            if (sceneObject is not null)
                ProceedSceneObjectDisabling(sceneObject);
            return false;
        }

        if (sceneObject is not null)
            BindSceneObject(sceneObject, alreadyLinked);

        PrimeInitialization();

        var controllers = EntityBindingsUtility.GetAllControllersExceptMain(e)?.ToList() ?? [];
        await Task.WhenAll(controllers.Select(controller => controller.Initialize()).ToList());

        if (FirstTimeInitialization)
            RunCreatedHooks(controllers);
        else
            RunLoadedHooks(controllers);

        FinishInitialization();
        return true;
    }

    public override void Disable()
    {
        if (isDisabling)
            return;

        isDisabling = true;
        DisableSendMessages();
        EntityDisableUtility.DisableControllersExceptMain(e);
        DisableSceneObject(SceneObject);
        DisableClearEvents();
        DisableMainController();
    }

    /// <summary>
    /// Hands over an object that already exists. Before initialisation, initialisation takes it and teardown leaves it.
    /// </summary>
    public void InjectSceneObject(SceneObject sceneObject)
    {
        initializedComponent.involveSceneObject = true;
        initializedComponent.mode = SceneObjectInitializationMode.Injected;
        EntityBindingsUtility.LinkSceneObject(e, sceneObject);
        g = sceneObject;
    }

    public void DisableSceneObject(SceneObject? sceneObject)
    {
        g = null;
        if (sceneObject is null)
            return;

        EntityBindingsUtility.UnlinkSceneObject(e);
        ProceedSceneObjectDisabling(sceneObject);
    }

    public void DestroySceneObject(SceneObject sceneObject) => sceneObject.Destroy();

    /// <summary>Gives an instance back to the loader that made it; one it did not make is destroyed.</summary>
    public void ReleaseAddressable(SceneObject sceneObject)
    {
        if (!KeyedAssets.ReleaseInstance(sceneObject))
            sceneObject.Destroy();
    }

    public void DestroyEntity() => EntityDisableUtility.DestroyEntity(e);

    protected virtual Task<SceneObject?> CustomSceneObjectInit() => Task.FromResult<SceneObject?>(null);

    protected virtual InstantiationInfo InstantiationInfo() => new(Vector3.Zero, Quaternion.Identity);

    /// <summary>After the scene object is bound, before the other controllers initialise.</summary>
    protected virtual void PrimeInitialization() { }

    /// <summary>The last step of a successful initialisation.</summary>
    protected virtual void FinishInitialization() { }

    protected virtual void OnBeforeCreated() { }

    protected virtual void OnBeforeLoaded() { }

    protected virtual void DisableSendMessages() => this.PublishPreDestroy();

    protected virtual void ProceedSceneObjectDisabling(SceneObject sceneObject)
    {
        if (!initializedComponent.involveSceneObject)
        {
            if (!CustomSceneObjectDisabling(sceneObject))
                DestroySceneObject(sceneObject);
            return;
        }

        switch (initializedComponent.mode)
        {
            case SceneObjectInitializationMode.Custom:
                CustomSceneObjectDisabling(sceneObject);
                break;
            case SceneObjectInitializationMode.LinkToExistingSceneObject:
            case SceneObjectInitializationMode.Injected:
                break;
            case SceneObjectInitializationMode.Template:
                DestroySceneObject(sceneObject);
                break;
            case SceneObjectInitializationMode.Addressable:
                ReleaseAddressable(sceneObject);
                break;
            case SceneObjectInitializationMode.SceneObjectSource:
                RequiredStatic(e.GetSceneObjectSourceComponent()).sceneObjectSource.Release(sceneObject);
                break;
            default:
                throw new ArgumentOutOfRangeException(
                    nameof(initializedComponent.mode),
                    initializedComponent.mode,
                    null
                );
        }
    }

    /// <summary>True when the concrete class has disposed of the object itself.</summary>
    protected virtual bool CustomSceneObjectDisabling(SceneObject sceneObject) => false;

    protected virtual void DisableClearEvents() { }

    protected virtual void DisableMainController() => EntityBindingsUtility.UnlinkMainController(e);

    private async Task<(SceneObject? SceneObject, bool AlreadyLinked)> ObtainSceneObject()
    {
        switch (initializedComponent.mode)
        {
            case SceneObjectInitializationMode.Custom:
                return (await CustomSceneObjectInit(), false);
            case SceneObjectInitializationMode.LinkToExistingSceneObject:
                EntityBindingsUtility.LinkToExistingSceneObject(e);
                return (SceneObject, true);
            case SceneObjectInitializationMode.Template:
            {
                var template = RequiredStatic(e.GetTemplateComponent()).template
                    ?? throw new InvalidOperationException($"The blueprint of {e} has an empty template.");
                var info = InstantiationInfo();
                return (Cloner.Instantiate(template, info.position, info.rotation, info.root), false);
            }
            case SceneObjectInitializationMode.Addressable:
            {
                var asset = RequiredStatic(e.GetAddressableAssetComponent()).asset;
                var info = InstantiationInfo();
                return (await KeyedAssets.Instantiate(asset, info.position, info.rotation, info.root), false);
            }
            case SceneObjectInitializationMode.SceneObjectSource:
            {
                var source = RequiredStatic(e.GetSceneObjectSourceComponent()).sceneObjectSource;
                var info = InstantiationInfo();
                var token = e.GetCancelationTokenOnDestroy();
                return (await source.GetSceneObjectAsync(info.position, info.rotation, info.root, token), false);
            }
            case SceneObjectInitializationMode.Injected:
                return (SceneObject, true);
            default:
                throw new ArgumentOutOfRangeException(
                    nameof(initializedComponent.mode),
                    initializedComponent.mode,
                    null
                );
        }
    }

    private void BindSceneObject(SceneObject sceneObject, bool alreadyLinked)
    {
        if (!alreadyLinked)
        {
            g = sceneObject;
            EntityBindingsUtility.LinkSceneObject(e, sceneObject);
        }

        foreach (var behaviour in sceneObject.GetAll<EntityBehaviour>())
        {
            behaviour.SetEntity(e);
            EntityBindingsUtility.LinkController(e, behaviour);
        }
    }

    private void RunCreatedHooks(List<IEntityController> controllers)
    {
        OnBeforeCreated();
        foreach (var component in OwnComponents())
            (component as IOnAfterCreatedCallbackReceiver)?.OnAfterCreated(e);
        controllers.ForEach(controller => controller.OnAfterCreated());
        OnAfterCreated();
        initializedComponent.firstTimeInitialization = false;
    }

    private void RunLoadedHooks(List<IEntityController> controllers)
    {
        OnBeforeLoaded();
        foreach (var component in OwnComponents())
            (component as IOnAfterLoadedCallbackReceiver)?.OnAfterLoaded(e);
        controllers.ForEach(controller => controller.OnAfterLoaded());
        OnAfterLoaded();
    }

    /// <summary>A snapshot, so that a hook may add components.</summary>
    private List<Component> OwnComponents()
    {
        var components = new List<Component>();
        e.ForEachComponent(components.Add);
        return components;
    }

    private T RequiredStatic<T>(T? component)
        where T : Component =>
        component
        ?? throw new InvalidOperationException(
            $"{e} is made in mode {initializedComponent.mode} but its blueprint has no {typeof(T).Name}."
        );
}
