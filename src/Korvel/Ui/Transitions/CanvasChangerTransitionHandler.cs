/*
 * Switches canvases by their Enabled flag; a state with no canvas assigned leaves all three
 * hidden.
 */
namespace Korvel.Ui.Transitions;

/// <summary>Draws exactly one of three layers, one per state.</summary>
public sealed class CanvasChangerTransitionHandler : TransitionHandler
{
    public Canvas? _normalCanvas;
    public Canvas? _pressedCanvas;
    public Canvas? _disabledCanvas;

    public override void OnNormal() => Show(_normalCanvas);

    public override void OnPressed() => Show(_pressedCanvas);

    public override void OnDisabled() => Show(_disabledCanvas);

    private void Show(Canvas? shown)
    {
        // All are switched off before the chosen one is switched on, so a canvas shared by two
        // states still ends up shown.
        foreach (var layer in (ReadOnlySpan<Canvas?>)[_pressedCanvas, _disabledCanvas, _normalCanvas])
        {
            if (layer is not null)
                layer.Enabled = false;
        }
        if (shown is not null)
            shown.Enabled = true;
    }
}
