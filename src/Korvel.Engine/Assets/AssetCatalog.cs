namespace Korvel.Engine.Assets;

/// <summary>Everything that content offers, as lazy factories. It is emptied at each launch.</summary>
public static class AssetCatalog
{
    private static readonly Dictionary<string, CatalogEntry> Keyed = [];
    private static readonly Dictionary<string, CatalogEntry> Resources = [];
    private static readonly Dictionary<string, AssetBundle> Bundles = [];
    private static readonly Dictionary<string, Func<SceneObject[]>> SceneBuilders = [];
    private static readonly Dictionary<string, Task<SceneObject[]>> Prebuilt = [];

    public static IReadOnlyCollection<string> Keys => Keyed.Keys;
    public static IReadOnlyCollection<string> ResourcePaths => Resources.Keys;
    public static IReadOnlyCollection<string> SceneKeys => SceneBuilders.Keys;

    /// <summary>Offers an asset to <see cref="KeyedAssets"/>, and returns a reference to it.</summary>
    public static AssetReference Register(string key, Func<object> build, string? subName = null)
    {
        var reference = new AssetReference(key, subName);
        Keyed.Add(reference.RuntimeKey, new CatalogEntry(build));
        return reference;
    }

    /// <summary>
    /// As <see cref="Register"/>, for a builder that makes its asset and touches nothing else: the asset starts being
    /// made on a worker thread as soon as it is asked for, so that several asked for in one frame are made at once.
    /// </summary>
    public static AssetReference RegisterMadeAnywhere(string key, Func<object> build)
    {
        var reference = new AssetReference(key);
        Keyed.Add(reference.RuntimeKey, new CatalogEntry(build, madeAnywhere: true));
        return reference;
    }

    public static void RegisterResource(string path, Func<object> build) =>
        Resources.Add(path, new CatalogEntry(build));

    public static void RegisterInBundle(string bundlePath, string name, Func<object> build)
    {
        if (!Bundles.TryGetValue(bundlePath, out var bundle))
            Bundles[bundlePath] = bundle = new AssetBundle();
        bundle.Add(name, new CatalogEntry(build));
    }

    /// <summary>The builder gives the scene's root objects, and runs anew for every load.</summary>
    public static AssetReference RegisterScene(string key, Func<SceneObject[]> build)
    {
        SceneBuilders.Add(key, build);
        return new AssetReference(key);
    }

    public static bool Contains(string key) => Keyed.ContainsKey(key) || SceneBuilders.ContainsKey(key);

    /// <summary>
    /// Starts making a resource on a worker thread now, so that its first load finds it made, or waits only for the
    /// rest. Only for a builder that makes its resource and touches nothing else.
    /// </summary>
    public static void MakeResourceAhead(string path) => Resources.GetValueOrDefault(path)?.StartMaking();

    /// <summary>
    /// Starts making a keyed asset on a worker thread now, so that its first load finds it made, and then lets the
    /// asset prepare itself there too. Only for a builder, and a preparation, that make the asset and touch nothing else.
    /// </summary>
    /// <remarks>A failure on the worker is met again, and reported, where the asset is loaded or first used.</remarks>
    public static void MakeAhead(string key, Action<object>? prepare = null)
    {
        if (Keyed.GetValueOrDefault(key) is { } entry)
            _ = Task.Run(() => prepare?.Invoke(entry.MakeNow()));
    }

    /// <summary>Null when the path holds no asset of that type.</summary>
    public static object? LoadResource(string path, Type type) => Resources.GetValueOrDefault(path)?.Load(type);

    public static T? LoadResource<T>(string path)
        where T : class => (T?)LoadResource(path, typeof(T));

    public static AssetBundle? OpenBundle(string path) => Bundles.GetValueOrDefault(path);

    internal static CatalogEntry? Find(string key) => Keyed.GetValueOrDefault(key);

    /// <summary>
    /// Starts building a scene on a worker thread now, so that its next load finds it built, or waits only for the rest.
    /// Only for a builder that makes templates and touches nothing else: no hook runs until the load adopts them.
    /// </summary>
    /// <param name="build">Makes the same scene as its registered builder, in another way, such as in parts at once.</param>
    /// <param name="whenBuilt">Runs on the worker with the built roots, before a load may take them; its error is logged.</param>
    public static void Prebuild(string key, Func<SceneObject[]>? build = null, Action<SceneObject[]>? whenBuilt = null)
    {
        if (!SceneBuilders.TryGetValue(key, out var registered))
            throw new KeyNotFoundException($"No scene has the key '{key}'.");
        var make = build ?? registered;
        if (!Prebuilt.ContainsKey(key))
            Prebuilt[key] = Task.Factory.StartNew(
                () =>
                {
                    var roots = make();
                    // What runs after the build only prepares for its use: failing, it leaves the scene as it is.
                    try
                    {
                        whenBuilt?.Invoke(roots);
                    }
                    catch (Exception error)
                    {
                        Log.Exception(error);
                    }
                    return roots;
                },
                CancellationToken.None,
                TaskCreationOptions.LongRunning,
                TaskScheduler.Default
            );
    }

    /// <summary>Whether a scene started by <see cref="Prebuild"/> is still being built, so that its first load would wait.</summary>
    public static bool IsBuilding(string key) => Prebuilt.TryGetValue(key, out var early) && !early.IsCompleted;

    /// <summary>A scene built ahead is taken by its first load only; later loads build afresh.</summary>
    internal static SceneObject[] BuildScene(string key)
    {
        if (Prebuilt.Remove(key, out var early))
            return early.GetAwaiter().GetResult();
        return SceneBuilders.TryGetValue(key, out var build)
            ? build()
            : throw new KeyNotFoundException($"No scene has the key '{key}'.");
    }

    [OnLaunch(Order = OnLaunchAttribute.Foundations)]
    private static void Reset()
    {
        // A build still running reads the content of the run that started it: it ends before the next run begins.
        foreach (var early in Prebuilt.Values)
            early.ContinueWith(static _ => { }, TaskScheduler.Default).Wait();
        Prebuilt.Clear();
        Keyed.Clear();
        Resources.Clear();
        Bundles.Clear();
        SceneBuilders.Clear();
    }
}

/// <summary>Named assets that are opened and closed together.</summary>
public sealed class AssetBundle
{
    private readonly Dictionary<string, CatalogEntry> _entries = [];

    public object? Load(string name, Type type) => _entries.GetValueOrDefault(name)?.Load(type);

    public T? Load<T>(string name)
        where T : class => (T?)Load(name, typeof(T));

    public void Close(bool unloadAssets)
    {
        if (!unloadAssets)
            return;
        foreach (var entry in _entries.Values)
            entry.Unload();
    }

    internal void Add(string name, CatalogEntry entry) => _entries.Add(name, entry);
}

/// <summary>One asset, built on first use and then kept, with the number of handles that hold it.</summary>
internal sealed class CatalogEntry(Func<object> build, bool madeAnywhere = false)
{
    private readonly Lock _making = new();
    private object? _asset;
    private bool _isMadeAhead;
    private int _holders;

    /// <summary>Starts making an asset that may be made on any thread; its load then waits for what is left.</summary>
    /// <remarks>A failure on the worker is met again, and reported, by the load that makes it anew.</remarks>
    public void MakeAhead()
    {
        if (madeAnywhere)
            StartMaking();
    }

    /// <summary>Starts making the asset on a worker thread, whatever it was registered as.</summary>
    /// <remarks>A failure on the worker is met again, and reported, by the load that makes it anew.</remarks>
    public void StartMaking()
    {
        if (_isMadeAhead)
            return;
        _isMadeAhead = true;
        _ = Task.Run(Make);
    }

    /// <summary>A template also answers for a component on its root, and that component for its template.</summary>
    public object? Load(Type type)
    {
        var asset = Make();
        (asset as AuthoredAsset)?.Load();
        if (type.IsInstanceOfType(asset))
            return asset;

        var template = asset as SceneObject ?? (asset as SceneComponent)?.SceneObject;
        return type == typeof(SceneObject) ? template : template?.GetAll<SceneComponent>().Find(type.IsInstanceOfType);
    }

    /// <summary>Makes the asset on the calling thread, or waits while another makes it.</summary>
    public object MakeNow() => Make();

    public void Hold() => _holders++;

    public void LetGo()
    {
        if (--_holders == 0)
            Unload();
    }

    public void Unload() => (_asset as AuthoredAsset)?.Unload();

    private object Make()
    {
        lock (_making)
            return _asset ??= build();
    }
}
