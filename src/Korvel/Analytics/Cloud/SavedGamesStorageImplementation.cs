/*
 * Keeps one save in a named slot of the saved-games service. Each operation first goes through
 * Open, which turns any status but success into a null game, and then commits, reads or deletes
 * with the handle it received. A null game ends the operation at once, with false or null passed
 * to the callback.
 */
using System.Globalization;
using Korvel.Platform.Cloud;

namespace Korvel.Analytics.Cloud;

/// <summary>One named slot of the store's saved games; the longest game wins every conflict.</summary>
public sealed class SavedGamesStorageImplementation(ISavedGamesService storage, string fileName) : IStorage
{
    public void SaveData(byte[] data, SaveMetadata metadata, Action<bool> callback) =>
        Open(game =>
        {
            // A tie is written: with 60 minutes stored, a save at 60 minutes goes through, while
            // one at 59 is refused and the slot stays as it is.
            if (game is null || game.TotalTimePlayed > metadata.timePlayed)
            {
                callback(false);
                return;
            }
            storage.Commit(
                game,
                metadata.timePlayed,
                metadata.date.ToString(CultureInfo.InvariantCulture),
                data,
                status => callback(status == ISavedGamesService.Success)
            );
        });

    public void LoadData(Action<byte[]?> callback) =>
        Open(game =>
        {
            if (game is null)
            {
                callback(null);
                return;
            }
            // Zero bytes count as no save, so the caller gets null for an empty read as well as
            // for a failed one.
            storage.Read(game, (status, bytes) =>
                callback(status == ISavedGamesService.Success && bytes is { Length: > 0 } ? bytes : null)
            );
        });

    /// <summary>The deletion's own outcome is not waited for.</summary>
    public void DeleteData(Action<bool> callback) =>
        Open(game =>
        {
            if (game is not null)
                storage.Delete(game);
            callback(game is not null);
        });

    private void Open(Action<SavedGameMetadata?> opened) =>
        storage.Open(fileName, (status, game) => opened(status == ISavedGamesService.Success ? game : null));
}
