namespace Korvel.Content.Ui;

/// <summary>
/// Keeps a HUD piece pinned to the top at one depth in a wide window and at another in a narrow one, where it would
/// reach across the pieces down the left edge.
/// </summary>
public sealed class HudDepthFit : SceneComponent
{
    public float wideDepth;
    public float narrowDepth;

    private Vector2 _fittedTo;

    protected override void OnEnabled() => OnUpdate();

    protected override void OnUpdate()
    {
        if (_fittedTo == Screen.Size)
            return;
        _fittedTo = Screen.Size;
        var rect = SceneObject.RectTransform;
        rect.AnchoredPosition = rect.AnchoredPosition with { Y = -(PanelFit.IsWindowWide ? wideDepth : narrowDepth) };
    }
}
