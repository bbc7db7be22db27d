/*
 * Drives single tutorial steps, triggers and getters through the scenario player that the base
 * class supplies, and checks what they do to people, camera, arrows and cash. A test plays a list
 * of steps, or arms a trigger with steps behind it, and puts marks in between. A mark's name turns
 * up in _passed when the scenario reaches it, so _passed shows how far the steps have come: a
 * missing mark means a step still holds the scenario, and the waits on _passed let the game run
 * until it moves on. Tests that need a recruit start with SettledRecruit, which empties _passed
 * again before the test plays its own steps.
 */
using Korvel.Agents.Observing;
using Korvel.Core.References;
using Korvel.Economy.Rewards;
using Korvel.Playtest.Driving;
using Korvel.Quests.Scenarios;
using Korvel.Quests.Tutorials;
using Korvel.Recruits.Model;
using Korvel.Services.Utilities;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Playthroughs.Quests;

/// <summary>The tutorial steps and getters for the first base's people, run by the real orchestrator.</summary>
public sealed class AgentStepsPlayTests : TutorialPlayTest
{
    /// <summary>
    /// Asked of the fellowship again at every read, so an index holds for the moment of reading and
    /// not across steps that add or remove recruits.
    /// </summary>
    private static IReadOnlyList<RecruitController> Recruits => Current.RecruitFellowship.GetRecruitControllers();

    /// <summary>
    /// Gives the blueprint id at that place in the generator's settings. The index must lie within
    /// recruitConfigs, and the generator must exist already.
    /// </summary>
    private static int RecruitBlueprint(int index) =>
        Current.RecruitGenerator!.GetGenerationSettings().recruitConfigs[index];

    /// <summary>
    /// Plays one create step, lets the game run until the mark behind it passes, and takes the last
    /// recruit of the list as the new one. This relies on newcomers being added at the end. Two
    /// calls in a row give two different recruits.
    /// </summary>
    private RecruitController SettledRecruit()
    {
        _player.Play(new CreateRecruitStep { isSettledDown = true }, TestScenarios.Mark("settled"));
        _player.WaitUntil(() => _passed.Contains("settled"), "the settled recruit", maxSeconds: 10);
        // A leftover "settled" would end the wait of a second call at once, and would break the
        // tests that go on to expect no marks.
        _passed.Clear();
        return Recruits[^1];
    }

    [Fact]
    public void Recruits_come_settled_at_a_bed_or_at_a_point_of_their_own_or_walking_in_as_any_day()
    {
        Assert.Empty(Recruits);
        // The rest of the test is built on this number: three recruits fill the three beds, and
        // the fourth create step finds none.
        Assert.Equal(3, Current.RecruitFellowship.FreeBedsCount.CurrentValue);
        // One unit off the bed's own approach point on both axes, so that a recruit put at that
        // bed instead of at the custom point fails the position check below.
        var point = Current.RecruitFellowship.GetFreeBed()!.ApproachPoint!.Position + new Vector3(1, 0, 1);
        _player.AllowError("Failed to create recruit");
        // Taken before the steps run, so the check afterwards asks for exactly one new error,
        // whatever was logged earlier.
        var errors = Log.ErrorCount;
        _player.Play(
            // A settled recruit without a point of his own is drawn at random: the blueprint here is no recruit's.
            new CreateRecruitStep { isSettledDown = true, _config = 12345 },
            new WaitForAnyRecruitSettled(),
            new CreateRecruitStep
            {
                isSettledDown = true,
                isCustomPoint = true,
                customInstantiationPoint = point,
                yAngle = 90,
                _config = RecruitBlueprint(1),
            },
            new CreateRecruitStep { _config = RecruitBlueprint(0) },
            TestScenarios.Mark("made"),
            // Every bed is taken now: nobody more comes, and the tutorial still goes on.
            new CreateRandomRecruitStep(),
            TestScenarios.Mark("no bed")
        );
        _player.WaitUntil(() => _passed.Contains("no bed"), "the recruits", maxSeconds: 10);

        Assert.Equal(errors + 1, Log.ErrorCount);
        // Four create steps ran and three recruits came. They stand in the order of the steps: 0
        // is the one drawn at random, 1 the one at the custom point, 2 the one who walks in.
        Assert.Equal(3, Recruits.Count);
        Assert.True(Recruits[0].IsSettled);
        Assert.True(Recruits[1].IsSettled);
        Assert.Same(AssetBlueprint(RecruitBlueprint(1)), Recruits[1].Entity.Blueprint);
        // The last argument compares to one decimal place. Height is left out of the check.
        Assert.Equal(point.X, Recruits[1].SceneObject!.Transform.Position.X, 1);
        Assert.Equal(point.Z, Recruits[1].SceneObject!.Transform.Position.Z, 1);
        // Without isSettledDown the recruit is in the list as soon as he is made, but is not
        // settled yet when the marks have passed.
        Assert.False(Recruits[2].IsSettled);
        Assert.Same(AssetBlueprint(RecruitBlueprint(0)), Recruits[2].Entity.Blueprint);

        Assert.Same(Recruits[1], new RecruitGetterByConfig { _config = RecruitBlueprint(1) }.AgentOfConcreteType);
        Assert.Same(Recruits[0], new FirstRecruitInFellowshipGetter().AgentOfConcreteType);
        // An id that no recruit carries has to give null, not an exception or some other recruit.
        Assert.Null(new RecruitGetterByConfig { _config = StableHash.Of("NoSuchRecruit") }.Agent);
    }

    /// <summary>
    /// Turns a blueprint id into the loaded blueprint object, so that Assert.Same can compare it
    /// with the one the recruit's entity holds.
    /// </summary>
    private static object? AssetBlueprint(int id) =>
        Korvel.Services.Assets.AssetSystem.GetObject<Korvel.Core.Blueprints.EntityBuilder>(id);

    [Fact]
    public void A_held_recruit_walks_where_the_tutorial_says_is_watched_and_goes_back_to_his_day()
    {
        var recruit = SettledRecruit();
        var getter = new FirstRecruitInFellowshipGetter();
        var from = recruit.SceneObject!.Transform.Position;
        var to = from + new Vector3(4, 0, 0);
        // The order matters: he is first put on waiting for orders, then walked. "arrived" stands
        // right behind the move step, and the steps after it show that an animation id nobody
        // knows does not stop the scenario.
        _player.Play(
            new SetWaitForOrdersTaskToAgent { _agentCash = getter },
            new MoveAgentToPositionStep { _agentCash = getter, _position = to },
            TestScenarios.Mark("arrived"),
            new PlayAgentAnimationStep { _agentCash = getter, _animation = StableHash.Of("NoSuchAnimation") },
            new AddAgentToObservablesStep { _agentCash = getter },
            new ShowObservingScreenForAgent { _agentCash = getter }
        );
        // Checked with no wait in between, so the first step has to take hold within the Play call
        // itself.
        Assert.IsType<WaitForTutorialOrdersTask>(recruit.Brain!.CurrentTask);
        _player.Wait(0.5);
        // Half a second is too short for four units of walking: the empty list shows that the move
        // step holds the scenario until he is there.
        Assert.Empty(_passed);

        _player.WaitUntil(() => _passed.Contains("arrived"), "the walk", maxSeconds: 20);
        Assert.True(Vector3.Distance(to, recruit.SceneObject.Transform.Position) < 1);
        // Arriving does not release him. He keeps waiting for orders until the cancel step below.
        Assert.IsType<WaitForTutorialOrdersTask>(recruit.Brain.CurrentTask);
        _player.WaitUntil(() => UiManager.Instance!.IsShowing(UiElementType.ObserveAgent), "the watch screen", 5);
        Assert.Same(recruit, Current.ObservingModeController.CurrentlyObserved.CurrentValue?.Agent);

        // The second cancel finds no waiting task left to end, and has to pass without harm.
        _player.Play(
            new CancelWaitForOrdersTask { _agentCash = getter },
            new CancelWaitForOrdersTask { _agentCash = getter }
        );
        Assert.IsNotType<WaitForTutorialOrdersTask>(recruit.Brain.CurrentTask);

        // The same reference is checked before and after the removal, so the step has to change
        // this very collection.
        var observables = Current.ObservingModeController.Recruits;
        Assert.Contains(recruit.AgentObserveController, observables);
        _player.Play(new RemoveAgentFromObservablesStep { _agentCash = getter });
        Assert.DoesNotContain(recruit.AgentObserveController, observables);
    }

    [Fact]
    public void A_deserter_is_followed_by_the_camera_until_he_is_gone_and_unrest_and_drills_are_set_for_the_lesson()
    {
        var recruit = SettledRecruit();
        var other = SettledRecruit();
        // Looks him up by the hash of his blueprint's name, the same kind of id that _config holds
        // elsewhere.
        var named = new RecruitGetterByConfig { _config = StableHash.Of(recruit.Entity.Blueprint!.Name) };
        var drills = recruit.Brain!.GetTaskSource<Korvel.Agents.RecruitTraining.RecruitTrainingTaskSource>()!;
        _player.Play(
            new SetUnrestToRecruitStep { _recruitGetter = named, _unrestValue = 2 },
            new SetupTrainingDuration { recruitGetter = named, trainingDuration = 5 }
        );
        Assert.Equal(2, recruit.DeserterController!.UnrestLevel.CurrentValue);
        // Asks the task source for a drill directly instead of waiting until the recruit goes to
        // train, and so sees at once whether the duration of 5 reached the task.
        var drill = (Korvel.Agents.RecruitTraining.RecruitTrainingTask)
            drills.GetNextTask(
                recruit,
                new(1, Korvel.Agents.RecruitTraining.RecruitTrainingTaskSource.TrainingContext, 0)
            );
        Assert.Equal(5, drill.Duration);

        // One getter is shared by the trigger and the camera step: the trigger puts the deserter
        // into it, and the step reads him from it. Until the trigger fires, its SceneObject is
        // null, which the checks below use.
        var deserter = new CustomSceneObjectGetter();
        _player.Arm(
            [new RecruitDesertionStartedTrigger { getter = deserter }],
            new KeepFocusOnDesertingRecruit { getter = deserter, maxDistance = 20 },
            TestScenarios.Mark("following")
        );
        // The desertion that a running tutorial starts itself is part of it, not the start of another.
        _player.Play(new MakeRecruitDesertStep { _recruitGetterByConfig = named }, TestScenarios.Mark("sent off"));
        Assert.Equal(["sent off"], _passed);
        Assert.Null(deserter.SceneObject);

        // This desertion is started outside any tutorial step, so the armed trigger has to answer
        // it, and with the other recruit.
        other.DeserterController!.ForceDesert();
        _player.WaitUntil(() => _passed.Contains("following"), "the deserter's tutorial", maxSeconds: 10);
        Assert.Same(other.SceneObject, deserter.SceneObject);
        Assert.True(App.CameraController.IsFollowing);

        _player.Play(new MakeSureRecruitDesertedStep { _recruitGetterByConfig = named });
        Assert.False(App.CameraController.IsFollowing);
    }

    /// <summary>
    /// Counts active world effects made from the game's pointer arrow, told apart by reference to
    /// their source. An arrow left behind by an earlier lesson would therefore show as a count that
    /// is too high.
    /// </summary>
    private static int Arrows() =>
        Stage
            .FindAll<Korvel.Shell.Effects.WorldEffect>()
            .Count(effect => effect.IsActive && ReferenceEquals(effect.Source, Game.EffectsManager!.pointerArrow));

    [Fact]
    public void The_reward_over_a_recruit_is_the_only_thing_to_tap_and_an_arrow_points_at_it_until_it_is_taken()
    {
        var recruit = SettledRecruit();
        var getter = new FirstRecruitInFellowshipGetter();
        Current.RewardedActionsController.Activate();
        recruit.AgentActionRewardStatus.AddRewardAction(
            new RewardedActionData(10, RewardActionType.RecruitSignedUp, 1)
        );
        // Fetched once and used for both rewards: the same click object becomes active again when
        // the second reward is added.
        var reward = recruit.AgentStatusEffect!.RewardActionClick;
        _player.WaitUntil(() => reward.IsActive, "the reward over the recruit", maxSeconds: 5);

        _player.Play(new CollectRecruitReward { recruitGetter = getter }, TestScenarios.Mark("collected"));
        // Time enough for the step to pass by mistake. Instead it has to hold the scenario,
        // restrict the input and show one arrow.
        _player.Wait(0.5);
        Assert.Empty(_passed);
        Assert.True(App.InputController.IsRestricted);
        Assert.Equal(1, Arrows());
        Assert.True(Current.MoneyController.TrySpendMoney(500));
        // Read after the 500 are spent, so that the comparison below measures what comes in from
        // here on.
        var cash = Current.MoneyController.Money.CurrentValue;

        _player.Tap(UiQuery.ScreenCenter(reward.InteractionButton!.SceneObject));
        _player.WaitUntil(() => _passed.Contains("collected"), "the reward to be taken", maxSeconds: 5);
        // Waited for apart from the mark, as the cash need not be there at the moment the step
        // ends.
        _player.WaitUntil(() => Current.MoneyController.Money.CurrentValue > cash, "the reward's cash", maxSeconds: 5);
        Assert.Equal(0, Arrows());

        // A lesson that ends before the reward is taken takes its arrow with it.
        recruit.AgentActionRewardStatus.AddRewardAction(
            new RewardedActionData(10, RewardActionType.RecruitSignedUp, 2)
        );
        _player.WaitUntil(() => reward.IsActive, "the second reward", maxSeconds: 5);
        var cut = _player.Play(new CollectRecruitReward { recruitGetter = getter });
        _player.Wait(0.5);
        Assert.Equal(1, Arrows());
        // No time passes between the cancel and the count, so cancelling has to clear the arrow at
        // once.
        cut.Cancel();
        Assert.Equal(0, Arrows());
    }

    [Fact]
    public void A_sergeant_made_by_a_tutorial_takes_his_drill_and_a_hire_starts_the_sergeant_lesson_at_a_free_station()
    {
        var ground = _player.BuildDrills();
        var guild = Current.StaffController.SergeantsGuild!;
        var config = guild.StaffInfo.Configs[0];
        // Armed before the sergeant is made, since the hire is what the trigger listens for. The
        // two marks tell which branch was taken.
        var lesson = _player.Arm(
            [new AssignSergeantTrigger()],
            new EvaluateTrainingBranch
            {
                workoutBranch = TestScenarios.Mark("workout"),
                sergeantBranch = TestScenarios.Mark("hired"),
            }
        );
        var entity = lesson.Entity;
        // The last tire station of the ground is the one the new sergeant is expected to be given.
        var tire = ground.TrainingFacilities.Last(f =>
            f.FacilityType == Korvel.Bases.Facilities.FacilityType.Training_Ground_Tire_Obstacle
        );
        var point = Current.SceneObject!.Transform.Position;
        var sergeants = guild.TotalStaffCount;

        _player.Play(
            new CreateSergeantStep
            {
                _config = config,
                isCustomPoint = true,
                customInstantiationPoint = point,
                outdoors = true,
                isAssignToTrainingFacility = true,
            },
            TestScenarios.Mark("made")
        );
        _player.WaitUntil(() => _passed.Contains("hired"), "the sergeant lesson", maxSeconds: 10);

        // Also proves that the workout branch was not taken, as its mark would be in the list.
        Assert.Equal(["made", "hired"], _passed);
        Assert.Equal(sergeants + 1, guild.TotalStaffCount);
        var made = guild.Staff[^1];
        Assert.Same(tire, made.ManagedTraining);
        // The getter returns the first sergeant with this blueprint, who may have been on the
        // staff before. Hence the comparison with the first match and not with the one just made.
        Assert.Same(
            guild.Staff.First(sergeant => ReferenceEquals(sergeant.Entity.Blueprint, made.Entity.Blueprint)),
            new SergeantGetterByConfig { _config = config }.AgentOfConcreteType
        );
        // On firing, the trigger leaves what it found on the lesson's own entity: the ground as
        // module, a built station as facility, and the mode that chose the branch.
        Assert.Same(ground.Entity, EntityReferenceUtility.GetRef(entity, RefContext.Module));
        var free = (Korvel.Bases.Facilities.TrainingFacility)
            EntityReferenceUtility.GetObjectRef(entity, RefContext.Facility)!;
        Assert.True(free.IsBuilt);
        Assert.Equal(AssignSergeantMode.SergeantHired, EntityReferenceUtility.GetObjectRef(entity, RefContext.Mode));
    }
}
