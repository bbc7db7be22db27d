/*
 * Signs in to saved games, silently at first or by hand later, and publishes the slot's storage
 * through a reactive property that stays null until a sign-in succeeds.
 */
using Korvel.Platform.Cloud;
using Korvel.Platform.Services;

namespace Korvel.Analytics.Cloud;

/// <summary>Signs in to the store's saved games and then holds the slot's storage for the rest of the run.</summary>
public sealed class AndroidCloudStorageReceiver(string fileName) : IStorageReceiver
{
    private readonly ReactiveProperty<IStorage?> storage = new(null);

    private static ISavedGamesService Service => PlatformProviders.SavedGames;

    public ReadOnlyReactiveProperty<IStorage?> Storage => storage;

    public void Initialize(Action<bool> callback)
    {
        if (storage.Value is not null)
        {
            callback(true);
            return;
        }
        Service.Activate();
        Service.SignIn(manually: false, status =>
        {
            var signedIn = status == ISavedGamesService.SignInSuccess;
            // The storage is set before the callback runs, so the callback can already use it.
            if (signedIn)
                storage.Value = new SavedGamesStorageImplementation(Service, fileName);
            callback(signedIn);
        });
    }

    public void AuthenticateManually()
    {
        if (Service.IsSignedIn)
            return;
        Service.SignIn(manually: true, status =>
        {
            // Keeps a storage that is already there. This path has no callback; success shows only
            // in Storage.
            if (status == ISavedGamesService.SignInSuccess)
                storage.Value ??= new SavedGamesStorageImplementation(Service, fileName);
        });
    }
}
