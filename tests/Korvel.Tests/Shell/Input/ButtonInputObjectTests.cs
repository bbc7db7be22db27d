/*
 * Tests a button that acts as a step of a state sequence and completes after a set number of uses.
 * The constructor initializes the input controller first, then spawns the button, and steps a
 * frame before a test looks it up by tag. Clicks are sent straight to the button's click handler.
 */
using Korvel.Core.StateMachines;
using Korvel.Shell.Input;

namespace Korvel.Tests.Shell.Input;

/// <summary>A guided step that waits for clicks on one button, found by its tag.</summary>
public class ButtonInputObjectTests : EngineTest
{
    private readonly InputController _input;
    private readonly ButtonInputObject _button;

    public ButtonInputObjectTests()
    {
        _input = new SceneObject("Input").Spawn().Add(new InputController());
        _input.Initialize();
        _button = new SceneObject("Button")
            .Spawn()
            .Add(
                new ButtonInputObject
                {
                    inputObjectTag = "build_button",
                    interactionsCount = 3,
                    backButtonCounts = true,
                }
            );
        Step();
    }

    [Fact]
    public void The_step_ends_on_the_third_use_back_key_included_and_lets_the_screens_settle_before_going_on()
    {
        Assert.Same(_button, _input.GetInputObject("build_button"));
        Assert.Null(_input.GetInputObject("unknown"));

        var sequence = SequenceSSM.CreateAndRun(_button);
        Click();
        // The back key is polled, so it counts after the next frame, whereas a click counts at
        // once.
        PointerInput.PressBack();
        Step();
        Assert.Equal(2, _button.InteractionsMade);
        Assert.Same(_button, sequence.CurrentState);

        Click();
        // The third use resets the count and leaves the step at once, but the sequence finishes
        // some frames later.
        Assert.Equal(0, _button.InteractionsMade);
        Assert.NotSame(_button, sequence.CurrentState);
        Assert.False(sequence.IsFinished);
        Step(4);
        Assert.True(sequence.IsCompleted);

        // Used up, the object is no longer a step: more clicks change nothing.
        Click();
        Assert.Equal(0, _button.InteractionsMade);
    }

    [Fact]
    public void Interrupting_the_step_fails_it_and_forgets_the_clicks_so_far()
    {
        var sequence = SequenceSSM.CreateAndRun(_button);
        Click();
        // Interrupting fails the whole sequence and clears the one click made, so a later run
        // would start from zero.
        _button.Interrupt(sequence, InterruptionMode.Cancel);

        Assert.True(sequence.IsFailed);
        Assert.Equal(0, _button.InteractionsMade);
        // NotInterrupted is no way of interrupting, so it is rejected instead of ignored.
        Assert.Throws<ArgumentOutOfRangeException>(() => _button.Interrupt(sequence, InterruptionMode.NotInterrupted));
    }

    /// <summary>
    /// Looks the handler up by its interface, so the test does not depend on which component
    /// receives the click.
    /// </summary>
    private void Click() =>
        _button.SceneObject.Get<IPointerClickHandler>()!.OnPointerClick(new PointerEvent(Vector2.Zero, Vector2.Zero));
}
