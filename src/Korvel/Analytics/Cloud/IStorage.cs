namespace Korvel.Analytics.Cloud;

/// <summary>A cloud storage of one save. Every operation calls back exactly once.</summary>
public interface IStorage
{
    /// <summary>Uploads unless the cloud copy has more time played; true only when the upload succeeded.</summary>
    void SaveData(byte[] data, SaveMetadata metadata, Action<bool> callback);

    /// <summary>The stored bytes, or none.</summary>
    void LoadData(Action<byte[]?> callback);

    void DeleteData(Action<bool> callback);
}

/// <summary>Signs the player in and then holds the storage.</summary>
public interface IStorageReceiver
{
    ReadOnlyReactiveProperty<IStorage?> Storage { get; }

    void Initialize(Action<bool> callback);

    void AuthenticateManually();
}
