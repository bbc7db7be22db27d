using System.Globalization;
using Korvel.Core.Controllers;
using Korvel.Core.Entities;
using Korvel.Core.Types;
using Korvel.Services.Timers;
using Korvel.Services.Versions;
using Korvel.Shell.Errors;
using Korvel.Shell.Holders;

namespace Korvel.Shell.Saves;

/// <summary>One local save file, described by its metadata entity: the writing version, the date and the play time.</summary>
[TypeAlias(TypeAlias.SaveController)]
public sealed class SaveController : MainController, ISaveMeta
{
    public const string BackupMarker = "backup";

    private VersionComponent _versionComponent = null!;

    // The file name and data folder that the path was last made of.
    private string? _pathName;
    private string? _pathFolder;
    private DateTimeComponent _dateTimeComponent = null!;
    private TimeSpanComponent _timeSpanComponent = null!;

    public override TypeAlias TypeAlias => TypeAlias.SaveController;

    public string SavePath { get; private set; } = "";

    public DateTime SaveDateTime
    {
        get => _dateTimeComponent.dateTime;
        set => _dateTimeComponent.dateTime = value;
    }

    public TimeSpan TotalTimePlayed
    {
        get => _timeSpanComponent.timeSpan;
        set => _timeSpanComponent.timeSpan = value;
    }

    public string FileName => Path.GetFileNameWithoutExtension(SavePath);

    public int Version => _versionComponent.AppVersion;

    public bool IsLocal => true;

    public bool IsCloud => false;

    public bool IsBackup => FileName.Contains(BackupMarker, StringComparison.Ordinal);

    public bool HasError => false;

    public override string ToString() => SaveName();

    public override void SetEntity(Entity entity)
    {
        base.SetEntity(entity);
        _versionComponent = entity.GetOrAddComponent<VersionComponent>(TypeAlias.VersionComponent);
        _dateTimeComponent = entity.GetOrAddComponent<DateTimeComponent>(TypeAlias.DateTimeComponent);
        _timeSpanComponent = entity.GetOrAddComponent<TimeSpanComponent>(TypeAlias.TimeSpanComponent);
    }

    public void SetPath(string path) => (SavePath, _pathName, _pathFolder) = (path, null, null);

    /// <summary>Stamps the running version and picks the file: the given name, or the dated one when it is empty.</summary>
    public void CollectMetaData(string fileName)
    {
        var running = App.VersionsController?.VersionComponent
            ?? throw new InvalidOperationException("The version is not known yet.");
        // The entity's own version is set again in place: a save in a fight makes no component anew.
        if (
            e.GetInstanceComponent<VersionComponent>(TypeAlias.VersionComponent) is { } held
            && held == _versionComponent
        )
            (held.major, held.minor, held.build) = (running.major, running.minor, running.build);
        else
            _versionComponent = (VersionComponent)
                e.AddOrReplace(
                    new VersionComponent
                    {
                        major = running.major,
                        minor = running.minor,
                        build = running.build,
                    }
                );
        var name = string.IsNullOrEmpty(fileName) ? SaveName() : fileName;
        // The same name in the same folder keeps the path it had.
        if (!ReferenceEquals(name, _pathName) || !ReferenceEquals(Application.DataPath, _pathFolder))
            (SavePath, _pathName, _pathFolder) = (AllSavesController.GetSavePath(name), name, Application.DataPath);
    }

    /// <summary>"yyyy-MM-dd HH-mm-ss v1-0-0": the name of a save written without one.</summary>
    public string SaveName() =>
        SaveDateTime.ToString("yyyy-MM-dd HH-mm-ss", CultureInfo.InvariantCulture) + " " + $"v{_versionComponent}";

    /// <summary>A file that no longer matches its checksum fails the read as one that does not parse.</summary>
    public void ReadSaveData(SaveDataRead onDataRead)
    {
        if (!SafeFile.Exists(SavePath))
        {
            onDataRead(null, null, ProjectError.Create(ProjectErrors.NoSaveAtPath, "Нет сейва в " + SavePath, null));
            return;
        }
        SaveReading.Read(Version, ReadSound, onDataRead);
    }

    private byte[] ReadSound()
    {
        var (bytes, check) = FileChecksum.Read(SavePath);
        return check == FileCheck.Damaged
            ? throw new InvalidDataException($"{SavePath} no longer matches its checksum.")
            : bytes;
    }
}
