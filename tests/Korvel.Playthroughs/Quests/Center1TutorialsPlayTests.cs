/*
 * Plays the first base's lessons from the event that starts them to their completed flag. A test
 * brings the event about, often by a direct call such as ForceBuild or AddProgress, then reads the
 * words, presses what is pointed at, and waits with WaitDone. Two more things tell how a lesson
 * left the game: InputController.IsRestricted shows whether it still holds the input, and
 * RemainingScenarios whether its scenario is still there. Lessons can follow on one another, so a
 * test has to get through the words of earlier ones before it reaches its own.
 */
using Korvel.Agents.Enemies;
using Korvel.Agents.Model;
using Korvel.Bases.Facilities;
using Korvel.Bases.Modules;
using Korvel.Combat.Attacks;
using Korvel.Content.Bases.Centers;
using Korvel.Core.Dimensions;
using Korvel.Core.Types;
using Korvel.Offers.Interstitials;
using Korvel.Playtest.Driving;
using Korvel.Quests.Tutorials;
using Korvel.Screens.Hud;
using Korvel.Shell.Effects;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Playthroughs.Quests;

/// <summary>The first base's own tutorials, met as a new player meets them: read, tapped where they point, done.</summary>
public sealed class Center1TutorialsPlayTests : IDisposable
{
    private readonly Player _player = Pictures.Shots.NewPlayer();

    /// <summary>
    /// Runs before each test, as xUnit makes a new instance for each. Tutorials are asked for here,
    /// and the tests start once the input is free.
    /// </summary>
    public Center1TutorialsPlayTests() => _player.WaitForBase(inputFree: true, withTutorials: true);

    public void Dispose()
    {
        _player.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Answers "Tap the training ground" by opening its screen, as the tap does, and closes it again.</summary>
    private void OpenTrainingGround()
    {
        _player.Read("Tap the training ground");
        Game.CurrentCenter!.SectorController!.TrainingModuleController.OpenModuleScreen(null);
        WaitDone(AuxiliaryTutorialType.NextGenTrainings);
        // The screen is closed so that it does not stand over what comes next, and its going is
        // waited for because hiding need not be over when the call returns.
        UiManager.Instance!.HideUiElement(UiElementType.ModuleScreen_Built);
        _player.WaitUntil(() => !UiManager.Instance.IsShowing(UiElementType.ModuleScreen_Built), "the screen to go", 5);
    }

    /// <summary>
    /// Ranks a recruit up and follows the lesson to the recruits' list, then ranks him up again and follows that lesson
    /// to a station's upgrade on the training ground's screen, where its arrow is.
    /// </summary>
    private void RankUpTwiceThroughTheirLessons()
    {
        // Recruits come in the course of play, hence the long limit of five minutes of waiting.
        _player.WaitUntil(
            () => Game.CurrentCenter!.RecruitFellowship.GetRecruitControllers().Count > 0,
            "a recruit",
            maxSeconds: 300
        );
        // The same recruit is ranked up both times, through this one controller.
        var rank = Game.CurrentCenter!.RecruitFellowship.GetRecruitControllers()[0].RecruitRankController;
        rank.Test_RankUp();
        _player.Read("A recruit has reached the first");
        _player.Tap("Recruits");
        WaitDone(AuxiliaryTutorialType.C1_Tech_RecruitRankUp);
        _player.Back();
        _player.Wait(0.5);

        rank.Test_RankUp();
        // The next words speak of rank 2, so the two calls must really have brought him there.
        Assert.Equal(2, rank.CurrentRank.CurrentValue);
        _player.Read("A recruit has reached rank 2!");
        // The arrow stands on a control of this screen, so the screen has to be open before the
        // arrow can be found.
        Game.CurrentCenter.SectorController!.TrainingModuleController.OpenModuleScreen(null);
        TapTheArrow("a station's upgrade", AuxiliaryTutorialType.v16_recruit_ranked_up);
        WaitDone(AuxiliaryTutorialType.v16_recruit_ranked_up);
    }

    /// <summary>Taps the control the quest arrow stands on, with cash enough, once the tutorial waits for it.</summary>
    private void TapTheArrow(string what, AuxiliaryTutorialType waiting)
    {
        _player.WaitUntil(() => QuestPointer.Control is not null, $"the arrow on {what}", 5);
        // Shows that the lesson is still waiting, so that its end can be put down to the tap
        // below.
        Assert.False(TutorialHelper.IsTutorialCompleted(waiting));
        var wallet = Game.CurrentCenter!.MoneyController;
        // Fills the cash box exactly to its limit: with 300 of 1000 it adds 700. Without enough
        // cash the tap could not buy the upgrade.
        wallet.ApplyChange(wallet.MaxMoney.CurrentValue - wallet.Money.CurrentValue);
        _player.Tap(UiQuery.ScreenCenter(QuestPointer.Control!));
    }

    /// <summary>
    /// Lets the game run until the lesson's completed flag is set, for ten seconds at most. Lessons
    /// that were skipped without showing set it too, so tests of those also check that the words
    /// were not seen.
    /// </summary>
    private void WaitDone(AuxiliaryTutorialType type) =>
        _player.WaitUntil(() => TutorialHelper.IsTutorialCompleted(type), $"the {type} tutorial to be done", 10);

    [Fact]
    public void A_ready_truck_lifts_the_missions_button_until_it_is_pressed_and_a_reload_during_the_wait_starts_it_over()
    {
        Game.CurrentCenter!.HangarController!.ForceBuild();
        _player.Read("The truck is fuelled");
        // The reload has to fall into the wait for the press, so the test goes on only when the
        // input is held.
        _player.WaitUntil(() => App.InputController.IsRestricted, "the press to be waited for", 5);

        _player.Relaunch();
        // Free input is not asked for here, unlike in the constructor: the lesson comes back by
        // itself and may hold the input again.
        _player.WaitForBase(withTutorials: true);
        _player.Read("The truck is fuelled");
        _player.Tap("Missions");
        _player.Read("Tap a lit hex");

        WaitDone(AuxiliaryTutorialType.C1_Tech_TransportSent);
        // The lesson has to let go completely once the map is open, with no restriction and no
        // scenario left active.
        Assert.False(App.InputController.IsRestricted);
        Assert.False(Game.Tutorial!.IsAnyScenarioActive());

        // The squad leaves from the map the lesson led to; that it is on its way is told once the map is closed.
        Assert.True(UiManager.Instance!.IsShowing(UiElementType.MissionMap));
        // Sets the status by hand instead of choosing a mission and a squad. The next lesson looks
        // at the trucks being away.
        foreach (var truck in Game.CurrentCenter!.HangarController!.Transports)
            truck.TransportStatus.Value = TransportStatus.AwayInMission;
        // Two seconds give the words time to appear too early, over the open map.
        _player.Wait(2);
        Assert.False(_player.Sees("The squad is on its way."));
        _player.Back();
        _player.WaitUntil(() => !UiManager.Instance.IsShowing(UiElementType.MissionMap), "the map to close", 5);
        _player.Read("The squad is on its way.");
        WaitDone(AuxiliaryTutorialType.NextGenTransport);
    }

    [Fact]
    public void A_ready_truck_waits_for_the_map_the_player_looks_at_to_close_and_for_the_welcome_back_to_be_read()
    {
        // The truck comes back while the player looks at the mission map: the lesson, which holds the pointer on
        // Missions under the map, keeps quiet until the player closes it, and the map still closes with Esc.
        UiManager.Instance!.ShowUiElement(UiElementType.MissionMap);
        _player.WaitUntil(() => UiManager.Instance.IsShowing(UiElementType.MissionMap), "the map", 5);
        Game.CurrentCenter!.HangarController!.ForceBuild();
        // Time for the lesson to break in by mistake. A check made at once would prove nothing.
        _player.Wait(2);
        Assert.False(_player.Sees("The truck is fuelled"));
        Assert.False(App.InputController.IsRestricted);
        _player.Back();
        _player.WaitUntil(() => !UiManager.Instance.IsShowing(UiElementType.MissionMap), "the map to close", 5);
        _player.Read("The truck is fuelled");
        _player.WaitUntil(() => App.InputController.IsRestricted, "the press to be waited for", 5);
        // The lesson has to leave the Missions button within the player's reach, or the wait for
        // its press could never end.
        Assert.Contains(_player.Buttons, button => button.Name == "Missions");

        // Back after a while, the summary comes first and the tutorial after it.
        _player.Relaunch(TimeSpan.FromMinutes(30));
        // Half an hour away brings up the summary, whose Continue button shows that it is there.
        _player.WaitFor("Continue", maxSeconds: 30);
        _player.Wait(2);
        // The lesson was cut short before the relaunch and is due again, but it must neither speak
        // nor hold the input under the summary.
        Assert.False(_player.Sees("The truck is fuelled"));
        Assert.False(App.InputController.IsRestricted);
        _player.Tap("Continue");
        _player.Read("The truck is fuelled");
        _player.Tap("Missions");
        _player.Read("Tap a lit hex");
        WaitDone(AuxiliaryTutorialType.C1_Tech_TransportSent);
    }

    [Fact]
    public void A_truck_sent_from_the_map_while_its_lesson_waits_spares_the_lesson()
    {
        UiManager.Instance!.ShowUiElement(UiElementType.MissionMap);
        _player.WaitUntil(() => UiManager.Instance.IsShowing(UiElementType.MissionMap), "the map", 5);
        var hangar = Game.CurrentCenter!.HangarController!;
        hangar.ForceBuild();
        // The lesson is about a truck that stands ready, so the trucks may not be sent off before
        // one is there. Otherwise the test would miss the case it is for.
        _player.WaitUntil(
            () => hangar.Transports.Any(static truck => truck.TransportStatus.Value == TransportStatus.Empty),
            "a truck in the hangar",
            5
        );
        // Gives the lesson time to start and to wait behind the open map.
        _player.Wait(1);
        // The squad leaves from the map.
        foreach (var truck in hangar.Transports)
            truck.TransportStatus.Value = TransportStatus.AwayInMission;
        _player.Back();
        _player.WaitUntil(() => !UiManager.Instance.IsShowing(UiElementType.MissionMap), "the map to close", 5);
        // The lesson counts as done although its words were never shown, so it does not come up
        // later with no truck to send.
        WaitDone(AuxiliaryTutorialType.C1_Tech_TransportSent);
        _player.Wait(1);
        Assert.False(_player.Sees("The truck is fuelled"));
        Assert.False(App.InputController.IsRestricted);
    }

    [Fact]
    public void The_first_mission_s_loot_is_pointed_at_once_the_bases_map_closes_and_not_at_all_when_taken_on_the_map()
    {
        var map = Game.CurrentCenter!.MissionMapController!;
        // The first hex of the shortest path is taken as the first mission. GetMission needs a hex
        // that holds one.
        var path = map.Settings.ShortestPath;
        var first = map.GetMission(path[0].X, path[0].Y)!;

        // Finished while the player looks at the bases' map: the lesson waits for it, and the map closes with Esc.
        _player.Tap("BasesButton");
        _player.WaitFor("You are here:");
        // Adding the whole goal in one go finishes the mission, whatever its length.
        first.AddProgress(first.Status.Goal);
        _player.Wait(2);
        Pictures.Shots.Shot(_player, "loot-lesson-over-bases-map");
        // The mission is done, but neither words nor restriction may come while the bases' map is
        // open.
        Assert.False(_player.Sees("The squad's loot waits on the map."));
        Assert.False(App.InputController.IsRestricted);
        _player.Back();
        _player.WaitUntil(
            () => !UiManager.Instance!.IsShowing(UiElementType.RelocationScreen),
            "the bases' map to close",
            5
        );
        // The praise comes first and the loot lesson second, and both have to be got through in
        // this order.
        _player.Read("Mission done!");
        _player.Read("The squad's loot waits on the map.");
        _player.WaitUntil(() => App.InputController.IsRestricted, "the press on Missions", 5);
        Pictures.Shots.Shot(_player, "loot-lesson-after-bases-map");
        _player.Tap("Missions");
        _player.WaitUntil(() => UiManager.Instance!.IsShowing(UiElementType.MissionMap), "the mission map", 5);
        // Takes the loot by a direct call. The lesson ends because the reward is gone, not because
        // of a certain tap.
        map.GetReward(first);
        WaitDone(AuxiliaryTutorialType.v16_missions);
        Assert.False(App.InputController.IsRestricted);
    }

    [Fact]
    public void The_first_mission_s_loot_taken_on_the_mission_map_spares_the_lesson_that_points_at_it()
    {
        var map = Game.CurrentCenter!.MissionMapController!;
        var path = map.Settings.ShortestPath;
        var first = map.GetMission(path[0].X, path[0].Y)!;
        UiManager.Instance!.ShowUiElement(UiElementType.MissionMap);
        _player.WaitUntil(() => UiManager.Instance.IsShowing(UiElementType.MissionMap), "the map", 5);
        first.AddProgress(first.Status.Goal);
        _player.Wait(2);
        // Taken while the map is still open, and so before the lesson had a chance to speak.
        map.GetReward(first);
        _player.Wait(1);
        _player.Back();
        _player.WaitUntil(() => !UiManager.Instance.IsShowing(UiElementType.MissionMap), "the map to close", 5);
        // The praise for the mission is a lesson of its own and still comes. What is spared is the
        // pointer to the loot.
        _player.Read("Mission done!");
        WaitDone(AuxiliaryTutorialType.v16_missions);
        _player.Wait(1);
        // Looked for after one more second, so that words that come late are caught too.
        Assert.False(_player.Sees("The squad's loot waits on the map."));
        Assert.False(App.InputController.IsRestricted);
    }

    [Fact]
    public void The_alarm_shows_the_checkpoint_and_a_reload_while_the_camera_moves_there_shows_it_again_then_the_fight_is_explained()
    {
        var combat = Game.CurrentCenter!.CombatController!;
        var map = Game.CurrentCenter.MissionMapController!;
        // Finishes the first two missions without leaving loot behind, so the loot lesson has
        // nothing to point at here.
        foreach (var hex in map.Settings.ShortestPath.Take(2))
            map.GetMission(hex.X, hex.Y)!.ForceFinishMissionWithoutReward();
        // These words may or may not be up at this moment. They are read if they are seen, as
        // waiting for words that do not come would fail the test.
        foreach (var words in new[] { "Mission done!", "Two missions in." })
            if (_player.Sees(words))
                _player.Read(words);

        // The alert comes in its own time, up to nine minutes (540 seconds) of play.
        _player.WaitUntil(() => combat.ShowCombatAlert.CurrentValue, "the alert", maxSeconds: 9 * 60);
        _player.WaitUntil(() => Game.Tutorial!.IsAnyScenarioActive(), "the alarm's tutorial", maxSeconds: 5);
        // Just a few steps, so that the relaunch comes while the lesson has barely begun and the
        // camera is on its way.
        _player.Step(3);
        _player.Relaunch();
        _player.WaitForBase(withTutorials: true);
        // The relaunch made the base anew, and its fight controller with it.
        combat = Game.CurrentCenter!.CombatController!;
        _player.Read("An attack is coming!");
        // The alarm is pointed at, not forced: the lesson ends with its press, which opens the arming.
        _player.Read("Tap the alarm");
        // A second without a press must change nothing: the lesson stays open, and the rest of the
        // game stays usable.
        _player.Wait(1);
        Assert.False(TutorialHelper.IsTutorialCompleted(AuxiliaryTutorialType.C1_FirstCombatAlarm));
        Assert.False(App.InputController.IsRestricted);
        _player.Tap("CombatAlert");
        // The press opens the question whether to arm them now; the arrow goes to its answer.
        _player.WaitUntil(
            () =>
                Stage
                    .FindAll<RectTransform>()
                    .Any(static node =>
                        node.SceneObject is { Name: "TutorialPointer", ActiveInHierarchy: true }
                        && node.Parent?.SceneObject.Name == "Agree"
                    ),
            "the arrow on To arms!",
            3
        );
        // The first press opens the question and does not finish the lesson. The answer does.
        Assert.False(TutorialHelper.IsTutorialCompleted(AuxiliaryTutorialType.C1_FirstCombatAlarm));
        _player.Tap("To arms!");
        WaitDone(AuxiliaryTutorialType.C1_FirstCombatAlarm);
        Assert.False(UiManager.Instance!.IsShowing(UiElementType.ArmRecruitsScreen));
        _player.Wait(0.5);

        // Starts the fight without waiting for the attackers' own time.
        Assert.True(combat.TryStartCombat(forceStart: true));
        // The words stay while an attacker is pointed at, until one is marked.
        _player.WaitFor("They are inside!", maxSeconds: 90);
        // The lesson's arrow hangs over an attacker of this fight, on his feet.
        var fight = combat.CombatInstance!;
        // Set from inside the wait below, so it keeps the very attacker the arrow was on when the
        // wait ended. The checks further down compare with him.
        EnemyController? pointed = null;
        _player.WaitUntil(() => (pointed = PointedAttacker(fight)) is not null, "an attacker pointed at", 60);
        Assert.False(TutorialHelper.IsTutorialCompleted(AuxiliaryTutorialType.C1_FirstCombatStarted));
        // The camera follows him as he walks: he stays in the middle of the view.
        var body = pointed!.SceneObject!;
        // Worked out anew at each call, as both the attacker and the camera move. The middle of
        // his collider is used, so that a tap there lands on his body.
        Vector2 OnScreen() => App.CameraController.WorldToScreenPoint(body.GetInChildren<BoxCollider>()!.Bounds.Center);
        // The middle means less than a quarter of the screen's height from its centre: 180 pixels
        // in a window 720 high.
        bool InTheMiddle() => Vector2.Distance(OnScreen(), Screen.Size / 2) < Screen.Height / 4f;
        _player.WaitUntil(InTheMiddle, "the camera on the attacker", 10);
        var from = body.Transform.Position;
        _player.Wait(2);
        // If he stood still, a camera that does not follow would pass as well.
        Assert.True(Vector3.Distance(from, body.Transform.Position) > 1, "The attacker did not walk.");
        Assert.True(InTheMiddle(), $"The camera lost the attacker: he shows at {OnScreen()}.");
        // The arrow has to stay on the same attacker and not jump to another during the walk.
        Assert.Same(pointed, PointedAttacker(fight));
        // The player taps him where he shows, past the words at the bottom and in front of the room behind him.
        var marked = new List<IAgent>();
        // Subscribed before the tap, so that the mark it makes cannot be missed.
        using var aimed = fight.OnAgentAimed.Subscribe(marked.Add);
        _player.Tap(OnScreen());
        _player.WaitUntil(() => marked.Count > 0, "the tapped attacker marked", 3);
        // The mark is checked in three places: the fight's event, the list of selected enemies,
        // and the sign the player sees.
        Assert.Same(pointed, marked[0]);
        Assert.Contains(pointed, Game.CurrentCenter.EnemyAimingController!.SelectedEnemies);
        Assert.True(pointed.AgentStatusEffect!.AimTarget.sceneObject!.ActiveInHierarchy, "The mark does not show.");
        WaitDone(AuxiliaryTutorialType.C1_FirstCombatStarted);
        _player.WaitUntil(() => !_player.Sees("They are inside!"), "the words to go", 3);
        // The fight still goes on, so the lesson ended through the mark and not because the fight
        // was over.
        Assert.NotEqual(CombatState.Finished, combat.CombatInstance!.State.CurrentValue);
        Assert.False(App.InputController.IsRestricted);
    }

    /// <summary>The attacker of this fight that a world arrow hangs over, if one is on his feet.</summary>
    private static EnemyController? PointedAttacker(CombatInstance fight) =>
        fight.AllEnemies.FirstOrDefault(static enemy =>
            enemy.DefenceStats?.IsAlive.CurrentValue == true
            && enemy.SceneObject is { ActiveInHierarchy: true } body
            && Stage.FindAll<WorldEffect>().Any(effect => effect.SceneObject.ActiveInHierarchy && effect.Target == body)
        );

    [Fact]
    public void The_training_ground_is_shown_once_built_and_the_first_mission_is_praised_once()
    {
        _player.BuildDrills();
        _player.Read("The training ground is up!");
        OpenTrainingGround();
        // These words follow at once because BuildDrills leaves no station unbuilt. With
        // ForceBuild alone, as in later tests, they have to wait for the stations.
        _player.Read("Every station of the training ground is built,");
        WaitDone(AuxiliaryTutorialType.C1_Tech_TrainingFacilityBuilt);

        var map = Game.CurrentCenter!.MissionMapController!;
        var first = map.Settings.ShortestPath[0];
        var mission = map.GetMission(first.X, first.Y)!;
        mission.AddProgress(mission.Status.Goal);
        _player.Read("Mission done!");
        WaitDone(AuxiliaryTutorialType.C1_Tech_MissionsCompleted);
        // Its loot waits on the map: the lesson lifts Missions, then waits until the reward is taken.
        _player.Read("The squad's loot waits on the map.");
        _player.Tap("Missions");
        _player.Wait(1);
        // Opening the map is not enough. The lesson stays open until the loot is taken.
        Assert.False(TutorialHelper.IsTutorialCompleted(AuxiliaryTutorialType.v16_missions));
        map.GetReward(mission);
        WaitDone(AuxiliaryTutorialType.v16_missions);
        Assert.False(App.InputController.IsRestricted);
        // The scenario for the second mission is still waiting, while that of the first is used up
        // and cannot praise again.
        Assert.Contains(StableHash.Of(Center1Tutorials.SecondMission), RemainingScenarios());
        Assert.DoesNotContain(StableHash.Of(Center1Tutorials.FirstMission), RemainingScenarios());
    }

    [Fact]
    public void A_deserter_is_followed_out_then_the_recruits_list_is_shown_and_every_later_one_is_warned_of_again()
    {
        // Three are needed: one for the first lesson and two for the repeated warning.
        _player.WaitUntil(
            () => Game.CurrentCenter!.RecruitFellowship.GetSettledRecruitControllers().Count >= 3,
            "three recruits at home",
            maxSeconds: 600
        );
        var recruits = Game.CurrentCenter!.RecruitFellowship.GetSettledRecruitControllers();
        recruits[0].DeserterController!.ForceDesert();
        _player.Read("An unhappy recruit is walking out!");
        // The camera follows him out of the gate, and the next word comes once he is gone.
        _player.WaitFor("The recruit is gone", maxSeconds: 300);
        _player.Read("The recruit is gone");
        _player.WaitUntil(() => App.InputController.IsRestricted, "the press on Recruits", 5);
        _player.Tap("Recruits");
        WaitDone(AuxiliaryTutorialType.C0DesertionFirst);
        _player.Back();
        _player.Wait(0.5);

        // The warning for later deserters comes each time, as it makes a fresh copy of itself for the next one.
        foreach (var deserter in recruits.Skip(1).Take(2))
        {
            // The next desertion must not start before the new copy of the warning is there to
            // hear it, or it would pass without a word.
            _player.WaitUntil(
                () => RemainingScenarios().Contains(StableHash.Of(Center1Tutorials.LaterDeserters)),
                "the warning to wait for the next deserter",
                5
            );
            deserter.DeserterController!.ForceDesert();
            _player.Read("Another recruit is walking out.");
            // The warning has to end before the loop goes on, so that two of them do not overlap.
            _player.WaitUntil(() => !Game.Tutorial!.IsAnyScenarioActive(), "the warning to end", 5);
        }
        // A copy is waiting again even after the last deserter, which is how the warning differs
        // from lessons shown once.
        Assert.Contains(StableHash.Of(Center1Tutorials.LaterDeserters), RemainingScenarios());
        Assert.False(App.InputController.IsRestricted);
    }

    [Fact]
    public void The_first_advert_that_ends_is_explained_once()
    {
        // Publishes the message that brings up an advert, so that no truck has to be sent on a
        // mission for it.
        Game.MessageBroker!.Publish(
            new InterstitialTriggeredMessage(EInterstitialSource.TransportSentToMission, force: true)
        );
        _player.WaitFor("Collect", maxSeconds: 30);
        _player.Tap("Collect");
        _player.Read("That was a short advert.");
        WaitDone(AuxiliaryTutorialType.interstitial);
        // The scenario is gone, so a later advert has nothing left to set the lesson off.
        Assert.DoesNotContain(StableHash.Of(Center1Tutorials.Interstitial), RemainingScenarios());
    }

    [Fact]
    public void The_infirmary_is_shown_once_built_and_a_full_cash_box_points_at_the_safe_while_it_is_small()
    {
        // First throws if the base has no infirmary. Child rooms are searched as well.
        Game.CurrentCenter!.InnerModules(includeChildren: true)
            .First(room => room.ModuleType == ModuleType.Infirmary)
            .ForceBuild();
        _player.Read("The infirmary is up!");
        WaitDone(AuxiliaryTutorialType.v16_infirmary);

        var wallet = Game.CurrentCenter.MoneyController;
        var safe = Game.CurrentCenter.Headquarters!.SafeTierIndex;
        // A precondition: at or above this tier the lesson is skipped, as another test shows, and
        // the words below would never come.
        Assert.True(safe < SafeTrigger.VaultTierToDisposeTutorial);
        // Adds what is missing up to the limit, and the full box is what starts the lesson.
        wallet.ApplyChange(wallet.MaxMoney.CurrentValue - wallet.Money.CurrentValue);
        _player.Read("The cash box is full");
        // It waits for the safe: the headquarters' screen, opened as the arrow over it asks, points at its upgrade.
        _player.Wait(2);
        // Reading the words does not finish it. It waits for the upgrade itself.
        Assert.False(TutorialHelper.IsTutorialCompleted(AuxiliaryTutorialType.NextGenSafe));
        Game.CurrentCenter.Headquarters.OpenModuleScreen(null);
        TapTheArrow("the safe's upgrade", AuxiliaryTutorialType.NextGenSafe);
        WaitDone(AuxiliaryTutorialType.NextGenSafe);
        // One tap buys exactly one tier.
        Assert.Equal(safe + 1, Game.CurrentCenter.Headquarters.SafeTierIndex);
        Assert.DoesNotContain(StableHash.Of(Center1Tutorials.Safe), RemainingScenarios());
        Assert.False(App.InputController.IsRestricted);
    }

    [Fact]
    public void A_safe_lesson_passed_by_lets_go_of_the_arrow_and_the_game_and_is_not_counted_as_done()
    {
        var wallet = Game.CurrentCenter!.MoneyController;
        wallet.ApplyChange(wallet.MaxMoney.CurrentValue - wallet.Money.CurrentValue);
        _player.Read("The cash box is full");
        // The lesson is up and has its arrow, so the count of none below means that it let go, not
        // that it never began.
        Assert.Equal(1, Arrows());

        // Nothing is pressed here: the lesson has to give up by itself, within two minutes.
        _player.WaitUntil(() => Arrows() == 0, "the lesson to let go", maxSeconds: 120);
        // Left undone on purpose by the player, so it must not be recorded as learnt, though it
        // holds neither arrow nor input any longer.
        Assert.False(TutorialHelper.IsTutorialCompleted(AuxiliaryTutorialType.NextGenSafe));
        Assert.Null(Game.Tutorial!.ActiveScenario);
        Assert.False(App.InputController.IsRestricted);
    }

    /// <summary>
    /// Counts the pointer arrows that are active now. Other world effects have another source and
    /// are left out.
    /// </summary>
    private static int Arrows() =>
        Stage
            .FindAll<Korvel.Shell.Effects.WorldEffect>()
            .Count(effect => effect.IsActive && ReferenceEquals(effect.Source, Game.EffectsManager!.pointerArrow));

    [Fact]
    public void A_safe_upgraded_past_small_before_the_cash_box_fills_skips_the_safe_s_lesson()
    {
        var center = Game.CurrentCenter!;
        var safe = center.Headquarters!.SafeFacility;
        // Upgrades until the tier reaches the limit: from tier 0 with a limit of 2 the body would
        // run twice. The assertion also ends the loop if an upgrade is refused, as the tier would
        // then stay the same for ever.
        while (safe.CurrentTier < SafeTrigger.VaultTierToDisposeTutorial)
            Assert.True(_player.Await(safe.Upgrade(force: true)));
        var wallet = center.MoneyController;
        wallet.ApplyChange(wallet.MaxMoney.CurrentValue - wallet.Money.CurrentValue);
        // The full box still sets the lesson off, but with a safe this large it is marked as done
        // without its words.
        WaitDone(AuxiliaryTutorialType.NextGenSafe);
        Assert.False(_player.Sees("The cash box is full"));

        Assert.False(App.InputController.IsRestricted);
    }

    [Fact]
    public void The_pull_up_bar_switched_off_is_warned_of_once()
    {
        var ground = _player.BuildDrills();
        // The lessons about the ground and its stations come first and have to be out of the way
        // before the bar's warning can be seen.
        _player.Read("The training ground is up!");
        OpenTrainingGround();
        _player.Read("Every station of the training ground is built,");
        var bar = ground.TrainingFacilities.First(station => station.FacilityType == FacilityType.Training_Ground_Bar);
        Assert.True(bar.Deactivate());
        _player.Read("The pull-up bar is switched off");
        WaitDone(AuxiliaryTutorialType.C0PullUpsWarning);
        // Switched on and off once more to repeat the event. The warning may not answer it a
        // second time.
        Assert.True(bar.Activate());
        Assert.True(bar.Deactivate());
        _player.Wait(2);
        Assert.False(_player.Sees("The pull-up bar is switched off"));
    }

    [Fact]
    public void The_first_rank_shows_the_recruits_and_the_second_shows_the_training_ground()
    {
        _player.BuildDrills();
        _player.Read("The training ground is up!");
        OpenTrainingGround();
        _player.Read("Every station of the training ground is built,");
        // Runs here with every station built. The next test runs the same lessons on a ground
        // where stations are still missing.
        RankUpTwiceThroughTheirLessons();
        Assert.False(App.InputController.IsRestricted);
    }

    [Fact]
    public void The_second_rank_s_arrow_on_a_ground_with_one_station_built_leads_to_its_upgrade_not_to_a_new_station()
    {
        var ground = Game.CurrentCenter!.SectorController!.TrainingModuleController;
        // Builds the ground but not all of its stations, so its screen offers new stations beside
        // the upgrade that the arrow should find.
        ground.ForceBuild();
        _player.Read("The training ground is up!");
        OpenTrainingGround();
        RankUpTwiceThroughTheirLessons();
    }

    [Fact]
    public void The_training_ground_with_every_station_built_is_shown_once()
    {
        var ground = Game.CurrentCenter!.SectorController!.TrainingModuleController;
        ground.ForceBuild();
        _player.Read("The training ground is up!");
        OpenTrainingGround();
        // The list is fixed before the first upgrade, because each upgrade changes the IsBuilt
        // that the filter reads.
        var stations = ground.TrainingFacilities.Where(station => !station.IsBuilt).ToList();
        // With nothing left to build, the loop would be empty and the test would prove nothing
        // about the waiting.
        Assert.NotEmpty(stations);
        foreach (var station in stations)
        {
            // Checked before each upgrade, so also when a single station is still missing: the
            // words may not come until the last one is built.
            _player.Wait(1);
            Assert.False(_player.Sees("Every station"));
            Assert.True(_player.Await(station.Upgrade(force: true)));
        }
        _player.Read("Every station of the training ground is built,");
        WaitDone(AuxiliaryTutorialType.C0AllTrainingsBuiltWarning);
        Assert.DoesNotContain(StableHash.Of(Center1Tutorials.AllStations), RemainingScenarios());
    }

    /// <summary>
    /// Gives the blueprint ids of the scenario entities in the current dimension, read anew at each
    /// call. Tests compare them with the hash of a tutorial's name to tell whether that tutorial
    /// still waits or has been used up.
    /// </summary>
    private static List<int> RemainingScenarios() =>
        [.. Dimension.Current!.GetEntitiesByType(TypeAlias.Scenario).Select(entity => entity.BlueprintId)];
}
