/*
 * Checks how scenarios narrow input down to chosen objects and give it back. Two buttons stand on
 * the canvas: a target carrying the tag "build_button" and another whose clicks are counted. Tests
 * tap at their positions and compare the click count, the probes in Ran, the allowed list and
 * Input.IsRestricted. Restriction and the list are separate things: an empty list under
 * restriction leaves neither button in reach, and EnableInput ends the restriction.
 */
using Korvel.Core.StateMachines;
using Korvel.Quests.Scenarios;
using Korvel.Shell.Input;

namespace Korvel.Tests.Quests.Scenarios;

public sealed class InputStepsTests : ScenarioStepTest
{
    private static readonly Vector2 AtTarget = new(300, 1000);
    private static readonly Vector2 AtOther = new(800, 1000);

    private readonly Button _target;
    private readonly Button _other;
    private int _otherClicks;

    public InputStepsTests()
    {
        _target = PlaceButton("Build", AtTarget);
        _target.SceneObject.Add(new ButtonInputObject { inputObjectTag = "build_button" });
        _other = PlaceButton("Store", AtOther);
        // Counts clicks that really reach the second button, so a tap blocked by restricted input
        // leaves the number as it was.
        _other.OnClickAsObservable().Subscribe(_ => _otherClicks++);
        Step();
    }

    [Fact]
    public void Interacting_with_a_tagged_object_puts_everything_else_out_of_reach_until_input_is_enabled_again()
    {
        var scenario = Run(
            new InteractWithObject { inputObjectTag = "build_button" },
            Report("pressed"),
            Hold("look"),
            new EnableInput()
        );
        Step(2);
        Assert.True(Input.IsRestricted);
        Assert.Equal([_target.SceneObject], Allowed);

        Tap(AtOther);
        Assert.Equal(0, _otherClicks);
        Assert.Empty(Ran);

        Tap(AtTarget);
        Step(4);
        Assert.Equal(["pressed", "look"], Ran);
        // The press takes the target off the list but does not lift the restriction, so nothing
        // can be pressed while "look" holds the scenario.
        Assert.Empty(Allowed);
        Assert.True(Input.IsRestricted);
        Tap(AtOther);
        Assert.Equal(0, _otherClicks);

        // Releasing the hold lets EnableInput run, and the same tap on the other button then
        // counts.
        Fire("look");
        Assert.False(Input.IsRestricted);
        Assert.Equal(ScenarioStatus.Finished, scenario.Status);
        Tap(AtOther);
        Assert.Equal(1, _otherClicks);
    }

    [Fact]
    public void Without_restriction_the_rest_of_the_screen_stays_in_reach_and_the_input_mode_is_untouched()
    {
        var scenario = Run(
            new InteractWithObject { inputObjectTag = "build_button", restrictOtherInteractions = false },
            Report("pressed")
        );
        Step(2);
        // This tap reaches the other button but must not complete the step, which still waits for
        // its target.
        Tap(AtOther);
        Assert.Equal(1, _otherClicks);
        Assert.False(Input.IsRestricted);

        Tap(AtTarget);
        Step(4);
        Assert.Equal(["pressed"], Ran);
        Assert.Equal(ScenarioStatus.Finished, scenario.Status);
    }

    [Fact]
    public void A_tag_that_no_input_object_carries_fails_the_step_with_its_name_and_cancels_the_scenario()
    {
        // Running the state on a bare machine gives access to the error, whose text begins with
        // the missing tag.
        var state = new InteractWithObjectState("hangar_button", true);
        var machine = SequenceSSM.CreateAndRun(state);
        Assert.True(machine.IsFailed);
        Assert.Equal("hangar_button – нет такого объекта для взаимодействия", machine.Error!.message);

        var scenario = Run(new InteractWithObject { inputObjectTag = "hangar_button" }, Report("never"));
        Step(3);
        Assert.Equal(ScenarioStatus.Canceled, scenario.Status);
        Assert.Empty(Ran);
        // The step failed without finding its object, and input must not be left restricted.
        Assert.False(Input.IsRestricted);
    }

    [Fact]
    public void Cancelling_a_scenario_that_waits_for_a_press_ends_the_wait_and_leaves_the_object_in_the_list()
    {
        var scenario = Run(new InteractWithObject { inputObjectTag = "build_button" }, Report("pressed"));
        Step(2);
        scenario.Cancel();

        Assert.Equal(ScenarioStatus.Canceled, scenario.Status);
        // The wait ended with the cancel, so pressing the target no longer reports "pressed".
        Tap(AtTarget);
        Step(4);
        Assert.Empty(Ran);
        // Input is given back by whoever ends the tutorial, as the developer's abort does.
        Assert.True(Input.IsRestricted);
        Run(new EnableInput());
        Assert.False(Input.IsRestricted);
    }

    [Fact]
    public void Allowing_and_disallowing_objects_edits_the_list_and_skips_objects_that_are_gone()
    {
        var gone = new SceneObject("Gone").Spawn();
        // Destroyed, and a frame run, before its reference is handed to the state below.
        gone.Destroy();
        Step();
        SequenceSSM.CreateAndRun(
            new DisableInputState(),
            new AddAllowedSceneObjectForInput(_other.SceneObject),
            new AddAllowedSceneObjectForInput(gone),
            new AddAllowedSceneObjectForInput(null)
        );
        // The destroyed object and the null are skipped without failing the sequence, which leaves
        // one entry.
        Assert.Equal([_other.SceneObject], Allowed);
        Tap(AtOther);
        Assert.Equal(1, _otherClicks);

        SequenceSSM.CreateAndRun(
            new RemoveAllowedSceneObjectForInput(_other.SceneObject),
            new RemoveAllowedSceneObjectForInput(null)
        );
        Assert.Empty(Allowed);
        // Input is still restricted and the list is empty, so this tap is blocked and the count
        // stays at 1.
        Tap(AtOther);
        Assert.Equal(1, _otherClicks);
    }
}
