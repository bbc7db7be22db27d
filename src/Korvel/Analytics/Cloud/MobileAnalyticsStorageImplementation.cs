using System.Globalization;
using Korvel.Platform.Cloud;

namespace Korvel.Analytics.Cloud;

/// <summary>One stored object of the file storage, whose metadata carry the save's time played and date.</summary>
public sealed class MobileAnalyticsStorageImplementation(IFileStorageObject storage) : IStorage
{
    public const string TimePlayedKey = "total_time_played_ticks";
    public const string SaveDateKey = "save_date";
    public const long MaxDownloadBytes = 1024 * 1024;

    /// <summary>
    /// Writes unless the stored game has played longer. When the metadata cannot be fetched the stored game is unknown,
    /// so only an object that does not exist is written; anything else is left alone.
    /// </summary>
    public void SaveData(byte[] data, SaveMetadata metadata, Action<bool> callback) =>
        storage.GetMetadata(
            (status, meta) =>
            {
                if (status == FileFetchStatus.Failed)
                {
                    callback(false);
                    return;
                }
                if (
                    status == FileFetchStatus.Found
                    && ReadTimePlayed(meta?.GetValueOrDefault(TimePlayedKey)) is { } cloud
                    && cloud > metadata.timePlayed
                )
                {
                    callback(false);
                    return;
                }
                storage.Put(
                    data,
                    new Dictionary<string, string>
                    {
                        [TimePlayedKey] = metadata.timePlayed.Ticks.ToString(CultureInfo.InvariantCulture),
                        [SaveDateKey] = metadata.date.ToString("o", CultureInfo.InvariantCulture),
                    },
                    callback
                );
            }
        );

    public void LoadData(Action<byte[]?> callback) => storage.Get(MaxDownloadBytes, callback);

    public void DeleteData(Action<bool> callback) => storage.Delete(callback);

    public static TimeSpan? ReadTimePlayed(string? text) =>
        !string.IsNullOrEmpty(text)
        && long.TryParse(
            text,
            NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite | NumberStyles.AllowLeadingSign,
            CultureInfo.InvariantCulture,
            out var ticks
        )
            ? TimeSpan.FromTicks(ticks)
            : null;
}
