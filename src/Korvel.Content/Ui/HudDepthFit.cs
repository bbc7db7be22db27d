namespace Korvel.Content.Ui;

/// <summary>
/// Keeps a HUD piece pinned to the top at one depth in a wide window and at another in a narrow one, where it would
/// reach across the pieces down the left edge.
/// </summary>
public sealed class HudDepthFit : WindowFit
{
    public float wideDepth;
    public float narrowDepth;

    protected override void Fit(RectTransform rect)
    {
        rect.AnchoredPosition = rect.AnchoredPosition with { Y = -(PanelFit.IsWindowWide ? wideDepth : narrowDepth) };
    }
}
