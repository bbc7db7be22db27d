/*
 * Runs the current base for up to 240 game hours, one hour-long wait at a time, and checks which
 * recruits are still there. One test fits out the base, hires and fires an engineer to follow the
 * hourly pay, then quits, relaunches and compares a record of each recruit. The other fires every
 * cook and gathers the deserters. Both subscribe to the broker before the long wait, since they
 * see only messages published after that.
 */
using Korvel.Bases.Centers;
using Korvel.Bases.Facilities;
using Korvel.Bases.Modules;
using Korvel.Combat.Messages;
using Korvel.Playtest.Driving;
using Korvel.Recruits.Model;
using Korvel.Shell.Holders;

namespace Korvel.Playthroughs.Recruits;

/// <summary>The first base over ten game days on the real clock: kept well, its recruits stay and rise; left, they go.</summary>
public sealed class TenDaysPlayTests : IDisposable
{
    /// <summary>A game hour: the clock runs 120 game seconds a real one.</summary>
    private const double GameHour = 30;

    private readonly Player _player = Pictures.Shots.NewPlayer();

    private void Shot(string name) => Pictures.Shots.Shot(_player, name);

    public void Dispose() => _player.Dispose();

    private static CenterController Current => Game.CurrentCenter!;

    private static RecruitFellowship Fellowship => Current.RecruitFellowship;

    private void WaitForBase() => _player.WaitForBase();

    /// <summary>Who a recruit is and what he has made of himself; stats are kept whole.</summary>
    private static (string Name, (int, int) Face, int Rank, int Health, int Power, int Speed, int Perception) Record(
        RecruitController recruit
    )
    {
        // The casts cut off fractions, so 12.2 and 12.9 both give 12. Tuples compare by value,
        // which lets records from two sessions be matched.
        var stats = recruit.Stats!;
        return (
            recruit.Passport!.GetFullName(),
            recruit.Passport.GetPortraitsData(),
            recruit.CurrentRank.Value,
            (int)stats.Health.Value.Base,
            (int)stats.Power.Value.Base,
            (int)stats.Speed.Value.Base,
            (int)stats.Perception.Value.Base
        );
    }

    [Fact]
    public void A_well_kept_base_keeps_its_recruits_ten_days_they_rise_in_rank_and_come_back_the_same_after_a_return()
    {
        WaitForBase();
        var deserted = 0;
        var rankUps = 0;
        Game.MessageBroker!.Receive<RecruitDesertedMessage>().Subscribe(_ => deserted++);
        Game.MessageBroker!.Receive<RecruitRankedUpMessage>().Subscribe(_ => rankUps++);

        _player.BuildDrills();

        // What a player who looks after his recruits buys: the hall, the kitchen and the dining hall fitted out.
        foreach (
            var module in new FacilitiesModuleController[]
            {
                Current.SectorController!.BarrackController.HallController,
                Current.Kitchen!,
                Current.Dining!,
            }
        )
        foreach (var facility in module.Facilities.OfType<FacilityBehaviour>())
            while (facility.CurrentTier < facility.MaxTier)
                Assert.True(_player.Await(facility.Upgrade(force: true)));

        // An engineer hired for cash is paid by the hour with the others, until he is let go.
        var engineers = Current.StaffController.EngineersGuild!;
        var wallet = Current.MoneyController;
        var wages = Current.IncomeController.TotalSalariesPerHour;
        var paid = wages.CurrentValue;
        // Sets the cash to exactly the hire cost: with 2000 in hand and a cost of 500 the change
        // is -1500, and the hire must then leave 0.
        wallet.ApplyChange(engineers.HireCost - wallet.Money.CurrentValue);
        Assert.True(_player.Await(engineers.Hire(forFree: false)));
        Assert.Equal(0, wallet.Money.CurrentValue);
        Assert.Equal(paid + engineers.Salary, wages.CurrentValue, 0.01f);
        // Each hour the cash takes the income less every wage, his too.
        var net = Current.IncomeController.TotalIncomePerHour.CurrentValue;
        var cash = wallet.Money.CurrentValue;
        // 30 real seconds at 120 game seconds each make 3600, one game hour, so just one hour's
        // net may reach the wallet.
        _player.Wait(GameHour);
        Assert.Equal(cash + net, wallet.Money.CurrentValue, 0.01f);

        _player.WaitUntil(() => Fellowship.GetSettledRecruitControllers().Count == 3, "three settled recruits", 900);
        var first = Fellowship.GetRecruitControllers().Select(r => r.Entity.Guid).ToHashSet();
        for (var hour = 0; hour < 10 * 24; hour++)
        {
            _player.Wait(GameHour);
            // The wait comes first, so when hour is 120 the loop has already waited 121 times. The
            // wages must then drop back to the sum read before his hire.
            if (hour == 5 * 24)
            {
                Assert.True(engineers.Fire());
                Assert.Equal(paid, wages.CurrentValue, 0.01f);
            }
            Assert.Equal(3, Fellowship.Recruits.Count);
        }

        Assert.Equal(0, deserted);
        // The count alone would miss a recruit replaced by another, so the Guids are compared too.
        Assert.Equal(first, Fellowship.GetRecruitControllers().Select(r => r.Entity.Guid).ToHashSet());
        Assert.True(rankUps > 0, "no recruit rose a rank in ten days of drills");
        Assert.Contains(Fellowship.GetRecruitControllers(), r => r.CurrentRank.Value > 0);
        var before = Fellowship.GetRecruitControllers().ToDictionary(r => r.Entity.Guid, Record);
        var promoted = Fellowship.GetRecruitControllers().First(r => r.CurrentRank.Value > 0);
        App.CameraController.FocusEveryFrame(() => promoted.SceneTransform!.Position);
        App.CameraController.SetZoomSpeedBased(25, 1000);
        _player.Wait(2);
        Shot("operative-after-ten-days");
        // Stopped before the quit, since the callback holds a recruit of this session.
        App.CameraController.StopFocusEveryFrame();

        _player.Wait(1);
        App.GameCycleController.QuitGame();
        _player.WaitUntil(() => Korvel.Engine.Frames.Application.IsQuitRequested, "the program to end", 5);
        _player.Relaunch(TimeSpan.FromMinutes(1));
        WaitForBase();
        // Only settled recruits are read here while the earlier record took them all, so each must
        // be settled again after the return. The dictionaries are compared by key, whatever their
        // order.
        var after = Fellowship.GetSettledRecruitControllers().ToDictionary(r => r.Entity.Guid, Record);
        Assert.Equal(before, after);
    }

    [Fact]
    public void A_base_whose_cooks_are_all_let_go_loses_its_recruits_within_ten_days()
    {
        WaitForBase();
        var cooks = Current.StaffController.CooksGuild!;
        // A Fire that returns false fails the test at once, so the loop can't spin on a cook who
        // won't go.
        while (cooks.TotalStaffCount > 0)
            Assert.True(cooks.Fire());
        var gone = new List<RecruitController>();
        Game.MessageBroker!.Receive<RecruitDesertedMessage>().Subscribe(m => gone.Add(m.recruitController));
        _player.WaitUntil(() => Fellowship.GetSettledRecruitControllers().Count == 3, "three settled recruits", 900);
        var first = Fellowship.GetRecruitControllers();

        // Stops as soon as everyone in first has deserted, or after 240 hours; with two of three
        // gone it goes on waiting.
        for (var hour = 0; hour < 10 * 24 && first.Except(gone).Any(); hour++)
            _player.Wait(GameHour);

        Assert.Empty(first.Except(gone));
        // The message alone is not enough: the recruit must also be off the fellowship's list.
        Assert.All(first, recruit => Assert.DoesNotContain(recruit, Fellowship.Recruits));
    }
}
