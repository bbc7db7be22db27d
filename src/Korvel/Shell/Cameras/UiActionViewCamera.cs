namespace Korvel.Shell.Cameras;

/// <summary>
/// A second camera for a view of the world shown from inside a screen. It keeps 50 units from the ground point in the
/// middle of its view and centres on points as the main camera's rig does; it draws only while activated.
/// </summary>
public sealed class UiActionViewCamera : SceneComponent
{
    /// <summary>How far the camera stays from the ground point in the middle of its view.</summary>
    public const float DistanceToGround = 50;

    public Plane plane = new(Vectors.Up, 0);

    private Camera? currentCamera;
    private SceneTransform? cameraTransform;
    private Vector3 targetPosition;

    public bool IsLocked { get; private set; }

    /// <summary>Where the camera stood when its object started.</summary>
    public Vector3 TargetPosition => targetPosition;

    private Camera Cam => currentCamera ??= Require<Camera>();

    private SceneTransform CameraTransform => cameraTransform ??= Cam.Transform;

    protected override void OnStarted()
    {
        currentCamera = Require<Camera>();
        cameraTransform = currentCamera.Transform;
        targetPosition = cameraTransform.Position;
        SetCameraPosition(targetPosition);
        IsLocked = false;
    }

    /// <summary>Shows the point in the middle of the view, at the size when one above 0 is given.</summary>
    public void Activate(Vector3 worldPosition, float orthographicSize)
    {
        if (orthographicSize > 0)
            Cam.OrthographicSize = orthographicSize;
        FocusOnWorldPoint(worldPosition);
        Cam.Enabled = true;
    }

    public void Deactivate() => Cam.Enabled = false;

    public void FocusOnWorldPoint(Vector3 point) => SetCameraPosition(PositionToFocusOn(point));

    public Tween FocusOnWorldPointAnimated(Vector3 point, float duration, Action? onFinished) =>
        CameraTransform.TweenPosition(PositionToFocusOn(point), duration).OnComplete(onFinished);

    /// <summary>Puts the camera 50 units from the ground point that it would see in its middle from here.</summary>
    public void SetCameraPosition(Vector3 pos)
    {
        CameraTransform.Position = pos;
        var centre = new Vector2(Screen.Width / 2, Screen.Height / 2);
        var ground = MathUtil.GetPointInPlane(Cam, centre, plane);
        var away = pos - ground;
        var length = away.Length();
        CameraTransform.Position = length < 1e-5f ? ground : ground + away / length * DistanceToGround;
    }

    public void Lock() => IsLocked = true;

    public void Unlock() => IsLocked = false;

    /// <summary>The camera keeps its height and turn and moves over the ground by what the point is off the middle.</summary>
    private Vector3 PositionToFocusOn(Vector3 point)
    {
        var ray = Cam.ViewportPointToRay(new Vector2(0.5f));
        var focused = ray.Hits(plane, out var distance) ? ray.PointAt(distance) : Vector3.Zero;
        var shift = point - focused;
        return CameraTransform.Position + new Vector3(shift.X, 0, shift.Z);
    }
}
