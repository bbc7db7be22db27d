namespace Korvel.Content.Ui;

/// <summary>
/// Keeps a HUD piece pinned to the lower left above the bottom buttons: one row up in a wide window, and two in a
/// narrow one, where the right-hand buttons of the second row reach across.
/// </summary>
public sealed class HudRowFit : SceneComponent
{
    public float wideRise = 2 * Theme.Gap + Theme.ButtonHeight;
    public float narrowRise = 3 * Theme.Gap + 2 * Theme.ButtonHeight;

    private Vector2 _fittedTo;

    protected override void OnEnabled() => OnUpdate();

    protected override void OnUpdate()
    {
        if (_fittedTo == Screen.Size)
            return;
        _fittedTo = Screen.Size;
        var rect = SceneObject.RectTransform;
        rect.AnchoredPosition = new(Theme.Gap, PanelFit.IsWindowWide ? wideRise : narrowRise);
    }
}
