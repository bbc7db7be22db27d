/*
 * Puts each waiting step before a named mark and reads from _passed how far the scenario has come.
 * A mark that is missing shows that the wait before it still holds, and one that is present shows
 * that it has let go. The base class starts the game and subscribes _passed before a test body
 * runs, so marks from all scenarios of a test gather in one list, in the order they were passed.
 * Scenarios take turns: one played while another is in progress starts only when that one has
 * ended.
 */
using Korvel.Agents.Observing;
using Korvel.Bases.Facilities;
using Korvel.Combat.Messages;
using Korvel.Playtest.Driving;
using Korvel.Quests.Scenarios;
using Korvel.Quests.Tutorials;
using Korvel.Shell.Cameras;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Playthroughs.Quests;

/// <summary>The tutorial steps that wait for the player or the game, in the running first base.</summary>
public sealed class WaitStepsPlayTests : TutorialPlayTest
{
    /// <summary>
    /// Publishes its name when entered and completes at once, so the name reaches _passed as soon
    /// as the step before it completes.
    /// </summary>
    private static ScenarioStep Mark(string name) => TestScenarios.Mark(name);

    [Fact]
    public void Upgrade_waits_go_on_at_the_kind_they_wait_for_and_one_that_waits_for_no_kind_never_does()
    {
        var drills = Current.SectorController!.TrainingModuleController.TrainingFacilities;
        // Each wait is given a different drill, so that an event for one kind cannot be mistaken
        // for another. The first lists two kinds and needs only one of them.
        _player.Play(
            new WaitForAnyFacilityUpgradeStep { _facilityTypes = [FacilityType.Storeroom_Mop, drills[1].FacilityType] },
            Mark("any"),
            new WaitForFacilityUpgraded { _facilityType = drills[2].FacilityType },
            Mark("one"),
            new WaitForInteractionWithFacilityFinished { _facilityType = drills[0].FacilityType },
            Mark("used")
        );

        _player.BuildDrills();
        Assert.Equal(["any", "one"], _passed);
        var recruit = _player.Await(Current.RecruitGenerator!.SpawnSettledRecruit(-1, null))!;
        // The wait is for the kind of drills[0], so use of drills[1] must leave it waiting.
        Game.MessageBroker!.Publish(new RecruitInteractedWithFacilityMessage(recruit, drills[1]));
        Assert.Equal(["any", "one"], _passed);
        Game.MessageBroker.Publish(new RecruitInteractedWithFacilityMessage(recruit, drills[0]));
        Assert.Equal(["any", "one", "used"], _passed);

        // With no kinds listed nothing can match, so even a real upgrade leaves the scenario in
        // progress.
        var never = _player.Play(new WaitForAnyFacilityUpgradeStep(), Mark("never"));
        Assert.True(_player.Await(drills[0].Upgrade(force: true)));
        Assert.Equal(ScenarioStatus.InProgress, never.Status);
        // Ends the scenario by hand; canceling must not run on to the mark after the wait.
        never.Cancel();
        Assert.Equal(["any", "one", "used"], _passed);
    }

    [Fact]
    public void Recruit_waits_go_on_at_once_for_a_base_with_a_settled_recruit_and_otherwise_when_one_comes()
    {
        var generator = Current.RecruitGenerator!;
        _player.Play(
            new WaitForAnyRecruitSettled(),
            Mark("settled"),
            new WaitForRecruitArrivedAtHiringDeskStep(),
            Mark("desk")
        );
        // The new base has no settled recruit yet, so the first wait holds.
        Assert.Empty(_passed);

        _player.Await(generator.SpawnSettledRecruit(-1, null));
        Assert.Equal(["settled"], _passed);
        // The first scenario is still waiting at the desk, so this one is held back although its
        // own condition is already met.
        _player.Play(new WaitForAnyRecruitSettled(), Mark("at once"));
        Assert.Equal(["settled"], _passed);

        _player.Await(generator.SpawnRecruit(withHighStats: false));
        // The arrival completes "desk", which ends the first scenario and lets the held one start.
        // That is why "at once" comes last in the list, and why three marks are awaited.
        _player.WaitUntil(() => _passed.Count == 3, "the recruit at the desk", maxSeconds: 120);
        Assert.Equal(["settled", "desk", "at once"], _passed);
    }

    [Fact]
    public void Waits_for_play_a_watching_mode_a_screen_and_no_fight_go_on_at_once_when_these_hold_already()
    {
        var observing = Current.ObservingModeController;
        // Set before the scenario starts, so that the wait for this mode finds it already there.
        observing.SetObservableMode();
        _player.Play(
            new WaitForInGameStep(),
            new WaitForNoCombatStep(),
            new WaitForCertainObserveModeStep { _requiredMode = ObservingMode.Observable },
            new WaitForUIElementOpenStep { _uiElement = UiElementType.GameView },
            Mark("at once"),
            new WaitForCertainObserveModeStep { _requiredMode = ObservingMode.Unobservable },
            Mark("unobservable"),
            new WaitForUiElementHideStep { elementType = UiElementType.StatisticsScreen },
            Mark("hidden")
        );
        // The first four waits pass without any further event, and the scenario stops at the first
        // condition that does not hold, the unobservable mode.
        Assert.Equal(["at once"], _passed);

        observing.SetUnobservableMode();
        Assert.Equal(["at once", "unobservable"], _passed);
        // A screen that is already closed is not what the wait waits for: it waits for the next close.
        UiManager.Instance!.ShowUiElement(UiElementType.StatisticsScreen);
        // Opening the screen must not count as its close, so the marks are checked again once it
        // is showing.
        _player.WaitUntil(() => UiManager.Instance.IsShowing(UiElementType.StatisticsScreen), "the statistics", 5);
        Assert.Equal(["at once", "unobservable"], _passed);
        UiManager.Instance.HideUiElement(UiElementType.StatisticsScreen);
        _player.WaitUntil(() => _passed.Count == 3, "the closed statistics", maxSeconds: 5);
    }

    [Fact]
    public void A_wait_that_lets_go_ends_its_tutorial_unfinished_while_one_met_in_time_goes_on_as_before()
    {
        // Nobody opens the statistics: after its time the wait lets go, and the lesson is not recorded as done.
        var passedBy = _player.Play(
            new WaitForUIElementOpenStep { _uiElement = UiElementType.StatisticsScreen, _giveUpAfterSeconds = 1 },
            Mark("claimed")
        );
        // Half of the one second limit, when the wait must still hold.
        _player.Wait(0.5);
        Assert.Equal(ScenarioStatus.InProgress, passedBy.Status);
        _player.WaitUntil(() => passedBy.Status != ScenarioStatus.InProgress, "the wait to let go", maxSeconds: 5);
        // Giving up cancels the scenario instead of completing the step, so the mark after it is
        // never entered.
        Assert.Equal(ScenarioStatus.Canceled, passedBy.Status);
        Assert.Empty(_passed);

        var met = _player.Play(
            new WaitForUIElementOpenStep { _uiElement = UiElementType.StatisticsScreen, _giveUpAfterSeconds = 1 },
            Mark("opened")
        );
        UiManager.Instance!.ShowUiElement(UiElementType.StatisticsScreen);
        _player.WaitUntil(() => _passed.Count == 1, "the opened statistics", maxSeconds: 5);
        // Goes past the one second limit, so that a time limit still running after the step was
        // met would show itself here.
        _player.Wait(1.5);
        Assert.Equal(["opened"], _passed);
        Assert.Equal(ScenarioStatus.Finished, met.Status);
    }

    [Fact]
    public void A_button_wait_goes_on_at_the_players_tap_and_one_for_a_tag_that_names_nothing_ends_its_tutorial()
    {
        var waiting = _player.Play(
            new WaitForButtonClickedStep { _tag = Korvel.Content.Quests.TutorialHighlights.MissionsButton },
            Mark("tapped")
        );
        // Time alone must not complete the wait; only the tap does.
        _player.Wait(0.5);
        Assert.Empty(_passed);

        _player.Tap("Missions");
        Assert.Equal(["tapped"], _passed);
        Assert.Equal(ScenarioStatus.Finished, waiting.Status);

        // Allowed before Play because the step fails as soon as it is entered: the status read
        // right after Play is already Canceled.
        _player.AllowError("No button to wait for under the input tag 'test.nothing'.");
        var missing = _player.Play(new WaitForButtonClickedStep { _tag = "test.nothing" }, Mark("never"));
        Assert.Equal(ScenarioStatus.Canceled, missing.Status);
        Assert.Equal(["tapped"], _passed);
    }

    [Fact]
    public void The_camera_rides_with_the_supply_truck_once_it_is_past_the_gate_and_the_wait_ends_when_it_stops()
    {
        // The first base's recruits come with no vehicle to see, so a stand-in drives in along the road.
        var road = Current.SceneObject!.Transform;
        // The gate stands at zero between the two, so the truck passes it halfway through the
        // second drive, from -10 to 10.
        var (start, stop) = (new Vector3(-30, 0, 0), new Vector3(10, 0, 0));
        var truck = Place("TestTruck", "test.truck", start, road);
        Place("TestGate", "test.gate", Vector3.Zero, road);
        var camera = App.CameraController.Camera.Transform;
        // Makes a new step for each scenario. The opposite direction is the unit vector from stop
        // back to start: (-40, 0, 0) becomes (-1, 0, 0).
        ScenarioStep Ride() =>
            new WaitForTruckArriving
            {
                interceptionPointTag = "test.gate",
                truckTag = "test.truck",
                offset = new Vector2(0, -5),
                truckOppositeDirection = Vector3.Normalize(start - stop),
            };

        // Stopped short of the gate: the camera never moved.
        var before = camera.Position;
        _player.Play(Ride(), Mark("short"));
        Drive(truck, start, new Vector3(-10, 0, 0));
        Assert.Equal(before, camera.Position);
        // The message, not the truck's position, ends the wait, so it also ends for a truck that
        // never reached the gate.
        App.MessageBroker.Publish(new VehicleArrivedMessage());
        _player.Step();
        Assert.Equal(["short"], _passed);
        Assert.Equal(before, camera.Position);

        _player.Play(Ride(), Mark("arrived"));
        Drive(truck, new Vector3(-10, 0, 0), stop);
        // The camera had not moved in the first ride, so the earlier position still serves for
        // comparison.
        Assert.NotEqual(before, camera.Position);
        var followed = camera.Position;
        // Skips "short" from the first ride: the truck is at its stop, but the wait holds until
        // the arrival is announced.
        Assert.Empty(_passed.Skip(1));
        App.MessageBroker.Publish(new VehicleArrivedMessage());
        _player.Step();
        Assert.Equal(["short", "arrived"], _passed);
        // Moves the truck away after the wait has ended, to show that the camera no longer follows
        // it.
        truck.Transform.Position = start;
        _player.Step();
        Assert.Equal(followed, camera.Position);
    }

    /// <summary>
    /// Puts an object into the scene that the ride step can find by its camera target tag, then
    /// steps once so that the game has run with it in place.
    /// </summary>
    private SceneObject Place(string name, string tag, Vector3 at, SceneTransform parent)
    {
        var thing = new SceneObject(name);
        thing.Add(new CameraTarget { cameraTargetTag = tag });
        thing.Spawn(parent);
        thing.Transform.Position = at;
        _player.Step();
        return thing;
    }

    private void Drive(SceneObject truck, Vector3 from, Vector3 to)
    {
        // Runs from 0 to 40 inclusive, so both ends are reached exactly. From -30 to -10 the truck
        // moves 0.5 at a time, with a game step after each move for the camera to react.
        for (var i = 0; i <= 40; i++)
        {
            truck.Transform.Position = Vector3.Lerp(from, to, i / 40f);
            _player.Step();
        }
    }
}
