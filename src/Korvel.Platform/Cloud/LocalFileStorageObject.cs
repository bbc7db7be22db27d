/*
 * Imitates one remote storage object with a data file and a metadata file on disk. Each operation
 * is deferred to the next frame, so callers meet the same delayed answers a remote service would
 * give, and file errors come back through the callback as a failure value. The data file alone
 * decides whether the object exists; metadata is secondary and may be missing.
 */
using System.Text.Json;
using Korvel.Platform.Services;

namespace Korvel.Platform.Cloud;

/// <summary>
/// A stored object as two files in the data folder: "name.bin" and "name.meta.json". <see cref="FailsFetch"/> makes
/// metadata fetches fail as a lost connection would.
/// </summary>
public sealed class LocalFileStorageObject(string name) : IFileStorageObject
{
    public bool FailsFetch { get; set; }

    public string DataPath => Path.Combine(Application.DataPath, "storage", name + ".bin");

    public string MetaPath => Path.Combine(Application.DataPath, "storage", name + ".meta.json");

    public void GetMetadata(Action<FileFetchStatus, IReadOnlyDictionary<string, string>?> callback) =>
        Later.NextFrame(() =>
        {
            // The simulated failure is tested first, so it hides whether the object exists, as a
            // lost connection would.
            if (FailsFetch)
                callback(FileFetchStatus.Failed, null);
            else if (!SafeFile.Exists(DataPath))
                callback(FileFetchStatus.NotFound, null);
            else
                callback(FileFetchStatus.Found, ReadMeta());
        });

    /// <summary>
    /// The bytes and metadata are read a frame after this returns, so the caller must leave both
    /// unchanged until the callback.
    /// </summary>
    public void Put(byte[] data, IReadOnlyDictionary<string, string> customMetadata, Action<bool> callback) =>
        Later.NextFrame(() =>
        {
            try
            {
                // The two writes are separate, so false can also mean that the data was stored and
                // the metadata was not.
                SafeFile.Write(DataPath, data);
                SafeFile.Write(MetaPath, JsonSerializer.SerializeToUtf8Bytes(customMetadata));
                callback(true);
            }
            catch (Exception error) when (SafeFile.IsFileError(error))
            {
                callback(false);
            }
        });

    public void Get(long maxBytes, Action<byte[]?> callback) =>
        Later.NextFrame(() =>
        {
            try
            {
                // The size is checked before reading, so an oversized file is not loaded. The
                // limit is inclusive: with maxBytes 10, a 10-byte file is returned and an 11-byte
                // one answers null.
                callback(
                    SafeFile.Exists(DataPath) && new FileInfo(DataPath).Length <= maxBytes
                        ? SafeFile.Read(DataPath)
                        : null
                );
            }
            catch (Exception error) when (SafeFile.IsFileError(error))
            {
                callback(null);
            }
        });

    public void Delete(Action<bool> callback) =>
        Later.NextFrame(() =>
        {
            try
            {
                // Existence has to be noted before the deletion. Deleting a missing object answers
                // false, yet any stray metadata is still removed.
                var existed = SafeFile.Exists(DataPath);
                SafeFile.Delete(DataPath);
                SafeFile.Delete(MetaPath);
                callback(existed);
            }
            catch (Exception error) when (SafeFile.IsFileError(error))
            {
                callback(false);
            }
        });

    /// <summary>Damaged metadata read as none, as an object stored without any.</summary>
    private Dictionary<string, string> ReadMeta()
    {
        try
        {
            // A missing file and a JSON null both give an empty dictionary, so a found object
            // comes with non-null metadata.
            return SafeFile.Exists(MetaPath)
                ? JsonSerializer.Deserialize<Dictionary<string, string>>(SafeFile.Read(MetaPath)) ?? []
                : [];
        }
        catch (Exception error) when (error is JsonException || SafeFile.IsFileError(error))
        {
            return [];
        }
    }
}
