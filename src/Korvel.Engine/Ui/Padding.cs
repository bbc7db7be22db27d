namespace Korvel.Engine.Ui;

/// <summary>Room kept free inside the four edges of a rectangle.</summary>
public readonly record struct Padding(float Left, float Top, float Right, float Bottom)
{
    public Padding(float all)
        : this(all, all, all, all) { }

    public Padding(float horizontal, float vertical)
        : this(horizontal, vertical, horizontal, vertical) { }

    public static implicit operator Padding(float all) => new(all);

    /// <summary>The left or the top padding.</summary>
    public float Before(RectAxis axis) => axis == RectAxis.Horizontal ? Left : Top;

    public float Total(RectAxis axis) => axis == RectAxis.Horizontal ? Left + Right : Top + Bottom;

    public Rect Shrink(Rect rect) =>
        new(rect.X + Left, rect.Y + Bottom, rect.Width - Left - Right, rect.Height - Top - Bottom);
}
