/*
 * Plays the running game through a Player and checks the sergeants of the current base: office
 * room, patrol, armor bonus, hiring, firing, death and drills. xUnit builds a new instance of the
 * class for each test, so each has its own Player, disposed afterwards. A test first waits for the
 * base, then acts and checks the outcome on the guild, the staff count and the broker's messages.
 * A subscription has to be made before the act whose messages it counts.
 */
using Korvel.Agents.SergeantTraining;
using Korvel.Bases.Centers;
using Korvel.Bases.Facilities;
using Korvel.Bases.Modules;
using Korvel.Playtest.Driving;
using Korvel.Recruits.Model;
using Korvel.Recruits.Patrols;
using Korvel.Recruits.Sergeants;
using Korvel.Shell.Holders;

namespace Korvel.Playthroughs.Recruits;

/// <summary>The first base's sergeant in the running game: his office room, his patrols, the office's bonuses.</summary>
public sealed class SergeantsPlayTests : IDisposable
{
    private readonly Player _player = Pictures.Shots.NewPlayer();

    private void Shot(string name) => Pictures.Shots.Shot(_player, name);

    public void Dispose() => _player.Dispose();

    private static CenterController Current => Game.CurrentCenter!;

    /// <summary>
    /// Looked up anew on each use, so after a relaunch it gives the guild of the base then loaded,
    /// while a guild kept in a local stays with the earlier session.
    /// </summary>
    private static SergeantsGuild Guild => Current.StaffController.SergeantsGuild!;

    private void WaitForBase() => _player.WaitForBase();

    [Fact]
    public void The_sergeant_takes_his_office_room_patrols_and_keeps_the_offices_bonuses_across_a_return()
    {
        WaitForBase();
        var guild = Guild;
        Assert.True(guild.IsActive);
        var sergeant = Assert.Single(guild.Staff);
        Assert.NotNull(sergeant.OfficeRoom);
        Assert.Equal(1, guild.Cap);
        _player.WaitUntil(() => sergeant.Brain!.CurrentTask is PatrolTask, "the sergeant to set off on patrol", 30);

        var locker = Current
            .Office!.Facilities.OfType<FacilityBehaviour>()
            .Single(f => f.FacilityType == FacilityType.Office_Locker);
        // Read before the upgrade as the baseline: with 5 armor the total must be 6 after it and 6
        // again after the return, so neither a lost bonus nor one applied twice would pass.
        var armor = sergeant.Stats!.Armor.Value.Total;
        Assert.True(_player.Await(locker.Upgrade(force: true)));
        Assert.Equal(armor + 1, sergeant.Stats.Armor.Value.Total, 0.01f);

        App.GameCycleController.QuitGame();
        _player.WaitUntil(() => Application.IsQuitRequested, "the program to end", maxSeconds: 5);
        _player.Relaunch(TimeSpan.Zero);
        WaitForBase();

        var back = Assert.Single(Guild.Staff);
        Assert.Equal(sergeant.Entity.Guid, back.Entity.Guid);
        Assert.Equal(armor + 1, back.Stats!.Armor.Value.Total, 0.01f);
        Assert.NotNull(back.OfficeRoom);
    }

    [Fact]
    public void Firing_the_last_sergeant_tells_the_base_at_once_and_a_hire_clears_it()
    {
        WaitForBase();
        var none = 0;
        var hired = 0;
        Game.MessageBroker!.Receive<NoSergeantsMessage>().Subscribe(_ => none++);
        Game.MessageBroker!.Receive<OnePerCenterSergeantHiredMessage>().Subscribe(_ => hired++);

        Assert.True(Guild.Fire());
        // Checked with no wait in between, so the message has to go out within the call to Fire.
        Assert.Equal(1, none);
        Assert.Empty(Guild.Staff);

        Assert.True(_player.Await(Guild.Hire(forFree: true)));
        Assert.Equal(1, hired);
        Assert.Single(Guild.Staff);
        // The guild already has the one sergeant it can hold, so a second hire must come back
        // false even though it is free.
        Assert.False(_player.Await(Guild.Hire(forFree: true)));
    }

    /// <summary>The office's four rooms, bought one by one, let the guild grow one sergeant a room, each in his own.</summary>
    [Fact]
    public void Each_office_room_bought_makes_room_for_one_more_sergeant_up_to_four()
    {
        WaitForBase();
        var rooms = Current.Office!.Facilities.OfType<OfficeRoomFacility>().ToList();
        Assert.Equal(4, rooms.Count);
        Assert.Equal(1, Guild.Cap);
        // The first room counts as already owned, since the cap starts at 1. The index restarts at
        // 0 after Skip, so i + 2 gives 2, 3 and 4 sergeants for the second, third and fourth
        // rooms.
        foreach (var (room, sergeants) in rooms.Skip(1).Select((room, i) => (room, i + 2)))
        {
            Assert.False(_player.Await(Guild.Hire(forFree: true)));
            Assert.True(_player.Await(room.Upgrade(force: true)));
            Assert.Equal(sergeants, Guild.Cap);
            Assert.True(_player.Await(Guild.Hire(forFree: true)));
            Assert.Equal(sergeants, Guild.Staff.Count);
        }
        Assert.False(_player.Await(Guild.Hire(forFree: true)));
        // OfType drops a null room, so rooms A, B, C and null count as 3 and fail, as do two
        // sergeants sharing one room.
        Assert.Equal(
            rooms.Count,
            Guild.Staff.Select(sergeant => sergeant.OfficeRoom).Distinct().OfType<object>().Count()
        );
    }

    [Fact]
    public void A_sergeant_who_fell_in_a_fight_leaves_the_guild_and_the_staff_count_once()
    {
        WaitForBase();
        var none = 0;
        Game.MessageBroker!.Receive<NoSergeantsMessage>().Subscribe(_ => none++);
        var sergeant = Assert.Single(Guild.Staff);
        var staff = Current.StaffController.TotalStaff.CurrentValue;

        // The same death is published twice: from a staff of 7 the count must end at 6, not 5, and
        // the message of no sergeants must come only once.
        Game.MessageBroker.Publish(new Korvel.Combat.Messages.AllyDiedInCombatMessage(sergeant));
        Game.MessageBroker.Publish(new Korvel.Combat.Messages.AllyDiedInCombatMessage(sergeant));

        Assert.Empty(Guild.Staff);
        Assert.Equal(1, none);
        Assert.True(sergeant.DisabledAndStagedForDestroy);
        Assert.Equal(staff - 1, Current.StaffController.TotalStaff.CurrentValue);
    }

    [Fact]
    public void Once_a_station_is_built_and_switched_on_the_sergeant_drills_the_settled_recruits_and_their_stats_rise()
    {
        WaitForBase();
        var ground = _player.BuildDrills();

        // The first finished drill under a sergeant, with the recruit's trained stats just before and after it.
        var sergeant = Assert.Single(Guild.Staff);
        (RecruitController Recruit, TrainingFacility Station, float[] Before)? drilling = null;
        float[]? after = null;
        Game.MessageBroker!.Receive<TrainingStartedMessage>()
            .Subscribe(message =>
            {
                // The null check keeps the first drill; later starts pass by without replacing it.
                if (drilling is null && message.SoldierAgent is RecruitController recruit)
                {
                    // Single throws unless exactly one station holds this sergeant, so the station
                    // must have its sergeant set by the time the message goes out.
                    var at = ground.TrainingFacilities.Single(f => f.Sergeant == message.SergeantAgent);
                    drilling = (recruit, at, Trained(recruit));
                }
            });
        Game.MessageBroker!.Receive<TrainingCompletedMessage>()
            .Subscribe(message =>
            {
                if (after is null && drilling is { } d && message.SoldierAgent == d.Recruit)
                    after = Trained(d.Recruit);
            });

        // The lone sergeant signs the first recruit in, then leaves the others waiting at the desk for the drills.
        _player.WaitUntil(() => drilling is not null, "a recruit to begin a drill", maxSeconds: 400);
        var (recruit, station, before) = drilling!.Value;
        Assert.True(recruit.IsSettled);
        Assert.Same(sergeant, station.Sergeant);
        Assert.IsType<SergeantTrainingTask>(sergeant.Brain!.CurrentTask);
        App.CameraController.FocusOn(station.Position);
        App.CameraController.SetZoomSpeedBased(25, 1000);
        _player.Wait(2);
        Shot("sergeant-drilling");

        _player.WaitUntil(() => after is not null, "the drill to end", maxSeconds: 120);
        var gifts = FacilityGifts.Collect(station).Where(g => RecruitController.IsTrainableStat(g.Stat)).ToList();
        Assert.NotEmpty(gifts);
        // At least one stat must rise and none may fall: going from 10, 5, 5, 5 to 10, 6, 5, 5
        // passes, while 9, 6, 5, 5 fails the second check.
        Assert.Contains(Enumerable.Range(0, before.Length), i => after![i] > before[i]);
        Assert.All(Enumerable.Range(0, before.Length), i => Assert.True(after![i] >= before[i]));
    }

    /// <summary>The four stats a drill trains (health for its most), as their base values.</summary>
    private static float[] Trained(RecruitController recruit)
    {
        var stats = recruit.Stats!;
        // A new array on each call, so the readings before and after stay apart; the fixed order
        // lets the test compare them index by index.
        return [stats.Health.Value.Base, stats.Perception.Value.Base, stats.Speed.Value.Base, stats.Power.Value.Base];
    }
}
