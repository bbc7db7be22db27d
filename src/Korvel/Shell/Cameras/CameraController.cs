namespace Korvel.Shell.Cameras;

/// <summary>
/// The one way game code moves the main camera: centring on points at once, at a speed or over a time, following a
/// moving point, zooming to an orthographic size, tagged targets and visibility tests. The rig does the work.
/// </summary>
public sealed partial class CameraController
{
    private CameraMovementController? _movementController;
    private CameraZoomController? _zoomController;
    private List<CameraTarget> _cameraTargets = [];
    private Tween? _focusTween;
    private Tween? _zoomTween;
    private IDisposable? _focusSub;

    public Camera Camera { get; private set; } = null!;

    public CameraMovementController MovementController =>
        _movementController ?? throw new InvalidOperationException("The camera controller is not initialized.");

    public CameraZoomController ZoomController =>
        _zoomController ?? throw new InvalidOperationException("The camera controller is not initialized.");

    public bool IsFollowing => _focusSub is not null;

    /// <summary>Takes the main camera and its rig.</summary>
    public void Initialize()
    {
        Camera = Camera.Main ?? throw new InvalidOperationException("The project scene has no main camera.");
        _movementController = Camera.SceneObject.Require<CameraMovementController>();
        _zoomController = Camera.SceneObject.Require<CameraZoomController>();
        _cameraTargets = [];
    }

    public void Activate()
    {
        MovementController.Activate();
        ZoomController.EnableZoom();
    }

    public void SetBounds(SceneTransform? leftBottom, SceneTransform? rightTop) =>
        MovementController.SetBounds(leftBottom, rightTop);

    public void FocusOn(Vector3 position)
    {
        StopFocusEveryFrame();
        MovementController.FocusOnWorldPoint(position);
    }

    /// <summary>Centres on the point every frame, after all other work of the frame, until stopped.</summary>
    public void FocusEveryFrame(Func<Vector3> positionFunc)
    {
        StopFocusEveryFrame();
        _focusSub = FrameStreams
            .EveryLateUpdate()
            .Subscribe((this, positionFunc), static (_, state) =>
                state.Item1.MovementController.FocusOnWorldPoint(state.positionFunc())
            );
    }

    /// <summary>Moves toward the point by at most <paramref name="maxDistanceDelta"/> a second.</summary>
    public void FocusEveryFrame(Func<Vector3> positionFunc, float maxDistanceDelta)
    {
        StopFocusEveryFrame();
        _focusSub = FrameStreams
            .EveryLateUpdate()
            .Subscribe((this, positionFunc, maxDistanceDelta), static (_, state) =>
                state.Item1.MovementController.FocusOnWorldPoint(
                    state.positionFunc(),
                    state.maxDistanceDelta * Time.DeltaTime
                )
            );
    }

    public void StopFocusEveryFrame()
    {
        _focusSub?.Dispose();
        _focusSub = null;
    }

    public void SetPositionSpeedBased(Vector3 focusPosition, float focusSpeed)
    {
        var to = MovementController.CalculateCameraPositionToFocusOnPoint(Camera, focusPosition);
        var duration = focusSpeed > 0 ? Vector3.Distance(Camera.Transform.Position, to) / focusSpeed : 0;
        AnimateFocus(to, duration);
    }

    public void SetPositionDurationBased(Vector3 focusPosition, float duration) =>
        AnimateFocus(MovementController.CalculateCameraPositionToFocusOnPoint(Camera, focusPosition), duration);

    public void StopFocusMovement()
    {
        _focusTween?.Kill();
        _focusTween = null;
    }

    /// <summary>
    /// The size stops at the zoom range, but the zoom takes the time of the whole way asked for, so a far request
    /// ends gently at the limit.
    /// </summary>
    public void SetZoomSpeedBased(float targetZoom, float zoomSpeed)
    {
        _zoomTween?.Kill();
        _zoomTween = ZoomTo(targetZoom, zoomSpeed, Ease.OutQuad, null);
    }

    public void TurnOff() => Camera.Enabled = false;

    public void TurnOn() => Camera.Enabled = true;

    /// <summary>Bounds included; depth is not looked at.</summary>
    public bool PositionIsVisible(Vector3 worldPosition)
    {
        var viewport = Camera.WorldToViewportPoint(worldPosition);
        return viewport.X is >= 0 and <= 1 && viewport.Y is >= 0 and <= 1;
    }

    public Vector2 WorldToViewportPoint(Vector3 worldPos) => Camera.WorldToViewportPoint(worldPos).AsVector2();

    public Vector2 WorldToScreenPoint(Vector3 worldPos) => Camera.WorldToScreenPoint(worldPos).AsVector2();

    public void AddCameraTarget(CameraTarget target)
    {
        if (!_cameraTargets.Contains(target))
            _cameraTargets.Add(target);
    }

    public void RemoveCameraTarget(CameraTarget target) => _cameraTargets.Remove(target);

    public CameraTarget? GetCameraTarget(string cameraTargetTag) =>
        _cameraTargets.Find(target => string.Equals(target.cameraTargetTag, cameraTargetTag, StringComparison.Ordinal));

    /// <summary>Ends the follow and both animations, as a base is unloaded.</summary>
    public void Disable()
    {
        StopFocusEveryFrame();
        StopFocusMovement();
        _zoomTween?.Kill();
        _zoomTween = null;
    }

    private void AnimateFocus(Vector3 to, float duration)
    {
        _focusTween?.Kill();
        _focusTween = Camera.Transform.TweenPosition(to, duration).WithEase(Ease.OutQuad);
    }

    /// <summary>To the size clamped to the range, over the time of the requested change; the factor is set at the end.</summary>
    private Tween ZoomTo(float targetZoom, float zoomSpeed, Ease ease, Action? onDone)
    {
        var zoom = ZoomController;
        var clamped = Math.Clamp(
            targetZoom,
            Math.Min(zoom.MaxZoom, zoom.MinZoom),
            Math.Max(zoom.MaxZoom, zoom.MinZoom)
        );
        var duration = zoomSpeed > 0 ? MathF.Abs(targetZoom - Camera.OrthographicSize) / zoomSpeed : 0;
        return Tween
            .To(() => Camera.OrthographicSize, size => Camera.OrthographicSize = size, clamped, duration)
            .WithEase(ease)
            .WithTarget(Camera)
            .OnComplete(() =>
            {
                zoom.SetOrthographicSize(clamped);
                onDone?.Invoke();
            });
    }
}
