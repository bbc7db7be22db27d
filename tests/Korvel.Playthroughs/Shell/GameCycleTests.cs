/*
 * Launches the game repeatedly on one data folder and checks which game comes back, told by its
 * id, its session count or the identity of its state object. Many tests share a pattern: wait for
 * a running game, quit, alter a file in the folder, relaunch and wait again. A load that succeeds
 * leaves a backup beside the autosave, so two launches are needed before there is a backup to fall
 * back to. Altered saves are written with a valid checksum when their content is meant to be
 * judged, and without one when the file is meant to look damaged. The last tests measure what an
 * autosave costs in memory and time.
 */
using Korvel.Bases.Centers;
using Korvel.Bases.Modules;
using Korvel.Core.Bindings;
using Korvel.Core.Controllers;
using Korvel.Core.Serialization;
using Korvel.Core.Types;
using Korvel.Playtest.Driving;
using Korvel.Recruits.Model;
using Korvel.Screens.Hud;
using Korvel.Shell.Cycles;
using Korvel.Shell.Holders;
using Korvel.Shell.Instances;
using Korvel.Shell.Saves;
using Korvel.Shell.States;
using Korvel.Ui.Screens;

namespace Korvel.Playthroughs.Shell;

/// <summary>The real game started, saved, quit and started again on one data folder.</summary>
public sealed class GameCycleTests : IDisposable
{
    private readonly Player _player = new();

    public void Dispose() => _player.Dispose();

    /// <summary>
    /// These paths follow the player's data folder, which stays the same over a relaunch; that is
    /// what lets one launch find the files of another.
    /// </summary>
    private string Saves => Path.Combine(_player.DataPath, "Saves");

    private string AutoSave => Path.Combine(Saves, "autosave.sav");

    private string Backup => Path.Combine(Saves, "backup.sav");

    private string GameId => Game.GameInstanceController!.GameInstanceId;

    /// <summary>
    /// Returns only when the game could be saved, input is free and the instance exists, because
    /// the tests read all of these straight afterwards. The checks on App come first and stop the
    /// rest while the game is still loading.
    /// </summary>
    private void WaitForGame() =>
        _player.WaitUntil(
            () =>
                App.HasGameCycleController
                && App.GameCycleController.ShouldSave()
                && !App.InputController.IsRestricted
                && Game.GameInstanceController is not null,
            "a running game",
            maxSeconds: 30
        );

    [Fact]
    public void A_first_launch_starts_a_new_game_that_a_quit_saves_and_the_next_launch_continues()
    {
        WaitForGame();
        var id = GameId;
        // Nothing has saved yet, so an autosave found later must come from this run.
        Assert.False(File.Exists(AutoSave));
        Assert.Equal(1, App.SessionsCounter!.SessionNumber);
        Assert.True(File.Exists(Path.Combine(_player.DataPath, "userData.dat")));
        Assert.False(LoadingScreenInScene.Instance!.IsShowing);

        // Ninety seconds of play against five hours away: if the absence were counted as play, the
        // total would be far above the allowed 100 seconds.
        _player.Wait(90);
        _player.Relaunch(TimeSpan.FromHours(5));
        WaitForGame();

        Assert.Equal(id, GameId);
        Assert.Equal(2, Game.GameInstanceController!.SessionsCount);
        Assert.Equal(2, App.SessionsCounter!.SessionNumber);
        // Play time counts frames played, not the time away.
        Assert.InRange(Game.GameInstanceController.TotalTimePlayed.TotalSeconds, 90, 100);
        Assert.True(File.Exists(Backup), "a good load keeps a backup of its save");
    }

    [Fact]
    public void The_quit_button_saves_what_was_played_since_the_last_autosave_and_ends_the_program()
    {
        WaitForGame();
        var id = GameId;
        App.GameCycleController.QuitGame();
        // A second press while the first quit is under way must still end in one clean exit and a
        // save that loads.
        App.GameCycleController.QuitGame();
        _player.WaitUntil(() => Application.IsQuitRequested, "the program to end", maxSeconds: 5);

        Assert.True(SafeFile.Exists(AutoSave));
        _player.Relaunch();
        WaitForGame();
        Assert.Equal(id, GameId);
    }

    [Fact]
    public void A_quit_whose_save_cannot_be_written_is_logged_and_still_ends_the_program()
    {
        WaitForGame();
        // A folder standing at the save's path makes it impossible to write a file there, on any
        // system and without changing permissions.
        Directory.CreateDirectory(AutoSave);
        var failed = 0;
        // Counts the matching entries, so that the failure must be reported exactly once and not
        // again at each step of the quit.
        Log.Written += entry => failed += entry.Message.Contains("could not be saved") ? 1 : 0;
        _player.AllowError("could not be saved");
        App.GameCycleController.QuitGame();
        _player.WaitUntil(() => Application.IsQuitRequested, "the program to end", maxSeconds: 5);
        Assert.Equal(1, failed);
    }

    [Fact]
    public void A_long_absence_reloads_the_game_and_a_short_one_does_not()
    {
        WaitForGame();
        // A reload builds a new GameState, so comparing the reference tells whether one took place
        // even though the content would look alike.
        var state = Game.GameState;
        // 100 seconds is under the usual limit of 120, so the same object must still be there.
        _player.Minimise(TimeSpan.FromSeconds(100));
        _player.Wait(1);
        Assert.Same(state, Game.GameState);
        Assert.True(SafeFile.Exists(AutoSave), "losing focus saves");

        // The first whole second beyond 120, the limit that has to be passed and not just met.
        _player.Minimise(TimeSpan.FromSeconds(121));
        // The reload first fetches the cloud slot, which answers a frame later, while the old game still runs.
        _player.Wait(1);
        WaitForGame();
        Assert.NotSame(state, Game.GameState);
    }

    /// <summary>
    /// The call before the absence raises the limit from 120 to 300 seconds, but only while it is
    /// recent. At 4.9 seconds it still counts, so 250 does not reload and 301 does; at 6 seconds it
    /// has lapsed, so 121 reloads and 120 does not.
    /// </summary>
    [Theory]
    [InlineData(4.9, 250, false)]
    [InlineData(4.9, 301, true)]
    [InlineData(6, 121, true)]
    [InlineData(6, 120, false)]
    public void An_absence_right_after_an_overlay_reloads_only_past_five_minutes(
        double claimedBefore,
        double absence,
        bool reloads
    )
    {
        WaitForGame();
        var state = Game.GameState;
        App.GameCycleController.DoNotLoadOnFocus();
        _player.Wait(claimedBefore);
        _player.Minimise(TimeSpan.FromSeconds(absence));
        _player.Wait(1);
        // Without a reload the old game simply runs on, so there is nothing to wait for.
        if (reloads)
            WaitForGame();
        Assert.Equal(reloads, !ReferenceEquals(state, Game.GameState));
    }

    /// <summary>
    /// Pairs a kind of damage with whether the backup is kept. A truncated save is tried only with
    /// its backup.
    /// </summary>
    public static TheoryData<string, bool> DamagedAutosaves =>
        new()
        {
            { "empty", true },
            { "truncated", true },
            { "garbage", true },
            { "empty", false },
            { "garbage", false },
        };

    [Theory]
    [MemberData(nameof(DamagedAutosaves))]
    public void A_damaged_autosave_falls_back_to_the_backup_and_without_one_to_a_new_game(string damage, bool backup)
    {
        WaitForGame();
        // This second launch makes the backup, since a backup is kept on a good load. The quit
        // after it writes the autosave that is then damaged.
        _player.Relaunch();
        WaitForGame();
        _player.Quit();
        Assert.True(File.Exists(Backup));
        if (!backup)
            File.Delete(Backup);
        var bytes = File.ReadAllBytes(AutoSave);
        // Empty leaves no bytes, truncated keeps the first half, rounded down (500 of 1001), and
        // garbage keeps the length but fills it with a fixed pattern. The cast keeps the low eight
        // bits, so the pattern begins 11, 48, 85 and wraps round: index 7 gives 270, stored as 14.
        File.WriteAllBytes(
            AutoSave,
            damage switch
            {
                "empty" => [],
                "truncated" => bytes[..(bytes.Length / 2)],
                _ => [.. Enumerable.Range(0, bytes.Length).Select(i => (byte)(i * 37 + 11))],
            }
        );

        _player.AllowError("could not get obj");
        _player.Relaunch();
        WaitForGame();
        // The backup is the first launch's save, so loading it makes the second session; a new game is the first.
        Assert.Equal(backup ? 2 : 1, Game.GameInstanceController!.SessionsCount);
    }

    [Fact]
    public void A_save_from_a_newer_version_shows_the_technical_message_and_is_left_untouched()
    {
        WaitForGame();
        _player.Quit();
        var (meta, state) = BinarySerializerRuntime.LoadFromFile<Core.Entities.Entity, Korvel.Shell.States.GameState>(
            AutoSave
        );
        var version = meta.GetInstanceComponent<Services.Versions.VersionComponent>(
            Core.Types.TypeAlias.VersionComponent
        )!;
        // Only the version in the save's header is raised; the game state is written back as it
        // was read.
        version.major += 1;
        // Written with a matching checksum, so the save is turned away for its version and not
        // taken for a damaged one.
        FileChecksum.Write(AutoSave, BinarySerializerRuntime.GetBytes(meta, state));
        var written = File.ReadAllBytes(AutoSave);

        _player.Relaunch();
        // The screen can be up before its context is set, so the wait includes the context, which
        // the checks below read.
        _player.WaitUntil(
            () => UiManager.Instance?.GetActiveUiElement<TechMessageScreen>() is { Context: not null },
            "the technical message"
        );
        var screen = UiManager.Instance!.GetActiveUiElement<TechMessageScreen>()!;
        Assert.Equal(Korvel.Shell.Errors.TechScreenMode.IncompatibleSave, screen.Context!.mode);
        Assert.True(screen.incompatibleSaveTitleText.SceneObject.ActiveSelf);
        Assert.False(screen.noInternetTitleText.SceneObject.ActiveSelf);
        // Quitting normally saves, so the bytes are compared only after the quit: the newer save
        // must survive that as well.
        _player.Quit();
        Assert.Equal(written, File.ReadAllBytes(AutoSave));
    }

    [Fact]
    public void A_save_that_parses_but_lacks_its_bases_falls_back_to_a_new_game()
    {
        WaitForGame();
        _player.Quit();
        var (meta, state) = BinarySerializerRuntime.LoadFromFile<Core.Entities.Entity, Korvel.Shell.States.GameState>(
            AutoSave
        );
        // Copied to a list first, because destroying entities changes the collection that is being
        // walked.
        foreach (var center in state.General.GetEntitiesByType(Core.Types.TypeAlias.CenterController).ToList())
            state.General.DestroyEntity(center);
        FileChecksum.Write(AutoSave, BinarySerializerRuntime.GetBytes(meta, state));

        _player.Relaunch();
        WaitForGame();
        // There has been a single launch before this one and so no backup; a session count of 1
        // means that a new game was begun.
        Assert.Equal(1, Game.GameInstanceController!.SessionsCount);
        Assert.NotNull(Game.CurrentCenter);
    }

    /// <summary>
    /// False when there is no base yet, so it can be polled while the game loads. It looks at the
    /// entities of the current base and asks for a controller that reports itself settled.
    /// </summary>
    private bool HasSettledRecruit() =>
        Game.CurrentCenter?.BoundedDimension is { } name
        && DimensionsUtility
            .GetDimension(name)
            .GetEntitiesByType(TypeAlias.RecruitController)
            .Exists(entity => EntityBindingsUtility.MainController(entity) is RecruitController { IsSettled: true });

    /// <summary>
    /// Each damage leaves a save that parses, since the format stores these values as plain numbers, but no version
    /// ever wrote them: a room in a state with no site to show, a base this game does not have, and a recruit whose
    /// body is made in a way that does not exist. The error each logs, if any, besides the report of the failed load.
    /// </summary>
    public static TheoryData<string, bool, string?> SavesThatCannotStart =>
        new()
        {
            { "room", true, "The controllers of Center1 failed to initialise" },
            { "room", false, "The controllers of Center1 failed to initialise" },
            { "base", true, null },
            { "recruit", true, "InitRecruitsState failed while a game was loading" },
        };

    [Theory]
    [MemberData(nameof(SavesThatCannotStart))]
    public void A_save_that_parses_but_cannot_start_falls_back_to_the_backup_and_without_one_to_a_new_game(
        string damage,
        bool backup,
        string? error
    )
    {
        WaitForGame();
        var id = GameId;
        // The recruit must be in the save before it can be damaged, so this case plays on until
        // one has settled, for ten minutes at most. Waiting in the first launch puts it in the
        // backup too.
        if (damage == "recruit")
            _player.WaitUntil(HasSettledRecruit, "a recruit settled in the base", maxSeconds: 600);
        _player.Relaunch();
        WaitForGame();
        _player.Quit();
        if (!backup)
            File.Delete(Backup);
        // A cloud copy would be another source to recover from and would hide which fallback was
        // taken.
        Assert.False(Directory.Exists(Path.Combine(_player.DataPath, "cloud")), "no cloud copy to fall back to");
        var (meta, state) = BinarySerializerRuntime.LoadFromFile<Core.Entities.Entity, Korvel.Shell.States.GameState>(
            AutoSave
        );
        var storeroom = (ModuleStateComponent)
            state
                .Center1.GetFirstEntityByType(TypeAlias.StoreroomController)!
                .GetInstanceComponent(TypeAlias.ModuleStateComponent)!;
        // Noted before the damage, whichever case runs, so that the state loaded from the backup
        // can be compared with it at the end.
        var storeroomBefore = storeroom.moduleState.Value;
        switch (damage)
        {
            case "room":
                // An enum in C# can hold a number that has no name, so the cast puts an impossible
                // state into the save without any error here.
                storeroom.moduleState.Value = (ModuleState)7;
                break;
            case "base":
                (
                    (GameInstanceComponent)
                        state
                            .General.GetFirstEntityByType(TypeAlias.GameInstance)!
                            .GetInstanceComponent(TypeAlias.GameInstanceComponent)!
                ).currentCenterType = (CenterType)99;
                break;
            case "recruit":
                state.Center1.GetFirstEntityByType(TypeAlias.RecruitController)!.GetInitializedComponent()!.mode =
                    (SceneObjectInitializationMode)5;
                break;
        }
        // The checksum is made anew for the altered content, so the file passes as sound and the
        // failure comes later, when the game starts from it.
        FileChecksum.Write(AutoSave, BinarySerializerRuntime.GetBytes(meta, state));
        var logFile = Path.Combine(_player.DataPath, Log.FileName);
        // The length in bytes before the relaunch marks where the new entries begin.
        var logged = new FileInfo(logFile).Length;

        if (error is not null)
            _player.AllowError(error);
        _player.Relaunch();
        WaitForGame();

        // Cut as bytes before decoding, because the mark is a byte count and a character can take
        // several bytes. With 5000 bytes logged before, reading starts at byte 5000.
        var lines = System.Text.Encoding.UTF8.GetString(File.ReadAllBytes(logFile)[(int)logged..]).Split('\n');
        // An allowed error is still counted, so the total must be exactly the one that was
        // announced. The failed load itself does not count as an error, which is why the case
        // without a message expects 0.
        Assert.Equal(error is null ? 0 : 1, Log.ErrorCount);
        if (error is not null)
            Assert.Single(lines, line => line.Contains("Error: " + error));
        // The bad save may be reported once only; a second line would mean that the load was tried
        // and failed again.
        Assert.Single(lines, line => line.Contains("SaveDeserializationException"));
        Assert.False(LoadingScreenInScene.Instance!.IsShowing);
        Assert.NotNull(UiManager.Instance!.GetActiveUiElement<GameView>());
        Assert.NotNull(Game.CurrentCenter);
        if (backup)
        {
            // The backup is the first launch's save: loading it makes the second session of the same game.
            Assert.Equal(id, GameId);
            Assert.Equal(2, Game.GameInstanceController!.SessionsCount);
            Assert.Equal(CenterType.Center1, Game.CurrentCenter.CenterType);
            Assert.Equal(storeroomBefore, Game.CurrentCenter.Storeroom!.CurrentState);
        }
        else
        {
            // A different id proves that a new game was made and not the old one repaired.
            Assert.NotEqual(id, GameId);
            Assert.Equal(1, Game.GameInstanceController!.SessionsCount);
        }
    }

    [Fact]
    public void A_damaged_application_file_is_replaced_and_the_game_goes_on()
    {
        WaitForGame();
        var id = GameId;
        _player.Quit();
        // Three bytes cannot hold the application's state, while the save in its own folder is
        // left alone.
        File.WriteAllBytes(Path.Combine(_player.DataPath, "userData.dat"), [1, 2, 3]);

        _player.AllowError("Не удается загрузить ApplicationState");
        _player.AllowError("could not get obj");
        _player.Relaunch();
        WaitForGame();
        // The id comes from the save, so losing the application file must not cost the player the
        // game.
        Assert.Equal(id, GameId);
    }

    [Fact]
    public void A_save_that_cannot_be_written_is_logged_and_play_goes_on()
    {
        WaitForGame();
        // A folder in the place of the save makes the write fail, this time while the game goes
        // on.
        Directory.CreateDirectory(AutoSave);
        _player.AllowError("could not be saved");
        App.GameCycleController.CreateAutoSave(false);
        _player.Wait(1);
        // The session must stay active and saving must stay permitted, so that one failed write
        // does not stop the later ones.
        Assert.Equal(GameCycleState.SessionActive, App.GameCycleController.GameCycleState);
        Assert.False(App.GameCycleController.IsSaveForbidden);
    }

    // A tower's every hit asks for one with the cloud copy, which the cloud's interval mostly turns away.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Autosaves_asked_one_after_another_each_write_the_game_and_make_no_garbage(bool createCloudSave)
    {
        WaitForGame();
        // Two saves go first, so that memory set up once and then reused is not counted in the
        // measurement.
        App.GameCycleController.CreateAutoSave(createCloudSave);
        App.GameCycleController.CreateAutoSave(createCloudSave);
        SafeFile.WaitForWrites();
        // The cloud takes the first copy a frame later, and the next ones come within its interval. Its slot's writes
        // are the background writer's too: a loaded machine can still have them queued when the next save comes, so
        // that the queue and the pending files would grow in the measured saves.
        _player.Wait(1);
        SafeFile.WaitForWrites();
        var written = File.GetLastWriteTimeUtc(AutoSave);

        // This counter covers the current thread alone, so what the background writer allocates is
        // not part of the result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 5; i++)
        {
            App.GameCycleController.CreateAutoSave(createCloudSave);
            // Waiting after each save empties the queue, so all five really reach the disk and no
            // backlog has to grow.
            SafeFile.WaitForWrites();
        }
        var garbage = GC.GetAllocatedBytesForCurrentThread() - before;

        // Exactly zero: an autosave can be asked for at every hit, so even a small allocation
        // would add up.
        Assert.Equal(0, garbage);
        Assert.True(File.GetLastWriteTimeUtc(AutoSave) > written);
        Assert.Equal(FileCheck.Sound, FileChecksum.Read(AutoSave).Check);
    }

    [Fact]
    public void An_autosave_of_the_first_base_takes_less_than_a_frame()
    {
        WaitForGame();
        App.GameCycleController.CreateAutoSave(false);
        // Wall time, so that a save held up by the disk counts, less the time the thread stood ready while other
        // processes had the cores. A round is tried again only for what that cannot take out, such as another
        // thread's collection of garbage; a slow save is slow in every round.
        var rounds = new List<double>();
        // Runs at least one round, since an empty list yields MaxValue, and stops at the first
        // that is within 16 ms or after three. Rounds of 20 and 12 end the loop after the second,
        // and the last one is what gets judged.
        for (var round = 0; round < 3 && rounds.LastOrDefault(double.MaxValue) > 16; round++)
            rounds.Add(SlowestOfTenSaves());

        Assert.True(SafeFile.Exists(AutoSave));
        Assert.InRange(rounds[^1], 0, 16);
    }

    /// <summary>
    /// Returns the slowest of ten saves in milliseconds and not their average, because a single
    /// long save is already a dropped frame.
    /// </summary>
    private double SlowestOfTenSaves()
    {
        var slowest = 0.0;
        for (var i = 0; i < 10; i++)
        {
            // The watch starts before the first reading and is read after the second, so the cost
            // of the readings falls on the save's side and cannot make it look faster.
            var watch = System.Diagnostics.Stopwatch.StartNew();
            var waitedBefore = WaitedForACore();
            App.GameCycleController.CreateAutoSave(false);
            var waited = WaitedForACore() - waitedBefore;
            slowest = Math.Max(slowest, (watch.Elapsed - waited).TotalMilliseconds);
            // One frame is played between saves, after the time has been taken, so it does not
            // enter the measurement.
            _player.Step();
        }
        return slowest;
    }

    /// <summary>
    /// How long this thread has been ready to run but kept off the cores, as the kernel counts it; zero where it does
    /// not tell.
    /// </summary>
    private static TimeSpan WaitedForACore()
    {
        const string counts = "/proc/thread-self/schedstat";
        // On a system without this file the result is zero, so nothing is subtracted and the full
        // wall time is judged.
        if (!File.Exists(counts))
            return TimeSpan.Zero;
        var fields = File.ReadAllText(counts).Split(' ');
        // The second field is the waiting time in nanoseconds, and a tick is 100 of them:
        // 2,500,000 becomes 25,000 ticks, or 2.5 ms. A missing or unreadable field counts as no
        // waiting.
        return fields.Length > 1 && long.TryParse(fields[1], out var nanoseconds)
            ? TimeSpan.FromTicks(nanoseconds / 100)
            : TimeSpan.Zero;
    }
}
