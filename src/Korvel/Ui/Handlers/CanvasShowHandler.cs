using Korvel.Ui.Screens;

namespace Korvel.Ui.Handlers;

/// <summary>Draws its canvas and lets it take the pointer, at once or after a delay that nothing cancels.</summary>
public sealed class CanvasShowHandler : ElementShowHandler
{
    public Canvas? canvas;
    public CanvasRaycaster? raycaster;
    public float delay;

    public override void OnShow(UIElement element, TransitionMode transitionMode)
    {
        if (delay <= 0)
            Enable();
        else
            FrameStreams.Timer(delay).Subscribe(this, static (_, handler) => handler.Enable());
    }

    private void Enable()
    {
        if (canvas.IsAlive())
            canvas.Enabled = true;
        if (raycaster.IsAlive())
            raycaster.Enabled = true;
    }
}
