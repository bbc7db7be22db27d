namespace Korvel.Engine.Ui;

/// <summary>A direction on a canvas. Its number indexes a <see cref="Vector2"/>.</summary>
public enum RectAxis
{
    Horizontal = 0,
    Vertical = 1,
}
