namespace Korvel.Ui.Utilities;

public static class RendererExtensions
{
    /// <summary>
    /// Whether two rectangles overlap in the world, ignoring rotation; touching edges do not. The caller's buffer of
    /// four corners is reused, so that the test allocates nothing.
    /// </summary>
    public static bool Overlaps(this RectTransform target, RectTransform area, Vector3[] worldCorners)
    {
        area.GetWorldCorners(worldCorners);
        var (areaLeft, areaBottom) = (worldCorners[0].X, worldCorners[0].Y);
        var (areaTop, areaRight) = (worldCorners[1].Y, worldCorners[3].X);
        target.GetWorldCorners(worldCorners);
        var (left, bottom) = (worldCorners[0].X, worldCorners[0].Y);
        var (top, right) = (worldCorners[1].Y, worldCorners[3].X);
        return areaTop > bottom && areaRight > left && areaLeft < right && areaBottom < top;
    }
}
