namespace Korvel.Engine.Ui;

/// <summary>Where content sits in a rectangle that is larger than it.</summary>
public enum Alignment
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}

public static class AlignmentExtensions
{
    /// <summary>The share of the spare room that goes before the content: to its left, or above it.</summary>
    public static float Share(this Alignment alignment, RectAxis axis) =>
        (axis == RectAxis.Horizontal ? (int)alignment % 3 : (int)alignment / 3) * 0.5f;

    /// <summary>The same place as an anchor or pivot, whose y points up.</summary>
    public static Vector2 ToAnchor(this Alignment alignment) =>
        new(alignment.Share(RectAxis.Horizontal), 1 - alignment.Share(RectAxis.Vertical));
}
