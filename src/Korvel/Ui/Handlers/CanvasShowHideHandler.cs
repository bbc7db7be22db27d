using Korvel.Ui.Screens;

namespace Korvel.Ui.Handlers;

/// <summary>Draws its canvas while its element shows. A delayed hide is cancelled by the next show.</summary>
public sealed class CanvasShowHideHandler : SceneComponent, IElementShowHandler, IElementHideHandler
{
    public Canvas? canvas;
    public CanvasRaycaster? raycaster;

    /// <summary>Seconds to keep drawing after a hide; 0 or less hides at once.</summary>
    public float hideDelay = -1;

    private IDisposable? sub;

    public bool CanHandleShow(TransitionMode transitionMode) => true;

    public void OnShow(UIElement element, TransitionMode transitionMode)
    {
        sub?.Dispose();
        sub = null;
        if (canvas is not null)
            canvas.Enabled = true;
        if (raycaster is not null)
            raycaster.Enabled = true;
    }

    public bool CanHandleHide(TransitionMode transitionMode) => true;

    public void OnHide(UIElement element, TransitionMode transitionMode)
    {
        if (raycaster is not null)
            raycaster.Enabled = false;
        sub?.Dispose();
        if (hideDelay <= 0)
            DisableCanvas();
        else
            sub = FrameStreams.Timer(hideDelay).Subscribe(this, static (_, handler) => handler.DisableCanvas());
    }

    private void DisableCanvas()
    {
        sub = null;
        if (canvas.IsAlive())
            canvas.Enabled = false;
    }
}
