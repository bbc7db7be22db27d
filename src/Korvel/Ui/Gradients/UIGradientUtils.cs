namespace Korvel.Ui.Gradients;

public static class UIGradientUtils
{
    /// <summary>A direction as it looks on a rectangle of that shape, or zero when it comes out too short to point anywhere.</summary>
    public static Vector2 CompensateAspectRatio(Rect rect, Vector2 dir)
    {
        dir.X = dir.X * rect.Height / rect.Width;
        return dir.Length() < 0.00001f ? Vector2.Zero : Vector2.Normalize(dir);
    }

    /// <summary>Where a point lies along a gradient over the rectangle: 0 at the start edge, 1 at the far one.</summary>
    internal static float Position(Rect rect, Vector2 dir, Vector2 point)
    {
        var (w, h) = (rect.Width, rect.Height);
        return dir.Y * point.X / w
            + dir.X * point.Y / h
            - (dir.Y * (rect.X / w + 0.5f) + dir.X * (rect.Y / h + 0.5f) - 0.5f);
    }

    /// <summary>The direction of an angle in degrees; 0 runs bottom to top, 90 left to right.</summary>
    internal static Vector2 Direction(Rect rect, float angle, bool ignoreRatio)
    {
        var radians = angle * 0.017453292f;
        var dir = new Vector2(MathF.Cos(radians), MathF.Sin(radians));
        return ignoreRatio ? dir : CompensateAspectRatio(rect, dir);
    }

    internal static Color Multiply(Color vertex, Color gradient) =>
        new(
            Math.Clamp(vertex.R * gradient.R, 0, 1),
            Math.Clamp(vertex.G * gradient.G, 0, 1),
            Math.Clamp(vertex.B * gradient.B, 0, 1),
            Math.Clamp(vertex.A * gradient.A, 0, 1)
        );
}
