/*
 * Checks the general-purpose scenario steps: waits for frames, presses and time, parallel
 * branches, the safe lesson, analytics and logging. Most cases run a step followed by a Report
 * probe, whose name appearing in Ran shows that the scenario went on. Interruption is tested on
 * bare state machines made by SequenceSSM, where completion and failure can be read directly.
 * Probes made by Hold keep a branch open until Fire is called with their name.
 */
using Korvel.Core.References;
using Korvel.Core.StateMachines;
using Korvel.Quests.Scenarios;
using Korvel.Tests.Analytics;

namespace Korvel.Tests.Quests.Scenarios;

public sealed class EngineStepsTests : ScenarioStepTest
{
    [Fact]
    public void A_frame_wait_lasts_its_frames_and_an_interruption_of_either_kind_ends_it_as_done()
    {
        var scenario = Run(new WaitForFramesStep { frames = 3 }, Report("after"));
        // Two frames are one short of the three asked for, and the next one ends the wait.
        Step(2);
        Assert.Empty(Ran);
        Step();
        Assert.Equal(["after"], Ran);
        Assert.Equal(ScenarioStatus.Finished, scenario.Status);

        // Both modes end this wait as completed, unlike the wait for a press below, where Cancel
        // makes the machine fail.
        foreach (var mode in (InterruptionMode[])[InterruptionMode.Cancel, InterruptionMode.Complete])
        {
            var wait = new WaitForFramesStep { frames = 100 };
            var machine = SequenceSSM.CreateAndRun(wait);
            wait.Interrupt(machine, mode);
            Assert.True(machine.IsCompleted);
        }
    }

    [Fact]
    public void A_wait_for_any_press_goes_on_at_the_first_press_and_a_cancel_fails_it()
    {
        Run(new WaitForAnyClickStep(), Report("pressed"));
        Advance(1);
        PointerInput.MoveTo(new Vector2(500, 500));
        Assert.Empty(Ran);
        PointerInput.Press();
        Step();
        Assert.Equal(["pressed"], Ran);
        // Lets the pointer go so that the states created below do not begin with a press held
        // down.
        PointerInput.Release();

        var state = new WaitForAnyClickState();
        var machine = SequenceSSM.CreateAndRun(state);
        state.Interrupt(machine, InterruptionMode.Cancel);
        Assert.True(machine.IsFailed);
        var completing = new WaitForAnyClickState();
        machine = SequenceSSM.CreateAndRun(completing);
        completing.Interrupt(machine, InterruptionMode.Complete);
        Assert.True(machine.IsCompleted);
    }

    [Fact]
    public void A_click_watcher_tells_of_every_press_anywhere_once()
    {
        var watcher = new SceneObject("Watcher").Spawn().Add(new WaitForClickBehaviour());
        var clicks = 0;
        watcher.OnClick += () => clicks++;
        Tap(new Vector2(100, 100));
        Tap(new Vector2(900, 1800));
        // The extra frames would reveal a press that is reported again after its own frame.
        Step(10);

        Assert.Equal(2, clicks);
    }

    [Fact]
    public void A_real_time_wait_counts_seconds_of_frame_time()
    {
        Run(new WaitInRealTimeScenarioStep { realSeconds = 2 }, Report("after"));
        // 1.9 seconds fall short of 2, and 0.2 more bring the total to 2.1.
        Advance(1.9);
        Assert.Empty(Ran);
        Advance(0.2);
        Assert.Equal(["after"], Ran);
    }

    [Fact]
    public void Branches_run_side_by_side_and_the_step_goes_on_when_all_have_ended_failed_ones_included()
    {
        var scenario = Run(
            new WhenAllStep
            {
                branches =
                [
                    new CompositeStep { steps = [Hold("walk"), Report("walked")] },
                    new CompositeStep { steps = [Hold("talk"), new InteractWithObject { inputObjectTag = "none" }] },
                ],
            },
            Report("both")
        );
        Assert.Equal(["walk", "talk"], Ran);

        Fire("talk");
        Step(3);
        // The failed branch has ended, but the walk branch is still held, so the step after them
        // has to wait.
        Assert.DoesNotContain("both", Ran);
        Fire("walk");
        Assert.Equal(["walk", "talk", "walked", "both"], Ran);
        Assert.Equal(ScenarioStatus.Finished, scenario.Status);
    }

    [Fact]
    public void Cancelling_a_scenario_in_its_branches_cancels_every_branch_and_neither_goes_on()
    {
        var scenario = Run(new WhenAllStep { branches = [Hold("walk"), Hold("talk")] }, Report("both"));
        scenario.Cancel();
        // Cancelling has interrupted both probes and dropped their subscriptions, so these signals
        // add nothing to Ran.
        Fire("walk");
        Fire("talk");

        Assert.Equal(["walk", "talk"], Ran);
        Assert.Equal(ScenarioStatus.Canceled, scenario.Status);
        // With no branches there is nothing to wait for, and the scenario is finished by the time
        // Run returns.
        Assert.Equal(ScenarioStatus.Finished, Run(new WhenAllStep(), Report("none")).Status);
    }

    [Theory]
    [InlineData(true, "safe lesson")]
    [InlineData(false, "")]
    public void The_safe_lesson_runs_only_when_the_safe_trigger_found_it_needed(bool needed, string ran)
    {
        // Arm is used instead of Run because the answer has to come from a trigger, which fires
        // while the scenario is being armed. Activate then starts the steps.
        var scenario = Arm(
            [new SetSafe { value = needed }],
            new EvaluateSafeTutorial { successBranch = Report("safe lesson") },
            Report("end")
        );
        scenario.Activate();

        // An empty name stands for a skipped lesson and adds no entry, so the false case expects
        // just "end".
        Assert.Equal([.. ran.Length > 0 ? [ran] : Array.Empty<string>(), "end"], Ran);
    }

    [Fact]
    public void The_tutorials_progress_goes_to_product_analytics_and_a_debug_line_to_the_log()
    {
        // Registered before the scenario runs, because the events are sent inside Run.
        var recorder = EventRecorder.Register();
        Run(
            new SendTutorialStartedEventStep(),
            new SendTutorialStepStartedEventStep { _stepID = 5 },
            new DebugMessageStep { message = "the fence is up" },
            new SendTutorialCompletedEventStep()
        );

        // An entry is the event name, a space and its parameters, so events without parameters end
        // in a space.
        Assert.Equal(
            ["tutorial_started ", "tutorial_step_started step_id=5", "tutorial_completed "],
            recorder.Received
        );
        Assert.Contains(Logged, entry => entry.Message == "the fence is up" && entry.Level == LogLevel.Info);
    }

    /// <summary>Leaves the safe check's answer on the scenario, as the safe trigger does.</summary>
    private sealed class SetSafe : ScenarioTrigger
    {
        public bool value;

        public override void Enable(Korvel.Core.Entities.Entity activator)
        {
            // The value is stored on the entity before the trigger fires, so whatever reacts to
            // the firing can already read it.
            EntityReferenceUtility.AddObjectRef(activator, value, RefContext.Safe);
            InvokeOnTrigger();
        }
    }
}
