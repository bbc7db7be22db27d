using Korvel.Bases.Centers;
using Korvel.Bases.Modules;
using Korvel.Playtest.Driving;
using Korvel.Shell.Holders;

namespace Korvel.Playthroughs.Bases;

/// <summary>A room paid for and left to the engineers while the player is away.</summary>
public sealed class ConstructionPlayTests : IDisposable
{
    private readonly Player _player = new();

    public void Dispose() => _player.Dispose();

    private static CenterController Current => Game.CurrentCenter!;

    private void WaitForBase() =>
        _player.WaitUntil(
            () =>
                App.HasGameCycleController
                && App.GameCycleController.ShouldSave()
                && Game.CurrentCenter is { CenterTimeController.IsActive: true, StaffController.IsActive: true },
            "the first base to run with its staff",
            maxSeconds: 30
        );

    [Fact]
    public void A_room_whose_work_the_time_away_covers_stands_on_return_even_with_nobody_on_it()
    {
        WaitForBase();
        var storeroom = Current.Storeroom!;
        // Paid for, but no engineer sent: on site the work does not advance at all.
        Assert.True(storeroom.TryStartConstruction(engineersCount: 0));
        _player.Wait(2);
        Assert.Equal(0, storeroom.ConstructionTimer!.ElapsedTime);

        App.GameCycleController.QuitGame();
        _player.WaitUntil(() => Application.IsQuitRequested, "the program to end", maxSeconds: 5);
        // The time away counts as work at speed 1, whoever builds; an hour covers the room's four minutes.
        _player.Relaunch(TimeSpan.FromHours(1));
        WaitForBase();

        storeroom = Current.Storeroom!;
        Assert.Equal(ModuleState.Built, storeroom.CurrentState);
        Assert.Null(storeroom.ConstructionTimer);
        var guild = Current.StaffController.EngineersGuild!;
        Assert.False(guild.ModuleConstructions.ContainsKey(storeroom));
        Assert.Equal(guild.TotalStaffCount, guild.FreeEngineers.Count);
    }
}
