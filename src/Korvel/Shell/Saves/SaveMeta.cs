using Korvel.Core.Entities;
using Korvel.Core.Serialization;
using Korvel.Shell.Errors;

namespace Korvel.Shell.Saves;

/// <summary>The cloud slot's copy of a save: the same bytes as a local file, kept in memory.</summary>
public sealed class SaveMeta : ISaveMeta
{
    private readonly byte[] data;

    /// <summary>Reads only the metadata; bytes that do not parse mark the copy as failed.</summary>
    public SaveMeta(byte[] data)
    {
        this.data = data;
        try
        {
            (Version, TotalTimePlayed) = SaveReading.Metadata(BinarySerializerRuntime.LoadFromBytes<Entity>(data));
        }
        catch (Exception error)
        {
            Log.Warning($"The cloud copy of the save cannot be read: {error.Message}");
            HasError = true;
        }
    }

    public int Version { get; } = -1;

    public TimeSpan TotalTimePlayed { get; }

    public bool HasError { get; }

    public bool IsLocal => false;

    public bool IsCloud => true;

    public bool IsBackup => false;

    public void ReadSaveData(SaveDataRead onDataRead)
    {
        if (HasError)
        {
            onDataRead(null, null, ProjectError.Create(ProjectErrors.SaveDeserializationException, "", null));
            return;
        }
        SaveReading.Read(Version, () => data, onDataRead);
    }
}
