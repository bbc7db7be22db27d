/*
 * Turns keys into handles whose work runs when the handle finishes, not when it is asked for. Load
 * holds the catalogue entry until the handle's last release, while Instantiate clones a template
 * and destroys the clone on that release. Instances remembers which handle made which object, so
 * that ReleaseInstance can find it from the object alone.
 */
using System.Runtime.CompilerServices;

namespace Korvel.Engine.Assets;

/// <summary>Loads and instantiates the catalogue's assets by key. A failure is logged and ends the handle.</summary>
public static class KeyedAssets
{
    private static readonly ConditionalWeakTable<SceneObject, AssetHandle> Instances = [];

    public static AssetHandle<T> Load<T>(AssetReference reference)
        where T : class => Load<T>(reference.RuntimeKey);

    public static AssetHandle<T> Load<T>(string key)
        where T : class
    {
        var entry = AssetCatalog.Find(key);
        // Held now and let go by the handle's release callback, even if the load never finished.
        // An unknown key gives no entry here, and its error appears only when Resolve runs.
        entry?.Hold();
        entry?.MakeAhead();
        return new AssetHandle<T>(() => Resolve<T>(key), _ => entry?.LetGo());
    }

    /// <summary>Releasing the handle destroys the instance.</summary>
    public static AssetHandle<SceneObject> Instantiate(AssetReference reference, SceneTransform? parent = null) =>
        Instantiate(reference, template => Cloner.Instantiate(template, parent));

    public static AssetHandle<SceneObject> Instantiate(
        AssetReference reference,
        Vector3 position,
        Quaternion rotation,
        SceneTransform? parent = null
    ) => Instantiate(reference, template => Cloner.Instantiate(template, position, rotation, parent));

    /// <summary>False, and nothing happens, for an object that this loader did not make.</summary>
    public static bool ReleaseInstance(SceneObject instance)
    {
        // Removed before the release, so a second call for the same object returns false. The
        // object is destroyed only if this was the handle's last holder.
        if (!Instances.Remove(instance, out var handle))
            return false;
        handle.Release();
        return true;
    }

    private static AssetHandle<SceneObject> Instantiate(AssetReference reference, Func<SceneObject, SceneObject> clone)
    {
        var key = reference.RuntimeKey;
        AssetCatalog.Find(key)?.MakeAhead();
        var handle = new AssetHandle<SceneObject>(
            () => clone(Resolve<SceneObject>(key)),
            instance => instance?.Destroy()
        );
        // Listeners run before the handle's task completes, so code that awaited the handle can
        // already pass the object to ReleaseInstance. A failed load has no result and is not
        // recorded.
        handle.Completed += finished =>
        {
            if (finished.Result is { } instance)
                Instances.Add(instance, finished);
        };
        return handle;
    }

    private static T Resolve<T>(string key)
        where T : class =>
        (T?)AssetCatalog.Find(key)?.Load(typeof(T))
        ?? throw new KeyNotFoundException($"No {typeof(T).Name} has the key '{key}'.");
}
