/*
 * Checks that an arrow button moves a horizontal strip by a fixed distance, and that a move past
 * the end is pulled back. The pager switches the scroll view off while it glides and on again
 * afterwards, so the test samples the view both during and after the glide.
 */
using Korvel.Ui.Scrolls;

namespace Korvel.Tests.Ui.Scrolls;

public class ScrollForDistanceTests : ScreenTest
{
    [Fact]
    public void An_arrow_moves_the_strip_by_its_distance_and_past_an_end_the_strip_springs_back()
    {
        // A 500 wide view over a 1000 wide strip: 500 of it is out of sight.
        var holder = RectTransform.NewObject("Pager").Spawn(Root);
        holder.RectTransform.Pin(Alignment.Center, default, new(500, 200));
        var content = RectTransform.NewObject("Strip").Spawn(holder.Transform).RectTransform;
        // Anchored and pivoted at its left edge, the strip runs from x 0 at the start to x -500 at
        // the end.
        content.SetAnchors(new(0, 0), new(0, 1));
        (content.Pivot, content.AnchoredPosition, content.SizeDelta) = (new(0, 0.5f), Vector2.Zero, new(1000, 0));
        var view = holder.Add(
            new ScrollView
            {
                Content = content,
                Horizontal = true,
                Vertical = false,
            }
        );
        var arrow = RectTransform.NewObject("Next").Spawn(Root);
        arrow.RectTransform.Pin(Alignment.BottomLeft, default, new(200, 200));
        arrow.Add(new Image());
        var pager = holder.Add(
            new ScrollForDistance
            {
                _scroll = view,
                _scrollDistance = 200,
                _scrollDuration = 0.3f,
                _useButtons = true,
                _rightButton = arrow.Add(new Button()),
            }
        );
        Step();
        // Half of the 500 out of sight puts the strip at x -250.
        view.HorizontalPosition = 0.5f;
        Step();

        Tap(new(100, 100));
        // The glide lasts 0.3 seconds, so at 0.2 it is still running and the view is off; the next
        // 0.2 take it past its end.
        Advance(0.2);
        Assert.False(view.Enabled);
        Advance(0.2);
        // From -250 a step of 200 ends at -450, and 450 of 500 is position 0.9.
        Assert.Equal((true, -450f), (view.Enabled, content.AnchoredPosition.X));
        Assert.Equal(0.9f, view.HorizontalPosition, 3);

        // Another 200 would lead to -650, which is beyond the end at -500. The strip overshoots
        // first, and the view then brings it back to position 1.
        pager.ScrollRight();
        Advance(0.35);
        Assert.True(content.AnchoredPosition.X < -500);
        Advance(1.5);
        Assert.Equal(1f, view.HorizontalPosition, 3);
    }
}
