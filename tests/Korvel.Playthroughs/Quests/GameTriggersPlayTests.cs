/*
 * Arms the game's tutorial triggers in a running base, brings about the event each waits for, and
 * checks which scenarios started and in what order. Arm puts a single marking step behind a
 * trigger; the marks travel as Passed messages, and their names gather in _passed. Tests mostly
 * compare the whole list, so a mark that comes too early, out of order or not at all shows up.
 * Where no step or wait stands between an action and its check, the trigger has to fire within
 * that action.
 */
using Korvel.Bases.Centers;
using Korvel.Bases.Modules;
using Korvel.Combat.Attacks;
using Korvel.Combat.Messages;
using Korvel.Combat.MissionMaps;
using Korvel.Core.References;
using Korvel.Economy.Money;
using Korvel.Playtest.Driving;
using Korvel.Quests.Scenarios;
using Korvel.Quests.Tutorials;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Playthroughs.Quests;

/// <summary>The game's tutorial triggers in the running first base, each arming a small scenario of its own.</summary>
public sealed class GameTriggersPlayTests : TutorialPlayTest
{
    /// <summary>
    /// Returns the scenario so that a test can also read its Status, or its Entity, where some
    /// triggers leave values for the steps that follow.
    /// </summary>
    private Scenario Arm(ScenarioTrigger trigger, string mark) => _player.Arm([trigger], TestScenarios.Mark(mark));

    [Fact]
    public void The_alert_the_first_fight_and_its_end_each_start_their_tutorial_and_an_alert_already_up_fires_at_once()
    {
        var combat = Current.CombatController!;
        Arm(new CombatAlertVisibleTrigger(), "alert");
        Arm(new FirstCombatStartedTrigger(), "started");
        Arm(new CombatFinishedTrigger(), "finished");
        var map = Current.MissionMapController!;
        // Finishes the first two missions on the shortest path, then allows up to 540 seconds for
        // the alert to come up.
        foreach (var hex in map.Settings.ShortestPath.Take(2))
            map.GetMission(hex.X, hex.Y)!.ForceFinishMissionWithoutReward();

        _player.WaitUntil(() => combat.ShowCombatAlert.CurrentValue, "the alert", maxSeconds: 9 * 60);
        _player.Step();
        Assert.Equal(["alert"], _passed);
        // The alert is showing already, so this trigger has to fire during Arm; the check follows
        // with no step between.
        Arm(new CombatAlertVisibleTrigger(), "alert again");
        Assert.Equal(["alert", "alert again"], _passed);

        Assert.True(combat.TryStartCombat(forceStart: true));
        Assert.Equal(["alert", "alert again", "started"], _passed);
        var fight = combat.CombatInstance!;
        // Frame numbers of the fight's end and of the tutorial's start. With -1 in both, the
        // comparison below fails if neither was seen, since -1 + 3 is 2 and not -1.
        var (ended, started) = (-1, -1);
        // Both subscriptions are made while the fight still runs, so that neither frame can be
        // missed.
        using var end = Game.MessageBroker!.Receive<CombatFinishedMessage>().Subscribe(_ => ended = Time.FrameCount);
        using var next = App
            .MessageBroker.Receive<Passed>()
            .Where(mark => mark.name == "finished")
            .Subscribe(_ => started = Time.FrameCount);
        _player.WaitUntil(() => fight.State.CurrentValue == CombatState.Finished, "the fight's end", maxSeconds: 1800);
        _player.WaitUntil(() => _passed.Count == 4, "the tutorial after the fight", maxSeconds: 5);
        // It waits three frames, so that the fight's own listeners have dealt with its end first.
        Assert.Equal(ended + 3, started);
    }

    [Fact]
    public void Finished_missions_start_their_tutorial_at_the_count_asked_for_but_never_once_the_base_is_past_it()
    {
        var map = Current.MissionMapController!;
        var path = map.Settings.ShortestPath;
        var second = Arm(new MissionsCompletedTrigger { missionsRequired = 2 }, "two");

        void Finish(int x, int y)
        {
            // Adds the mission's whole goal as progress, so one call completes it from any
            // starting point.
            var mission = map.GetMission(x, y)!;
            mission.AddProgress(mission.Status.Goal);
        }

        Finish(path[0].X, path[0].Y);
        Assert.Empty(_passed);
        Finish(path[1].X, path[1].Y);
        Assert.Equal(["two"], _passed);

        // A third mission is finished before the late trigger is armed. The base then stands at
        // three, past the two asked for, and the fourth mission below takes it further away, so
        // that scenario stays at WaitForTrigger.
        Finish(path[2].X, path[2].Y);
        var late = Arm(new MissionsCompletedTrigger { missionsRequired = 2 }, "late");
        Finish(0, 1);
        Assert.Equal(["two"], _passed);
        Assert.Equal(ScenarioStatus.WaitForTrigger, late.Status);
        Assert.Equal(ScenarioStatus.Finished, second.Status);
    }

    [Fact]
    public void The_hangar_tutorial_waits_for_the_hangar_to_be_built_and_a_repair_with_no_mechanic_starts_the_repair_one()
    {
        var hangar = Current.HangarController!;
        Assert.False(hangar.IsBuilt);
        Arm(new HangarTransportReadyTrigger(), "transport");
        Arm(new RepairTrigger(), "repair");
        // Gives both triggers time to fire wrongly while there is neither a hangar nor a repair.
        _player.Wait(1);
        Assert.Empty(_passed);

        hangar.ForceBuild();
        _player.WaitUntil(() => _passed.Count == 1, "the transport tutorial", maxSeconds: 5);
        Assert.Equal(["transport"], _passed);

        var transport = hangar.GetTransportFacility(0);
        // The vehicle arrives some time after the building does, and it has to be in its bay
        // before it can be sent out.
        _player.WaitUntil(() => transport.CurrentTierBehaviour is not null, "the vehicle in its bay", 5);
        var mechanics = Current.StaffController.MechanicGuild!;
        // Dismisses mechanics until none is left, since the repair tutorial is for a repair that
        // nobody is there to do. This must come before the vehicle returns and its repair begins.
        while (mechanics.TotalStaffCount > 0)
            Assert.True(mechanics.Fire());
        // The crew is empty because the trip itself does not matter; SpeedUp then shortens it so
        // that the vehicle comes back in need of repair.
        hangar.SendToMission(transport, []);
        transport.SpeedUp();
        _player.WaitUntil(() => transport.TransportStatus.Value == TransportStatus.Repairing, "the repair", 30);
        Assert.Equal(["transport", "repair"], _passed);
    }

    [Fact]
    public void Building_the_drills_starts_the_sergeant_tutorial_on_its_workout_branch_and_the_all_drills_one_at_the_last()
    {
        // The workout branch is expected for a base that already has a free sergeant, so that
        // starting condition is checked first.
        Assert.NotEmpty(Current.StaffController.SergeantsGuild!.TrainingFreeSergeants);
        Arm(new AllTrainingFacilitiesBuiltTrigger(), "all drills");
        // The two branches leave different marks, so _passed tells which one the evaluating step
        // chose.
        var sergeant = _player.Arm(
            [new AssignSergeantTrigger()],
            new EvaluateTrainingBranch
            {
                workoutBranch = TestScenarios.Mark("workout"),
                sergeantBranch = TestScenarios.Mark("hired"),
            }
        );
        // Kept so that the mode the trigger stored on it can be read once the scenario has run.
        var entity = sergeant.Entity;
        var drills = Current.SectorController!.TrainingModuleController.TrainingFacilities;
        Arm(new TrainingFacilitySwitchedTrigger { facilityType = drills[0].FacilityType, enabled = false }, "off");

        var ground = _player.BuildDrills();
        // The workout mark comes first: the sergeant tutorial starts as soon as there is a drill
        // for it, while the other has to wait for the last one.
        Assert.Equal(["workout", "all drills"], _passed);
        // Deactivate has to report success for both drills. The trigger armed above names the
        // facility type of drills[0].
        Assert.True(drills[1].Deactivate());
        Assert.True(drills[0].Deactivate());

        Assert.Equal(["workout", "all drills", "off"], _passed);
        Assert.Equal(AssignSergeantMode.WorkoutBuilt, EntityReferenceUtility.GetObjectRef(entity, RefContext.Mode));
        Assert.All(ground.TrainingFacilities, facility => Assert.True(facility.IsBuilt));
        // Every drill of the base built already: the next tutorial of that kind starts at once.
        Arm(new AllTrainingFacilitiesBuiltTrigger(), "all drills again");
        Assert.Equal("all drills again", _passed[^1]);
    }

    [Fact]
    public void Cash_reaching_a_small_safe_makes_the_safe_tutorial_worth_playing()
    {
        var scenario = Arm(new SafeTrigger(), "safe");
        var entity = scenario.Entity;
        var wallet = CurrentCenterMoney.Wallet;
        // The safe must start below the tier at which the tutorial loses its point, or the flag
        // checked below would not be true.
        Assert.True(Current.Headquarters!.SafeTierIndex < SafeTrigger.VaultTierToDisposeTutorial);

        wallet.AddMoney(1);
        Assert.Empty(_passed);
        // Adding the full capacity on top of any balance is sure to reach the limit, while the
        // single unit before it was not enough.
        wallet.AddMoney(wallet.MaxMoney.CurrentValue);

        Assert.Equal(["safe"], _passed);
        // The trigger leaves its verdict on the scenario's entity under RefContext.Safe: true
        // means that the lesson is worth playing.
        Assert.Equal(true, EntityReferenceUtility.GetObjectRef(entity, RefContext.Safe));

        // A safe grown past its third tier first leaves nothing to teach.
        var upgraded = Arm(new SafeTrigger(), "big safe").Entity;
        var safe = Current.Headquarters.SafeFacility;
        // Upgrades one tier at a time and waits for each to finish, stopping at the tier where the
        // tutorial is to be dropped.
        while (safe.CurrentTier < SafeTrigger.VaultTierToDisposeTutorial)
            Assert.True(_player.Await(safe.Upgrade(force: true)));
        // The second scenario does start, as its mark shows; it is the false on its entity that
        // tells the steps there is nothing to teach.
        Assert.Equal(["safe", "big safe"], _passed);
        Assert.Equal(false, EntityReferenceUtility.GetObjectRef(upgraded, RefContext.Safe));
        // Armed when the safe is already past the limit: filling it with cash must not turn the
        // flag to true.
        var full = Arm(new SafeTrigger(), "full big safe").Entity;
        wallet.AddMoney(wallet.MaxMoney.CurrentValue);
        Assert.Equal(false, EntityReferenceUtility.GetObjectRef(full, RefContext.Safe));
    }

    [Fact]
    public void A_base_without_recruits_a_set_up_a_new_base_and_a_closed_screen_each_start_their_tutorial()
    {
        // The trigger fires during Arm only because the base is empty, so that is checked first.
        Assert.Empty(Current.RecruitFellowship.Recruits);
        Arm(new OnNoRecruitsTrigger(), "no recruits");
        Assert.Equal(["no recruits"], _passed);
        // A set-up whose own steps fail never fires.
        _player.AllowError("No button to wait for under the input tag 'test.nothing'.");
        Arm(new SetupTrigger { steps = [new WaitForButtonClickedStep { _tag = "test.nothing" }] }, "never");

        // The first set-up step leaves its mark at once and the second then waits for the
        // statistics screen. "set up" therefore appears now, and "after setup" when that screen
        // opens.
        Arm(
            new SetupTrigger
            {
                steps =
                [
                    TestScenarios.Mark("set up"),
                    new WaitForUIElementOpenStep { _uiElement = UiElementType.StatisticsScreen },
                ],
            },
            "after setup"
        );
        Arm(new CenterUnlockedTrigger(), "unlocked");
        Arm(new WaitForUiElementHideTrigger { elementType = UiElementType.StatisticsScreen }, "hidden");
        Assert.Equal(["no recruits", "set up"], _passed);

        // Two bases are announced, yet the list gains a single "unlocked".
        Game.MessageBroker!.Publish(new CenterUnlockedMessage(CenterType.Center3));
        Game.MessageBroker!.Publish(new CenterUnlockedMessage(CenterType.Center2));
        Assert.Equal(["no recruits", "set up", "unlocked"], _passed);

        UiManager.Instance!.ShowUiElement(UiElementType.StatisticsScreen);
        // The open screen has to complete the set-up first, as the fourth mark. Hiding it before
        // that would blur which of the two triggers was answering to what.
        _player.WaitUntil(() => _passed.Count == 4, "the set-up tutorial", maxSeconds: 5);
        UiManager.Instance.HideUiElement(UiElementType.StatisticsScreen);
        _player.WaitUntil(() => _passed.Count == 5, "the closed-screen tutorial", maxSeconds: 5);
        // The full list also shows that "never" is missing: a set-up that fails does not start its
        // scenario.
        Assert.Equal(["no recruits", "set up", "unlocked", "after setup", "hidden"], _passed);

        // With recruits left in the base, the first deserter is enough.
        var generator = Current.RecruitGenerator!;
        var deserter = _player.Await(generator.SpawnSettledRecruit(-1, null))!;
        // A second recruit, so that the base is not empty and the trigger has to wait for a
        // desertion instead of firing during Arm, as it did at the start of the test.
        _player.Await(generator.SpawnSettledRecruit(-1, null));
        Arm(new OnNoRecruitsTrigger(), "deserted");
        Assert.Equal("hidden", _passed[^1]);
        // The message is published by hand and nobody really leaves, so it is the message that
        // starts the tutorial.
        Game.MessageBroker.Publish(new RecruitDesertedMessage(deserter));
        Assert.Equal("deserted", _passed[^1]);
    }

    [Fact]
    public void A_named_recruit_settling_a_rank_reached_and_a_directive_card_revealed_each_start_their_tutorial()
    {
        var configs = Current.RecruitGenerator!.GetGenerationSettings().recruitConfigs;
        // Asks for the second config, so a recruit made from configs[0] must not set it off.
        Arm(
            new RecruitSignedTrigger { _recruitGetterByConfig = new RecruitGetterByConfig { _config = configs[1] } },
            "signed"
        );
        var bed = Current.RecruitFellowship.GetFreeBed()!.ApproachPoint!.Position;
        // Builds a new step for each recruit, who is placed at the free bed's approach point as
        // already settled.
        CreateRecruitStep Settle(int config) =>
            new()
            {
                isSettledDown = true,
                isCustomPoint = true,
                customInstantiationPoint = bed,
                _config = config,
            };
        _player.Play(Settle(configs[0]), TestScenarios.Mark("first"));
        _player.WaitUntil(() => _passed.Contains("first"), "the first recruit", maxSeconds: 10);
        _player.Play(Settle(configs[1]), Settle(configs[0]), TestScenarios.Mark("three"));
        _player.WaitUntil(() => _passed.Contains("three"), "the other recruits", maxSeconds: 10);
        // "signed" stands after "three". Had the first recruit, of the other config, set the
        // trigger off, its mark would have come earlier.
        Assert.Equal(["first", "three", "signed"], _passed);

        var recruits = Current.RecruitFellowship.GetRecruitControllers();
        // Two recruits hold the rank when the trigger is armed, and the first of them is then made
        // to desert. The trigger thus has to choose between them, while recruits[2] is kept for
        // the rank-up further down.
        recruits[0].RecruitRankController.SetRank(1);
        recruits[1].RecruitRankController.SetRank(1);
        recruits[0].DeserterController!.ForceDesert();
        Assert.IsType<Korvel.Recruits.Desertion.DesertionTask>(recruits[0].Brain!.CurrentTask);
        // The trigger fills this in when it fires: Agent is the recruit it chose and Context the
        // entity of its scenario.
        var atOnce = new AgentContextGetter();
        var ranked = Arm(new RecruitReachedRankTrigger { _rank = 1, agentGetter = atOnce }, "ranked");
        Assert.Equal("ranked", _passed[^1]);
        // The deserter is passed over; the one shown stays, whatever he feels, for the lesson.
        Assert.Same(recruits[1], atOnce.Agent);
        Assert.Same(ranked.Entity, atOnce.Context);
        // Desertion and needs are both switched off for the chosen recruit, so that he cannot walk
        // away during the tutorial.
        Assert.False(recruits[1].DeserterController!.IsActive);
        Assert.False(recruits[1].RecruitNeedsController.IsActive.Value);

        var online = new AgentContextGetter();
        Arm(
            new RecruitReachedRankTrigger
            {
                _rank = 1,
                agentGetter = online,
                onlyOnlineRankUpCounts = true,
            },
            "rank up"
        );
        // Two recruits already have rank 1, but with onlyOnlineRankUpCounts set they do not count.
        // It takes the rank-up below, made while the trigger is armed, to start the scenario.
        Assert.Equal("ranked", _passed[^1]);
        recruits[2].RecruitRankController.Test_RankUp();
        Assert.Equal("rank up", _passed[^1]);
        Assert.Same(recruits[2], online.Agent);

        // Both messages carry the same card ID, so the card type alone decides: Character leaves
        // the trigger waiting and Directive fires it.
        var card = Game.CardsController.Cards[0].ID;
        Arm(new DirectiveReceivedTrigger(), "directive");
        Game.MessageBroker!.Publish(
            new Korvel.Screens.Cards.CardRevealedMessage(Korvel.Screens.Cards.CardType.Character, card)
        );
        Assert.Equal("rank up", _passed[^1]);
        Game.MessageBroker.Publish(
            new Korvel.Screens.Cards.CardRevealedMessage(Korvel.Screens.Cards.CardType.Directive, card)
        );
        Assert.Equal("directive", _passed[^1]);
    }
}
