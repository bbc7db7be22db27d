namespace Korvel.Services.Utility;

/// <summary>The free space on each side of a rectangle within another.</summary>
public struct RectOffset
{
    public float top;
    public float bottom;
    public float left;
    public float right;

    public static RectOffset Between(Rect anchor, Rect screen) =>
        new()
        {
            top = screen.YMax - anchor.YMax,
            bottom = anchor.Y - screen.Y,
            left = anchor.X - screen.X,
            right = screen.XMax - anchor.XMax,
        };
}
