using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Ui.Handlers;

/// <summary>
/// Stops drawing the world a moment after a screen that covers it has shown, and draws it again as the screen hides.
/// A hide before the moment has passed leaves the camera on.
/// </summary>
public sealed class CameraToggleShowHideHandler : SceneComponent, IElementShowHandler, IElementHideHandler
{
    /// <summary>Seconds, long enough for the screen's own entrance to cover the world.</summary>
    public float turnOffDelay = 0.4f;

    private IDisposable? sub;

    public bool CanHandleShow(TransitionMode transitionMode) => true;

    public void OnShow(UIElement element, TransitionMode transitionMode)
    {
        sub?.Dispose();
        sub = FrameStreams.Timer(turnOffDelay).Subscribe(this, static (_, _) => App.CameraController.TurnOff());
    }

    public bool CanHandleHide(TransitionMode transitionMode) => true;

    public void OnHide(UIElement element, TransitionMode transitionMode)
    {
        sub?.Dispose();
        sub = null;
        App.CameraController.TurnOn();
    }

    protected override void OnDestroyed() => sub?.Dispose();
}
