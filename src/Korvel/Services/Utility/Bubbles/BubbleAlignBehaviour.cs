namespace Korvel.Services.Utility;

/// <summary>
/// Places a bubble beside its anchor: on the preferred side when it fits there, else on the side with the most room,
/// kept inside the frame. The handlers then fit the bubble's parts (its arrow) to the side taken.
/// </summary>
public sealed class BubbleAlignBehaviour : SceneComponent
{
    /// <summary>The bubble's own element when unset.</summary>
    public RectTransform? frame;

    public IAlignDataHandler[] handlers = [];

    private RectTransform Frame => frame ?? SceneObject.RectTransform;

    public void Align(AlignData data)
    {
        // A bubble shown this frame has not been laid out yet, and its size depends on its content.
        UiLayout.Rebuild(Frame);
        var size = Frame.WorldRect();
        data.anchorRect = Grow(data.anchorRect, data.anchorOffset);
        data.screenRect = Grow(data.screenRect, -data.screenEdgeOffset);
        data.mode = ValidateAlignMode(data.mode, size, RectOffset.Between(data.anchorRect, data.screenRect));

        Frame.Pivot = GetPivot(data.mode);
        var position = GetPosition(data.mode, data.anchorRect, data.screenRect, size);
        Frame.Position = new(position, 0);
        foreach (var handler in handlers)
            handler.Handle(data);
    }

    /// <summary>The fit is strict: a bubble exactly as tall as the room above does not open above.</summary>
    public static AlignMode ValidateAlignMode(AlignMode preferred, Rect size, RectOffset free)
    {
        var fits = preferred switch
        {
            AlignMode.Top => size.Height < free.top,
            AlignMode.Bottom => size.Height < free.bottom,
            AlignMode.Left => size.Width < free.left,
            AlignMode.Right => size.Width < free.right,
            _ => false,
        };
        if (fits)
            return preferred;

        var best = AlignMode.Top;
        var room = free.top;
        Prefer(AlignMode.Bottom, free.bottom, ref best, ref room);
        Prefer(AlignMode.Left, free.left, ref best, ref room);
        Prefer(AlignMode.Right, free.right, ref best, ref room);
        return best;
    }

    public static Vector2 GetPivot(AlignMode mode) =>
        mode switch
        {
            AlignMode.Top => new(0.5f, 0),
            AlignMode.Bottom => new(0.5f, 1),
            AlignMode.Left => new(1, 0.5f),
            AlignMode.Right => new(0, 0.5f),
            _ => new(0.5f, 0),
        };

    /// <summary>Centred on the anchor along the side, as far as the frame allows; the lower bound wins when they cross.</summary>
    public static Vector2 GetPosition(AlignMode mode, Rect anchor, Rect screen, Rect size)
    {
        var center = anchor.Center;
        var x = MathX.Clamp(center.X, screen.X + size.Width / 2, screen.XMax - size.Width / 2);
        var y = MathX.Clamp(center.Y, screen.Y + size.Height / 2, screen.YMax - size.Height / 2);
        return mode switch
        {
            AlignMode.Top => new(x, anchor.YMax),
            AlignMode.Bottom => new(x, anchor.Y),
            AlignMode.Left => new(anchor.X, y),
            AlignMode.Right => new(anchor.XMax, y),
            _ => new(x, anchor.YMax),
        };
    }

    private static void Prefer(AlignMode side, float sideRoom, ref AlignMode best, ref float room)
    {
        if (sideRoom > room && !MathX.Approximately(sideRoom, room))
        {
            best = side;
            room = sideRoom;
        }
    }

    private static Rect Grow(Rect rect, float by) =>
        new(rect.X - by, rect.Y - by, rect.Width + 2 * by, rect.Height + 2 * by);
}
