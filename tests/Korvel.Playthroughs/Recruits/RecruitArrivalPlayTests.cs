/*
 * Plays the ways recruits join the first base: by the first vehicle, by a buff's extra place in
 * the daily one, and by boat from another base. Each test waits until the base's clock is active,
 * lets the arrivals happen, and then reads the fellowship. Two of them quit and relaunch, and find
 * their recruits again by entity id, since controllers from before the relaunch belong to the
 * ended run.
 */
using Korvel.Agents.Skins;
using Korvel.Bases.Facilities;
using Korvel.Core.Skins;
using Korvel.Economy.Rewards;
using Korvel.Playtest.Driving;
using Korvel.Recruits.Identity;
using Korvel.Recruits.Model;
using Korvel.Recruits.Relocation;
using Korvel.Shell.Holders;
using static Korvel.Playthroughs.Playing.Newcomer;

namespace Korvel.Playthroughs.Recruits;

/// <summary>The first base's first morning: recruits come in, are signed in and dressed, and sleep in its bunks.</summary>
public sealed class RecruitArrivalPlayTests : IDisposable
{
    private readonly Player _player = new();

    public void Dispose() => _player.Dispose();

    /// <summary>
    /// Read through the current base each time, so it stays right after a relaunch.
    /// </summary>
    private static RecruitFellowship Fellowship => Game.CurrentCenter!.RecruitFellowship;

    [Fact]
    public void The_first_vehicles_recruits_are_signed_in_settled_in_a_bed_and_keep_who_they_are_across_a_return()
    {
        _player.WaitUntil(
            () => App.HasGameCycleController && Game.CurrentCenter is { CenterTimeController.IsActive: true },
            "the first base to run",
            maxSeconds: 30
        );
        Assert.Equal(3, Fellowship.TotalBedsCount);
        _player.WaitUntil(() => Fellowship.Recruits.Count > 0, "the first recruit to arrive", 30);
        var first = Fellowship.GetRecruitControllers()[0];
        // The recruit arrives in its own clothes and changes to the default skin by the time it
        // has settled, so this has to be seen before the long wait below.
        _player.WaitUntil(() => first.KorvelSkinnable!.Skin == KorvelSkinType.Urban, "the recruit's own clothes", 5);

        _player.WaitUntil(() => first.IsSettled, "the first recruit to settle", 240);
        Assert.Equal(KorvelSkinType.Default, first.KorvelSkinnable!.Skin);
        Assert.NotNull(Fellowship.GetRecruitBed(first));

        // Signed in, the recruit carries the base's sign-up reward over its head until a tap collects it.
        var signUp = new RewardedActionData(50, RewardActionType.RecruitSignedUp, 0);
        // Looked up by value: a reward equal to the one built here must be in the list.
        _player.WaitUntil(() => first.AgentActionRewardStatus.Rewards.Contains(signUp), "the sign-up reward", 5);
        var cash = Cash;
        _player.TapButton(first.AgentStatusEffect!.RewardActionClick.clickBtn!);
        _player.WaitUntil(() => first.AgentActionRewardStatus.Rewards.Count == 0, "the reward to be paid", 5);
        // The base may earn while the tap is handled, so the gain may exceed the reward of 50 by
        // up to one `Hourly`, but must not fall short.
        Assert.InRange(Cash - cash, 50, 50 + Hourly);
        Assert.Contains(signUp, first.AgentActionRewardStatus.ReceivedReward);
        // Name, portrait and rank go into one tuple, compared as a whole after the return.
        var who = (first.Passport!.GetNameData(), first.Passport.GetPortraitsData(), first.CurrentRank.Value);
        var health = first.Stats!.Health.Value.Base;
        var id = first.Entity.Guid;

        _player.Wait(1);
        App.GameCycleController.QuitGame();
        _player.WaitUntil(() => Korvel.Engine.Frames.Application.IsQuitRequested, "the program to end", 5);
        _player.Relaunch(TimeSpan.FromMinutes(1));
        _player.WaitUntil(
            () => App.HasGameCycleController && Game.CurrentCenter is { CenterTimeController.IsActive: true },
            "the base to run again",
            maxSeconds: 30
        );

        // `Single` also fails if the recruit came back twice, and looking among the settled ones
        // shows it did not have to sign in again.
        var back = Fellowship.GetSettledRecruitControllers().Single(recruit => recruit.Entity.Guid == id);
        Assert.Equal(who, (back.Passport!.GetNameData(), back.Passport.GetPortraitsData(), back.CurrentRank.Value));
        Assert.Equal(health, back.Stats!.Health.Value.Base);
        Assert.NotNull(Fellowship.GetRecruitBed(back));
        // The reward was collected before the quit and must not be offered a second time.
        Assert.Empty(back.AgentActionRewardStatus.Rewards);
    }

    [Fact]
    public void The_buffs_extra_recruit_comes_with_the_next_daily_vehicle_and_the_bonus_is_then_spent()
    {
        _player.WaitUntil(
            () => App.HasGameCycleController && Game.CurrentCenter is { CenterTimeController.IsActive: true },
            "the first base to run",
            maxSeconds: 30
        );
        _player.WaitUntil(() => Fellowship.Recruits.Count == 3, "the first day's recruits", 120);
        // Three recruits fill the base's three beds, so nobody else could move in until more bunks
        // are bought.
        Assert.Equal(0, Fellowship.FreeBedsCount.CurrentValue);

        // The second set of bunks, the first of those not yet bought: more free beds than the vehicle brings by itself.
        var bunks = Game.CurrentCenter!.SectorController!.BarrackController.LivingRoomController.Facilities.Where(f =>
                f.FacilityType == FacilityType.Living_Room_Bed
            )
            .First(f => f.CurrentTier == 0);
        var upgrade = ((FacilityBehaviour)bunks).Upgrade(force: true);
        _player.WaitUntil(() => upgrade.IsCompleted, "the bunks to be bought", 5);
        // Completion alone could also mean a refused upgrade, so the result is checked as well.
        Assert.True(upgrade.Result);
        // A vehicle that brings one by itself, so that the two free beds leave room for the buff's recruit.
        var settings = Game.CurrentCenter.RecruitGenerator!.GetGenerationSettings();
        // Remembered so that the `finally` below can put it back.
        var authored = settings.maxSpawnCount;
        settings.maxSpawnCount = 1;
        try
        {
            // Two free beds for one recruit of the vehicle and one of the buff: with fewer, the
            // extra recruit could be held back for want of a bed.
            Assert.Equal(2, Fellowship.FreeBedsCount.CurrentValue);
            var buff = Game.CurrentCenter.BuffMechanic!;
            Assert.True(buff.IsActive);
            buff.AddNextRecruitSpawnBuff(1);

            // Waits up to 24 * 30 = 720 seconds for the first recruit beyond the three.
            _player.WaitUntil(() => Fellowship.Recruits.Count > 3, "the next morning's vehicle", 24 * 30);
            // Recruits appear one after another, so three more intervals pass before counting; a
            // recruit too many would have turned up by then.
            _player.Wait(3 * settings.spawnInterval + 1);
            // Three from the first day, one by the vehicle itself and one by the buff make five.
            Assert.Equal(5, Fellowship.Recruits.Count);
            // The buff is used up by this vehicle and adds nobody to the next.
            Assert.Equal(0, buff.AdditionalRecruits);
        }
        finally
        {
            // Runs on a failed check too, so that the changed setting does not outlive the test.
            settings.maxSpawnCount = authored;
        }
    }

    [Fact]
    public void Women_from_another_base_step_off_the_boat_as_women_and_keep_their_names_across_a_return()
    {
        _player.WaitUntil(
            () => App.HasGameCycleController && Game.CurrentCenter is { CenterTimeController.IsActive: true },
            "the first base to run",
            maxSeconds: 30
        );
        var dock = new SceneObject("Dock");
        // The boat is told of two recruits, to match the two spawned from it below.
        var boat = dock.Add(new RelocationTransport { _recruitsInBoat = 2 });
        dock.Spawn();
        // `ToList` starts both spawns at once; without it each pass over the query would spawn
        // them anew.
        var spawns = Enumerable
            .Range(1, 2)
            .Select(i =>
                Game.CurrentCenter!.RecruitGenerator!.SpawnRelocatedRecruit(
                    new RelocatedRecruitData
                    {
                        Gender = Gender.Female,
                        FirstNameIndex = i,
                        LastNameIndex = i,
                        MaxHP = 100,
                        Speed = 20,
                        Power = 10,
                    },
                    boat
                )
            )
            .ToList();
        _player.WaitUntil(() => spawns.All(s => s.IsCompleted), "the women to step off", 10);
        Assert.All(spawns, spawn => Assert.True(spawn.Result));
        // Maps each woman's entity id to her full name, two plain values that outlast the
        // relaunch.
        var women = Fellowship
            .GetSettledRecruitControllers()
            .Where(r => r.Passport!.Status.Gender == Gender.Female)
            .ToDictionary(r => r.Entity.Guid, r => r.Passport!.GetFullName());
        Assert.Equal(2, women.Count);

        _player.Wait(1);
        App.GameCycleController.QuitGame();
        _player.WaitUntil(() => Korvel.Engine.Frames.Application.IsQuitRequested, "the program to end", 5);
        _player.Relaunch(TimeSpan.FromMinutes(1));
        _player.WaitUntil(
            () => App.HasGameCycleController && Game.CurrentCenter is { CenterTimeController.IsActive: true },
            "the base to run again",
            maxSeconds: 30
        );
        // Gender and name are compared together, as the name indexes alone would not show which
        // list of names they were read from.
        foreach (var (id, name) in women)
        {
            var back = Fellowship.GetSettledRecruitControllers().Single(r => r.Entity.Guid == id);
            Assert.Equal((Gender.Female, name), (back.Passport!.Status.Gender, back.Passport.GetFullName()));
        }
    }
}
