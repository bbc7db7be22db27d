namespace Korvel.Engine.Scenes;

/// <summary>The loaded scenes.</summary>
public static class Stage
{
    private static readonly List<Scene> Loaded = [];
    private static Scene _survivors = new("Survivors");

    public static IReadOnlyList<Scene> Scenes => Loaded;

    /// <summary>Where objects without a parent are born: the scene that was last loaded singly, unless set.</summary>
    public static Scene MainScene { get; set; } = new("Empty");

    /// <summary>Loads a scene of the catalogue in the next frame. Unless additive, it replaces all the others.</summary>
    public static async Task<Scene> Load(string key, bool additive = false)
    {
        await Wait.NextFrame();
        return LoadNow(key, additive);
    }

    public static Scene LoadNow(string key, bool additive = false)
    {
        var roots = AssetCatalog.BuildScene(key);
        var scene = new Scene(key);
        if (!additive)
        {
            Loaded.ToList().ForEach(UnloadNow);
            MainScene = scene;
        }
        Loaded.Add(scene);
        scene.Adopt(roots);
        return scene;
    }

    /// <summary>Adds an empty scene beside the loaded ones.</summary>
    public static Scene CreateScene(string name)
    {
        var scene = new Scene(name);
        Loaded.Add(scene);
        return scene;
    }

    public static async Task Unload(Scene scene)
    {
        await Wait.NextFrame();
        UnloadNow(scene);
    }

    /// <summary>Makes the object a root that outlives every load and unload.</summary>
    public static void KeepAcrossLoads(SceneObject sceneObject) => _survivors.Adopt(sceneObject);

    public static T? Find<T>(bool includeInactive = false)
        where T : class =>
        Roots(includeInactive)
            .Select(root => root.GetInChildren<T>(includeInactive))
            .FirstOrDefault(found => found is not null);

    public static List<T> FindAll<T>(bool includeInactive = false)
        where T : class => [.. Roots(includeInactive).SelectMany(root => root.GetAllInChildren<T>(includeInactive))];

    public static IEnumerable<SceneObject> Roots(bool includeInactive = true) =>
        Loaded.SelectMany(scene => scene.Roots).Where(root => includeInactive || root.ActiveSelf);

    private static void UnloadNow(Scene scene)
    {
        if (scene == _survivors)
            return;

        foreach (var root in scene.Roots.ToList())
            root.DestroyNow();
        Loaded.Remove(scene);
        if (MainScene == scene)
            MainScene = Loaded.ElementAtOrDefault(1) ?? _survivors;
    }

    [OnLaunch(Order = OnLaunchAttribute.Foundations)]
    private static void Reset()
    {
        _survivors = new Scene("Survivors");
        MainScene = new Scene("Empty");
        Loaded.Clear();
        Loaded.AddRange(_survivors, MainScene);
    }
}
