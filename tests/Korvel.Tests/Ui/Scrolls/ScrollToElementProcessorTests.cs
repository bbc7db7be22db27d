/*
 * Checks that a list glides until a chosen element lies at the start of its view, whether it is
 * asked for by index, by store context or by a section button. Build makes the vertical list most
 * tests share and fills _view, _processor and _headers, so it has to run before they are used. A
 * test then starts a glide, advances time past its duration and compares the scroll position,
 * where 1 is the top of a vertical list and 0 the bottom. The sideways test builds its own strip,
 * on which 0 is the left end.
 */
using Korvel.Screens.Store;
using Korvel.Ui.Screens;
using Korvel.Ui.Scrolls;

namespace Korvel.Tests.Ui.Scrolls;

public class ScrollToElementProcessorTests : ScreenTest
{
    private ScrollView _view = null!;
    private ScrollToElementProcessor _processor = null!;
    private RectTransform[] _headers = [];

    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    [InlineData(1.5f)]
    public void A_glide_brings_the_header_to_the_top_of_the_view_at_any_scale(float scale)
    {
        // A height of 1400 in a view of 400 leaves 1000 to scroll. Header 1 stands 500 down, so
        // the target is 1 - 500 / 1000 = 0.5, and the scale must cancel out of that ratio.
        Build(scale, contentHeight: 1400);
        _processor.ScrollToElement(1);
        Advance(0.5);

        Assert.Equal(0.5f, _view.VerticalPosition, 3);
        // Compares world positions as well, since a right ratio alone would not prove that the
        // header meets the top edge of the view.
        Assert.Equal(TopOf(_view.ViewRect), TopOf(_headers[1]), 1);
        Assert.True(_view.Enabled);
    }

    [Fact]
    public void Headers_at_the_top_and_past_the_end_give_the_two_ends()
    {
        Build(1, contentHeight: 1400);
        Assert.Equal(1f, _processor.GetTargetPosition(_headers[0]).Y, 3);
        // Header 2 stands 1300 down but only 1000 can be scrolled; the raw value 1 - 1.3 = -0.3 is
        // held at 0.
        Assert.Equal(0f, _processor.GetTargetPosition(_headers[2]).Y, 3);
    }

    [Fact]
    public void Sideways_a_glide_brings_the_element_s_left_edge_to_the_view_s_left()
    {
        var holder = RectTransform.NewObject("Holder").Spawn(Root);
        holder.RectTransform.Pin(Alignment.Center, default, new(600, 200));
        var viewport = RectTransform.NewObject("Viewport").Spawn(holder.Transform);
        viewport.RectTransform.Stretch();
        viewport.Add(new RectMask());
        var content = RectTransform.NewObject("Content").Spawn(viewport.Transform).RectTransform;
        content.SetAnchors(new(0, 0), new(0, 1));
        (content.Pivot, content.AnchoredPosition, content.SizeDelta) = (new(0, 0.5f), Vector2.Zero, new(1400, 0));
        // These are left edges. The pivot is in the middle of an 80 wide tile, so 40 is added
        // below to place it, and the target has to be worked out from the edge, not from the
        // pivot.
        var tiles = new[] { 0f, 500, 1300 }
            .Select(x =>
            {
                var tile = RectTransform.NewObject("Tile").Spawn(content.Transform).RectTransform;
                tile.SetAnchors(new(0, 0), new(0, 1));
                (tile.Pivot, tile.AnchoredPosition, tile.SizeDelta) = (new(0.5f, 0.5f), new(x + 40, 0), new(80, 0));
                return tile;
            })
            .ToArray();
        var view = holder.Add(
            new ScrollView
            {
                Content = content,
                Viewport = viewport.RectTransform,
                Horizontal = true,
                Vertical = false,
                Inertia = false,
                Elastic = false,
            }
        );
        var processor = holder.Add(
            new ScrollToElementProcessor
            {
                _scrollRect = view,
                _scrollContent = content,
                _axis = Axis.Horizontal,
                _headers = [.. tiles],
            }
        );
        Step();

        // 1400 wide in a 600 view scrolls 800: the middle tile's left edge lies 500 in.
        Assert.Equal(0f, processor.GetTargetPosition(tiles[0]).X, 3);
        // 500 / 800 = 0.625. The last tile would give 1300 / 800 = 1.625 and is held at 1.
        Assert.Equal(0.625f, processor.GetTargetPosition(tiles[1]).X, 3);
        Assert.Equal(1f, processor.GetTargetPosition(tiles[2]).X, 3);
        processor.ScrollToElement(1);
        Advance(0.5);
        Assert.Equal(0.625f, view.HorizontalPosition, 3);
    }

    /// <summary>
    /// A height of 300 in a view of 400 leaves nothing to scroll, so there is no range to divide by
    /// and the target is the present position.
    /// </summary>
    [Fact]
    public void A_list_shorter_than_its_view_stays_where_it_is()
    {
        Build(1, contentHeight: 300);
        var before = _view.VerticalPosition;
        var target = _processor.GetTargetPosition(_headers[1]);

        Assert.Equal(before, target.Y);
        _processor.ScrollToElement(1);
        Advance(0.5);
        Assert.Equal(before, _view.VerticalPosition);
    }

    [Fact]
    public void A_boosted_glide_lasts_longer_once_and_the_view_is_held_still_meanwhile()
    {
        Build(1, contentHeight: 1400);
        // The boost multiplies the duration of the next glide: 0.4 * 2.5 = 1 second. At 0.9 the
        // view is still held, and at 1.1 it is free and the boost is back at 1.
        _processor.BoostDuration = 2.5f;
        _processor.ScrollToElement(2);
        Advance(0.9);
        Assert.False(_view.Enabled);
        Advance(0.2);
        Assert.Equal((true, 1f), (_view.Enabled, _processor.BoostDuration));

        _processor.ScrollToElement(0);
        // Without the boost the glide takes 0.4 seconds again, so 0.45 is enough for it to end.
        Advance(0.45);
        Assert.Equal((true, 1f), (_view.Enabled, _view.VerticalPosition));
    }

    /// <summary>
    /// With three headers the valid indexes are 0 to 2, so these are the nearest ones outside at
    /// either end.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    public void A_header_that_is_not_there_is_only_logged(int index)
    {
        Build(1, contentHeight: 1400);
        var before = _view.VerticalPosition;
        _processor.ScrollToElement(index);
        Advance(0.5);
        ExpectError($"Element index is out of range {index}");
        Assert.Equal(before, _view.VerticalPosition);
    }

    [Fact]
    public void The_store_opens_at_the_goods_asked_for_and_at_its_first_section_when_they_are_gone()
    {
        Build(1, contentHeight: 1400);
        // The goods sit on the header at 500, so finding "crate" gives the same 0.5 as index 1.
        var goods = _headers[1].SceneObject.Add(new StoreElementBehavior { storeElementId = "crate" });
        _processor.SelectElement(2);
        Step();

        _processor.ScrollToElement(StoreShowContext.Element("crate"));
        Advance(0.5);
        Assert.Equal(0.5f, _view.VerticalPosition, 3);

        _processor.ScrollToElement(StoreShowContext.Tab(2));
        Advance(0.5);
        Assert.Equal(0f, _view.VerticalPosition, 3);

        // Destroys the header object along with the goods, so the id matches nothing any more and
        // the glide goes to the first section, at position 1.
        goods.SceneObject.Destroy();
        Step();
        _processor.ScrollToElement("crate");
        Advance(0.5);
        Assert.Equal(1f, _view.VerticalPosition, 3);
    }

    [Fact]
    public void A_section_button_scrolls_its_own_screen_or_opens_the_store_at_that_tab_from_another()
    {
        Build(1, contentHeight: 1400);
        // Both may open over others, so neither locks the manager and Store does not have to wait
        // for Settings.
        Register(Entry(UiElementType.Settings, allowOther: true), Entry(UiElementType.Store, allowOther: true));
        // Has a scroller and counts as being on the actual screen, so a tap moves the list
        // directly and needs no manager.
        var here = SectionButton(
            0,
            new()
            {
                _isActualScreen = true,
                _scroller = _processor,
                _elementIndex = 1,
            }
        );
        // Has no scroller. A tap hides Settings and opens Store with the tab index as its context,
        // leaving the scrolling to the opened screen.
        var away = SectionButton(
            1,
            new()
            {
                _elementIndex = 2,
                hiddenUIElement = UiElementType.Settings,
                opennedUIElement = UiElementType.Store,
            }
        );
        Step();

        Tap(Centre(here));
        Advance(0.5);
        Assert.Equal(0.5f, _view.VerticalPosition, 3);

        Show(UiElementType.Settings);
        Step(2);
        Tap(Centre(away));
        Step(3);
        // Single also proves that Settings was closed, not just covered.
        var store = Assert.IsType<TestScreen>(Assert.Single(Manager.ActiveElements));
        Assert.Equal((UiElementType.Store, StoreShowContext.Tab(2)), (store.UiElementType, store.Contexts[^1]));
    }

    private ScrollToElementButton SectionButton(int column, ScrollToElementButton button)
    {
        var tile = RectTransform.NewObject($"Section{column}").Spawn(Root);
        // The buttons stay in the lowest 200 units, while the 600 by 600 test screens are centred
        // on the 1920 high screen, so an open one does not cover them.
        tile.RectTransform.Pin(Alignment.BottomLeft, new(column * 300, 0), new(200, 200));
        tile.Add(new Image());
        // The button is set before the component is added to the object, so it is there from the
        // moment the component joins.
        button._button = tile.Add(new Button());
        return tile.Add(button);
    }

    private static Vector2 Centre(SceneComponent button) => UiQuery.ScreenCenter(button.SceneObject);

    /// <summary>A 600 by 400 view over a column whose headers stand 0, 500 and 1300 below its top.</summary>
    private void Build(float scale, float contentHeight)
    {
        var holder = RectTransform.NewObject("Holder").Spawn(Root);
        holder.RectTransform.Pin(Alignment.Center, default, new(600, 400));
        // The scale sits on the outermost holder, so the view and its content shrink or grow
        // together.
        holder.Transform.LocalScale = new(scale, scale, 1);
        var scroll = RectTransform.NewObject("Scroll").Spawn(holder.Transform);
        scroll.RectTransform.Stretch();
        var viewport = RectTransform.NewObject("Viewport").Spawn(scroll.Transform);
        viewport.RectTransform.Stretch();
        viewport.Add(new RectMask());
        var content = RectTransform.NewObject("Content").Spawn(viewport.Transform).RectTransform;
        content.SetAnchors(new(0, 1), new(1, 1));
        (content.Pivot, content.AnchoredPosition, content.SizeDelta) = (
            new(0.5f, 1),
            Vector2.Zero,
            new(0, contentHeight)
        );
        _headers = [Header(content, 0), Header(content, 500), Header(content, 1300)];
        _view = scroll.Add(
            new ScrollView
            {
                Content = content,
                Viewport = viewport.RectTransform,
                Inertia = false,
                Elastic = false,
            }
        );
        _processor = scroll.Add(
            new ScrollToElementProcessor
            {
                _scrollRect = _view,
                _scrollContent = content,
                _scrollDuration = 0.4f,
                _headers = [.. _headers],
            }
        );
        Step();
    }

    private static RectTransform Header(RectTransform content, float below)
    {
        var header = RectTransform.NewObject("Header").Spawn(content.Transform).RectTransform;
        // Anchor and pivot are both at the top, so the distance given is measured from the top of
        // the content to the top of the header.
        header.SetAnchors(new(0, 1), new(1, 1));
        (header.Pivot, header.AnchoredPosition, header.SizeDelta) = (new(0.5f, 1), new(0, -below), new(0, 80));
        return header;
    }

    private static float TopOf(RectTransform rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        // Corners 1 and 2 are the two upper ones of an unrotated rectangle.
        return MathF.Max(corners[1].Y, corners[2].Y);
    }
}
