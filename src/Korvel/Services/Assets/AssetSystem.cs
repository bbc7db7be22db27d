/*
 * Serves asset requests through static calls that reach the scene's one instance. Initialize has
 * to run first: it makes the loader, the reference tables and the instantiator, and hands the same
 * tables to the pool, so a template loaded here is one the pool can copy. GetObject caches loaded
 * assets by id. GetAsset goes to the pool when the id has a queue, and otherwise copies the
 * template, loading it on first use. Release and InstantiateToPool create those queues, and so
 * move later GetAsset calls for the id over to the pool.
 */
using Korvel.Core.Singletons;

namespace Korvel.Services.Assets;

/// <summary>
/// The run-time catalogue of the game's listed assets: configurations by class, blueprints and texts by id, and
/// pooled instances of templates. Whatever it loads stays loaded for the rest of the run; a failed load is retried.
/// </summary>
public sealed class AssetSystem : SingletonBehaviour<AssetSystem>
{
    public const string AssetsDatabaseName = "AssetsDatabase";
    public const string AssetSystemTemplateName = "AssetSystem";

    /// <summary>
    /// Has to be set before Initialize; reading it through Database while it is null throws.
    /// </summary>
    public GameAssetsDatabaseAuthoredAsset? assetDatabase;

    /// <summary>Serves bundle entries from their direct references, so that no bundle needs building.</summary>
    public bool editorMode = true;

    /// <summary>
    /// Read along with editorMode when Initialize makes the loader, so changing either afterwards
    /// does not reach the loader already in use.
    /// </summary>
    public string assetBundlesFolder = "/AssetBundles/";

    private AssetReferences? assetReferences;
    private AssetLoader? assetLoader;
    private AssetInstantiator? assetInstantiator;
    private AssetPool? assetPool;

    public static AssetLoader Loader => Current.Ready.loader;

    /// <summary>
    /// The pool receives the same reference tables that are kept here, so both see one set of
    /// templates. If there is no active pool this throws before the instantiator is set, and Ready
    /// goes on refusing use.
    /// </summary>
    public void Initialize()
    {
        assetLoader = AssetLoader.GetAssetLoader(editorMode, assetBundlesFolder);
        assetReferences = new AssetReferences();
        assetPool = AssetPool.Instance
            ?? throw new InvalidOperationException("The project scene has no active asset pool.");
        assetPool.SetAssetReferences(assetReferences);
        assetInstantiator = new AssetInstantiator();
        Database.Load();
        Database.CreateAssetTable();
    }

    /// <summary>
    /// Rebuilds the id, name and entry tables only; the label and unique class tables stay as they
    /// were. The new tables replace the old ones after the whole list has passed, so a repeated id
    /// leaves the old ones in place.
    /// </summary>
    public void LoadGameAssetsDatabase() => Database.CreateAssetTable();

    /// <summary>The configuration asset of a class: the one labelled "Unique" with the class's full name.</summary>
    public static T? GetObject<T>()
        where T : class => GetObject<T>(Current.Database.GetUniqueAssetId(typeof(T)));

    /// <summary>
    /// Looks in the object table first, then loads by the database entry and caches the result. A
    /// class without a unique asset arrives here as id 0, which the database refuses for entries,
    /// so it ends in the "not in the database" error and null.
    /// </summary>
    public static T? GetObject<T>(int assetId)
        where T : class
    {
        var (loader, references, _, _) = Current.Ready;
        if (references.objectReferences.TryGetValue(assetId, out var cached))
        {
            // The cached asset keeps its first type: asking for the same id as an unrelated class
            // logs an error and returns null without loading again.
            if (cached is T asset)
                return asset;
            Log.Error($"Ассет {assetId} не является типом {typeof(T).FullName}");
            return null;
        }

        if (Current.Database.GetAssetInfo(assetId) is not { } info)
        {
            Log.Error($"Нет ассета {assetId} в базе ассетов");
            return null;
        }

        // A null result is not cached, so the next call for the id tries the load again.
        var loaded = loader.LoadAsset<T>(info);
        if (loaded is not null)
            references.AddObject(assetId, loaded);
        return loaded;
    }

    /// <summary>0 for a name that the database does not list; ids are never derived from names here.</summary>
    public static int Hash(string assetName) => Current.Database.NameToHash(assetName);

    public static string? HashToName(int hash) => Current.Database.HashToName(hash);

    public static int[] GetAssetIdsByLabel(string label) => Current.Database.GetAssetHashesByLabel(label);

    /// <summary>The template itself, not an instance.</summary>
    public static SceneObject? SceneObjectReference(int assetId) => Current.Template(assetId);

    /// <summary>
    /// Loads the template if needed and reads the component on it; no instance is made. Null when
    /// either the template or the component is missing.
    /// </summary>
    public static T? ComponentReference<T>(int assetId)
        where T : class => SceneObjectReference(assetId)?.Get<T>();

    /// <summary>Loads an asset into the cache ahead of its first use.</summary>
    public void CashAsset(int assetId)
    {
        var (loader, references, _, _) = Ready;
        // An id held in either table is left alone. One that the database lacks is logged by
        // GetAssetInfo and skipped.
        if (references.Holds(assetId) || Database.GetAssetInfo(assetId) is not { } info)
            return;

        // Loaded as a plain object, so the run-time type picks the table: scene objects become
        // templates for GetAsset and the pool, anything else serves GetObject. A failed load
        // matches neither case and caches nothing.
        switch (loader.LoadAsset<object>(info))
        {
            case SceneObject template:
                references.AddTemplate(assetId, template);
                break;
            case { } asset:
                references.AddObject(assetId, asset);
                break;
        }
    }

    /// <summary>A parked instance as it lies, or a new inactive one under the asset system.</summary>
    public static SceneObject? GetAsset(int assetId)
    {
        var system = Current;
        // Once an id has a queue the pool answers alone, even when that queue is empty; it then
        // copies the template from the shared table and loads nothing itself.
        if (system.Ready.pool.HasPoolOfAssets(assetId))
            return system.Ready.pool.GetAssetInactive(assetId);
        return system.Template(assetId) is { } template ? system.InstantiateTemplateReference(assetId, template) : null;
    }

    /// <summary>A parked instance comes placed and switched on; a new one is placed but inactive.</summary>
    public static SceneObject? GetAsset(int assetId, Vector3 position, Quaternion rotation, SceneTransform? parent)
    {
        var system = Current;
        if (system.Ready.pool.HasPoolOfAssets(assetId))
            return system.Ready.pool.GetAssetInactive(assetId, position, rotation, parent);
        return system.Template(assetId) is { } template
            ? system.InstantiateTemplateReference(assetId, template, position, rotation, parent)
            : null;
    }

    /// <summary>Under the parent and inactive.</summary>
    public static SceneObject? GetAsset(int assetId, SceneTransform? parent)
    {
        var system = Current;
        if (system.Ready.pool.HasPoolOfAssets(assetId))
            return system.Ready.pool.GetAssetInactive(assetId, parent);
        return system.Template(assetId) is { } template
            ? system.InstantiateTemplateReference(assetId, template, parent)
            : null;
    }

    /// <summary>
    /// A new instance goes under the asset system, and one from the pool stays under the pool. Null
    /// when the object lacks the component, in which case the pool parks the instance again.
    /// </summary>
    public static T? GetAsset<T>(int assetId)
        where T : class
    {
        var system = Current;
        if (system.Ready.pool.HasPoolOfAssets(assetId))
            return system.Ready.pool.GetAssetInactive<T>(assetId);
        return system.InstantiateComponent<T>(assetId, system.Transform);
    }

    public static T? GetAsset<T>(string assetName)
        where T : class => GetAsset<T>(Hash(assetName));

    public static T? GetAsset<T>(int assetId, SceneTransform? parent)
        where T : class => Current.GetAssetInner<T>(assetId, parent);

    public static T? GetAsset<T>(string assetName, SceneTransform? parent)
        where T : class => GetAsset<T>(Hash(assetName), parent);

    /// <summary>
    /// Makes a fresh copy under the asset system without asking the pool; callers that want reuse
    /// go through GetAsset.
    /// </summary>
    public SceneObject InstantiateTemplateReference(int assetId, SceneObject template) =>
        Ready.instantiator.Instantiate(template, Transform);

    public SceneObject InstantiateTemplateReference(
        int assetId,
        SceneObject template,
        Vector3 position,
        Quaternion rotation,
        SceneTransform? parent
    ) => Ready.instantiator.Instantiate(template, position, rotation, parent);

    public SceneObject InstantiateTemplateReference(int assetId, SceneObject template, SceneTransform? parent) =>
        Ready.instantiator.Instantiate(template, parent);

    public T? InstantiateTemplateReference<T>(int assetId, SceneObject template)
        where T : class => InstantiateTemplateReference(assetId, template).Get<T>();

    public T? InstantiateTemplateReference<T>(int assetId, SceneObject template, SceneTransform? parent)
        where T : class => InstantiateTemplateReference(assetId, template, parent).Get<T>();

    /// <summary>Makes instances ahead of their first use and parks them.</summary>
    public void InstantiateToPool(int assetId, int count)
    {
        var pool = Ready.pool;
        // A template already in the table is enough, even when the database does not list its id.
        if (!Ready.references.templateReferences.ContainsKey(assetId) && !Database.AssetExists(assetId))
        {
            Database.GetAssetInfo(assetId);
            Log.Error($"Нет информации об ассете в базе {assetId}");
            return;
        }
        if (Template(assetId) is not { } template)
            return;

        // Adds to what is parked rather than topping it up: two calls with a count of 3 leave 6
        // more waiting. The first AddToPool creates the queue, so a count of 0 or less leaves the
        // id without one. AddToPool also switches each copy off.
        for (var made = 0; made < count; made++)
            pool.AddToPool(assetId, Ready.instantiator.Instantiate(template, pool.Transform));
    }

    /// <summary>Parks an instance under the given id.</summary>
    public static void Release(SceneObject obj, int assetHash) => Current.Ready.pool.AddToPool(assetHash, obj);

    /// <summary>Parks an instance under the id of its name.</summary>
    public static void Release(SceneObject obj) => Current.Ready.pool.Release(obj);

    private static AssetSystem Current =>
        Instance ?? throw new InvalidOperationException("The project scene has no active asset system.");

    private GameAssetsDatabaseAuthoredAsset Database =>
        assetDatabase ?? throw new InvalidOperationException("The asset system has no asset database.");

    /// <summary>
    /// Hands out the four parts as non-null values, and throws until Initialize has set them all.
    /// Members that need a part take it from here instead of reading the nullable fields.
    /// </summary>
    private (AssetLoader loader, AssetReferences references, AssetInstantiator instantiator, AssetPool pool) Ready =>
        assetLoader is not null && assetReferences is not null && assetInstantiator is not null && assetPool is not null
            ? (assetLoader, assetReferences, assetInstantiator, assetPool)
            : throw new InvalidOperationException("The asset system is used before it is initialised.");

    private T? GetAssetInner<T>(int assetId, SceneTransform? parent)
        where T : class =>
        Ready.pool.HasPoolOfAssets(assetId)
            ? Ready.pool.GetAssetInactive<T>(assetId, parent)
            : InstantiateComponent<T>(assetId, parent);

    /// <summary>
    /// The path for ids without a queue.
    /// </summary>
    private T? InstantiateComponent<T>(int assetId, SceneTransform? parent)
        where T : class
    {
        if (Template(assetId) is not { } template)
            return null;
        // Checked on the template before copying, so a missing component does not leave behind an
        // instance that nobody holds.
        if (template.Get<T>() is null)
        {
            Log.Error($"Нет компонента {typeof(T).Name} на префабе {assetId}");
            return null;
        }
        return Ready.instantiator.Instantiate(template, parent).Get<T>();
    }

    /// <summary>The cached template, or the entry loaded as one and cached; null after the loader's message.</summary>
    private SceneObject? Template(int assetId)
    {
        var (loader, references, _, _) = Ready;
        if (references.templateReferences.TryGetValue(assetId, out var cached))
            return cached;
        // GetAssetInfo logs an id that is not listed, and the load is then not attempted. A failed
        // load is not cached, so a later call tries again.
        if (Database.GetAssetInfo(assetId) is not { } info || loader.LoadAsset<SceneObject>(info) is not { } template)
            return null;
        references.AddTemplate(assetId, template);
        return template;
    }
}
