/*
 * Checks quest progress trackers against live staff, recruits and rooms, with trackers built by
 * hand and not taken from a quest. Started brings a tracker up as a new quest does, Restored
 * brings it up from a saved count, and Count reads the number it has reached. The tests then
 * change the base itself or publish the message that such a change sends, and read the count
 * again; some call FocusFocusPoint and look at the screen or mark it leads to. WaitForBase must
 * run first, because Base and the message broker belong to a loaded game.
 */
using Korvel.Agents.Model;
using Korvel.Agents.Stats;
using Korvel.Bases.Centers;
using Korvel.Bases.Facilities;
using Korvel.Bases.Modules;
using Korvel.Combat.Messages;
using Korvel.Content.Bases.Centers;
using Korvel.Content.Bases.Modules;
using Korvel.Offline.Logs;
using Korvel.Playtest.Driving;
using Korvel.Quests.Model;
using Korvel.Quests.Trackers;
using Korvel.Recruits.Model;
using Korvel.Recruits.Relocation;
using Korvel.Screens.Hud;
using Korvel.Services.Assets;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;
using AIStatChange = Korvel.Agents.AI.StatChange;

namespace Korvel.Playthroughs.Quests;

/// <summary>The objectives about the base's people, counted from the first base's real staff, recruits and rooms.</summary>
public sealed class QuestTrackersPlayTests : IDisposable
{
    private readonly Player _player = new();

    public void Dispose() => _player.Dispose();

    private static Korvel.Bases.Centers.CenterController Base => Game.CurrentCenter!;

    private void WaitForBase() => _player.WaitForBase();

    /// <summary>
    /// Recruits settle in over time, hence the long limit. The list is read again after the wait
    /// and may hold more than the number asked for; it is a snapshot, so later arrivals need a new
    /// call to Settled.
    /// </summary>
    private List<RecruitController> WaitForRecruits(int count)
    {
        _player.WaitUntil(() => Settled().Count >= count, $"{count} recruits to settle in", 600);
        return Settled();
    }

    private static List<RecruitController> Settled() =>
        [.. Base.RecruitFellowship.Recruits.OfType<RecruitController>().Where(r => r.IsSettled)];

    /// <summary>
    /// Creation comes before activation, and whatever already stands in the base is counted by the
    /// time this returns: the staff test reads 1 cook straight away.
    /// </summary>
    private static T Started<T>(T tracker)
        where T : QuestProgressTracker
    {
        tracker.OnCreated();
        tracker.OnActivated();
        return tracker;
    }

    /// <summary>
    /// Takes the path of a loaded quest: OnLoaded replaces OnCreated, and activation follows. The
    /// required amount is copied from the tracker itself, so the saved status cannot disagree with
    /// its _amount.
    /// </summary>
    private static T Restored<T>(T tracker, float count)
        where T : QuestProgressTracker
    {
        tracker.OnLoaded(
            new QuestStatus(
                QuestState.InProgress,
                new Progress(tracker.RequiredAmount, count, ProgressFormat.IntInt),
                default
            )
        );
        tracker.OnActivated();
        return tracker;
    }

    private static float Count(QuestProgressTracker tracker) => tracker.Progress.CurrentValue.Current;

    private static void Publish<T>(T message) => Game.MessageBroker!.Publish(message);

    /// <summary>
    /// Hiring for free keeps money out of the test. The result is read only once the task has
    /// completed, so reading it cannot block the game the player is stepping.
    /// </summary>
    private void Hire(Korvel.Recruits.Staff.GuildController guild)
    {
        var hire = guild.Hire(forFree: true);
        _player.WaitUntil(() => hire.IsCompleted, $"a {guild.AgentType} to be hired", 10);
        Assert.True(hire.Result);
    }

    [Fact]
    public void A_room_quest_naming_a_base_s_priced_copy_finds_the_room_a_base_saved_on_the_room_s_own_blueprint()
    {
        // Camp Harrow stands on the rooms' own blueprints, as a later base saved before it had prices of its own.
        WaitForBase();
        var hangar = Base.HangarController!;
        Assert.Equal(AssetSystem.Hash(HangarRoom.BlueprintName), hangar.Entity.BlueprintId);
        // The quest will name this copy's hash, while the assertion above shows the hangar
        // carrying the plain blueprint's. The copy must also exist as an asset, so that the count
        // below comes from matching the two and not from a missing blueprint.
        var copy = AssetSystem.Hash(PricedRooms.Name(HangarRoom.BlueprintName, CenterType.Center2, 1.5f));
        Assert.NotNull(AssetSystem.GetObject<Korvel.Core.Blueprints.EntityBuilder>(copy));
        var quest = Started(new BuildModuleProgressTracker { _moduleConfigID = copy });
        Assert.Equal(0, Count(quest));
        // The count goes from 0 to 1 only through the build, after one step of the game.
        hangar.ForceBuild();
        _player.Step();
        Assert.Equal(1, Count(quest));
    }

    [Fact]
    public void Staff_are_counted_as_they_stand_so_a_third_cook_completes_and_a_firing_lowers_the_count()
    {
        WaitForBase();
        var staff = Base.StaffController;
        var cooks = staff.CooksGuild!;
        Assert.Equal(1, cooks.TotalStaffCount);
        var cookQuest = Started(new HireStaffProgressTracker { _requiredType = AgentType.Cook, _amount = 3 });
        var medicQuest = Started(new HireStaffProgressTracker { _requiredType = AgentType.Medic, _amount = 1 });
        // The base has no guild of cleaners. The expected error is allowed before the tracker that
        // raises it starts, and that tracker simply counts 0.
        _player.AllowError("No GuildController of type Cleaner found in AllGuilds");
        var cleanerQuest = Started(new HireStaffProgressTracker { _requiredType = AgentType.Cleaner, _amount = 1 });
        Assert.Equal((1f, 0f, 0f), (Count(cookQuest), Count(medicQuest), Count(cleanerQuest)));

        // Cooks go 1, 2 with this hire, and the engineer hired next changes neither the cook nor
        // the medic count. A firing then brings cooks back to 1, and two more hires reach the
        // required 3.
        Hire(cooks);
        Hire(staff.EngineersGuild!);
        Assert.Equal((2f, 0f), (Count(cookQuest), Count(medicQuest)));
        Assert.True(cooks.Fire());
        Assert.Equal(1f, Count(cookQuest));
        Hire(cooks);
        Hire(cooks);
        Assert.True(cookQuest.Progress.CurrentValue.IsCompleted);

        // A deactivated tracker stops following the staff: this firing leaves 2 cooks, yet its
        // count stays at 3.
        cookQuest.OnDeactivated();
        Assert.True(cooks.Fire());
        Assert.Equal(3f, Count(cookQuest));
        // Activation recounts the staff and does not add to the saved number. A saved 0 becomes
        // the 3 engineers present, and in the next check a saved 3 drops to the 2 cooks left after
        // the last firing.
        Assert.Equal(
            3f,
            Count(Restored(new HireStaffProgressTracker { _requiredType = AgentType.Engineer, _amount = 5 }, 0))
        );
        Assert.Equal(
            2f,
            Count(Restored(new HireStaffProgressTracker { _requiredType = AgentType.Cook, _amount = 3 }, 3))
        );
    }

    [Fact]
    public void Ranks_and_stats_count_the_recruits_at_home_once_then_each_rise_past_the_mark()
    {
        WaitForBase();
        // Started before anyone is awaited, so it meets recruits as they arrive. A mark of 1 lets
        // them count, while the twin below with a mark of 100,000 must stay at 0, which shows that
        // the value is really compared.
        var arrivals = Started(
            new RecruitsStatsProgressTracker
            {
                _stat = Stat.MaxHp,
                _requiredStatValue = 1,
                _amount = 50,
            }
        );
        var unreachable = Started(
            new RecruitsStatsProgressTracker
            {
                _stat = Stat.MaxHp,
                _requiredStatValue = 100_000,
                _amount = 50,
            }
        );
        var recruits = WaitForRecruits(3);
        // At least 3 and not exactly 3, because more recruits may have arrived by the time the
        // wait ends.
        Assert.True(Count(arrivals) >= 3, $"{Count(arrivals)} arrivals counted");
        Assert.Equal(0f, Count(unreachable));

        var (a, b, c) = (recruits[0], recruits[1], recruits[2]);
        // One above the highest rank in the snapshot, so none of these recruits holds it yet. If
        // the highest is 2, the mark is 3.
        var rank = recruits.Max(r => r.CurrentRank.Value) + 1;
        a.RecruitRankController.Test_RankUp();
        b.RecruitRankController.Test_RankUp();
        foreach (var r in (RecruitController[])[a, b])
        {
            while (r.CurrentRank.Value < rank)
                r.RecruitRankController.Test_RankUp();
        }
        // Sending b away before the trackers start leaves a as the only recruit at home with the
        // rank. The fresh tracker therefore counts 1, while the restored one keeps its saved 2 and
        // does not count a again.
        b.OnSentToMission();
        var fresh = Started(new RecruitsRankProgressTracker { _requiredRank = rank, _amount = 5 });
        var restored = Restored(new RecruitsRankProgressTracker { _requiredRank = rank, _amount = 5 }, 2);
        Assert.Equal((1f, 2f), (Count(fresh), Count(restored)));
        // However many promotions c needs, only the one that reaches the mark counts, so both
        // trackers gain exactly one: 1 to 2 and 2 to 3.
        while (c.CurrentRank.Value < rank)
            c.RecruitRankController.Test_RankUp();
        Assert.Equal((2f, 3f), (Count(fresh), Count(restored)));

        var atHome = Started(
            new RecruitsStatsProgressTracker
            {
                _stat = Stat.MaxHp,
                _requiredStatValue = (int)Math.Floor(recruits.Min(r => r.GetStat(Stat.MaxHp))),
                _amount = 50,
            }
        );
        Assert.Equal(Settled().Count(r => r != b), (int)Count(atHome));

        var marks = Started(
            new RecruitsStatsProgressTracker
            {
                _stat = Stat.Perception,
                _requiredStatValue = 10,
                _amount = 9,
            }
        );
        var sergeant = Base.StaffController.SergeantsGuild!.Agents.First();
        (IAgent Agent, AIStatChange[] Changes)[] messages =
        [
            (a, [new(Stat.Perception, 9, 10)]),
            (a, [new(Stat.Perception, 10, 12)]),
            (a, [new(Stat.Perception, 12, 8)]),
            (a, [new(Stat.Power, 9, 10)]),
            (a, [new(Stat.Perception, 8, 11), new(Stat.Perception, 9, 10)]),
            (sergeant, [new(Stat.Perception, 9, 10)]),
        ];
        var reads = new List<float>();
        foreach (var (agent, changes) in messages)
        {
            Publish(new StatsChangedMessage(agent, changes));
            reads.Add(Count(marks));
        }
        Assert.Equal([1f, 1f, 1f, 1f, 2f, 2f], reads);
    }

    [Fact]
    public void Watching_counts_each_change_of_the_watched_recruit_and_meals_count_only_at_the_dining_tables()
    {
        WaitForBase();
        var recruits = WaitForRecruits(2);
        var watches = Started(new AgentObserveProgressTracker { agentType = AgentType.Recruit, _amount = 9 });
        var sergeants = Started(new AgentObserveProgressTracker { agentType = AgentType.Sergeant, _amount = 9 });
        var observing = Base.ObservingModeController;
        // The quest's pin marks a recruit to tap, until one is watched.
        watches.FocusFocusPoint();
        Assert.True(watches.IsMarking);
        // Four requests give a count of 3, because asking for the recruit already being watched is
        // no change. Going back to the first recruit after the second does count again.
        foreach (var recruit in (RecruitController[])[recruits[0], recruits[1], recruits[0], recruits[0]])
        {
            observing.OnObservingRequestedFor(recruit);
            // Each request gets two steps to take effect before the next one replaces it.
            _player.Step(2);
        }
        Assert.Equal((3f, 0f), (Count(watches), Count(sergeants)));
        Assert.False(watches.IsMarking);

        // The names First and Final are themselves refused, while the desk and the unnamed value
        // 218 are accepted. The cooker shows that kitchen facilities stay out.
        Assert.Equal(
            [false, true, true, false, false],
            (
                (FacilityType[])
                    [
                        FacilityType.Dining_First,
                        FacilityType.Dining_Desk,
                        (FacilityType)218,
                        FacilityType.Dining_Final,
                        FacilityType.Kitchen_Cooker,
                    ]
            ).Select(FeedRecruitsProgressTracker.IsDining)
        );
        var meals = Started(new FeedRecruitsProgressTracker { _amount = 5 });
        var cooking = Started(
            new InteractWithFacilityProgressTracker { _facilityType = FacilityType.Kitchen_Cooker, _amount = 5 }
        );
        // Both trackers hear both messages. The table adds only to meals and the cooker only to
        // cooking, so a count of 2 on either side would mean one took the other's message.
        var table = Base.Dining!.Facilities.First(f => f.FacilityType == FacilityType.Dining_Table);
        var cooker = Base.Kitchen!.Facilities.First(f => f.FacilityType == FacilityType.Kitchen_Cooker);
        Publish(new RecruitInteractedWithFacilityMessage(recruits[0], table));
        Publish(new RecruitInteractedWithFacilityMessage(recruits[1], cooker));
        Assert.Equal((1f, 1f), (Count(meals), Count(cooking)));
    }

    [Fact]
    public void The_way_to_a_facility_in_a_room_not_yet_built_opens_the_room_s_construction()
    {
        WaitForBase();
        // Child modules are included in the search. The room found must still be waiting for
        // construction, which the assertion below confirms, as a built one would take the other
        // path.
        var ground = Base.InnerModules(includeChildren: true)
            .OfType<ITrainingModule>()
            .Cast<ModuleController>()
            .First();
        Assert.Equal(ModuleState.Available, ground.CurrentState);
        var drills = Started(
            new InteractWithFacilityProgressTracker { _facilityType = FacilityType.Training_Ground_Bar, _amount = 3 }
        );

        // No station exists yet to point at, so the tracker falls back to the room that would hold
        // it. The checks after the wait make sure that the construction screen is open on this
        // very room.
        drills.FocusFocusPoint();
        _player.WaitUntil(
            () => UiManager.Instance!.IsShowing(UiElementType.ModuleScreen_Available),
            "the construction screen",
            5
        );
        Assert.False(UiManager.Instance!.IsShowing(UiElementType.ModuleScreen_Built));
        Assert.Same(
            ground,
            UiManager.Instance.GetActiveUiElement<Korvel.Screens.Hud.ModuleConstructionScreen>()!.Module
        );
    }

    [Fact]
    public void Recruits_sent_and_received_add_their_number_and_a_restored_count_gains_nothing_from_fights_while_away()
    {
        WaitForBase();
        var logger = new OfflineLogger();
        // The five kills reach the combat data, as asserted below, but must not leak into the
        // tracker restored afterwards: it reads its saved 2, not 7.
        logger.AddLog(new CombatResultLog(CombatResult.Win, 5, 0, [], 0));
        Base.OfflineController!.InterpretLogs(logger);
        Assert.Equal(5, Base.OfflineController.CombatData.EnemiesKilled);

        var sent = Restored(new SendRecruitsToAnotherCenterProgressTracker { _amount = 6 }, 2);
        Assert.Equal(2f, Count(sent));
        // Only the number of recruits matters here, so three null entries are enough: 2 + 3 = 5.
        Publish(
            new SendRecruitsToAnotherCenterMessage(
                null!,
                [null!, null!, null!],
                Korvel.Bases.Centers.CenterType.Center2
            )
        );
        Assert.Equal(5f, Count(sent));

        var received = Started(new ReceiveRecruitsFromAnotherCenterProgressTracker { _amount = 5 });
        // Seven arrivals against a required 5 overshoot the goal, and the quest still counts as
        // completed.
        Publish(new RelocatedRecruitsSpawnedMessage(7));
        Assert.True(received.Progress.CurrentValue.IsCompleted);
    }

    [Fact]
    public void The_way_to_a_stat_s_drills_opens_the_built_ground_at_its_station_that_gives_the_most_of_it()
    {
        WaitForBase();
        var ground = (FacilitiesModuleController)
            Base.InnerModules(includeChildren: true).OfType<ITrainingModule>().First(m => m is ModuleController);
        ground.ForceBuild();
        _player.WaitUntil(() => ground.CurrentState == ModuleState.Built, "the training ground", 5);
        var stations = ground.Facilities;
        // Finds a station by type at every use, so the upgrade loop below holds no station object
        // across an upgrade.
        int Index(FacilityType type) =>
            Enumerable.Range(0, stations.Count).First(i => stations[i].FacilityType == type);
        // The track ends a tier above the obstacle's minimum, and it is the station that the way
        // to Speed must pick further down.
        foreach (
            var (type, tier) in ((FacilityType, int)[])
                [(FacilityType.Training_Ground_Tire_Obstacle, 1), (FacilityType.Training_Ground_Track, 2)]
        )
        {
            while (stations[Index(type)].CurrentTier < tier)
            {
                var upgrade = stations[Index(type)].Upgrade(force: true);
                _player.WaitUntil(() => upgrade.IsCompleted, $"{type} to go up", 5);
            }
        }

        Started(new RecruitsStatsProgressTracker { _stat = Stat.Speed, _requiredStatValue = 99 }).FocusFocusPoint();
        // The pattern is false for a missing screen as well as for a hidden one, so the wait can
        // begin before the screen exists.
        _player.WaitUntil(
            () => UiManager.Instance!.GetActiveUiElement<FacilitiesModuleScreen>() is { IsShowing: true },
            "the training ground's screen",
            5
        );
        _player.Wait(0.5);
        var screen = UiManager.Instance!.GetActiveUiElement<FacilitiesModuleScreen>()!;
        Assert.Same(ground, screen.Module);
        Assert.Same(
            stations[Index(FacilityType.Training_Ground_Track)],
            screen.facilitiesContainerPanel!.SelectedPanel!.Facility
        );

        // The screen is closed first, because the last assertion relies on its absence. No built
        // station affects Armor, so the tracker logs the allowed error and opens nothing.
        _player.Back();
        _player.AllowError("No module with built facility that affects Armor stat found in InnerModules");
        Started(new RecruitsStatsProgressTracker { _stat = Stat.Armor }).FocusFocusPoint();
        _player.Wait(0.5);
        Assert.False(UiManager.Instance.IsShowing(UiElementType.ModuleScreen_Built));
    }

    [Fact]
    public void Marking_targets_in_a_fight_counts_enemies_and_not_the_base_s_own_people()
    {
        WaitForBase();
        var recruit = WaitForRecruits(1)[0];
        var marks = Started(new AgentObserveProgressTracker { agentType = AgentType.Enemy, _amount = 3 });
        var combat = Base.CombatController!;
        // The mission count is set by hand and the start is forced, so the test need not wait for
        // a fight to come by itself.
        combat.FinishedMissions.Value = 2;
        Assert.True(combat.TryStartCombat(forceStart: true));
        var fight = combat.CombatInstance!;
        // The enemies appear some time after the start, and the first one is indexed below.
        _player.WaitUntil(() => fight.AllEnemies.Count > 0, "the enemies", 10);

        // Aiming at a real enemy counts once. The message published next about the base's own
        // recruit is heard too, but must leave the count at 1.
        fight.AimAgent(fight.AllEnemies[0]);
        Publish(new AgentAimedMessage(recruit));
        Assert.Equal(1f, Count(marks));
    }
}
