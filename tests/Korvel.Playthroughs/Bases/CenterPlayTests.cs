/*
 * Plays the first base through the running game and checks what has to survive a reload of its
 * scene, a quit with a relaunch, and a switch to another base and back. Each test waits for the
 * base to run, notes objects, ids, clock time or cash, makes the change, waits again and compares.
 * Current reads the game's center at each call, so a test that needs the base it has left keeps
 * that controller in a variable.
 */
using Korvel.Bases.Centers;
using Korvel.Bases.Modules;
using Korvel.Core.StateMachines;
using Korvel.Playtest.Driving;
using Korvel.Shell.Holders;
using Korvel.Shell.Instances;

namespace Korvel.Playthroughs.Bases;

/// <summary>The first base as a player meets it: a new game, time passing, a quit and a return.</summary>
public sealed class CenterPlayTests : IDisposable
{
    private readonly Player _player = new();

    public void Dispose() => _player.Dispose();

    private static CenterController Current => Game.CurrentCenter!;

    private void WaitForBase() => _player.WaitForBase(withStaff: false);

    [Fact]
    public void A_second_visit_of_the_base_s_scene_keeps_one_of_each_of_its_mechanics()
    {
        WaitForBase();
        var center = Current;
        // Copied, because the same center's collection is read again after the reload and would
        // otherwise be compared with itself.
        var first = center.Activatables.ToList();
        Assert.Equal(first.Count, first.Distinct().Count());

        // Runs unloading, loading and preparing in this order as one sequence, so the base already
        // in play goes through its scene a second time.
        var visit = SequenceSSM.CreateAndRun(
            new UnloadCurrentCenterState(),
            new CenterController.LoadCenterState(CenterType.Center1, false),
            new PrepareCurrentCenterState(false, true)
        );
        _player.WaitUntil(() => visit.IsFinished, "the base's scene to be visited again", maxSeconds: 30);
        Assert.True(visit.IsCompleted);

        Assert.Same(center, Current);
        var second = center.Activatables.ToList();
        // Distinct finds only one object listed twice. A mechanic made anew beside its old one
        // passes here but raises the count, and the sorted type names show one kind replaced by
        // another.
        Assert.Equal(second.Count, second.Distinct().Count());
        Assert.Equal(first.Count, second.Count);
        Assert.Equal(first.Select(m => m.GetType().Name).Order(), second.Select(m => m.GetType().Name).Order());

        // The people made again for the new scene stand under its parents for their kind.
        var parents = RootBehaviour.Instance!;
        var staff = center.StaffController.AllGuilds().SelectMany(guild => guild.Agents).ToList();
        // Assert.All passes on an empty list, so a base that had lost its staff would go unnoticed
        // without this.
        Assert.NotEmpty(staff);
        Assert.All(staff, agent => Assert.Same(parents.Staff, agent.SceneTransform?.Parent));
        Assert.All(center.RecruitFellowship.Recruits, recruit =>
            Assert.Same(parents.Recruits, recruit.SceneTransform?.Parent)
        );
    }

    [Fact]
    public void A_new_game_opens_the_first_base_with_its_rooms_and_its_clock_keeps_the_day_across_a_return()
    {
        WaitForBase();
        Assert.Equal(CenterType.Center1, Current.CenterType);
        Assert.Equal(CenterStatus.Active, Current.CenterStatus);
        Assert.Equal(CenterStatus.NotActive, Game.GetCenter(CenterType.Center0)!.CenterStatus);
        Assert.Equal(CenterStatus.Locked, Game.GetCenter(CenterType.Center2)!.CenterStatus);
        Assert.True(Current.IsLoadedFirstTime);
        Assert.True(Current.GetModule(ModuleType.Headquarters).IsBuilt);
        Assert.Contains(ModuleType.Energy, Current.InnerModules(true).Select(module => module.ModuleType));

        // Half a real minute is an hour of the base's day.
        var before = Current.CenterTimeController.CenterDateTime;
        _player.Wait(30);
        // The clock runs two game minutes a real second, so 30 seconds give 60 and the range
        // forgives half a second either way.
        Assert.InRange((Current.CenterTimeController.CenterDateTime - before).TotalMinutes, 59, 61);
        // Rooms are recognised after the relaunch by their ids, compared in order, so one lost,
        // added or moved in the list fails the test.
        var modules = Current.InnerModules(true).Select(module => module.Entity.Guid).ToList();

        var leftAt = Current.CenterTimeController.CenterDateTime;
        App.GameCycleController.QuitGame();
        _player.WaitUntil(() => Application.IsQuitRequested, "the program to end", maxSeconds: 5);
        _player.Relaunch(TimeSpan.FromHours(2));
        WaitForBase();

        Assert.Equal(CenterType.Center1, Current.CenterType);
        Assert.False(Current.IsLoadedFirstTime);
        Assert.Equal(modules, Current.InnerModules(true).Select(module => module.Entity.Guid));
        // The base's clock does not run while the player is away; the return moves it on by the ten game days of two
        // real hours, to where the recruits' worked-out day stopped.
        Assert.Equal(120, Current.OfflineController!.BackOnlineEventData.OfflineInMinutes);
        // Two hours are 7,200 seconds, or 14,400 game minutes: ten days. The eleventh leaves room
        // for the clock's running before the quit and after the return.
        Assert.InRange(
            Current.CenterTimeController.CenterDateTime - leftAt,
            TimeSpan.FromDays(10),
            TimeSpan.FromDays(11)
        );
    }

    [Fact]
    public void The_outpost_keeps_its_own_cash_and_the_camp_s_is_left_as_it_was()
    {
        WaitForBase();
        var camp = Current;
        var campCash = camp.MoneyController.MoneyLeftInt;

        App.GameCycleController.SwitchToCenter(CenterType.Center0);
        // Waits for the center's type first, as WaitForBase names no base and could be met by the
        // camp while it is still current.
        _player.WaitUntil(() => Game.CurrentCenter is { CenterType: CenterType.Center0 }, "the outpost", 30);
        WaitForBase();
        var outpost = Current;
        Assert.Equal(CenterStatus.Active, outpost.CenterStatus);
        Assert.NotSame(camp.MoneyController, outpost.MoneyController);
        // Added first so that the 200 can be paid whatever the outpost starts with; the balance is
        // noted between the two.
        outpost.MoneyController.AddMoney(500);
        var outpostCash = outpost.MoneyController.MoneyLeftInt;
        Assert.True(outpost.MoneyController.TrySpendMoney(200));
        Assert.Equal(campCash, camp.MoneyController.MoneyLeftInt);

        App.GameCycleController.SwitchToCenter(CenterType.Center1);
        _player.WaitUntil(() => Game.CurrentCenter is { CenterType: CenterType.Center1 }, "the camp", 30);
        WaitForBase();
        Assert.Same(camp, Current);
        Assert.Equal(CenterStatus.NotActive, outpost.CenterStatus);
        // Both ranges allow up to 5 of cash coming in while a base runs, but no loss: an outpost
        // noted at 700 must now hold 500 to 505.
        Assert.InRange(Current.MoneyController.MoneyLeftInt, campCash, campCash + 5);
        Assert.InRange(outpost.MoneyController.MoneyLeftInt, outpostCash - 200, outpostCash - 195);
    }
}
