/*
 * Checks click routing, transition flags, rectangle overlap, line height and canvas layering,
 * mostly on objects spawned under Root. Where a result depends on frame work, the test calls Step
 * before reading it. Box supplies squares of known size, and Picker records the clicks that reach
 * it.
 */
using Korvel.Ui.Handlers;
using Korvel.Ui.Screens;
using Korvel.Ui.Utilities;

namespace Korvel.Tests.Ui.Utilities;

public class UiExtensionTests : ScreenTest
{
    [Fact]
    public void A_child_button_click_reaches_every_handler_of_the_nearest_ancestor_that_has_one()
    {
        var list = RectTransform.NewObject("List").Spawn(Root);
        var first = list.Add(new Picker());
        var second = list.Add(new Picker());
        var above = RectTransform.NewObject("Above").Spawn(Root);
        // The chain becomes Above, List, Row, Tile; Row has no handler, so the click must climb
        // past it to List.
        list.Transform.SetParent(above.Transform, keepWorldPose: false);
        var far = above.Add(new Picker());
        var row = RectTransform.NewObject("Row").Spawn(list.Transform);
        foreach (var level in (SceneObject[])[above, list, row])
            level.RectTransform.Stretch();
        var tile = RectTransform.NewObject("Tile").Spawn(row.Transform);
        // Tile covers 200 by 200 from the bottom-left corner, which puts the tap at (100, 100) in
        // its middle.
        tile.RectTransform.Pin(Alignment.BottomLeft, default, new(200, 200));
        tile.Add(new Image());
        var button = tile.Add(new Button());
        tile.Add(new ChildButton { button = button, context = 4 });

        Tap(new(100, 100));

        Assert.Equal(
            ("4", "4", 0),
            (string.Join(" ", first.Picked), string.Join(" ", second.Picked), far.Picked.Count)
        );
    }

    /// <summary>
    /// One common flag is enough: the extra Store in the last case does not prevent a match.
    /// </summary>
    [Theory]
    [InlineData(TransitionMode.Any, true)]
    [InlineData(TransitionMode.Next, false)]
    [InlineData(TransitionMode.OpenOrClose | TransitionMode.Store, true)]
    public void Modes_include_each_other_when_they_share_a_flag(TransitionMode other, bool included) =>
        Assert.Equal(included, TransitionMode.OpenOrClose.Includes(other));

    [Theory]
    [InlineData(100, false)]
    [InlineData(99, true)]
    public void Rectangles_that_only_share_an_edge_do_not_overlap(float x, bool overlaps)
    {
        // This box spans 0 to 100 on x, so a neighbour at 100 only touches it and one at 99
        // overlaps by 1. The y offset of 50 keeps them overlapping vertically, leaving x to
        // decide.
        var a = Box(0, 0);
        var b = Box(x, 50);
        Assert.Equal(overlaps, a.Overlaps(b, new Vector3[4]));
    }

    [Fact]
    public void A_line_is_as_many_real_pixels_high_as_asked()
    {
        Screen.Resize(1350, 2400);
        var line = RectTransform.NewObject("Line").Spawn(Root).Add(new OnePixelLine { pixels = 2 });
        Step();
        // At this screen size 1.25 real pixels make one unit, so 2 pixels are 2 / 1.25 = 1.6
        // units.
        Assert.Equal(1.6f, line.RectTransform.Size.Y, 4);
    }

    [Fact]
    public void Placing_on_top_reuses_the_own_layer_and_is_undone()
    {
        var highlight = Box(0, 0);
        var layer = highlight.SceneObject.Add(new Canvas { SortingOrder = 3 });
        UiExtension.PlaceOnTop(highlight);
        Step();
        Assert.Equal(
            (layer, UiExtension.OnTopSortingOrder, true),
            (highlight.SceneObject.Get<Canvas>(), layer.SortingOrder, layer.OverrideSorting)
        );
        Assert.NotNull(highlight.SceneObject.Get<CanvasRaycaster>());

        // Cancelling removes the canvas the test itself added, too, rather than returning it to
        // order 3.
        UiExtension.CancelPlaceOnTop(highlight);
        Step();
        Assert.Equal((null, null), (highlight.SceneObject.Get<Canvas>(), highlight.SceneObject.Get<CanvasRaycaster>()));
    }

    private RectTransform Box(float x, float y)
    {
        var box = RectTransform.NewObject("Box").Spawn(Root).RectTransform;
        box.Pin(Alignment.BottomLeft, new(x, y), new(100, 100));
        return box;
    }

    private sealed class Picker : SceneComponent, IChildClickHandler<ChildButton>
    {
        /// <summary>
        /// Keeps repeats, so a click delivered twice would read "4 4".
        /// </summary>
        public List<int> Picked { get; } = [];

        public void OnChildClick(ChildButton child) => Picked.Add(child.context);
    }
}
