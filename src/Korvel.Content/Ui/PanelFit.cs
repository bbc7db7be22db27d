namespace Korvel.Content.Ui;

/// <summary>Keeps a panel inside the window, in its middle or at its edge, as the window changes shape.</summary>
public sealed class PanelFit : WindowFit
{
    /// <summary>In a tall window a docked panel leaves the upper part to the world.</summary>
    private const float TallDockHeight = 1140;

    /// <summary>At the right of a wide window and at the bottom of a tall one, so that the world stays in view.</summary>
    public bool docked;
    public float width = Theme.PanelWidth;

    /// <summary>0 leaves the height to the content.</summary>
    public float height;

    /// <summary>How far below the middle an undocked panel sits, to keep what the window shows above it readable.</summary>
    public float lowered;

    public static bool IsWindowWide => Screen.Width >= 2 * Theme.PanelWidth;

    protected override void Fit(RectTransform rect)
    {
        var room = Screen.Height - Theme.HudClearance - Theme.Gap;
        var size = new Vector2(MathF.Min(width, Screen.Width), height > 0 ? MathF.Min(height, room) : rect.Size.Y);
        if (!docked)
            rect.Pin(Alignment.Center, new(0, (Theme.Gap - Theme.HudClearance) / 2 - lowered), size);
        else if (IsWindowWide)
            rect.Pin(Alignment.BottomRight, new(-Theme.Gap, Theme.Gap), size);
        else
            rect.Pin(
                Alignment.Bottom,
                default,
                height > 0 ? size with { Y = MathF.Min(size.Y, TallDockHeight) } : size
            );
    }
}
