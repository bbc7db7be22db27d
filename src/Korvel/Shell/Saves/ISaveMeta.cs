using Korvel.Core.Entities;
using Korvel.Shell.Errors;
using Korvel.Shell.States;

namespace Korvel.Shell.Saves;

/// <summary>
/// What a save reads back into. On failure the entity and the state are none and the error is set; on success the error
/// is none.
/// </summary>
public delegate void SaveDataRead(Entity? metaEntity, GameState? gameState, ProjectError? error);

/// <summary>One save, local or in the cloud slot.</summary>
public interface ISaveMeta
{
    /// <summary>major × 10000 + minor × 100 + build of the application that wrote it.</summary>
    int Version { get; }

    bool IsLocal { get; }

    bool IsCloud { get; }

    bool IsBackup { get; }

    /// <summary>The save could not be parsed.</summary>
    bool HasError { get; }

    TimeSpan TotalTimePlayed { get; }

    /// <summary>Reads the whole save and answers through the callback before returning.</summary>
    void ReadSaveData(SaveDataRead onDataRead);
}
