namespace Korvel.Engine.Ui;

/// <summary>Rectangle arithmetic for clipping and culling.</summary>
internal static class Quads
{
    /// <summary>Drops the depth from a transformation.</summary>
    public static Matrix3x2 Flatten(in Matrix4x4 m) => new(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);

    /// <summary>The upright box around a transformed rectangle.</summary>
    public static Rect Enclose(Rect rect, in Matrix3x2 matrix)
    {
        var center = Vector2.Transform(rect.Center, matrix);
        var half =
            new Vector2(
                Math.Abs(matrix.M11 * rect.Width) + Math.Abs(matrix.M21 * rect.Height),
                Math.Abs(matrix.M12 * rect.Width) + Math.Abs(matrix.M22 * rect.Height)
            ) / 2;
        return Rect.FromCorners(center - half, center + half);
    }
}
