/*
 * Checks how a speech bubble picks a side of its anchor, where it is then put and what content it
 * opens with. The first tests call the pure geometry with plain rectangles, where y grows upwards
 * and a position is the point at which the bubble's pivot goes. Later ones build a small scene,
 * call Open on an Opener and read back the bubble that it created in ShowBubble. Gaps come from a
 * registered BubbleService and the bounds from an enabled master frame; without them the gaps are
 * zero and the bounds are InfinityRect, so both must be set up before Open.
 */
using Korvel.Services.Registry;
using Korvel.Services.Utility;
using RectOffset = Korvel.Services.Utility.RectOffset;

namespace Korvel.Tests.Services;

public class BubbleTests : EngineTest
{
    /// <summary>
    /// Room above and below is compared with the height of 10, room left and right with the width
    /// of 100.
    /// </summary>
    private static readonly Rect Bubble = new(0, 0, 100, 10);

    /// <summary>
    /// Room equal to the bubble's size is not enough: 10 above fails and 11 passes, 100 on the left
    /// fails and 101 passes. When the preferred side fails, the largest room wins, and ties go in
    /// the order top, bottom, left, right. In the last row 9.0000001f rounds to the float 9, so
    /// left and right tie and left is taken.
    /// </summary>
    [Theory]
    [InlineData(AlignMode.Top, 10, 50, 20, 20, AlignMode.Bottom)]
    [InlineData(AlignMode.Top, 11, 50, 20, 20, AlignMode.Top)]
    [InlineData(AlignMode.Bottom, 30, 10, 20, 20, AlignMode.Top)]
    [InlineData(AlignMode.Left, 5, 5, 100, 120, AlignMode.Right)]
    [InlineData(AlignMode.Left, 5, 5, 101, 120, AlignMode.Left)]
    [InlineData(AlignMode.Right, 9, 9, 9, 9, AlignMode.Top)]
    [InlineData(AlignMode.Right, 5, 9, 9, 9, AlignMode.Bottom)]
    [InlineData(AlignMode.Top, 5, 5, 9, 9.0000001f, AlignMode.Left)]
    public void A_bubble_keeps_its_side_only_where_it_fits_strictly_else_takes_the_roomiest(
        AlignMode preferred,
        float top,
        float bottom,
        float left,
        float right,
        AlignMode expected
    )
    {
        var free = new RectOffset
        {
            top = top,
            bottom = bottom,
            left = left,
            right = right,
        };

        Assert.Equal(expected, BubbleAlignBehaviour.ValidateAlignMode(preferred, Bubble, free));
    }

    [Fact]
    public void The_free_room_is_measured_from_each_edge_of_the_anchor_to_the_same_edge_of_the_screen()
    {
        // The anchor spans x 10 to 40 and y 20 to 60. That leaves 200 - 60 = 140 above, 20 below,
        // 10 to the left and 100 - 40 = 60 to the right.
        var free = RectOffset.Between(new(10, 20, 30, 40), new(0, 0, 100, 200));

        Assert.Equal((140f, 20f, 10f, 60f), (free.top, free.bottom, free.left, free.right));
    }

    [Fact]
    public void Without_a_frame_a_bubble_is_centred_on_its_anchor_wherever_that_is()
    {
        // Neither a service nor a frame is set up in this test, so this also pins the fallback
        // values.
        var alignment = BubbleService.DefaultAlignment(AlignMode.Left, new(-90000, 70000, 20, 40));
        Assert.Equal(BubbleService.InfinityRect, alignment.screenRect);
        Assert.Equal((0f, 0f), (alignment.anchorOffset, alignment.screenEdgeOffset));

        var at = BubbleAlignBehaviour.GetPosition(AlignMode.Left, alignment.anchorRect, alignment.screenRect, Bubble);
        // On the left the point is the middle of the anchor's left edge, 70000 + 40 / 2. Below, it
        // is the middle of the lower edge, -90000 + 20 / 2.
        Assert.Equal(new Vector2(-90000, 70020), at);
        var below = BubbleAlignBehaviour.GetPosition(
            AlignMode.Bottom,
            alignment.anchorRect,
            alignment.screenRect,
            Bubble
        );
        Assert.Equal(new Vector2(-89990, 70000), below);
    }

    [Theory]
    [InlineData(10, 100)]
    [InlineData(150, 20)]
    [InlineData(100, 20)]
    public void A_bubble_wider_than_its_frame_sits_at_the_lower_bound_only_when_the_anchor_is_left_of_it(
        float anchorX,
        float expectedX
    )
    {
        // A centre kept inside this frame would need x of at least 0 + 100 and at most 120 - 100 =
        // 20, so the bounds cross. The lower bound is tested first: 10 is below 100 and gives 100,
        // while 150 and 100 are not and drop to 20.
        var screen = new Rect(0, 0, 120, 500);
        var wide = new Rect(0, 0, 200, 10);

        // The rectangle is 10 wide and starts 5 before anchorX, which makes anchorX its centre.
        // Its upper edge at 50 + 10 gives the expected y of 60.
        var at = BubbleAlignBehaviour.GetPosition(AlignMode.Top, new(anchorX - 5, 50, 10, 10), screen, wide);

        Assert.Equal(new Vector2(expectedX, 60), at);
    }

    [Fact]
    public void An_opened_bubble_is_placed_beside_its_anchor_with_only_the_facing_arrow_shown()
    {
        Register(new BubbleService { anchorOffset = 5, screenEdgeOffset = 10 });
        var screen = Element("Screen", new(0, 0), new(1000, 2000));
        // The frame behaviour turns this element into the bounds; without it the preferred right
        // side would have unlimited room.
        screen.SceneObject.Add(new BubbleMasterFrameBehaviour());
        var anchor = Element("Person", new(900, 100), new(40, 40), screen);
        var opener = anchor.SceneObject.Add(new Opener { mode = AlignMode.Right, bubbleParent = screen });
        opener.SetCustomContext("Hello");

        opener.Open();

        // No room on the right (990 - 945 = 45 < 200), most room above (1990 - 145), and pushed in from the edge.
        var bubble = opener.shown!;
        var rect = bubble.RectTransform;
        Assert.Equal(new Vector2(0.5f, 0), rect.Pivot);
        // Centred on the anchor, x would be 920, but half the width of 200 must stay left of 990,
        // which gives 890. The y is the anchor's upper edge 140 plus the gap of 5.
        Assert.Equal(new Vector3(890, 145, 0), rect.Position);
        var arrows = bubble.Get<BubbleAlignBehaviour>()!.handlers.OfType<ArrowPositionHandler>().Single();
        Assert.True(arrows.bottomArrow!.ActiveSelf);
        Assert.False(arrows.upperArrow!.ActiveSelf || arrows.leftArrow!.ActiveSelf || arrows.rightArrow!.ActiveSelf);
        // The bubble was pushed 30 to the left, yet its arrow still points at the anchor's centre,
        // 900 + 20.
        Assert.Equal(920, arrows.bottomArrow.Transform.Position.X);
        Assert.Equal("Hello", opener.context);
    }

    [Fact]
    public void Modifiers_change_the_gaps_of_one_opener()
    {
        Register(new BubbleService { anchorOffset = 5, screenEdgeOffset = 10 });
        var screen = Element("Screen", new(0, 0), new(1000, 500));
        var anchor = Element("Person", new(400, 100), new(40, 40), screen);
        var opener = anchor.SceneObject.Add(
            new Opener
            {
                mode = AlignMode.Left,
                bubbleParent = screen,
                modifiers = [new AnchorOffsetModifier { value = 30 }, new ScreenEdgeOffsetModifier { value = 0 }],
            }
        );

        opener.Open();

        Assert.Equal(new Vector2(1, 0.5f), opener.shown!.RectTransform.Pivot);
        // The modifier's 30 replaces the service's gap of 5: 400 - 30 = 370. With 5 it would be
        // 395.
        Assert.Equal(new Vector3(370, 120, 0), opener.shown!.RectTransform.Position);
    }

    [Fact]
    public void Content_comes_from_the_custom_context_first_and_nothing_opens_without_any()
    {
        var anchor = Element("Person", new(0, 0), new(40, 40));
        // The generator supplies the content only as long as no custom context is set.
        var opener = anchor.SceneObject.Add(new Opener { data = new Rumours { valid = true } });

        opener.Open();
        Assert.Equal("rumour", opener.context);

        opener.SetCustomContext("order");
        opener.Open();
        Assert.Equal("order", opener.context);

        // A generator that reports itself invalid blocks opening, so ShowBubble is not reached.
        var silent = anchor.SceneObject.Add(new Opener { data = new Rumours { valid = false } });
        silent.Open();
        Assert.Equal(0, silent.opened);

        // Having no generator at all does not block: the bubble opens with a null context.
        var plain = anchor.SceneObject.Add(new Opener());
        plain.Open();
        Assert.Equal((1, null), (plain.opened, plain.context));
    }

    [Fact]
    public void A_master_frame_serves_while_it_is_enabled_and_leaves_a_later_one_in_place()
    {
        var frame = Element("Frame", new(10, 20), new(300, 400)).SceneObject.Add(new BubbleMasterFrameBehaviour());
        Assert.Same(frame, ServicesRegistry.Get<IBubbleMasterFrame>());
        Assert.Equal(new Rect(10, 20, 300, 400), frame.Rect);

        // This frame is enabled while the first still serves, and has to take over once the first
        // is disabled.
        var later = Element("Later", new(0, 0), new(50, 50)).SceneObject.Add(new BubbleMasterFrameBehaviour());
        frame.Enabled = false;
        Assert.Same(later, ServicesRegistry.Get<IBubbleMasterFrame>());

        later.Enabled = false;
        Assert.Null(ServicesRegistry.Get<IBubbleMasterFrame>());
        Assert.Equal(BubbleService.InfinityRect, BubbleService.DefaultAlignment(AlignMode.Top, default).screenRect);
    }

    private static void Register(BubbleService service) => ((IAssetService)service).Register();

    /// <summary>A rectangle with its lower-left corner at <paramref name="min"/>, in world units.</summary>
    private static RectTransform Element(string name, Vector2 min, Vector2 size, RectTransform? parent = null)
    {
        var element = RectTransform.NewObject(name, size).Spawn(parent).RectTransform;
        // With the pivot at zero, Position means the lower-left corner, so it is set before the
        // position.
        element.Pivot = Vector2.Zero;
        element.Position = new(min, 0);
        return element;
    }

    /// <summary>
    /// Records what the base class asks to show and keeps the created bubble for the assertions.
    /// </summary>
    private sealed class Opener : BubbleInvoker
    {
        public RectTransform? bubbleParent;
        public SceneObject? shown;
        public object? context;
        public int opened;

        /// <summary>
        /// Builds a 200 by 60 bubble at the origin, so any other position seen later comes from the
        /// alignment. The counter tells an opening with null content from no opening at all.
        /// </summary>
        protected override void ShowBubble(object? context, Action<SceneObject> callback)
        {
            (this.context, opened) = (context, opened + 1);
            shown = Element("Bubble", Vector2.Zero, new(200, 60), bubbleParent).SceneObject;
            shown.Add(
                new BubbleAlignBehaviour
                {
                    handlers =
                    [
                        new ArrowPositionHandler
                        {
                            upperArrow = Arrow(shown, "Up"),
                            bottomArrow = Arrow(shown, "Down"),
                            leftArrow = Arrow(shown, "Left"),
                            rightArrow = Arrow(shown, "Right"),
                        },
                    ],
                }
            );
            // The callback comes last, when the align behaviour and its four arrows already exist.
            callback(shown);
        }

        private static SceneObject Arrow(SceneObject bubble, string name) =>
            Element(name, Vector2.Zero, new(10, 10), bubble.RectTransform).SceneObject;
    }

    private sealed class Rumours : IContextGenerator
    {
        public bool valid;

        public bool IsValid => valid;

        public object Generate() => "rumour";
    }
}
