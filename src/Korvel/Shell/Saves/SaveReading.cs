/*
 * Turns a save's bytes into its metadata entity and game state. Read checks the version before it
 * calls bytes(), so an incompatible save is never parsed. The outcome goes to onDataRead: both
 * objects with a null error, or two nulls with an error. SaveMeta calls Metadata first and passes
 * the version it yields to Read.
 */
using Korvel.Core.Entities;
using Korvel.Core.Serialization;
using Korvel.Services.Versions;
using Korvel.Shell.Errors;
using Korvel.Shell.Holders;
using Korvel.Shell.States;

namespace Korvel.Shell.Saves;

/// <summary>The checks and the parse that a local save and the cloud copy share.</summary>
internal static class SaveReading
{
    public static void Read(int saveVersion, Func<byte[]> bytes, SaveDataRead onDataRead)
    {
        var versions = App.VersionsController ?? throw new InvalidOperationException("The version is not known yet.");
        if (!versions.IsCompatibleSaveVersion(saveVersion))
        {
            var message = string.Format("Current v{0}; Save v{1}", versions.Version, saveVersion);
            onDataRead(null, null, ProjectError.Create(ProjectErrors.IncompatibleSave, message, null));
            return;
        }

        Entity meta;
        GameState state;
        // bytes() runs inside the try, so failing to fetch the bytes is reported just like failing
        // to parse them.
        try
        {
            (meta, state) = BinarySerializerRuntime.LoadFromBytes<Entity, GameState>(bytes());
        }
        catch (Exception error)
        {
            onDataRead(null, null, ProjectError.Create(ProjectErrors.SaveDeserializationException, "", error));
            return;
        }
        // Kept outside the try: an exception from the callback reaches the caller instead of
        // invoking the callback again with an error.
        onDataRead(meta, state, null);
    }

    /// <summary>The version and the play time that the metadata entity carries.</summary>
    public static (int Version, TimeSpan TotalTimePlayed) Metadata(Entity meta) =>
        (
            meta.GetInstanceComponent<VersionComponent>(Core.Types.TypeAlias.VersionComponent)?.AppVersion ?? 0,
            meta.GetInstanceComponent<Services.Timers.TimeSpanComponent>(
                Core.Types.TypeAlias.TimeSpanComponent
            )?.timeSpan
                ?? TimeSpan.Zero
        );
}
