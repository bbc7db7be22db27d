namespace Korvel.Services.Addressables;

/// <summary>
/// A use-counted cache of loads by key: one load per asset, shared by all users, given back with the last release.
/// The load keeps the type of the first request for its key.
/// </summary>
public static class AddressablesManager
{
    public static Dictionary<string, LoadedAssetData> Assets { get; private set; } = [];

    /// <summary>Starts the load if nobody has, without counting a use.</summary>
    public static LoadedAssetData Prepare<T>(AssetReference assetReference)
        where T : class
    {
        if (Assets.TryGetValue(assetReference.RuntimeKey, out var data))
            return data;

        var handle = KeyedAssets.Load<T>(assetReference);
        data = new LoadedAssetData(assetReference, handle, () => handle.WaitForCompletion());
        Assets.Add(assetReference.RuntimeKey, data);
        return data;
    }

    /// <summary>Blocks until loaded. Null for an empty result; an invalid cast when the asset is not a T.</summary>
    public static T? Load<T>(AssetReference assetReference)
        where T : class
    {
        var data = Prepare<T>(assetReference);
        data.usages++;
        return As<T>(data.WaitForResult());
    }

    /// <summary>The path is the asset's key in the catalogue.</summary>
    public static T? Load<T>(string path)
        where T : class => Load<T>(new AssetReference(path));

    /// <summary>Checks once a frame. A cancelled wait still counts its use; the load goes on.</summary>
    public static async Task<T?> LoadAsync<T>(AssetReference assetReference, CancellationToken cancellationToken)
        where T : class
    {
        var data = Prepare<T>(assetReference);
        data.usages++;
        await Wait.Until(() => data.handle.IsDone || !data.handle.IsValid, cancellationToken);
        return As<T>(data.WaitForResult());
    }

    public static void Release(AssetReference assetReference)
    {
        if (!Assets.TryGetValue(assetReference.RuntimeKey, out var data) || --data.usages > 0)
            return;
        data.handle.Release();
        Assets.Remove(assetReference.RuntimeKey);
    }

    private static T? As<T>(object? result)
        where T : class =>
        result switch
        {
            null => null,
            T asset => asset,
            _ => throw new InvalidCastException($"{result} is not a {typeof(T).Name}."),
        };

    [OnLaunch]
    private static void Reset() => Assets = [];

    /// <summary>One shared load and the number of its current users.</summary>
    public sealed class LoadedAssetData(AssetReference asset, AssetHandle handle, Func<object?> waitForResult)
    {
        public readonly AssetReference asset = asset;
        public readonly AssetHandle handle = handle;
        public int usages;

        public bool IsUsed => usages > 0;

        internal object? WaitForResult() => waitForResult();
    }
}
