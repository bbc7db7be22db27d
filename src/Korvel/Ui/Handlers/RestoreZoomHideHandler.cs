using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Ui.Handlers;

/// <summary>Gives the camera back, as the screen hides, the zoom it had when the screen showed.</summary>
public sealed class RestoreZoomHideHandler : SceneComponent, IElementShowHandler, IElementHideHandler
{
    /// <summary>Orthographic size units a second.</summary>
    public float zoomSpeed = 60;
    public float targetZoom;

    public bool CanHandleShow(TransitionMode transitionMode) => true;

    public void OnShow(UIElement element, TransitionMode transitionMode) =>
        targetZoom = App.CameraController.Camera.OrthographicSize;

    public bool CanHandleHide(TransitionMode transitionMode) => true;

    public void OnHide(UIElement element, TransitionMode transitionMode) =>
        App.CameraController.SetZoomSpeedBased(targetZoom, zoomSpeed);
}
