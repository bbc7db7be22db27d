/*
 * Checks the order in which save files and the cloud copy are offered for loading, and how
 * checksums and version numbers affect that choice. Each test writes real files to the saves
 * directory; most then have AllSavesController reread it with RefreshSaves, and follow the chain
 * from PreferredAutoSave through GetNextPrioritySave. Files must be on disk before the refresh,
 * and cloud bytes are delivered after it. Saves are told apart by minutes played, so a number such
 * as 15 shows which bytes ended up under a name.
 */
using Korvel.Core.Controllers;
using Korvel.Core.Entities;
using Korvel.Core.Serialization;
using Korvel.Core.Types;
using Korvel.Services.Timers;
using Korvel.Services.Versions;
using Korvel.Shell.Errors;
using Korvel.Shell.Holders;
using Korvel.Shell.Saves;
using Korvel.Shell.States;
using Korvel.Tests.Core;

namespace Korvel.Tests.Shell;

/// <summary>Which save loads first, and which is tried after a failure, from the files and the cloud copy.</summary>
public sealed class SaveChoiceTests : EngineTest
{
    private readonly AllSavesController _saves;

    /// <summary>
    /// The application state has to exist before the controller, whose entity is created in that
    /// state's Temp dimension.
    /// </summary>
    public SaveChoiceTests()
    {
        ProjectScene.Start(ProjectScene.Version(1, 0, 0));
        App.ApplicationState = new ApplicationState();
        _saves = ECF.CreateWithNewEntity<AllSavesController>(App.ApplicationState.Temp);
        App.AllSavesController = _saves;
    }

    /// <summary>
    /// Builds a meta entity followed by an empty game state. The date is fixed, so it cannot decide
    /// the order between two saves; play time can.
    /// </summary>
    private static byte[] SaveBytes(int minutesPlayed, int major = 1)
    {
        var meta = new Entity();
        meta.AddOrReplace(new TypeComponent(TypeAlias.SaveController));
        meta.AddOrReplace(new VersionComponent { major = major });
        meta.AddOrReplace(new DateTimeComponent { dateTime = new DateTime(2026, 1, 1) });
        meta.AddOrReplace(new TimeSpanComponent { timeSpan = TimeSpan.FromMinutes(minutesPlayed) });
        return BinarySerializerRuntime.GetBytes(meta, new GameState());
    }

    private void Write(string name, byte[] bytes)
    {
        Directory.CreateDirectory(AllSavesController.SavesDirectory);
        File.WriteAllBytes(AllSavesController.GetSavePath(name), bytes);
    }

    /// <summary>A save as the game writes it, with its checksum beside it.</summary>
    private static void WriteChecked(string name, byte[] bytes)
    {
        Directory.CreateDirectory(AllSavesController.SavesDirectory);
        FileChecksum.Write(AllSavesController.GetSavePath(name), bytes);
    }

    /// <summary>Bytes that still parse as a save but are not those the game wrote: the play time has changed.</summary>
    private static void Damage(string name, int minutesPlayed) =>
        File.WriteAllBytes(AllSavesController.GetSavePath(name), SaveBytes(minutesPlayed));

    /// <summary>
    /// A controller named autosave that is not the very instance in AutoSave becomes "other", so a
    /// duplicate cannot pass for the real one.
    /// </summary>
    private string Describe(ISaveMeta? save) =>
        save switch
        {
            null => "none",
            { IsCloud: true } => "cloud",
            SaveController local when ReferenceEquals(save, _saves.AutoSave) || local.FileName != "autosave" =>
                local.FileName,
            _ => "other",
        };

    /// <summary>
    /// Walks the chain as if each load had failed, asking for the successor of the last save until
    /// there is none.
    /// </summary>
    private string Order()
    {
        var tried = new List<string>();
        for (var save = _saves.PreferredAutoSave; save is not null; save = _saves.GetNextPrioritySave(save))
            tried.Add(Describe(save));
        return tried.Count == 0 ? "none" : string.Join(' ', tried);
    }

    private double Played(string name) =>
        _saves.SaveControllers.Single(save => save.FileName == name).TotalTimePlayed.TotalMinutes;

    /// <summary>Each save's minutes played, -1 for none; then the order in which the loads are tried.</summary>
    [Theory]
    [InlineData(-1, -1, -1, "none")]
    [InlineData(10, -1, -1, "autosave")]
    [InlineData(10, 10, -1, "autosave cloud")]
    [InlineData(10, 11, 5, "cloud autosave backup")]
    [InlineData(12, 11, 5, "autosave cloud backup")]
    [InlineData(-1, 11, 5, "cloud backup")]
    [InlineData(-1, -1, 5, "backup")]
    [InlineData(10, -1, 5, "autosave backup")]
    [InlineData(-1, 11, 15, "backup cloud")]
    [InlineData(20, 11, 15, "autosave backup cloud")]
    public void The_preferred_save_is_tried_first_then_the_other_then_the_backup(
        int autosave,
        int cloud,
        int backup,
        string order
    )
    {
        // A value of -1 leaves that save out. Each expected order runs from most minutes to least:
        // 20, 11 and 15 give autosave, backup, cloud. The tie of 10 and 10 goes to the autosave.
        if (autosave >= 0)
            Write("autosave", SaveBytes(autosave));
        if (backup >= 0)
            Write("backup", SaveBytes(backup));
        // This dated save has the most minutes, 99, yet appears in no expected order: play time
        // alone does not bring a save into the chain.
        Write("2026-01-01 00-00-00 v1-0-0", SaveBytes(99));
        _saves.RefreshSaves();
        if (cloud >= 0)
            AllSavesController.ResolveCloudSave.OnCloudBytes(SaveBytes(cloud));

        Assert.Equal(order, Order());
    }

    [Fact]
    public void A_save_that_no_longer_matches_its_checksum_is_never_loaded_and_never_becomes_the_backup()
    {
        WriteChecked("autosave", SaveBytes(20));
        WriteChecked("backup", SaveBytes(15));
        _saves.RefreshSaves();
        var autosave = _saves.AutoSave!;
        // The damage is done after the refresh, so the controller was listed while its file still
        // matched; the mismatch has to be caught on reading.
        Damage("autosave", 25);

        ProjectError? error = null;
        autosave.ReadSaveData((_, _, failed) => error = failed);
        Assert.Equal(ProjectErrors.SaveDeserializationException, error!.code);
        // If the damaged file were copied, the backup would hold 25 minutes instead of 15.
        _saves.SaveToBackup(autosave);
        Assert.Equal(15, Played("backup"));

        // Newer than the cloud copy, the backup is loaded before it; the damaged autosave is not tried at all.
        _saves.RefreshSaves();
        AllSavesController.ResolveCloudSave.OnCloudBytes(SaveBytes(11));
        Assert.Null(_saves.AutoSave);
        Assert.Equal("backup cloud", Order());
    }

    [Fact]
    public void The_backup_keeps_two_older_generations_and_a_damaged_one_never_replaces_a_sound_one()
    {
        // Each round moves the generations on by one: after the third they are 30, 20 and 10, and
        // the fourth pushes out the 10.
        foreach (var minutes in (int[])[10, 20, 30, 40])
        {
            WriteChecked("autosave", SaveBytes(minutes));
            _saves.RefreshSaves();
            _saves.SaveToBackup(_saves.AutoSave!);
        }
        Assert.Equal((40, 30, 20), (Played("backup"), Played("backup-1"), Played("backup-2")));

        // The backup goes bad: the next backup does not move it on, so the sound generations stay.
        Damage("backup", 45);
        WriteChecked("autosave", SaveBytes(50));
        _saves.RefreshSaves();
        Assert.Equal("autosave backup-1 backup-2", Order());
        // The new save replaces the damaged 45 in place. Shifting as usual would have put 45 in
        // backup-1 and lost the 20.
        _saves.SaveToBackup(_saves.AutoSave!);
        Assert.Equal((50, 30, 20), (Played("backup"), Played("backup-1"), Played("backup-2")));
        Assert.Equal("autosave backup backup-1 backup-2", Order());
    }

    [Fact]
    public void A_write_cut_off_between_the_checksum_and_the_file_leaves_a_pair_that_agrees()
    {
        WriteChecked("autosave", SaveBytes(10));
        var path = AllSavesController.GetSavePath("autosave");
        var before = File.ReadAllBytes(path);
        FileChecksum.Write(path, SaveBytes(20));
        var after = File.ReadAllBytes(path);

        // The new checksum names the new bytes and the old, so either file may stand beside it.
        File.WriteAllBytes(path, before);
        Assert.Equal(FileCheck.Sound, FileChecksum.Check(path, after));
        Assert.Equal(FileCheck.Sound, FileChecksum.Check(path, before));

        // Cut off in the same place at every start: the file that stayed is still named each time.
        for (var start = 0; start < 5; start++)
        {
            Relaunch();
            Assert.Equal(FileCheck.Sound, FileChecksum.Read(path).Check);
            FileChecksum.WriteInBackground(path, SaveBytes(30 + start));
            // The background write must finish before the old bytes are put back, or it could land
            // on top of them and undo the simulated cut.
            SafeFile.WaitForWrites();
            File.WriteAllBytes(path, before);
        }
        Assert.Equal(FileCheck.Sound, FileChecksum.Read(path).Check);
        // These bytes are from the first round, and later rounds went up to 34, so the checksum
        // does not go on accepting whatever was once written.
        Assert.Equal(FileCheck.Damaged, FileChecksum.Check(path, SaveBytes(30)));
        // With no checksum written for the name, the result is Unchecked, which is distinct from
        // Damaged.
        Assert.Equal(FileCheck.Unchecked, FileChecksum.Check(AllSavesController.GetSavePath("other"), before));
    }

    [Fact]
    public void Unreadable_files_and_cloud_bytes_are_left_out_and_a_dated_backup_is_a_backup_but_not_the_backup()
    {
        Write("autosave", [1, 2, 3]);
        Write("old-backup", SaveBytes(4));
        _saves.RefreshSaves();
        AllSavesController.ResolveCloudSave.OnCloudBytes([9, 9]);

        ExpectError("could not get obj");
        Assert.Null(_saves.AutoSave);
        Assert.Null(_saves.BackupSave);
        Assert.Null(_saves.CloudSave);
        // The three-byte autosave is not listed at all, while old-backup is listed and flagged as
        // a backup without filling BackupSave.
        Assert.True(Assert.Single(_saves.SaveControllers).IsBackup);
    }

    [Fact]
    public void A_save_of_a_newer_version_is_refused_unread()
    {
        // Major version 2 becomes 20000 against the running 1.0.0, which is 10000. The save is
        // still listed as AutoSave; the refusal comes when its data is asked for.
        Write("autosave", SaveBytes(3, major: 2));
        _saves.RefreshSaves();
        ProjectError? error = null;

        _saves.AutoSave!.ReadSaveData((_, _, failed) => error = failed);

        Assert.Equal(ProjectErrors.IncompatibleSave, error!.code);
        Assert.Equal("Current v10000; Save v20000", error.message);
    }
}
