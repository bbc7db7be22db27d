/*
 * Drives three small HUD pieces without a full screen: text that types itself out, a rim whose
 * height depends on its row count, and a pointer behaviour that switches transition handlers. Each
 * test builds just the scene objects it needs and reads the result from the label, the returned
 * height or the glow image.
 */
using Korvel.Screens.Hud;
using Korvel.Ui.Transitions;

namespace Korvel.Tests.Screens.Hud;

public class SharedElementsTests : EngineTest
{
    [Fact]
    public void A_typing_text_shows_one_more_character_each_tick_and_then_stops()
    {
        var label = RectTransform.NewObject("Text").Spawn().Add(new Label());
        var typing = label.SceneObject.Add(new TypingText { _typingSpeed = 0.5f, _textRenderer = label });
        typing.Show("abc");

        var seen = new List<string>();
        for (var tick = 0; tick < 3; tick++)
        {
            // Waiting for a length above tick and then recording the text would expose two
            // characters arriving in one step, since "ab" would then come first.
            StepUntil(() => label.Text.Length > tick, maxSeconds: 2);
            seen.Add(label.Text);
        }
        Assert.Equal(["a", "ab", "abc"], seen);
        Assert.False(typing.IsTyping);

        // Shown again, it starts over from nothing.
        typing.Show("xy");
        Assert.Equal("", label.Text);
        Assert.True(typing.IsTyping);
    }

    /// <summary>
    /// The cases fit 370 plus 150 a row: two rows give 670, extra mode adds its 30 for 700, and
    /// four rows would reach 970 but stop at 900.
    /// </summary>
    [Theory]
    [InlineData(2, false, 1000, 670)]
    [InlineData(2, true, 1000, 700)]
    [InlineData(2, false, 600, 600)]
    [InlineData(4, false, 900, 900)]
    [InlineData(0, false, 1000, 370)]
    public void A_bottom_rim_grows_with_its_rows_up_to_its_cap(int rows, bool extra, int max, int expected)
    {
        var rim = new BottomRim { maxHeight = max, extraModeDelta = 30 };
        Assert.Equal(expected, rim.Height(rows, extra));
    }

    [Fact]
    public void Pointer_down_and_up_play_the_pressed_and_normal_looks_of_all_but_buttons_below()
    {
        var root = RectTransform.NewObject("Root").Spawn();
        var glow = RectTransform.NewObject("Glow").Spawn(root.Transform).Add(new Image());
        var own = root.Add(new ToggleImageTransition { image = glow, pressedState = true });
        var button = RectTransform.NewObject("Button").Spawn(root.Transform);
        button.Add(new Korvel.Ui.Buttons.TransitionButton());
        // This handler drives the same glow from below a button, so collecting it too would break
        // the single-handler check.
        button.Add(new ToggleImageTransition { image = glow });
        var behaviour = root.Add(new PointerDownUpBehaviour());
        behaviour.FindHandlers();
        Assert.Equal([own], behaviour.transitionHandlers);

        behaviour.OnPointerDown(default!);
        Assert.True(glow.Enabled);
        behaviour.OnPointerUp(default!);
        Assert.False(glow.Enabled);
    }
}
