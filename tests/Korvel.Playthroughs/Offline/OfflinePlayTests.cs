using Korvel.Bases.Centers;
using Korvel.Combat.Buffs;
using Korvel.Content.Balance;
using Korvel.Offline.Controllers;
using Korvel.Playtest.Driving;
using Korvel.Shell.Holders;

namespace Korvel.Playthroughs.Offline;

/// <summary>The first base in the running game, closed and opened again after a while away.</summary>
public sealed class OfflinePlayTests : IDisposable
{
    private readonly Player _player = new();

    public void Dispose() => _player.Dispose();

    private static CenterController Base => Game.CurrentCenter!;

    private static OfflineController Offline => Base.OfflineController!;

    private void WaitForTheBase() =>
        _player.WaitUntil(
            () => App.HasGameCycleController && Game.CurrentCenter is { CenterTimeController.IsActive: true },
            "the first base to run",
            maxSeconds: 30
        );

    private void QuitAndComeBackAfter(TimeSpan absence)
    {
        // A session saves only a few frames after it has started; a quit before that would keep the older save.
        _player.WaitUntil(() => App.GameCycleController.ShouldSave(), "the game to save again", 5);
        App.GameCycleController.QuitGame();
        _player.WaitUntil(() => Application.IsQuitRequested, "the program to end", maxSeconds: 5);
        _player.Relaunch(absence);
        WaitForTheBase();
    }

    [Theory]
    [InlineData(1)]
    [InlineData(10)]
    [InlineData(8 * 60)]
    [InlineData(30 * 24 * 60)]
    public void Coming_back_works_out_the_time_away_up_to_the_cap(int minutes)
    {
        WaitForTheBase();
        Assert.True(Base.IsLoadedFirstTime);
        var left = Base.CenterTimeController.CenterDateTime;
        var recruits = Base.RecruitFellowship.Recruits.Count;
        var cash = Base.MoneyController.Money.CurrentValue;

        QuitAndComeBackAfter(TimeSpan.FromMinutes(minutes));

        Assert.False(Base.IsLoadedFirstTime);
        var figures = Offline.BackOnlineEventData;
        Assert.Equal(minutes, figures.AwayTimeInMinutes);
        Assert.Equal(Math.Min(minutes, OfflineBalance.MaximumOfflineMinutes), figures.OfflineInMinutes);
        Assert.Equal(OfflineBalance.MaximumOfflineMinutes, figures.MaxOfflineInMinutes);
        Assert.Equal(TimeSpan.FromMinutes(figures.OfflineInMinutes), Offline.AwayInterval);
        Assert.InRange(Offline.FullAwayInterval, TimeSpan.FromMinutes(minutes), TimeSpan.FromMinutes(minutes + 1));
        Assert.InRange(figures.Income, 0, Base.MoneyController.MaxMoney.CurrentValue);
        // The clock moves on by the game time away, two hours a real minute, and less than a day beyond to where the
        // recruits' worked-out day stopped, crossing into the following dates.
        var gameAway = TimeSpan.FromHours(2 * figures.OfflineInMinutes);
        Assert.InRange(Base.CenterTimeController.CenterDateTime - left, gameAway, gameAway + TimeSpan.FromDays(1));
        // A fed and rested base loses nobody; the morning's arrivals came while the player was away.
        Assert.Equal(0, figures.AgentsLost);
        Assert.Equal(recruits + 2, Base.RecruitFellowship.Recruits.Count);
    }

    [Theory]
    [InlineData(9)]
    [InlineData(12)]
    public void A_training_buff_runs_on_through_the_whole_time_away_beyond_the_cap(int hoursAway)
    {
        WaitForTheBase();
        var buffs = Base.BuffMechanic!;
        _player.WaitUntil(() => buffs.IsActive, "the buffs to start", maxSeconds: 10);
        buffs.AddTrainingBuff(10 * 60);

        QuitAndComeBackAfter(TimeSpan.FromHours(hoursAway));

        buffs = Base.BuffMechanic!;
        if (hoursAway >= 10)
        {
            Assert.False(buffs.ShouldShowTrainingBuffTimer.CurrentValue);
            return;
        }
        // Ten hours bought, nine away: one is left, though only eight hours of the base's life were worked out.
        Assert.True(buffs.ShouldShowTrainingBuffTimer.CurrentValue);
        Assert.InRange(buffs.GetTimeLeft(BuffType.Training), TimeSpan.FromMinutes(58), TimeSpan.FromMinutes(60));
    }

    [Fact]
    public void A_clock_that_went_back_counts_no_time_away_and_pays_nothing()
    {
        WaitForTheBase();
        QuitAndComeBackAfter(TimeSpan.FromMinutes(1));
        var recruits = Base.RecruitFellowship.Recruits.Count;
        var cash = Base.MoneyController.Money.CurrentValue;

        Offline.LastSeen = App.ServerTimeController.ApproximateServerTime.AddHours(5);
        var changes = new SimulateOffline.OfflineChanges();
        Offline.CalculateOffline(isCenterSwitch: false, changes);

        Assert.Equal(TimeSpan.Zero, Offline.FullAwayInterval);
        Assert.Equal(
            new BackOnlineEventData(false, 0, OfflineBalance.MaximumOfflineMinutes, 0, 0, 0),
            Offline.BackOnlineEventData
        );
        Assert.Equal(cash, Base.MoneyController.Money.CurrentValue);
        Assert.Equal(recruits, Base.RecruitFellowship.Recruits.Count);
        Assert.Empty(changes.RecruitsToGenerate);
    }
}
