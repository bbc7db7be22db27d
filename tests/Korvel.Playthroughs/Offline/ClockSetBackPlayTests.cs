using Korvel.Playtest.Driving;
using Korvel.Shell.Holders;

namespace Korvel.Playthroughs.Offline;

/// <summary>The device's clock set back and then forward again, as a player trying to earn time away for nothing.</summary>
public sealed class ClockSetBackPlayTests : IDisposable
{
    private readonly Player _player = new();

    public void Dispose() => _player.Dispose();

    [Fact]
    public void A_clock_set_back_and_then_forward_again_pays_only_the_real_time_away()
    {
        _player.WaitForBase(withStaff: false);
        QuitAndSetTheClock(TimeSpan.FromHours(-48));

        // Two days earlier than the base was last seen: no time away.
        _player.Relaunch(TimeSpan.FromSeconds(10));
        _player.WaitForBase(withStaff: false);
        Assert.False(Game.CurrentCenter!.OfflineController!.WelcomesBack);
        _player.Wait(60);
        QuitAndSetTheClock(TimeSpan.FromHours(48));

        // Back on the right day a minute later: about two minutes have really passed since the base was last seen.
        _player.Relaunch(TimeSpan.FromMinutes(1));
        _player.WaitForBase(withStaff: false);
        var figures = Game.CurrentCenter!.OfflineController!.BackOnlineEventData;
        Assert.InRange(figures.OfflineInMinutes, 0, 3);
        Assert.InRange(Game.CurrentCenter.OfflineController.FullAwayInterval, TimeSpan.Zero, TimeSpan.FromMinutes(3));
    }

    /// <summary>Quits the game and moves the device's date, as its owner can.</summary>
    private void QuitAndSetTheClock(TimeSpan shift)
    {
        App.GameCycleController.QuitGame();
        _player.WaitUntil(() => Application.IsQuitRequested, "the program to end", maxSeconds: 5);
        _player.Clock.UtcNow += shift;
    }
}
