using Korvel.Core.Singletons;

namespace Korvel.Services.Assets;

/// <summary>
/// Instances of database templates waiting for reuse, one first-in first-out queue per asset id, parked inactive
/// under the pool's own object. The pool never destroys what it holds.
/// </summary>
public sealed class AssetPool : SingletonBehaviour<AssetPool>
{
    private readonly Dictionary<int, Parked> pooledAssets = [];
    private readonly Dictionary<int, int> reserved = [];
    private AssetReferences assetReferences = new();
    private AssetInstantiator assetInstantiator = new();

    public void SetAssetReferences(AssetReferences assetReferences)
    {
        this.assetReferences = assetReferences;
        assetInstantiator = new AssetInstantiator();
    }

    /// <summary>True once the id has a queue, even an empty one.</summary>
    public bool HasPoolOfAssets(int assetId) => pooledAssets.ContainsKey(assetId);

    /// <summary>A parked instance as it lies, or a new one under the pool. Null for an id that has no queue.</summary>
    public SceneObject? GetAssetInactive(int assetId)
    {
        if (!HasPoolOfAssets(assetId))
            return null;
        return Dequeue(assetId)
            ?? (Template(assetId) is { } template ? assetInstantiator.Instantiate(template, Transform) : null);
    }

    /// <summary>Placed at the world pose and switched on when it comes from the queue; a new one stays inactive.</summary>
    public SceneObject? GetAssetInactive(int assetId, Vector3 position, Quaternion rotation, SceneTransform? parent)
    {
        if (!HasPoolOfAssets(assetId))
            return null;
        if (Dequeue(assetId) is not { } parked)
            return Template(assetId) is { } template
                ? assetInstantiator.Instantiate(template, position, rotation, parent)
                : null;

        parked.Transform.SetParent(parent, keepWorldPose: false);
        parked.Transform.SetPose(position, rotation);
        parked.SetActive(true);
        return parked;
    }

    /// <summary>Under the parent at its origin, still inactive.</summary>
    public SceneObject? GetAssetInactive(int assetId, SceneTransform? parent)
    {
        if (!HasPoolOfAssets(assetId))
            return null;
        if (Dequeue(assetId) is not { } parked)
            return Template(assetId) is { } template ? assetInstantiator.Instantiate(template, parent) : null;

        PlaceAtOrigin(parked, parent);
        return parked;
    }

    public T? GetAssetInactive<T>(int assetId)
        where T : class => GetComponentInactive<T>(assetId, parent: null, underPool: true);

    public T? GetAssetInactive<T>(int assetId, SceneTransform? parent)
        where T : class => GetComponentInactive<T>(assetId, parent, underPool: false);

    public void AddToPool(int assetId, SceneObject pooledObject)
    {
        if (!pooledAssets.TryGetValue(assetId, out var parked))
            pooledAssets[assetId] = parked = new Parked(pooledObject.Name);
        parked.Queue.Enqueue(pooledObject);
        parked.Returned++;
        PlaceToPoolHierarchy(pooledObject);
    }

    /// <summary>How many parked instances of the id wait in its queue, those destroyed while parked left out.</summary>
    public int Waiting(int assetId)
    {
        if (!pooledAssets.TryGetValue(assetId, out var parked))
            return 0;
        var alive = 0;
        foreach (var item in parked.Queue)
        {
            if (item.IsAlive())
                alive++;
        }
        return alive;
    }

    /// <summary>
    /// Counts that many more instances of the id as wanted at once by an owner that now runs, and returns how many the
    /// running owners want between them.
    /// </summary>
    public int Reserve(int assetId, int count)
    {
        var total = Reserved(assetId) + Math.Max(count, 0);
        reserved[assetId] = total;
        return total;
    }

    /// <summary>An owner that stops running no longer wants its instances; what waits stays parked for the next.</summary>
    public void Unreserve(int assetId, int count)
    {
        var left = Reserved(assetId) - Math.Max(count, 0);
        if (left > 0)
            reserved[assetId] = left;
        else
            reserved.Remove(assetId);
    }

    /// <summary>How many instances of the id the running owners want at once.</summary>
    public int Reserved(int assetId) => reserved.TryGetValue(assetId, out var count) ? count : 0;

    /// <summary>
    /// Each id's queue as it stands: the name of what it parks, how many wait in it, and how many were parked and taken
    /// since it was made.
    /// </summary>
    public IEnumerable<(int AssetId, string Name, int Waiting, long Parked, long Taken)> Queues()
    {
        foreach (var (id, parked) in pooledAssets)
            yield return (id, parked.Name, parked.Queue.Count, parked.Returned, parked.Taken);
    }

    public void Release(SceneObject pooledObject, int assetHash) => AddToPool(assetHash, pooledObject);

    /// <summary>The id comes from the name; a name that the database lacks parks the object under id 0.</summary>
    public void Release(SceneObject pooledObject) => AddToPool(AssetSystem.Hash(pooledObject.Name), pooledObject);

    public void PlaceToPoolHierarchy(SceneObject pooledObject)
    {
        pooledObject.SetActive(false);
        pooledObject.Transform.SetParent(Transform, keepWorldPose: false);
        pooledObject.Transform.LocalPosition = Vector3.Zero;
    }

    private T? GetComponentInactive<T>(int assetId, SceneTransform? parent, bool underPool)
        where T : class
    {
        if (!HasPoolOfAssets(assetId))
            return null;
        if (Dequeue(assetId) is { } parked)
        {
            if (parked.Get<T>() is not { } component)
            {
                LogMissing<T>(assetId);
                AddToPool(assetId, parked);
                return null;
            }
            if (!underPool)
                PlaceAtOrigin(parked, parent);
            return component;
        }

        if (!assetReferences.templateReferences.TryGetValue(assetId, out var template))
            return null;
        if (template.Get<T>() is null)
        {
            LogMissing<T>(assetId);
            return null;
        }
        return assetInstantiator.Instantiate(template, underPool ? Transform : parent).Get<T>();
    }

    /// <summary>The oldest parked object that still exists; those destroyed while parked are dropped.</summary>
    private SceneObject? Dequeue(int assetId)
    {
        if (!pooledAssets.TryGetValue(assetId, out var queue))
            return null;
        while (queue.Queue.TryDequeue(out var parked))
        {
            if (parked.IsAlive())
            {
                queue.Taken++;
                return parked;
            }
        }
        return null;
    }

    /// <summary>
    /// Only a template that the asset system has already loaded; the pool loads nothing. Made without a closure, as a
    /// parked object is taken far more often than a new one is made.
    /// </summary>
    private SceneObject? Template(int assetId) =>
        assetReferences.templateReferences.TryGetValue(assetId, out var template) ? template : null;

    private static void PlaceAtOrigin(SceneObject pooled, SceneTransform? parent)
    {
        pooled.Transform.SetParent(parent, keepWorldPose: false);
        pooled.Transform.LocalPosition = Vector3.Zero;
        pooled.Transform.LocalRotation = Quaternion.Identity;
    }

    private static void LogMissing<T>(int assetId) =>
        Log.Error($"Нет компонента {typeof(T).FullName} на ассете {assetId}");

    private sealed class Parked(string name)
    {
        public readonly string Name = name;
        public readonly Queue<SceneObject> Queue = new();
        public long Returned;
        public long Taken;
    }
}
