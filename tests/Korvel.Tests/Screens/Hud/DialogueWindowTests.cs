/*
 * Checks that a two-answer window runs the chosen action once and then lets go of both. Window
 * builds the window with a yes and a no button, each linked to it by a DialogueWindowButton; a
 * test calls Show with two actions, clicks, and looks at what ran and whether the window's object
 * is still active.
 */
using Korvel.Screens.Hud;

namespace Korvel.Tests.Screens.Hud;

public class DialogueWindowTests : EngineTest
{
    private static (DialogueWindow window, Button accept, Button decline) Window(bool disableSelfOnHide = true)
    {
        var window = new SceneObject("Window")
            .Spawn()
            .Add(new DialogueWindow { _disableSelfOnHide = disableSelfOnHide });
        // Each button is a child of the window, so switching the window off takes its buttons with
        // it.
        Button Answer(bool accept)
        {
            var button = window.SceneObject.AddChild(new SceneObject(accept ? "Yes" : "No")).Add(new Button());
            button.SceneObject.Add(
                new DialogueWindowButton
                {
                    _button = button,
                    _dialogueWindow = window,
                    _accept = accept,
                }
            );
            return button;
        }
        return (window, Answer(true), Answer(false));
    }

    [Fact]
    public void Accepting_runs_the_accept_action_once_and_switches_the_window_off()
    {
        var (window, accept, _) = Window();
        var answers = new List<string>();
        window.Show(() => answers.Add("yes"), () => answers.Add("no"));
        accept.Click();
        accept.Click();
        Assert.Equal(["yes"], answers);
        Assert.False(window.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_window_that_stays_on_holds_no_actions_after_its_answer()
    {
        var (window, _, decline) = Window(disableSelfOnHide: false);
        var answers = new List<string>();
        window.Show(() => answers.Add("yes"), () => answers.Add("no"));
        decline.Click();
        // The window is still active here, so only the dropped actions can keep this second click
        // from adding another "no".
        decline.Click();
        Assert.Equal(["no"], answers);
        Assert.True(window.SceneObject.ActiveSelf);
    }

    [Fact]
    public void An_accept_action_may_show_the_next_window_of_a_chain()
    {
        var (first, accept, _) = Window();
        var (second, _, _) = Window();
        // The action shows a different window while the first is still handling its click; closing
        // the first must not undo that.
        first.Show(() => second.Show(() => { }, () => { }), () => { });
        accept.Click();
        Assert.True(second.SceneObject.ActiveSelf);
        Assert.False(first.SceneObject.ActiveSelf);
    }
}
