namespace Korvel.Shell.Cameras;

/// <summary>
/// Zooms the main camera with a pinch (the wheel on the desktop) by mapping a factor from 0, the closest view, to 1,
/// the farthest, onto its orthographic size. A pinch does not pan: the drag is left while it lasts.
/// </summary>
public sealed class CameraZoomController : SceneComponent
{
    /// <summary>Pinch distance, in pixels, across the whole range.</summary>
    public float zoomInverseSpeed = 750;

    /// <summary>x: the orthographic size at factor 0; y: at factor 1.</summary>
    public Vector2 _zoom = new(20, 120);

    public CameraMovementController? cameraMovement;

    private Camera? cam;
    private bool initialized;
    private bool wasCameraMovementEnabled;
    private float currentZoomFactor;

    private readonly Action<Gesture> onPinchIn;
    private readonly Action<Gesture> onPinchOut;
    private readonly Action<Gesture> onPinchEnd;

    public CameraZoomController()
    {
        onPinchIn = OnPinchIn;
        onPinchOut = OnPinchOut;
        onPinchEnd = OnPinchEnd;
    }

    public bool ListeningEvents { get; private set; }

    /// <summary>The closest view.</summary>
    public float MaxZoom => _zoom.X;

    /// <summary>The farthest view.</summary>
    public float MinZoom => _zoom.Y;

    public float CurrentZoomFactor => currentZoomFactor;

    public float DistanceToGround => (Cam.FarClip - Cam.NearClip) * 0.5f;

    private Camera Cam => cam ??= Require<Camera>();

    public void EnableZoom()
    {
        if (ListeningEvents)
            return;

        Gestures.PinchedIn += onPinchIn;
        Gestures.PinchedOut += onPinchOut;
        Gestures.PinchEnded += onPinchEnd;
        ListeningEvents = true;
    }

    public void DisableZoom()
    {
        if (!ListeningEvents)
            return;

        Gestures.PinchedIn -= onPinchIn;
        Gestures.PinchedOut -= onPinchOut;
        Gestures.PinchEnded -= onPinchEnd;
        ListeningEvents = false;
        OnPinchEnd(default);
    }

    public void SetZoom(float zoomFactor)
    {
        currentZoomFactor = Math.Clamp(zoomFactor, 0, 1);
        Cam.OrthographicSize = SizeOf(currentZoomFactor);
    }

    public void ZoomIn(float delta) => SetZoom(currentZoomFactor + delta);

    public void ZoomOut(float delta) => SetZoom(currentZoomFactor - delta);

    public void SetOrthographicSize(float size) => SetZoom(FactorOf(size));

    public Tween SetZoomAnimated(float zoomFactor, float duration, Action? callback)
    {
        var factor = Math.Clamp(zoomFactor, 0, 1);
        return Tween
            .To(() => Cam.OrthographicSize, size => Cam.OrthographicSize = size, SizeOf(factor), duration)
            .WithTarget(Cam)
            .OnComplete(() =>
            {
                currentZoomFactor = factor;
                callback?.Invoke();
            });
    }

    /// <summary>The factor of a size; sizes outside the range give factors outside 0 to 1.</summary>
    public float FactorOf(float size) => _zoom.Y == _zoom.X ? 0 : (size - _zoom.X) / (_zoom.Y - _zoom.X);

    public float SizeOf(float factor) => _zoom.X + factor * (_zoom.Y - _zoom.X);

    protected override void OnCreated()
    {
        currentZoomFactor = Math.Clamp(FactorOf(Cam.OrthographicSize), 0, 1);
        initialized = true;
    }

    protected override void OnDestroyed() => DisableZoom();

    private CameraMovementController? Movement => cameraMovement ??= Get<CameraMovementController>();

    private void OnPinchIn(Gesture gesture)
    {
        if (!gesture.IsOverUi && initialized)
            Pinch(gesture.PinchDelta / zoomInverseSpeed);
    }

    private void OnPinchOut(Gesture gesture)
    {
        if (!gesture.IsOverUi && initialized)
            Pinch(-gesture.PinchDelta / zoomInverseSpeed);
    }

    private void Pinch(float delta)
    {
        if (Movement is { ListeningEvents: true } movement)
        {
            movement.UnsubscribeFromGestures();
            wasCameraMovementEnabled = true;
        }
        SetZoom(currentZoomFactor + delta);
    }

    private void OnPinchEnd(Gesture gesture)
    {
        if (!wasCameraMovementEnabled)
            return;

        wasCameraMovementEnabled = false;
        Movement?.SubscribeToGestures();
    }
}
