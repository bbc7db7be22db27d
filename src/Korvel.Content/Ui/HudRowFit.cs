namespace Korvel.Content.Ui;

/// <summary>
/// Keeps a HUD piece pinned to the lower left above the bottom buttons: one row up in a wide window, and two in a
/// narrow one, where the right-hand buttons of the second row reach across. A piece pinned to the lower right gives
/// its own distance from the edge.
/// </summary>
public sealed class HudRowFit : WindowFit
{
    /// <summary>From the edge it is pinned to: positive from the left, negative from the right.</summary>
    public float x = Theme.Gap;

    public float wideRise = 2 * Theme.Gap + Theme.ButtonHeight;

    /// <summary>A gap more than between the buttons, for the glow of a quest ready to claim.</summary>
    public float narrowRise = 4 * Theme.Gap + 2 * Theme.ButtonHeight;

    protected override void Fit(RectTransform rect)
    {
        rect.AnchoredPosition = new(x, PanelFit.IsWindowWide ? wideRise : narrowRise);
    }
}
