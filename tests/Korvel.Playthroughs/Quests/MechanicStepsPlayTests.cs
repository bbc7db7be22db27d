/*
 * Plays tutorial steps straight into the first base and reads the controllers they act on: clocks,
 * income, rewards, combat, observing, saving, branches and nested scenarios. Most checks follow
 * Play without a wait, so they also require those steps to have taken effect by the time it
 * returns. Branches are told apart by the marks they leave in _passed. Where a step is meant to
 * change something, the test first brings the game into the opposite state, so that a step without
 * effect would be caught.
 */
using Korvel.Agents.Observing;
using Korvel.Core.References;
using Korvel.Playtest.Driving;
using Korvel.Quests.Scenarios;
using Korvel.Quests.Tutorials;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Playthroughs.Quests;

/// <summary>The tutorial steps that switch the first base's mechanics and clocks, branch, save and bring in scenarios.</summary>
public sealed class MechanicStepsPlayTests : TutorialPlayTest
{
    [Fact]
    public void A_tutorial_stops_the_timers_and_the_clock_sets_the_time_of_day_and_runs_them_again()
    {
        var clock = Current.CenterTimeController;
        // The two fields add up: 7.5 hours is 7:30, and 15 minutes more gives 7:45.
        _player.Play(new PauseTimeStep(), new SetTimeStep { _hours = 7.5f, _minutes = 15 });

        Assert.False(Game.TimeSystem.TimeIsRunning);
        Assert.True(clock.IsPaused);
        Assert.Equal(new TimeSpan(7, 45, 0), clock.CenterTimeOfDay);
        // Two seconds without any change show that the clock stands still, and does not merely
        // report itself as paused.
        _player.Wait(2);
        Assert.Equal(new TimeSpan(7, 45, 0), clock.CenterTimeOfDay);

        _player.Play(new RunTimeStep());
        Assert.True(Game.TimeSystem.TimeIsRunning);
        _player.Wait(1);
        // One second of play must move the clock from 7:45 by one to three minutes; the range
        // allows for the frames around the wait.
        Assert.InRange(clock.CenterTimeOfDay, new TimeSpan(7, 46, 0), new TimeSpan(7, 48, 0));

        // A tutorial aborted by the developer's tool gives the player the clocks back too.
        _player.Play(new PauseTimeStep(), new WaitForUIElementOpenStep { _uiElement = UiElementType.StatisticsScreen });
        Assert.True(clock.IsPaused);
        Game.Tutorial!.ForceDestroyActiveScenario();
        Assert.True(Game.TimeSystem.TimeIsRunning);
        Assert.False(clock.IsPaused);
    }

    [Fact]
    public void Mechanic_steps_switch_each_mechanic_once_however_often_they_are_asked()
    {
        var income = Current.IncomeController;
        var rewards = Current.RewardedActionsController;
        var generator = Current.RecruitGenerator!;
        var combat = Current.CombatController!;
        // Switched off beforehand, as rewards and the generator are by the steps below, so that
        // the activation later is a real change.
        income.Deactivate();
        _player.Play(
            new PauseRewardedActionsMechanicStep(),
            new ChangeRecruitGeneratorActiveStateStep { _active = false }
        );
        Assert.False(rewards.IsActive);
        Assert.False(generator.IsActive);

        // Income and combat are asked for twice in a row; the second request must leave them
        // active and not fail or toggle them back.
        _player.Play(
            new ActivateIncomeMechanicStep(),
            new ActivateIncomeMechanicStep(),
            new ActivateRewardedActionsMechanicStep(),
            new ActivateDesertionMechanicStep(),
            new ActivateRecruitNeedsMechanicStep(),
            new SetCombatActiveStep { _active = true },
            new SetCombatActiveStep { _active = true },
            new SetObservingModeStep { _observable = false },
            new ChangeRecruitGeneratorActiveStateStep { _active = true }
        );

        Assert.True(income.IsActive);
        Assert.True(rewards.IsActive);
        Assert.True(Current.DesertionMechanic!.IsActive);
        Assert.True(Current.RecruitNeedsMechanic!.IsActive);
        Assert.True(combat.IsActive);
        Assert.Equal(ObservingMode.Unobservable, Current.ObservingModeController.ObservingMode.CurrentValue);
        Assert.True(generator.IsActive);
        Assert.False(generator.IsFirstLoad);

        // SetCombatActiveStep is given no _active here and switches combat off, as the check below
        // shows.
        _player.Play(new PauseIncomeStep(), new SetObservingModeStep { _observable = true }, new SetCombatActiveStep());
        Assert.Equal(ObservingMode.Observable, Current.ObservingModeController.ObservingMode.CurrentValue);
        Assert.False(combat.IsActive);
        // With income paused, thirty seconds of play must leave the money exactly as it was.
        var cash = Current.MoneyController.Money.CurrentValue;
        _player.Wait(30);
        Assert.Equal(cash, Current.MoneyController.Money.CurrentValue);
    }

    [Fact]
    public void A_tutorial_saves_where_saving_is_forbidden_and_leaves_it_forbidden()
    {
        var cycle = App.GameCycleController;
        var save = Path.Combine(_player.DataPath, "Saves", "autosave.sav");
        // A trial run: saving works and writes to this path while it is allowed. Without it, the
        // missing file further down could just mean a wrong path.
        cycle.CreateAutoSave(true);
        _player.Step();
        Assert.True(SafeFile.Exists(save));
        File.Delete(save);
        cycle.ForbidSave();
        cycle.CreateAutoSave(true);
        _player.Step();
        Assert.False(SafeFile.Exists(save));

        _player.Play(new CreateAutoSave());

        // Checked right after the step and before the file is looked for: the tutorial may save,
        // but must not leave saving open for others.
        Assert.True(cycle.IsSaveForbidden);
        _player.Step();
        Assert.True(SafeFile.Exists(save));
        cycle.AllowSave();
    }

    [Fact]
    public void Branches_go_by_the_towers_built_the_mission_map_and_the_reason_the_sergeant_trigger_left()
    {
        // The base has towers, yect none is built, and noTowersBranch still runs: the branch goes
        // by what is built, not by what the base offers.
        Assert.True(Current.HasDefenseTowers);
        _player.Play(new EvaluateTowersBranch { noTowersBranch = [TestScenarios.Mark("a"), TestScenarios.Mark("b")] });
        _player.Play(
            new EvaluateRelocationBranch
            {
                missionScreenActiveBranch = TestScenarios.Mark("map"),
                missionScreenHiddenBranch = TestScenarios.Mark("no map"),
            }
        );
        Assert.Equal(["a", "b", "no map"], _passed);

        var tower = Current.DefenseTowerControllers[0];
        tower.ForceBuild();
        _player.Play(new EvaluateTowersBranch { noTowersBranch = [TestScenarios.Mark("never")] });
        // The list is unchanged, so with one tower built the branch adds no "never".
        Assert.Equal(["a", "b", "no map"], _passed);

        var hired = _player.Arm(
            [new Unfired()],
            new EvaluateTrainingBranch { sergeantBranch = TestScenarios.Mark("hired") }
        );
        // The reason has to be written into the scenario before ForceTrigger, because the branch
        // reads it when it runs. The Unfired trigger keeps the scenario waiting until then.
        EntityReferenceUtility.ReplaceObjectRef(hired.Entity, AssignSergeantMode.SergeantHired, RefContext.Mode);
        hired.ForceTrigger();
        Assert.Equal("hired", _passed[^1]);
        Assert.Equal(ScenarioStatus.Finished, hired.Status);

        // Without the trigger's reason the scenario's content is at fault, and says so.
        _player.AllowError("The sergeant trigger left no known reason.");
        var errors = Log.ErrorCount;
        // No mode is written this time, so the branch finds no reason and must log exactly one
        // error, counted from the total taken just before.
        _player.Arm([new Unfired()], new EvaluateTrainingBranch()).ForceTrigger();
        Assert.Equal(errors + 1, Log.ErrorCount);
    }

    [Fact]
    public void A_step_brings_in_a_scenario_that_waits_for_its_own_triggers_and_a_switch_to_this_base_does_nothing()
    {
        var inner = TestScenarios.Register([new Unfired()], TestScenarios.Mark("inner"));
        var outer = _player.Play(
            new CreateScenarioStep { _scenarioBuilder = inner },
            new LoadCenterStep { _centerType = Current.CenterType },
            TestScenarios.Mark("after")
        );

        // "inner" is missing because the new scenario still waits for its trigger, while the outer
        // one goes on without waiting for it.
        Assert.Equal(["after"], _passed);
        Assert.Equal(ScenarioStatus.Finished, outer.Status);
        var made = Korvel
            .Shell.States.DimensionsUtility.GetDimension(Current.BoundedDimension)
            .GetEntityByBlueprint(inner)!;
        var scenario = (Scenario)Korvel.Core.Bindings.EntityBindingsUtility.MainController(made)!;
        Assert.Equal(ScenarioStatus.WaitForTrigger, scenario.Status);
        // The same controller a second later means that the step naming the current base did not
        // start a reload.
        var center = Current;
        _player.Wait(1);
        Assert.Same(center, Current);
        Assert.Equal(Korvel.Shell.Instances.SessionState.InGame, Game.GameInstanceController!.SessionState);
    }
}
