namespace Korvel.Engine.Assets;

/// <summary>An authored pointer to an asset or scene of the catalogue, with room for one load of its own.</summary>
public class AssetReference
{
    public string key = "";

    /// <summary>Names one sprite of an atlas.</summary>
    public string? subName;

    public AssetReference() { }

    public AssetReference(string key, string? subName = null) => (this.key, this.subName) = (key, subName);

    public string RuntimeKey => string.IsNullOrEmpty(subName) ? key : $"{key}[{subName}]";
    public bool IsSet => key.Length > 0;

    /// <summary>The reference's own load, until it is released.</summary>
    public AssetHandle? Handle { get; private set; }

    public AssetHandle<T> Load<T>()
        where T : class
    {
        if (Handle is { IsValid: true })
            throw new InvalidOperationException($"'{RuntimeKey}' is already loaded through this reference.");

        var handle = KeyedAssets.Load<T>(this);
        Handle = handle;
        return handle;
    }

    public void ReleaseAsset()
    {
        Handle?.Release();
        Handle = null;
    }

    public override string ToString() => RuntimeKey;
}
