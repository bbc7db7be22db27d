using Korvel.Ui.Screens;

namespace Korvel.Ui.Handlers;

/// <summary>Stops its canvas taking the pointer at once, and stops drawing it at once or after a delay.</summary>
public sealed class CanvasHideHandler : ElementHideHandler
{
    public Canvas? canvas;
    public CanvasRaycaster? raycaster;
    public float delay;

    public override void OnHide(UIElement element, TransitionMode transitionMode)
    {
        if (raycaster is not null)
            raycaster.Enabled = false;
        if (delay > 0)
            Delay(delay, DisableCanvas);
        else
            DisableCanvas();
    }

    private void DisableCanvas()
    {
        if (canvas is not null)
            canvas.Enabled = false;
    }
}
