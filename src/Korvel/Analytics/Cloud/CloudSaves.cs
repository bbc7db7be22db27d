using Korvel.Services.Registry;

namespace Korvel.Analytics.Cloud;

[Service(ServiceLoadingMode.Resources, nameof(CloudSavesSettings))]
public sealed class CloudSavesSettings : AuthoredAsset, IAssetService<CloudSavesSettings>
{
    /// <summary>Seconds between two accepted cloud saves.</summary>
    public float minSaveInterval = 40;
    public string storageURL = "";
}

public abstract class CloudSavesImplementation
{
    public abstract Observable<bool> IsReady { get; }
    public abstract void Initialize(Action<bool> callback);
    public abstract void AuthenticateManually();

    /// <summary>The bytes are read in the call only: an implementation that keeps them copies them.</summary>
    public abstract void Save(ReadOnlyMemory<byte> data, SaveMetadata metadata);
    public abstract void Load(Action<byte[]?> callback);
    public abstract void Delete(Action<bool> callback);
}

/// <summary>
/// The autosave's copy in the player's saved games. A save is uploaded only when it has played at least as long as the
/// last one accepted this run, and not sooner than the interval after it.
/// </summary>
public sealed class CloudSavesMobile : CloudSavesImplementation
{
    public const string SlotName = "PGSAutosave";

    private static readonly DateTime FarPast = new(1945, 5, 9, 0, 0, 0);
    private static readonly ReactiveProperty<IStorage?> NoStorage = new(null);

    private readonly ReactiveProperty<IStorageReceiver?> storageReceiver = new(null);
    private TimeSpan saveInterval;
    private TimeSpan cloudSavePlaytime;
    private DateTime lastCloudSave = FarPast;

    private IStorage? Storage => storageReceiver.Value?.Storage.CurrentValue;

    public override Observable<bool> IsReady =>
        storageReceiver
            .Select(r => (Observable<IStorage?>)(r?.Storage ?? NoStorage))
            .Switch()
            .Select(storage => storage is not null)
            .DistinctUntilChanged();

    public override void Initialize(Action<bool> callback)
    {
        var settings = ServicesRegistry.Get<CloudSavesSettings>() ?? new CloudSavesSettings();
        saveInterval = TimeSpan.FromSeconds(settings.minSaveInterval);
        storageReceiver.Value ??= new AndroidCloudStorageReceiver(SlotName);
        storageReceiver.Value.Initialize(callback);
    }

    public override void AuthenticateManually() => storageReceiver.Value?.AuthenticateManually();

    public override void Save(ReadOnlyMemory<byte> data, SaveMetadata metadata)
    {
        if (Storage is not { } storage)
            return;
        if (metadata.timePlayed < cloudSavePlaytime || metadata.date - lastCloudSave < saveInterval)
            return;
        Upload(storage, data.ToArray(), metadata);
    }

    // Apart from the checks, so that only an upload makes its callback: a fight's autosaves mostly stop before it.
    private void Upload(IStorage storage, byte[] data, SaveMetadata metadata) =>
        storage.SaveData(data, metadata, saved =>
        {
            if (!saved)
                return;
            cloudSavePlaytime = metadata.timePlayed;
            lastCloudSave = metadata.date;
        });

    public override void Load(Action<byte[]?> callback)
    {
        if (Storage is { } storage)
            storage.LoadData(callback);
        else
            callback(null);
    }

    public override void Delete(Action<bool> callback)
    {
        if (Storage is { } storage)
            storage.DeleteData(callback);
        else
            callback(false);
    }
}

/// <summary>The autosave's copy in the cloud. Outcomes come through callbacks, never as errors.</summary>
public static class CloudSavesManager
{
    private static CloudSavesImplementation? implementation;

    private static CloudSavesImplementation Implementation => implementation ??= new CloudSavesMobile();

    /// <summary>False until the player is signed in, then true.</summary>
    public static Observable<bool> IsReady => Implementation.IsReady;

    /// <summary>Signs in, and calls back once with whether it worked.</summary>
    public static void Initialize(Action<bool> callback) => Implementation.Initialize(callback);

    public static void AuthenticateManually() => Implementation.AuthenticateManually();

    public static void Save(ReadOnlyMemory<byte> data, SaveMetadata metadata) => Implementation.Save(data, metadata);

    public static void Load(Action<byte[]?> callback) => Implementation.Load(callback);

    public static void Delete(Action<bool> callback) => Implementation.Delete(callback);

    [OnLaunch]
    private static void Reset() => implementation = null;
}

/// <summary>Never ready: saves are dropped and loads find nothing.</summary>
public sealed class CloudSavesDummy : CloudSavesImplementation
{
    private readonly ReactiveProperty<bool> isReady = new(false);

    public override Observable<bool> IsReady => isReady;

    public override void Initialize(Action<bool> callback) => callback(false);

    public override void AuthenticateManually() { }

    public override void Save(ReadOnlyMemory<byte> data, SaveMetadata metadata) { }

    public override void Load(Action<byte[]?> callback) => callback(null);

    public override void Delete(Action<bool> callback) => callback(false);
}
