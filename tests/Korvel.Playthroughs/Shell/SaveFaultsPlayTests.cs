using System.Text;
using Korvel.Platform.Cloud;
using Korvel.Playtest.Driving;
using Korvel.Playtest.Saves;
using Korvel.Shell.Holders;
using Korvel.Shell.Saves;

namespace Korvel.Playthroughs.Shell;

/// <summary>The real game on a data folder that damage or the disk works against: what it loads, keeps and says.</summary>
public sealed class SaveFaultsPlayTests : IDisposable
{
    private const string Notice = "Progress not saved";
    private readonly Player _player = new();
    private int _failures;

    public SaveFaultsPlayTests()
    {
        _player.AllowError("could not be saved");
        Log.Written += Count;
    }

    public void Dispose()
    {
        Log.Written -= Count;
        _player.Dispose();
    }

    private string AutoSave => Path.Combine(_player.DataPath, "Saves", "autosave.sav");

    private string Backup => Path.Combine(_player.DataPath, "Saves", "backup.sav");

    private static string GameId => Game.GameInstanceController!.GameInstanceId;

    /// <summary>Counts the failed writes until the next launch, which starts the log's listeners afresh.</summary>
    private void Count(LogEntry entry) => _failures += entry.Message.Contains("could not be saved") ? 1 : 0;

    private void WaitForGame() =>
        _player.WaitUntil(
            () =>
                App.HasGameCycleController
                && App.GameCycleController.ShouldSave()
                && Game.GameInstanceController is not null,
            "a running game",
            maxSeconds: 30
        );

    [Fact]
    public void A_damaged_autosave_that_still_parses_is_passed_over_for_the_backup_which_it_never_replaces()
    {
        WaitForGame();
        var id = GameId;
        _player.Relaunch();
        WaitForGame();
        _player.Quit();
        var backup = File.ReadAllBytes(Backup);

        // One letter of the game's id changed: the file still parses as a save.
        var bytes = File.ReadAllBytes(AutoSave);
        var at = bytes.AsSpan().IndexOf(Encoding.UTF8.GetBytes(id));
        Assert.True(at >= 0, "The autosave does not hold the game's id.");
        bytes[at] ^= 0x01;
        File.WriteAllBytes(AutoSave, bytes);

        _player.Relaunch();
        WaitForGame();
        Assert.Equal(id, GameId);
        Assert.Equal(backup, File.ReadAllBytes(Backup));
    }

    [Fact]
    public void A_damaged_autosave_falls_back_to_the_newer_backup_before_an_older_cloud_copy()
    {
        WaitForGame();
        _player.Quit();
        // The cloud keeps the first session's save; the backup will hold the second's, with more play time.
        var cloud = LocalSavedGames.DataFile(StoredFileFuzz.CloudSlot);
        Directory.CreateDirectory(LocalSavedGames.Folder);
        FileChecksum.Write(cloud, File.ReadAllBytes(AutoSave));
        File.WriteAllText(
            LocalSavedGames.MetaFile(StoredFileFuzz.CloudSlot),
            $$"""{"played_ticks":"{{TimeSpan.FromSeconds(1).Ticks}}"}"""
        );
        _player.Relaunch();
        WaitForGame();
        _player.Relaunch();
        WaitForGame();
        _player.Quit();
        var bytes = File.ReadAllBytes(AutoSave);
        bytes[bytes.AsSpan().IndexOf(Encoding.UTF8.GetBytes(GameId))] ^= 0x01;
        File.WriteAllBytes(AutoSave, bytes);

        _player.Relaunch();
        WaitForGame();
        Assert.NotNull(App.AllSavesController.CloudSave);
        // The backup holds the second session's save, so loading it makes the third; the cloud copy would make the second.
        Assert.Equal(3, Game.GameInstanceController!.SessionsCount);
    }

    [Fact]
    public void A_save_that_fails_is_told_once_and_tried_again_until_it_works()
    {
        WaitForGame();
        Directory.CreateDirectory(AutoSave);
        App.GameCycleController.CreateAutoSave(false);
        _player.WaitFor(Notice, maxSeconds: 2);
        _player.Expect("A folder stands where the save file goes.");
        _player.Tap("OK");
        _player.Wait(1);
        _player.Expect(Notice, shown: false);

        // Further failures, asked for or tried again by the game itself, are not told again.
        App.GameCycleController.CreateAutoSave(false);
        var failures = _failures;
        _player.WaitUntil(() => _failures > failures, "the game to try the save again", 2 * FailedSaves.RetrySeconds);
        _player.Expect(Notice, shown: false);

        Directory.Delete(AutoSave);
        _player.WaitUntil(() => !FailedSaves.IsFailing, "a save that works", 2 * FailedSaves.RetrySeconds);
        Assert.True(SafeFile.Exists(AutoSave));
        _player.Expect(Notice, shown: false);
    }

    [Fact]
    public void An_application_file_that_cannot_be_written_at_start_is_told_and_the_game_still_starts()
    {
        WaitForGame();
        var id = GameId;
        _player.Quit();
        var userData = Path.Combine(_player.DataPath, App.UserDataFile);
        File.Delete(userData);
        Directory.CreateDirectory(userData);

        _player.Relaunch();
        WaitForGame();
        Assert.Equal(id, GameId);
        _player.WaitFor(Notice, maxSeconds: 2);
    }
}
