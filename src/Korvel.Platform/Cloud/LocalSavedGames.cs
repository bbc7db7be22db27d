/*
 * Keeps saved-game slots on disk behind the asynchronous shape of a store's cloud service. The
 * usual path is SignIn, then Open, whose metadata record is passed to Read, Commit or Delete; of
 * these, Open is the one that checks the sign-in. Answers arrive on the next frame as the
 * interface's status codes, while Delete works at once and has no callback. The slot's name links
 * its data file to its metadata file.
 */
using System.Globalization;
using System.Text.Json;
using Korvel.Platform.Services;

namespace Korvel.Platform.Cloud;

/// <summary>
/// Slots in the data folder's "cloud" folder: the bytes in "name.slot" and the play time and description in
/// "name.meta.json", with a checksum of the bytes beside them. A damaged slot answers an internal error. <see cref="FailsSignIn"/> and <see cref="FailsOpen"/>
/// switch it to failure.
/// </summary>
public sealed class LocalSavedGames : ISavedGamesService
{
    public bool FailsSignIn { get; set; }
    public bool FailsOpen { get; set; }
    public bool IsSignedIn { get; private set; }
    public bool IsActive { get; private set; }

    public static string Folder => Path.Combine(Application.DataPath, "cloud");

    public static string DataFile(string name) => Path.Combine(Folder, name + ".slot");

    public static string MetaFile(string name) => Path.Combine(Folder, name + ".meta.json");

    public void Activate() => IsActive = true;

    public void SignIn(bool manually, Action<int> callback) =>
        Later.NextFrame(() =>
        {
            // Signing in latches, so a later failed attempt reports an error but leaves an earlier
            // sign-in standing. The manual flag makes no difference here.
            IsSignedIn |= !FailsSignIn;
            callback(FailsSignIn ? ISavedGamesService.SignInInternalError : ISavedGamesService.SignInSuccess);
        });

    public void Open(string name, Action<int, SavedGameMetadata?> callback) =>
        Later.NextFrame(() =>
        {
            // The order decides which error is heard: a missing sign-in comes before the simulated
            // failure, which comes before a bad name. The name becomes part of a file path, so an
            // empty one or one such as "a/b" answers BadInputError.
            if (!IsSignedIn)
                callback(ISavedGamesService.AuthenticationError, null);
            else if (FailsOpen || name.Length == 0 || name.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0)
                callback(FailsOpen ? ISavedGamesService.InternalError : ISavedGamesService.BadInputError, null);
            else if (ReadMeta(name) is { } meta)
                callback(ISavedGamesService.Success, meta);
            else
                callback(ISavedGamesService.InternalError, null);
        });

    /// <summary>
    /// The work runs a frame later, so the caller must not alter the data array after handing it
    /// over.
    /// </summary>
    public void Commit(
        SavedGameMetadata game,
        TimeSpan played,
        string description,
        byte[] data,
        Action<int> callback
    ) =>
        Later.NextFrame(() =>
        {
            try
            {
                Directory.CreateDirectory(Folder);
                // The flushes and renames are the background writer's, as the autosave's are, so a commit in every
                // save of a fight does not hold the frame; a read of the slot waits for them.
                FileChecksum.WriteInBackground(DataFile(game.Name), data);
                // Ticks are stored as invariant text so that ReadMeta parses them alike under any
                // culture. A tick is 100 nanoseconds, so 90 seconds is stored as "900000000".
                var meta = new Dictionary<string, string>
                {
                    ["played_ticks"] = played.Ticks.ToString(CultureInfo.InvariantCulture),
                    ["description"] = description,
                };
                SafeFile.WriteInBackground(MetaFile(game.Name), JsonSerializer.SerializeToUtf8Bytes(meta));
                // Success means that both writes were handed to the background writer, not that
                // they have reached the disk.
                callback(ISavedGamesService.Success);
            }
            catch (Exception error) when (SafeFile.IsFileError(error))
            {
                Log.Warning($"The cloud slot {game.Name} cannot be written: {error.Message}");
                callback(ISavedGamesService.InternalError);
            }
        });

    public void Read(SavedGameMetadata game, Action<int, byte[]?> callback) =>
        Later.NextFrame(() =>
        {
            try
            {
                var path = DataFile(game.Name);
                if (!SafeFile.Exists(path))
                {
                    // A slot without data is a success with an empty array, matching the empty
                    // metadata Open gives for it. Null is kept for failures.
                    callback(ISavedGamesService.Success, []);
                    return;
                }
                var (bytes, check) = FileChecksum.Read(path);
                // Damaged bytes are withheld, so a caller cannot load a corrupt save as a good
                // one.
                if (check == FileCheck.Damaged)
                {
                    Log.Warning($"The cloud slot {game.Name} no longer matches its checksum.");
                    callback(ISavedGamesService.InternalError, null);
                    return;
                }
                callback(ISavedGamesService.Success, bytes);
            }
            catch (Exception error) when (SafeFile.IsFileError(error))
            {
                callback(ISavedGamesService.InternalError, null);
            }
        });

    /// <summary>
    /// Both files go, because metadata left behind would make Open report the old play time for a
    /// slot with no data.
    /// </summary>
    public void Delete(SavedGameMetadata game)
    {
        FileChecksum.Delete(DataFile(game.Name));
        SafeFile.Delete(MetaFile(game.Name));
    }

    /// <summary>The slot's metadata, empty when it was never written, none when it is damaged.</summary>
    private static SavedGameMetadata? ReadMeta(string name)
    {
        var path = MetaFile(name);
        try
        {
            if (!SafeFile.Exists(path))
                return new SavedGameMetadata(name, TimeSpan.Zero, "");
            var meta = JsonSerializer.Deserialize<Dictionary<string, string>>(SafeFile.Read(path));
            // Play time is required and must be a whole number of zero or more. Text such as "-1"
            // or "abc" gives null, which Open turns into InternalError, while a missing
            // description merely becomes empty.
            if (
                meta is null
                || !meta.TryGetValue("played_ticks", out var ticksText)
                || !long.TryParse(ticksText, NumberStyles.Integer, CultureInfo.InvariantCulture, out var ticks)
                || ticks < 0
            )
                return null;
            return new SavedGameMetadata(name, TimeSpan.FromTicks(ticks), meta.GetValueOrDefault("description") ?? "");
        }
        catch (Exception error) when (error is JsonException || SafeFile.IsFileError(error))
        {
            Log.Warning($"The cloud slot {name} is damaged: {error.Message}");
            return null;
        }
    }
}
