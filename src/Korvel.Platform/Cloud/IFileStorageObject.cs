namespace Korvel.Platform.Cloud;

/// <summary>How a fetch of a stored object's metadata ended.</summary>
public enum FileFetchStatus
{
    Found,
    NotFound,
    Failed,
}

/// <summary>One object of a file-storage service, with custom metadata. Every call answers exactly once.</summary>
public interface IFileStorageObject
{
    void GetMetadata(Action<FileFetchStatus, IReadOnlyDictionary<string, string>?> callback);

    void Put(byte[] data, IReadOnlyDictionary<string, string> customMetadata, Action<bool> callback);

    /// <summary>Answers none when the object is missing or larger than the limit.</summary>
    void Get(long maxBytes, Action<byte[]?> callback);

    void Delete(Action<bool> callback);
}
