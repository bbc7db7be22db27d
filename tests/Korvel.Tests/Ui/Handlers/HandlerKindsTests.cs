/*
 * Checks the handlers that run when an element is shown or hidden: delayed toggles, companion
 * screens, sliding anchors, overlap with a frame, and fade or scale transitions. Most tests call
 * OnShow and OnHide directly with a null element and a chosen TransitionMode; the companion screen
 * is reached through a real Panel. Many assertions depend on whether the clock has moved since the
 * last call, so the places of Step and Advance matter.
 */
using Korvel.Ui.Handlers;
using Korvel.Ui.Screens;

namespace Korvel.Tests.Ui.Handlers;

public class HandlerKindsTests : ScreenTest
{
    [Fact]
    public void A_toggle_matches_nothing_until_authored_and_a_delayed_one_is_cancelled_by_the_next_hide()
    {
        var target = RectTransform.NewObject("Target").Spawn(Root);
        // Without an authored mode a toggle refuses even Any, so a forgotten setting does nothing
        // instead of reacting to everything.
        Assert.False(new SceneObjectsToggleTransition().CanHandle(TransitionMode.Any));

        var handler = RectTransform
            .NewObject("Handler")
            .Spawn(Root)
            .Add(
                new SceneObjectsShowHideHandlerV2
                {
                    targets = [target],
                    showTransitions = [new() { mode = TransitionMode.Any, delay = 1 }],
                    hideTransitions = [new() { mode = TransitionMode.Next, enable = true }],
                }
            );
        // The show toggle is due after 1 s. The hide at 0.5 s has to cancel it, and the target,
        // switched on by hand, must still be on at 1.5 s, when the toggle would long have run.
        handler.OnShow(null!, TransitionMode.OpenOrClose);
        Advance(0.5);
        handler.OnHide(null!, TransitionMode.Next);
        target.SetActive(true);
        Advance(1);

        Assert.True(target.ActiveSelf);
    }

    /// <summary>
    /// OpenOrClose and Store take the companion screen down with the element; Next leaves Settings
    /// open.
    /// </summary>
    [Theory]
    [InlineData(TransitionMode.OpenOrClose, "")]
    [InlineData(TransitionMode.Store, "")]
    [InlineData(TransitionMode.Next, "Settings")]
    public void A_companion_screen_opens_with_its_element_and_closes_only_for_its_modes(
        TransitionMode hideMode,
        string left
    )
    {
        Register(Entry(UiElementType.Settings, allowOther: true));
        var holder = RectTransform.NewObject("Element").Spawn(Root);
        holder.Add(new UiElementTypeShowHideHandler { uiElementType = UiElementType.Settings });
        // useElementHandlers lets the panel find the handler that sits on the same object; Show
        // and Hide then pass through it.
        var element = holder.Add(new Panel { useElementHandlers = true });

        element.Show(null);
        Step();
        element.Hide(hideMode);

        Assert.Equal(left, Showing());
    }

    [Fact]
    public void A_slide_in_during_a_slide_out_jumps_it_to_its_end_and_starts_from_the_hidden_anchors()
    {
        var panel = RectTransform.NewObject("Panel").Spawn(Root).RectTransform;
        // A hidden panel waits at x = 1 on the right, but a hide slides it out to x = -1 on the
        // left, so the place where a hide ends is not where the next show begins.
        var handler = panel.SceneObject.Add(
            new AnchorsTransitionShowHideHandler
            {
                rectTransform = panel,
                hideAnchors = new() { anchorMin = new(1, 0), anchorMax = new(2, 1) },
                showAnchors = new() { anchorMin = new(0, 0), anchorMax = new(1, 1) },
                showToHide = new() { anchorMin = new(-1, 0), anchorMax = new(0, 1) },
                showTransition = new() { enable = true, duration = 1 },
                hideTransition = new() { enable = true, duration = 1 },
            }
        );
        handler.OnShow(null!, TransitionMode.OpenOrClose);
        Advance(1.1);
        Assert.Equal(new(0, 0), panel.AnchorMin);

        handler.OnHide(null!, TransitionMode.OpenOrClose);
        Advance(0.5);
        var leftAt = panel.AnchorMin.X;
        handler.OnShow(null!, TransitionMode.OpenOrClose);

        Assert.InRange(leftAt, -0.99f, -0.01f);
        // Read before any step: OnShow alone has already put the panel at the right-hand start.
        // Had it carried on from the broken-off hide, x would still lie between -1 and 0.
        Assert.Equal(new(1, 0), panel.AnchorMin);
        Step();
        Assert.InRange(panel.AnchorMin.X, 0.5f, 1f);
    }

    [Fact]
    public void Only_targets_inside_the_frame_stay_on_and_one_that_only_touches_its_edge_goes_off()
    {
        // The frame spans 0 to 500. One trigger covers x from 100 to 200, the other from 500 to
        // 600, so that one shares nothing but the edge at 500 and must count as outside.
        var frame = Box(0, 0, 500, 500);
        var inside = Target(100);
        var touching = Target(500);
        var handler = frame.SceneObject.Add(new OverlapShowHideHandler { frame = frame, targets = [inside, touching] });

        handler.OnShow(null!, TransitionMode.OpenOrClose);
        Step();
        Assert.Equal((true, false), (inside.targets[0].ActiveSelf, touching.targets[0].ActiveSelf));

        handler.OnHide(null!, TransitionMode.OpenOrClose);
        // Hiding switches the target off at once, with no step needed, although it still lies
        // inside the frame.
        Assert.False(inside.targets[0].ActiveSelf);

        OverlapTarget Target(float x)
        {
            var trigger = Box(x, 100, 100, 100);
            var effect = RectTransform.NewObject("Effect").Spawn(trigger);
            return trigger.SceneObject.Add(new OverlapTarget { trigger = trigger, targets = [effect] });
        }
    }

    [Fact]
    public void Scale_and_alpha_transitions_restart_from_their_start_value_on_every_play()
    {
        var picture = RectTransform.NewObject("Picture").Spawn(Root).Add(new Image { Color = new(1, 0, 0, 1) });
        // The braces without new set the duration on the info object that the transition already
        // holds, instead of replacing it.
        var fade = new AlphaShowTransition { picture = picture, info = { duration = 0.5f } };
        var grow = new ScaleTransition
        {
            transform = picture.RectTransform,
            from = 0.5f,
            to = 1,
            info = { duration = 0.5f },
        };

        fade.Play();
        grow.Play();
        Advance(1);
        Assert.Equal((new Color(1, 0, 0, 1), Vector3.One), (picture.Color, picture.Transform.LocalScale));

        fade.Play();
        grow.Play();
        // Played again after finishing, both jump back to their start before any time passes:
        // alpha 0 and scale 0.5. The scale's z stays at 1, since only x and y are animated.
        Assert.Equal((0f, new Vector3(0.5f, 0.5f, 1)), (picture.Alpha, picture.Transform.LocalScale));
    }

    /// <summary>
    /// The smallest concrete element. Its OnShow is empty, so whatever happens on show or hide
    /// comes from the handlers.
    /// </summary>
    private sealed class Panel : UIElement
    {
        protected override void OnShow(object? obj, TransitionMode mode) { }
    }

    /// <summary>
    /// Pins a box by its bottom-left corner, so x and y are its lower bounds, and x + width and y +
    /// height its upper ones.
    /// </summary>
    private RectTransform Box(float x, float y, float width, float height)
    {
        var box = RectTransform.NewObject("Box").Spawn(Root).RectTransform;
        box.Pin(Alignment.BottomLeft, new(x, y), new(width, height));
        return box;
    }
}
