using Korvel.Analytics.Cloud;
using Korvel.Core.Bindings;
using Korvel.Core.Controllers;
using Korvel.Core.Entities;
using Korvel.Core.Serialization;
using Korvel.Core.StateMachines;
using Korvel.Core.Types;
using Korvel.Shell.Holders;

namespace Korvel.Shell.Saves;

/// <summary>
/// The saves on this device and the cloud copy: which to load first, which to try after a failure, and the writing of
/// the autosave and of the backup.
/// </summary>
[TypeAlias(TypeAlias.AllSavesController)]
public sealed class AllSavesController : MainController
{
    public const string SAVE_EXTENSION = ".sav";
    public const string AUTO_SAVE_NAME = "autosave";
    public const string BACKUP_SAVE_NAME = "backup";

    private readonly List<SaveController> _saveControllers = [];

    public override TypeAlias TypeAlias => TypeAlias.AllSavesController;

    public static string SavesDirectory => Path.Combine(Application.DataPath, "Saves") + Path.DirectorySeparatorChar;

    /// <summary>Newest first.</summary>
    public IReadOnlyList<SaveController> SaveControllers => _saveControllers;

    public SaveController? AutoSave { get; private set; }

    public SaveController? BackupSave { get; private set; }

    /// <summary>Set only by a successful cloud fetch, and kept for the run.</summary>
    public ISaveMeta? CloudSave { get; private set; }

    public bool AutoSaveExists => AutoSave is not null;

    public bool BackupSaveExists => BackupSave is not null;

    public bool CloudSaveExists => CloudSave is not null;

    /// <summary>
    /// The autosave, unless the cloud copy holds strictly more play time; without an autosave the cloud copy, then the
    /// backup.
    /// </summary>
    public ISaveMeta? PreferredAutoSave =>
        (AutoSave, CloudSave) switch
        {
            (null, { } cloud) => cloud,
            (null, null) => BackupSave,
            ({ } local, null) => local,
            ({ } local, { } cloud) => local.TotalTimePlayed >= cloud.TotalTimePlayed ? local : cloud,
        };

    public static string GetSavePath(string fileName) => SavesDirectory + fileName + SAVE_EXTENSION;

    protected override void PrimeInitialization() => RefreshSaves();

    public void RefreshSaves()
    {
        _saveControllers.Clear();
        AutoSave = null;
        BackupSave = null;
        Directory.CreateDirectory(SavesDirectory);
        foreach (
            var path in Directory.EnumerateFiles(SavesDirectory, "*" + SAVE_EXTENSION, SearchOption.AllDirectories)
        )
        {
            try
            {
                AddSave(path);
            }
            catch (Exception error)
            {
                // A damaged file is left out of the list; the load falls back past it.
                Log.Warning($"The save {path} is left out: {error.Message}");
            }
        }
        OrderSaveControllers();
    }

    public void DeleteSaves()
    {
        if (!Directory.Exists(SavesDirectory))
            return;
        try
        {
            SafeFile.Delete(GetSavePath(AUTO_SAVE_NAME));
            SafeFile.Delete(GetSavePath(BACKUP_SAVE_NAME));
        }
        catch (Exception error) when (SafeFile.IsFileError(error))
        {
            Log.Warning($"The saves could not all be deleted: {error.Message}");
        }
    }

    public void DeleteAndRefreshSaves()
    {
        DeleteSaves();
        RefreshSaves();
    }

    public ISaveMeta? GetSave(string savePath)
    {
        foreach (var save in _saveControllers)
            if (string.Equals(save.SavePath, savePath, StringComparison.Ordinal))
                return save;
        return null;
    }

    /// <summary>After the preferred save failed, the other of autosave and cloud copy; otherwise the backup.</summary>
    public ISaveMeta? GetNextPrioritySave(ISaveMeta saveMeta)
    {
        if (saveMeta.IsBackup)
            return null;
        if (ReferenceEquals(saveMeta, PreferredAutoSave))
        {
            if (saveMeta.IsCloud && AutoSave is not null)
                return AutoSave;
            if (saveMeta.IsLocal && CloudSave is not null)
                return CloudSave;
        }
        return BackupSave;
    }

    /// <summary>Keeps a copy of a local save that has just loaded well.</summary>
    public void SaveToBackup(ISaveMeta saveMeta)
    {
        if (!saveMeta.IsLocal || saveMeta is not SaveController save)
            return;
        try
        {
            SafeFile.Write(GetSavePath(BACKUP_SAVE_NAME), SafeFile.Read(save.SavePath));
        }
        catch (Exception error) when (SafeFile.IsFileError(error))
        {
            Log.Error($"The backup of {save.SavePath} could not be written: {error.Message}");
            return;
        }
        RefreshSaves();
    }

    private void AddSave(string path)
    {
        var meta = BinarySerializerRuntime.LoadFromFile<Entity>(path);
        App.ApplicationState.Temp.AddEntity(meta);
        var controller = EntityBindingsUtility.MainController<SaveController>(meta)
            ?? throw new InvalidDataException("The metadata is not that of a save.");
        controller.SetPath(path);
        _saveControllers.Add(controller);
        var name = Path.GetFileNameWithoutExtension(path);
        if (name == AUTO_SAVE_NAME)
            AutoSave = controller;
        else if (name == BACKUP_SAVE_NAME)
            BackupSave = controller;
    }

    private void OrderSaveControllers()
    {
        var ordered = _saveControllers.OrderByDescending(save => save.SaveDateTime).ToList();
        _saveControllers.Clear();
        _saveControllers.AddRange(ordered);
    }

    private void Written(SaveController save)
    {
        if (save.FileName == AUTO_SAVE_NAME)
            AutoSave = save;
        if (!_saveControllers.Contains(save))
            _saveControllers.Add(save);
        OrderSaveControllers();
    }

    private void CloudSaveReceived(ISaveMeta cloud) => CloudSave = cloud;

    /// <summary>Writes the autosave, over the existing file or as a new one.</summary>
    public sealed class CreateAutoSaveState(bool createCloudSave) : InstantState
    {
        public override void Enter(IStackStateMachine stateMachine)
        {
            var saves = App.AllSavesController;
            var save = saves.AutoSave ?? ECF.CreateWithNewEntity<SaveController>(App.ApplicationState.Temp);
            stateMachine.ReplaceState(new CreateSaveState(save, AUTO_SAVE_NAME, createCloudSave));
        }
    }

    /// <summary>
    /// Writes the metadata and the running game to the save's file, and to the cloud slot when asked. A write that
    /// fails keeps the file that was there.
    /// </summary>
    public sealed class CreateSaveState(SaveController saveController, string localFileName, bool saveToCloud)
        : InstantState
    {
        public readonly SaveController saveController = saveController;
        public readonly string localFileName = localFileName;
        public readonly bool saveToCloud = saveToCloud;

        public override void Enter(IStackStateMachine stateMachine)
        {
            if (!Game.HasGameState)
            {
                stateMachine.StateFailed(this, null);
                return;
            }
            Game.CurrentCenter?.OfflineController?.UpdateLastSeen();
            var played = Game.GameInstanceController?.TotalTimePlayed ?? TimeSpan.Zero;
            saveController.SaveDateTime = App.Time;
            saveController.TotalTimePlayed = played;
            saveController.CollectMetaData(localFileName);

            byte[] bytes;
            try
            {
                bytes = BinarySerializerRuntime.GetBytes(saveController.Entity, Game.GameState);
                // The slow flush and the rename happen off the frame; reads, focus loss and quit wait for them.
                SafeFile.WriteInBackground(saveController.SavePath, bytes);
            }
            catch (Exception error)
            {
                Log.Error($"The game could not be saved to {saveController.SavePath}: {error}");
                stateMachine.StateFailed(this, null);
                return;
            }
            if (saveToCloud)
                CloudSavesManager.Save(bytes, new SaveMetadata(saveController.SaveDateTime, played));
            App.AllSavesController.Written(saveController);
            stateMachine.StateCompleted(this);
        }
    }

    /// <summary>Fetches the cloud slot; a missing or bad copy leaves the earlier one, and the state always completes.</summary>
    public sealed class ResolveCloudSave : InstantState
    {
        public override void Enter(IStackStateMachine stateMachine)
        {
            CloudSavesManager.Load(bytes =>
            {
                OnCloudBytes(bytes);
                stateMachine.StateCompleted(this);
            });
        }

        /// <summary>What the cloud service's answer does with the bytes it brings, if any.</summary>
        public static void OnCloudBytes(byte[]? bytes)
        {
            if (bytes is null)
                return;
            var cloud = new SaveMeta(bytes);
            if (!cloud.HasError)
                App.AllSavesController.CloudSaveReceived(cloud);
        }
    }
}
