namespace Korvel.Services.Assets;

/// <summary>
/// One shared load per asset, with a count of its holders. Every get counts one holder, even when the load fails,
/// and owes one <see cref="Release"/>; the load goes back to the loader with the last release.
/// </summary>
public static class AddressablesHelper
{
    private static Dictionary<string, HandlesData> handles = [];

    /// <summary>Starts the load without holding it; the next sweep gives it back unless someone gets it first.</summary>
    public static void PreloadAsset<T>(AssetReference assetReference)
        where T : class
    {
        var key = GetGUID(assetReference);
        if (!handles.ContainsKey(key))
            handles[key] = new HandlesData(KeyedAssets.Load<T>(assetReference), 0);
    }

    /// <summary>Blocks until the asset is loaded; null when the load failed.</summary>
    public static T? GetAssetSync<T>(AssetReference assetReference)
        where T : class => Hold<T>(assetReference).WaitForCompletion();

    /// <summary>Fails with the load's error when it fails while this waits.</summary>
    public static Task<T?> GetAssetAsync<T>(AssetReference assetReference)
        where T : class => GetAssetTask<T>(assetReference, CancellationToken.None);

    /// <summary>The token ends the wait, not the load, and the holder stays counted.</summary>
    public static Task<T?> GetAssetTask<T>(AssetReference assetReference, CancellationToken ct)
        where T : class
    {
        var handle = Hold<T>(assetReference);
        return handle.IsDone ? Task.FromResult(handle.Result) : Await(handle, ct);
    }

    public static void Release(AssetReference assetReference)
    {
        var key = GetGUID(assetReference);
        if (!handles.TryGetValue(key, out var data) || --data.count > 0)
            return;
        data.handle.Release();
        handles.Remove(key);
    }

    /// <summary>Gives back every load that nobody holds.</summary>
    public static void UnloadUnusedAssets()
    {
        var kept = new Dictionary<string, HandlesData>();
        foreach (var (key, data) in handles)
        {
            if (data.count > 0)
                kept.Add(key, data);
            else
                data.handle.Release();
        }
        handles = kept;
    }

    /// <summary>The key under which an asset is counted; each sprite of an atlas has its own.</summary>
    public static string GetGUID(AssetReference assetReference) =>
        string.IsNullOrEmpty(assetReference.subName) ? assetReference.key : assetReference.RuntimeKey;

    /// <summary>Forgets every load without giving any back.</summary>
    [OnLaunch]
    public static void Reset() => handles = [];

    /// <summary>The holders of an asset now; 0 when nothing holds it.</summary>
    public static int Holders(AssetReference assetReference) =>
        handles.TryGetValue(GetGUID(assetReference), out var data) ? Math.Max(0, data.count) : 0;

    private static AssetHandle<T> Hold<T>(AssetReference assetReference)
        where T : class
    {
        var key = GetGUID(assetReference);
        if (handles.TryGetValue(key, out var data))
        {
            data.count++;
            return data.handle as AssetHandle<T>
                ?? throw new InvalidCastException($"'{key}' is loaded as another type than {typeof(T).Name}.");
        }

        var handle = KeyedAssets.Load<T>(assetReference);
        handles[key] = new HandlesData(handle, 1);
        return handle;
    }

    private static async Task<T?> Await<T>(AssetHandle<T> handle, CancellationToken ct)
        where T : class
    {
        await Wait.Until(() => handle.IsDone || !handle.IsValid, ct);
        return await handle.Task;
    }

    /// <summary>The one load of an asset and the number of its holders.</summary>
    private sealed class HandlesData(AssetHandle handle, int count)
    {
        public readonly AssetHandle handle = handle;
        public int count = count;
    }
}
