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

    public SaveChoiceTests()
    {
        ProjectScene.Start(ProjectScene.Version(1, 0, 0));
        App.ApplicationState = new ApplicationState();
        _saves = ECF.CreateWithNewEntity<AllSavesController>(App.ApplicationState.Temp);
        App.AllSavesController = _saves;
    }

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

    private string Describe(ISaveMeta? save) =>
        save switch
        {
            null => "none",
            { IsCloud: true } => "cloud",
            _ when ReferenceEquals(save, _saves.AutoSave) => "autosave",
            _ when ReferenceEquals(save, _saves.BackupSave) => "backup",
            _ => "other",
        };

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
    public void The_preferred_save_is_tried_first_then_the_other_then_the_backup(
        int autosave,
        int cloud,
        int backup,
        string order
    )
    {
        if (autosave >= 0)
            Write("autosave", SaveBytes(autosave));
        if (backup >= 0)
            Write("backup", SaveBytes(backup));
        Write("2026-01-01 00-00-00 v1-0-0", SaveBytes(99));
        _saves.RefreshSaves();
        if (cloud >= 0)
            AllSavesController.ResolveCloudSave.OnCloudBytes(SaveBytes(cloud));

        var tried = new List<string>();
        for (var save = _saves.PreferredAutoSave; save is not null; save = _saves.GetNextPrioritySave(save))
            tried.Add(Describe(save));

        Assert.Equal(order, tried.Count == 0 ? "none" : string.Join(' ', tried));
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
        Assert.True(Assert.Single(_saves.SaveControllers).IsBackup);
    }

    [Fact]
    public void A_save_of_a_newer_version_is_refused_unread()
    {
        Write("autosave", SaveBytes(3, major: 2));
        _saves.RefreshSaves();
        ProjectError? error = null;

        _saves.AutoSave!.ReadSaveData((_, _, failed) => error = failed);

        Assert.Equal(ProjectErrors.IncompatibleSave, error!.code);
        Assert.Equal("Current v10000; Save v20000", error.message);
    }
}
