namespace Korvel.Services.Utility;

public static class WorldRects
{
    /// <summary>From the lower-left to the upper-right world corner of an interface element.</summary>
    public static Rect WorldRect(this RectTransform element)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        element.GetWorldCorners(corners);
        return Rect.FromCorners(new(corners[0].X, corners[0].Y), new(corners[2].X, corners[2].Y));
    }
}
