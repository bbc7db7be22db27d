/*
 * Puts a button under a screen's canvas group, takes the group's interaction away, and checks the
 * state and the alpha that the button ends with.
 */
using Korvel.Content.Ui;
using static Korvel.Content.Ui.UiKit;

namespace Korvel.Playthroughs.Content;

public class ChunkyLookTests : EngineTest
{
    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, 0.7f)]
    public void A_button_locked_by_a_screen_greys_unless_the_screen_is_fading_out(bool screenBlocks, float alpha)
    {
        var canvas = RectTransform.NewObject("Canvas").Spawn().Add(new Canvas()).RectTransform;
        var screen = RectTransform.NewObject("Screen").Spawn(canvas);
        var group = screen.Add(new CanvasGroup());
        var holder = RectTransform.NewObject("Row").Spawn(screen.Transform);
        var button = Buttons.Button(Theme.Info, Text("Go"));
        button.Transform.SetParent(holder.Transform);
        Step();

        // Interaction goes in both cases, so the button is Disabled in both; only BlocksRaycasts
        // decides whether it also drops to 0.7 alpha.
        group.Interactable = false;
        group.BlocksRaycasts = screenBlocks;
        Step(2);

        Assert.Equal(ControlState.Disabled, button.State);
        Assert.Equal(alpha, button.Get<CanvasGroup>()!.Alpha);
    }
}
