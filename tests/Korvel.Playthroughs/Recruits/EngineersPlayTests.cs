/*
 * Plays the engineers' guild of the first base against its storeroom, the one site all
 * construction here uses. Each test waits for the base, then acts through the guild, the storeroom
 * or a published count message, and reads the result back from the guild's lists, the wallet and
 * the time scale of the construction timer. That time scale is the crew's speed, so it shows
 * whether a change of crew reached the site. The static shortcuts read the running game afresh,
 * while locals taken from them go stale once the game is relaunched.
 */
using Korvel.Bases.Centers;
using Korvel.Bases.Modules;
using Korvel.Combat.Messages;
using Korvel.Playtest.Driving;
using Korvel.Recruits.Engineers;
using Korvel.Shell.Holders;

namespace Korvel.Playthroughs.Recruits;

/// <summary>The engineers of the first base in the running game: hired, paid, fired, building, and kept across a return.</summary>
public sealed class EngineersPlayTests : IDisposable
{
    private readonly Player _player = new();

    public void Dispose() => _player.Dispose();

    private static CenterController Current => Game.CurrentCenter!;

    private static EngineersGuild Guild => Current.StaffController.EngineersGuild!;

    private void WaitForBase() => _player.WaitForBase();

    private static Vector3 Position(EngineerController engineer) => engineer.SceneTransform!.Position;

    [Fact]
    public void Engineers_are_hired_for_cash_paid_fired_and_build_a_room_at_their_crews_speed_across_a_return()
    {
        WaitForBase();
        var guild = Guild;
        var staff = Current.StaffController;
        Assert.True(guild.IsActive);
        Assert.Equal(guild.StaffInfo.StartAmount, guild.TotalStaffCount);
        Assert.Equal(guild.TotalStaffCount, guild.FreeEngineers.Count);
        // The base's other guilds (the office's sergeant, the kitchen's cook) are paid too.
        var othersWages = staff.Wages.CurrentValue - guild.Expenses;
        // Taken once as a fixed remainder, so that the later totals can only move by what this
        // guild hires or fires.
        var othersStaff = staff.TotalStaff.CurrentValue - guild.TotalStaffCount;
        // The remainder was found by subtracting the guild's Expenses, so this holds only if those
        // expenses equal head count times salary.
        Assert.Equal(othersWages + guild.TotalStaffCount * guild.Salary, staff.Wages.CurrentValue);
        Assert.Equal(staff.Wages.CurrentValue, Current.IncomeController.Salaries.CurrentValue);

        var wallet = Current.MoneyController;
        var cash = wallet.Money.CurrentValue;
        Assert.True(_player.Await(guild.Hire(forFree: false)));
        // Compared with a tolerance because the balance is a fraction-bearing number; the head
        // count below is exact.
        Assert.Equal(cash - guild.HireCost, wallet.Money.CurrentValue, 0.01f);
        Assert.Equal(guild.StaffInfo.StartAmount + 1, guild.TotalStaffCount);
        Assert.Equal(othersStaff + guild.TotalStaffCount, staff.TotalStaff.CurrentValue);
        Assert.Equal(othersWages + guild.TotalStaffCount * guild.Salary, staff.Wages.CurrentValue);

        Assert.True(guild.Fire());
        Assert.Equal(guild.StaffInfo.StartAmount, guild.TotalStaffCount);
        // The hired engineer or one of the first is gone, and nobody is left marked as busy.
        Assert.Equal(guild.TotalStaffCount, guild.FreeEngineers.Count);

        var storeroom = Current.Storeroom!;
        Assert.True(storeroom.TryStartConstruction(engineersCount: 2));
        var crew = guild.ModuleConstructions[storeroom];
        Assert.Equal(2, crew.Count);
        // The starting staff is two, so a crew of two leaves nobody free.
        Assert.Empty(guild.FreeEngineers);
        // Copied into an array now, because the crew's engineers belong to this run and the values
        // are compared again after the relaunch.
        var works = crew.Select(engineer => engineer.Work).ToArray();
        Assert.All(works, work => Assert.InRange(work, 2, 3));
        var speed = EngineersGuild.CrewSpeed(works, 1, 0.9f);
        // The timer has to run at just the speed the guild's own formula gives for these work
        // values, so the crew's work must reach the site at once.
        Assert.Equal(speed, storeroom.ConstructionTimer!.TimeScale, 0.001f);

        // The quit has to be seen before the relaunch, since the next run starts from what this
        // one leaves behind.
        App.GameCycleController.QuitGame();
        _player.WaitUntil(() => Application.IsQuitRequested, "the program to end", maxSeconds: 5);
        _player.Relaunch(TimeSpan.Zero);
        WaitForBase();

        // Guild and storeroom are fetched again because the old ones belong to the run that ended;
        // `works` and `speed` are mere values and still hold.
        guild = Guild;
        storeroom = Current.Storeroom!;
        Assert.Equal(ModuleState.Constructing, storeroom.CurrentState);
        Assert.Equal(2, guild.TotalStaffCount);
        Assert.Equal(2, guild.ModuleConstructions[storeroom].Count);
        // The crew is sent back to the site, not only counted on it.
        Assert.All(guild.ModuleConstructions[storeroom], engineer =>
            Assert.IsType<ConstructionTask>(engineer.Brain!.CurrentTask)
        );
        // Both sides are sorted, so the engineers may come back in another order as long as their
        // work values are the same.
        Assert.Equal(works.Order(), guild.Staff.Select(engineer => engineer.Work).Order());
        Assert.Equal(speed, storeroom.ConstructionTimer!.TimeScale, 0.001f);

        // The limit follows from the speed: a build of 100 seconds at speed 4 would get 100 / 4 +
        // 5 = 30 seconds.
        _player.WaitUntil(
            () => storeroom.IsBuilt,
            "the storeroom to be built",
            maxSeconds: storeroom.ConstructionTime / speed + 5
        );
        // A finished site loses its entry altogether, unlike a site whose crew was only taken off,
        // which keeps an empty one.
        Assert.Empty(guild.ModuleConstructions);
        Assert.Equal(2, guild.FreeEngineers.Count);
    }

    [Fact]
    public void Engineers_walk_from_the_shelter_to_the_site_hammer_there_and_go_back_to_idling_once_it_stands()
    {
        WaitForBase();
        var guild = Guild;
        var storeroom = Current.Storeroom!;
        var site = storeroom.ConstructionBehaviour!;
        Assert.True(storeroom.TryStartConstruction(engineersCount: 2));
        // Copied to an array, as the guild drops the site's entry when the room is built and the
        // crew is still checked after that.
        var crew = guild.ModuleConstructions[storeroom].ToArray();
        Assert.All(crew, engineer => Assert.IsType<ConstructionTask>(engineer.Brain!.CurrentTask));

        var hammer = AnimationDriver.Hash("hammer");
        // The walk is included in this wait, so the limit is generous; an engineer without an
        // animation driver counts as not hammering.
        _player.WaitUntil(
            () => crew.All(engineer => engineer.AnimationDriver?.CurrentStateHash == hammer),
            "both engineers to hammer at the site",
            maxSeconds: 120
        );
        Assert.All(crew, engineer => Assert.Single(engineer.EquipmentController!.EquippedItems));
        // The first two builder points are held, one engineer standing on each.
        var spots = site.builderPoints.Take(crew.Length).Select(point => point.approach!.Position).ToArray();
        Assert.All(site.builderPoints.Take(crew.Length), point => Assert.True(point.IsOccupied));
        // Asked from the side of each spot: two engineers crowded on one point would fail it
        // twice, once for two matches and once for none.
        Assert.All(spots, spot => Assert.Single(crew, engineer => Vector3.Distance(Position(engineer), spot) < 0.5f));

        storeroom.ForceCompleteConstruction();
        _player.WaitUntil(() => storeroom.IsBuilt, "the storeroom to stand", maxSeconds: 5);
        // The task ends as soon as the room stands, but the animation may take a moment longer,
        // hence the short wait that follows.
        Assert.All(crew, engineer => Assert.IsNotType<ConstructionTask>(engineer.Brain!.CurrentTask));
        Assert.All(site.builderPoints, point => Assert.False(point.IsOccupied));
        _player.WaitUntil(
            () => crew.All(engineer => engineer.AnimationDriver?.CurrentStateHash != hammer),
            "the engineers to put their hammers down",
            maxSeconds: 2
        );
        Assert.All(crew, engineer => Assert.Empty(engineer.EquipmentController!.EquippedItems));
    }

    [Fact]
    public void A_site_asked_for_more_engineers_than_are_free_takes_the_free_ones_and_a_change_no_more_than_there_are()
    {
        WaitForBase();
        var guild = Guild;
        var free = guild.FreeEngineers.Count;
        var storeroom = Current.Storeroom!;
        // With two engineers free this asks for four; the start succeeds all the same, with a crew
        // of two.
        Assert.True(storeroom.TryStartConstruction(engineersCount: free + 2));
        Assert.Equal(free, guild.ModuleConstructions[storeroom].Count);
        // The site's own record holds the number it got, not the number it asked for.
        Assert.Equal(free, storeroom.ConstructingComponent.engineersAmount);
        Assert.Empty(guild.FreeEngineers);

        // Nobody is free any more, so a request for three more changes nothing.
        Game.MessageBroker!.Publish(new ConstructionEngineersCountChangedMessage(storeroom, 3));
        Assert.Equal(free, guild.ModuleConstructions[storeroom].Count);
        // The count is a difference, negative to take engineers off. With two on the site this
        // asks for minus six, and the crew stops at zero.
        Game.MessageBroker.Publish(new ConstructionEngineersCountChangedMessage(storeroom, -(free + 4)));
        Assert.Empty(guild.ModuleConstructions[storeroom]);
        Assert.Equal(free, guild.FreeEngineers.Count);
        // An unmanned site stays under construction, but its timer stands still.
        Assert.Equal(0, storeroom.ConstructionTimer!.TimeScale);
    }

    [Fact]
    public void A_boost_speeds_up_the_site_of_its_engineer_and_its_end_slows_it_down_again()
    {
        WaitForBase();
        var storeroom = Current.Storeroom!;
        Assert.True(storeroom.TryStartConstruction(engineersCount: 1));
        var engineer = Assert.Single(Guild.ModuleConstructions[storeroom]);
        var timer = storeroom.ConstructionTimer!;
        var unboosted = timer.TimeScale;
        // A crew of one builds at exactly that engineer's work, which makes the boost easy to read
        // off the timer.
        Assert.Equal(engineer.Work, unboosted, 0.001f);

        engineer.AgentPremiumController!.BoostAgent(duration: 2, workBoost: 1, speedBoost: 0.5f);
        Assert.True(engineer.AgentPremiumController.HasBoost.CurrentValue);
        // Read right after the boost, with no step between: the running timer has to take the new
        // speed at once, not at the next change of crew.
        Assert.True(timer.TimeScale > unboosted, $"The boosted site runs at {timer.TimeScale}, not above {unboosted}.");

        _player.WaitUntil(
            () => !engineer.AgentPremiumController.HasBoost.CurrentValue,
            "the boost to end",
            maxSeconds: 5
        );
        Assert.Equal(unboosted, timer.TimeScale, 0.001f);
    }

    [Fact]
    public void A_hire_is_refused_without_the_cash_or_at_the_cap_and_then_spends_nothing()
    {
        WaitForBase();
        var guild = Guild;
        var wallet = Current.MoneyController;

        // Leaves one unit less than a hire costs: at a cost of 100 the wallet keeps 99.
        wallet.SpendMoney(wallet.Money.CurrentValue - (guild.HireCost - 1));
        Assert.False(_player.Await(guild.Hire(forFree: false)));
        Assert.Equal(guild.HireCost - 1, wallet.Money.CurrentValue, 0.01f);
        Assert.Equal(guild.StaffInfo.StartAmount, guild.TotalStaffCount);

        // Free hires fill the guild without touching the wallet. The assertion inside also ends
        // the loop if a hire is refused below the cap, where it would otherwise spin for ever.
        while (guild.TotalStaffCount < guild.Cap)
            Assert.True(_player.Await(guild.Hire(forFree: true)));
        Assert.Equal(guild.HireCost - 1, wallet.Money.CurrentValue, 0.01f);

        // Now there is cash for a hire (99 + 100 = 199 at a cost of 100), so the refusals below
        // can only come from the cap.
        wallet.AddMoney(guild.HireCost);
        Assert.False(_player.Await(guild.Hire(forFree: false)));
        Assert.False(_player.Await(guild.Hire(forFree: true)));
        Assert.Equal(2 * guild.HireCost - 1, wallet.Money.CurrentValue, 0.01f);
        Assert.Equal(guild.Cap, guild.TotalStaffCount);
        // Only active guilds count in the base's totals, so the others are summed the same way and
        // this guild, now full, adds its cap to both sums.
        var others = Current.StaffController.ActiveGuilds().Where(other => other != guild).ToList();
        Assert.Equal(guild.Cap + others.Sum(other => other.Cap), Current.StaffController.TotalCap);
        Assert.Equal(
            guild.Cap + others.Sum(other => other.TotalStaffCount),
            Current.StaffController.TotalStaff.CurrentValue
        );
    }

    [Fact]
    public void Engineers_taken_off_a_site_return_last_first_and_a_fired_one_leaves_his_site_short()
    {
        WaitForBase();
        var guild = Guild;
        Assert.True(_player.Await(guild.Hire(forFree: true)));
        var storeroom = Current.Storeroom!;
        // Two engineers from the start and the one just hired.
        Assert.Equal(3, guild.GetEngineersCountAvailableForModule(storeroom));
        Assert.True(storeroom.TryStartConstruction(engineersCount: 3));
        var crew = guild.ModuleConstructions[storeroom].ToArray();
        // With everyone on the site, the crew stands in the order of the staff list; the checks
        // below use these positions.
        Assert.Equal(guild.Staff, crew);
        // Still three though none is free, because those already on this site count as available
        // to it.
        Assert.Equal(3, guild.GetEngineersCountAvailableForModule(storeroom));

        Game.MessageBroker!.Publish(new ConstructionEngineersCountChangedMessage(storeroom, -2));
        // Engineers leave from the end: crew[2] goes first, then crew[1], and the free list keeps
        // that order.
        Assert.Equal([crew[0]], guild.ModuleConstructions[storeroom]);
        Assert.Equal([crew[2], crew[1]], guild.FreeEngineers);
        Assert.Equal(1, storeroom.ConstructingComponent.engineersAmount);
        Assert.Equal(crew[0].Work, storeroom.ConstructionTimer!.TimeScale, 0.001f);

        // The idle ones go before the one at work; he goes last and leaves his site with nobody.
        Assert.True(guild.Fire());
        // Both idle engineers are gone after this, and the site must not have noticed.
        Assert.True(guild.Fire());
        Assert.Equal([crew[0]], guild.ModuleConstructions[storeroom]);
        Assert.Equal(crew[0].Work, storeroom.ConstructionTimer!.TimeScale, 0.001f);
        Assert.True(guild.Fire());
        Assert.Empty(guild.ModuleConstructions[storeroom]);
        // Firing the last one has to clear the site's own count and stop its timer too, not only
        // shorten the guild's list.
        Assert.Equal(0, storeroom.ConstructingComponent.engineersAmount);
        Assert.Equal(0, storeroom.ConstructionTimer.TimeScale);
        Assert.Equal(0, guild.TotalEngineersCount.CurrentValue);
    }
}
