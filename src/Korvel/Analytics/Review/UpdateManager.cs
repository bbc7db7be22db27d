using Korvel.Platform.Services;
using Korvel.Platform.Stores;

namespace Korvel.Analytics.Review;

/// <summary>Asks the store for a newer version and, when there is one, runs its blocking update.</summary>
public interface IUpdateManager
{
    /// <summary>Calls back once: true when an update ran.</summary>
    void RequestUpdate(Action<bool> callback);
}

public sealed class UpdateManager : IUpdateManager
{
    private readonly IUpdateManager implementation = new AndroidUpdateManager();

    public void RequestUpdate(Action<bool> callback) => implementation.RequestUpdate(callback);
}

public sealed class DummyUpdateManager : IUpdateManager
{
    public void RequestUpdate(Action<bool> callback) => callback(false);
}

public sealed class AndroidUpdateManager : IUpdateManager
{
    private IUpdateService? updateManager;

    public void RequestUpdate(Action<bool> callback) => StoreFlow.Run(Update, callback).Forget();

    private async Task<bool> Update()
    {
        updateManager ??= PlatformProviders.Update;
        var (error, availability) = await updateManager.RequestUpdateInfo();
        if (error != StoreErrorCode.NoError || availability != UpdateAvailability.UpdateAvailable)
            return false;
        return await updateManager.StartImmediateUpdate(allowAssetPackDeletion: false) == StoreErrorCode.NoError;
    }
}

/// <summary>Runs one store flow to its single answer.</summary>
internal static class StoreFlow
{
    public static async Task Run(Func<Task<bool>> flow, Action<bool> callback)
    {
        bool result;
        try
        {
            result = await flow();
        }
        catch (Exception error)
        {
            Log.Exception(error);
            result = false;
        }
        callback(result);
    }
}
