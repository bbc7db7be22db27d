/*
 * Scrolls one view by drag, by wheel and from code, and checks its position and what reaches the
 * rows inside. A vertical position of 1 is the top of the content and 0 its end, so 100 units of
 * travel change it by 0.1.
 */
namespace Korvel.Engine.Tests.Ui;

/// <summary>A view of 500 by 500 on content 1500 high, so 1000 units can be scrolled.</summary>
public class ScrollViewTests : UiTest
{
    private readonly ScrollView _view;

    public ScrollViewTests()
    {
        var frame = Box(Root, 0, 500, 500, 500);
        // Pinned to the frame's top, the content reaches from y = 1000 down to -500. A row at 1000
        // within it therefore fills the visible part.
        var content = Box(frame.RectTransform).RectTransform.Pin(Alignment.Top, size: new(500, 1500));
        _view = frame.Add(new ScrollView { Content = content, WheelStep = 100 });
    }

    [Fact]
    public void A_drag_takes_the_press_from_a_row_and_glides_on_after_release()
    {
        var row = Panel(_view.Content, 0, 1000, 500, 500).Add(new Recorder());
        PressAt(250, 600);
        // Small moves with a Step after each give the view a speed to glide on with after the
        // release.
        for (var y = 610; y <= 700; y += 10)
            MoveTo(250, y);
        Assert.Equal(0.9, _view.VerticalPosition, 0.001);

        ReleaseAt(250, 700);
        Advance(3);

        Assert.Equal("down cancel", row.Events);
        Assert.InRange(_view.VerticalPosition, 0.5, 0.8);
        Assert.Equal(Vector2.Zero, _view.Velocity);
    }

    [Fact]
    public void The_one_allowed_row_cannot_be_scrolled_out_of_reach()
    {
        var row = Panel(_view.Content, 0, 1000, 500, 500).Add(new Recorder());
        Root.SceneObject.Add(new RestrictedInputModule()).Allow(row.SceneObject);

        Wheel(250, 700, -2);
        PressAt(250, 600);
        ReleaseAt(250, 900);

        // The view has not moved, so the press stays with the row, and a release 300 units away
        // but still inside it counts as a click.
        Assert.Equal((1, "down up click"), (_view.VerticalPosition, row.Events));
    }

    [Fact]
    public void The_wheel_scrolls_and_stops_at_the_ends()
    {
        // Two notches of 100 units are 200 of the 1000, which gives 0.8.
        Wheel(250, 700, -2);
        Assert.Equal(0.8, _view.VerticalPosition, 0.001);

        Wheel(250, 700, 50);
        Assert.Equal(1, _view.VerticalPosition, 0.001);
    }

    [Fact]
    public void Disabled_it_ignores_the_pointer_and_stays_beyond_its_end_until_enabled()
    {
        _view.Enabled = false;
        _view.NormalizedPosition = new(40, -0.2f);
        Wheel(250, 700, 3);
        // Upwards, (1 + 0.2) * 1000 = 1200, past the end and not held back. Sideways the content
        // is as wide as the view, so the 40 has no room to act on.
        Assert.Equal(new Vector2(0, 1200), _view.Content.AnchoredPosition);

        _view.Enabled = true;
        Advance(1);
        Assert.Equal(0, _view.VerticalPosition, 0.001);
    }

    [Fact]
    public void Content_that_shrinks_to_fit_returns_to_the_top()
    {
        _view.VerticalPosition = 0;
        _view.Content.SetSize(RectAxis.Vertical, 200);
        Advance(1);

        // The content is now shorter than the view, and its top edge meets the frame's at 1000.
        Assert.Equal(1000, _view.Content.ScreenRect.YMax, 0.01);
    }

    /// <summary>
    /// The shelf has 1000 - 500 = 500 units to scroll, so 100 sideways is 0.2 there. The outer view
    /// has 1000, so 100 upwards takes it from 1 to 0.9. The other view stays where it was.
    /// </summary>
    [Theory]
    [InlineData(-100, 0, 0.2, 1)]
    [InlineData(0, 100, 0, 0.9)]
    public void A_drag_goes_to_the_nested_view_that_scrolls_in_its_direction(
        float dx,
        float dy,
        double across,
        double down
    )
    {
        var shelf = Box(_view.Content, 0, 1000, 500, 500);
        var items = Box(shelf.RectTransform, width: 1000).RectTransform;
        var inner = shelf.Add(
            new ScrollView
            {
                Content = items,
                Horizontal = true,
                Vertical = false,
            }
        );

        PressAt(250, 700);
        MoveTo(250 + dx, 700 + dy);

        Assert.Equal(across, inner.HorizontalPosition, 0.001);
        Assert.Equal(down, _view.VerticalPosition, 0.001);
    }
}
