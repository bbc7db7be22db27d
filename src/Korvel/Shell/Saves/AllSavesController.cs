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
/// the autosave and of the backup. Each local save has a checksum beside it; a save that no longer matches its checksum
/// is left out, so it is never loaded and never becomes the backup. The backup keeps older generations of itself.
/// </summary>
[TypeAlias(TypeAlias.AllSavesController)]
public sealed class AllSavesController : MainController
{
    public const string SAVE_EXTENSION = ".sav";
    public const string AUTO_SAVE_NAME = "autosave";
    public const string BACKUP_SAVE_NAME = "backup";

    /// <summary>The backups before the last one, the newer first.</summary>
    public static readonly string[] OlderBackupNames = ["backup-1", "backup-2"];

    private readonly List<SaveController> _saveControllers = [];

    public override TypeAlias TypeAlias => TypeAlias.AllSavesController;

    /// <summary>The saves' folder under the data folder.</summary>
    public const string SavesFolder = "Saves";

    public static string SavesDirectory =>
        Path.Combine(Application.DataPath, SavesFolder) + Path.DirectorySeparatorChar;

    /// <summary>Newest first.</summary>
    public IReadOnlyList<SaveController> SaveControllers => _saveControllers;

    public SaveController? AutoSave { get; private set; }

    public SaveController? BackupSave { get; private set; }

    /// <summary>Set only by a successful cloud fetch, and kept for the run.</summary>
    public ISaveMeta? CloudSave { get; private set; }

    public bool AutoSaveExists => AutoSave is not null;

    public bool BackupSaveExists => BackupSave is not null;

    public bool CloudSaveExists => CloudSave is not null;

    /// <summary>The first of <see cref="LoadOrder"/>: the newest save that passed its check.</summary>
    public ISaveMeta? PreferredAutoSave => LoadOrder() is [var first, ..] ? first : null;

    /// <summary>
    /// The saves in the order that loads try them: the autosave, the backup and its older generations, with the cloud
    /// copy before the first of them that holds less play time. A local save that failed its check is not among them.
    /// </summary>
    public List<ISaveMeta> LoadOrder()
    {
        List<ISaveMeta> order = [];
        if (AutoSave is { } autoSave)
            order.Add(autoSave);
        if (BackupSave is { } backup)
            order.Add(backup);
        foreach (var name in OlderBackupNames)
            if (Listed(name) is { } older)
                order.Add(older);
        if (CloudSave is { } cloud)
        {
            var before = order.FindIndex(local => local.TotalTimePlayed < cloud.TotalTimePlayed);
            order.Insert(before < 0 ? order.Count : before, cloud);
        }
        return order;
    }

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

    /// <summary>Deletes the autosave and the backup, with their checksums and the backup's older generations.</summary>
    public void DeleteSaves()
    {
        if (!Directory.Exists(SavesDirectory))
            return;
        try
        {
            foreach (var name in (string[])[AUTO_SAVE_NAME, BACKUP_SAVE_NAME, .. OlderBackupNames])
                FileChecksum.Delete(GetSavePath(name));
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

    /// <summary>After a save failed to load, the one after it in <see cref="LoadOrder"/>; none after the last.</summary>
    public ISaveMeta? GetNextPrioritySave(ISaveMeta saveMeta)
    {
        var order = LoadOrder();
        var at = order.FindIndex(save => IsSame(save, saveMeta));
        if (at < 0)
            return saveMeta.IsBackup ? null : BackupSave;
        return at + 1 < order.Count ? order[at + 1] : null;
    }

    /// <summary>
    /// Keeps a copy of a local save that has just loaded well, unless its file no longer matches its checksum. The
    /// backup it replaces becomes the newest older generation.
    /// </summary>
    public void SaveToBackup(ISaveMeta saveMeta)
    {
        if (!saveMeta.IsLocal || saveMeta is not SaveController save)
            return;
        try
        {
            if (ReadSound(save.SavePath) is not { } bytes)
            {
                Log.Warning($"{save.SavePath} no longer matches its checksum, so it does not become the backup.");
                return;
            }
            KeepOlderBackups(bytes);
            FileChecksum.Write(GetSavePath(BACKUP_SAVE_NAME), bytes);
        }
        catch (Exception error) when (SafeFile.IsFileError(error))
        {
            Log.Error($"The backup of {save.SavePath} could not be written: {error.Message}");
            return;
        }
        RefreshSaves();
    }

    /// <summary>
    /// Moves each generation of the backup one older, the oldest first. A generation that fails its check is not
    /// moved, so it never takes the place of a sound one.
    /// </summary>
    private static void KeepOlderBackups(byte[] newBackup)
    {
        string[] names = [BACKUP_SAVE_NAME, .. OlderBackupNames];
        if (ReadSound(GetSavePath(BACKUP_SAVE_NAME)) is not { } backup || backup.AsSpan().SequenceEqual(newBackup))
            return;
        for (var older = names.Length - 1; older > 0; older--)
            if (ReadSound(GetSavePath(names[older - 1])) is { } newer)
                FileChecksum.Write(GetSavePath(names[older]), newer);
    }

    /// <summary>The bytes of a save file that passes its check; none when it fails it or cannot be read.</summary>
    private static byte[]? ReadSound(string path)
    {
        if (!File.Exists(path))
            return null;
        var (bytes, check) = FileChecksum.Read(path);
        return check == FileCheck.Damaged ? null : bytes;
    }

    private static bool IsSame(ISaveMeta listed, ISaveMeta save) =>
        ReferenceEquals(listed, save)
        || (listed is SaveController a && save is SaveController b && a.SavePath == b.SavePath);

    private SaveController? Listed(string fileName)
    {
        foreach (var save in _saveControllers)
            if (save.FileName == fileName)
                return save;
        return null;
    }

    private void AddSave(string path)
    {
        var (bytes, check) = FileChecksum.Read(path);
        if (check == FileCheck.Damaged)
            throw new InvalidDataException("It no longer matches its checksum.");
        var meta = BinarySerializerRuntime.LoadFromBytes<Entity>(bytes);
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

    /// <summary>Newest first; saves of the same moment keep their order. Sorted in place, as each save in a fight asks.</summary>
    private void OrderSaveControllers()
    {
        for (var i = 1; i < _saveControllers.Count; i++)
        {
            var save = _saveControllers[i];
            var at = i;
            for (; at > 0 && _saveControllers[at - 1].SaveDateTime < save.SaveDateTime; at--)
                _saveControllers[at] = _saveControllers[at - 1];
            _saveControllers[at] = save;
        }
    }

    private void Written(SaveController save)
    {
        if (Path.GetFileNameWithoutExtension(save.SavePath.AsSpan()).SequenceEqual(AUTO_SAVE_NAME))
            AutoSave = save;
        if (!_saveControllers.Contains(save))
            _saveControllers.Add(save);
        OrderSaveControllers();
    }

    private void CloudSaveReceived(ISaveMeta cloud) => CloudSave = cloud;

    /// <summary>Writes the autosave, over the existing file or as a new one.</summary>
    public sealed class CreateAutoSaveState(bool createCloudSave) : InstantState
    {
        // The step that writes the save, kept while the save it writes stays the same: autosaves come often in a fight.
        private CreateSaveState? _write;

        public override void Enter(IStackStateMachine stateMachine)
        {
            var saves = App.AllSavesController;
            var save = saves.AutoSave ?? ECF.CreateWithNewEntity<SaveController>(App.ApplicationState.Temp);
            if (_write?.saveController != save)
                _write = new CreateSaveState(save, AUTO_SAVE_NAME, createCloudSave);
            stateMachine.ReplaceState(_write);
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

            SaveImage image;
            try
            {
                image = SaveImages.Build(saveController.Entity, Game.GameState);
                // The slow flushes and the renames happen off the frame; reads, focus loss and quit wait for them.
                image.Ticket = FileChecksum.WriteInBackground(saveController.SavePath, image.Bytes);
            }
            catch (Exception error)
            {
                FailedSaves.AutoSaveFailed(saveController.SavePath, error);
                stateMachine.StateFailed(this, null);
                return;
            }
            FailedSaves.AutoSaveWritten();
            if (saveToCloud)
                CloudSavesManager.Save(image.Bytes, new SaveMetadata(saveController.SaveDateTime, played));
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
