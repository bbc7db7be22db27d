namespace Korvel.Shell.Cameras;

/// <summary>
/// Pans the main camera under one finger, lets it glide on after the release, keeps the view inside the base's
/// rectangle on the ground and centres it on points. The ground point under the finger stays under the finger.
/// </summary>
public sealed class CameraMovementController : SceneComponent
{
    public enum enumStatus
    {
        NONE = 0,
        SWIPE = 1,
        INTERTIA = 2,
        AUTOMOVE = 3,
    }

    public enum enumAxis
    {
        BOTH = 0,
        HORIZONTAL = 1,
        VERTICAL = 2,
    }

    /// <summary>The view may not be moved this close to its clamped place: nothing is done then.</summary>
    private const float ClampTolerance = 1e-10f;

    private const float AutomoveArrival = 0.1123432400234f;
    private const float GlideEnd = 0.05f;

    public Vector2[] touch2D = new Vector2[2];
    public Vector3[] touch3D = new Vector3[2];
    public Plane plane = new(Vectors.Up, 0);

    /// <summary>How fast the camera catches up with the finger.</summary>
    public float moveSpeed = 15;

    /// <summary>How fast the glide after a release dies away.</summary>
    public float inertiaFadeSpeed = 5;

    public CameraZoomController? cameraZoom;
    public enumStatus status;
    public enumAxis Axis;

    private Camera? currentCamera;
    private SceneTransform? cameraTransform;
    private Vector3 targetPosition;
    private Vector3 lastMove;
    private SceneTransform? leftBottomBound;
    private SceneTransform? rightTopBound;
    private bool lastSwipeStartOk;
    private bool activated;
    private float aspectRatio;
    private float heightFactor;
    private SceneObject? clampHelper;
    private Vector3 leftBottomLocal;
    private Vector3 rightBoundLocal;

    // Kept so that the static gesture events can be left again with the very same delegates.
    private readonly Action<Gesture> onDragStart;
    private readonly Action<Gesture> onDrag;
    private readonly Action<Gesture> onDragEnd;

    public CameraMovementController()
    {
        onDragStart = OnDragStart;
        onDrag = OnDrag;
        onDragEnd = OnDragEnd;
    }

    public bool ListeningEvents { get; private set; }
    public bool IsLocked { get; private set; }
    public SceneObject? ElementLockedOn { get; private set; }
    public bool IsActivated => activated;
    public Vector3 TargetPosition => targetPosition;

    private Camera Cam => currentCamera ?? throw new InvalidOperationException("The camera rig is not activated.");

    private CameraZoomController Zoom => cameraZoom ??= Require<CameraZoomController>();

    /// <summary>Once; later calls do nothing.</summary>
    public void Activate()
    {
        if (activated)
            return;

        currentCamera = Require<Camera>();
        cameraTransform = currentCamera.Transform;
        targetPosition = cameraTransform.Position;
        aspectRatio = Screen.Aspect;
        var pitch = MathF.Abs(cameraTransform.EulerAngles.X) * MathF.PI / 180;
        heightFactor = 1 / MathF.Sin(pitch);

        clampHelper = new SceneObject("CameraClampHelper");
        clampHelper.Transform.Rotation = Rotations.Euler(new Vector3(0, cameraTransform.EulerAngles.Y, 0));
        if (SceneObject.Scene is { } scene)
            scene.Adopt(clampHelper);
        else
            clampHelper.Spawn();

        SetCameraPosition(cameraTransform.Position);
        IsLocked = false;
        ElementLockedOn = null;
        activated = true;
        SubscribeToGestures();
    }

    /// <summary>The two markers of the rectangle that the view stays in, from now on.</summary>
    public void SetBounds(SceneTransform? leftBottom, SceneTransform? rightTop)
    {
        leftBottomBound = leftBottom;
        rightTopBound = rightTop;
        if (clampHelper is null || leftBottom is null || rightTop is null)
            return;

        leftBottomLocal = clampHelper.Transform.InverseTransformPoint(leftBottom.Position);
        rightBoundLocal = clampHelper.Transform.InverseTransformPoint(rightTop.Position);
    }

    public void FocusOnWorldPoint(Vector3 point) =>
        SetCameraPosition(CalculateCameraPositionToFocusOnPoint(Cam, point));

    /// <summary>Moves toward the centring position by at most <paramref name="maxDistanceDelta"/>.</summary>
    public void FocusOnWorldPoint(Vector3 point, float maxDistanceDelta)
    {
        var from = Cam.Transform.Position;
        var to = CalculateCameraPositionToFocusOnPoint(Cam, point);
        var distance = Vector3.Distance(from, to);
        var position = distance <= maxDistanceDelta ? to : from + (to - from) / distance * maxDistanceDelta;
        SetCameraPosition(position);
    }

    public Tween FocusOnWorldPointAnimated(Vector3 point, float duration, Action? onFinished)
    {
        var to = CalculateCameraPositionToFocusOnPoint(Cam, point);
        return Cam.Transform.TweenPosition(to, duration).OnComplete(onFinished);
    }

    /// <summary>Where the camera goes, at its height and turn, for the point to be in the middle of the view.</summary>
    public Vector3 CalculateCameraPositionToFocusOnPoint(Camera camera, Vector3 point)
    {
        var shift = point - CalculateFocusedPoint(camera);
        return camera.Transform.Position + new Vector3(shift.X, 0, shift.Z);
    }

    /// <summary>The ground point in the middle of the view; the origin when the view does not look at the ground.</summary>
    public Vector3 CalculateFocusedPoint(Camera camera)
    {
        var ray = camera.ViewportPointToRay(new Vector2(0.5f));
        return ray.Hits(plane, out var distance) ? ray.PointAt(distance) : Vector3.Zero;
    }

    /// <summary>Puts the camera at the rig's distance from the ground point that it would see in its middle from here.</summary>
    public void SetCameraPosition(Vector3 pos)
    {
        var cameraNode = Cam.Transform;
        cameraNode.Position = pos;
        var centre = new Vector2(Screen.Width / 2, Screen.Height / 2);
        var ground = MathUtil.GetPointInPlane(Cam, centre, plane);
        var away = pos - ground;
        var length = away.Length();
        cameraNode.Position = length < 1e-5f ? ground : ground + away / length * Zoom.DistanceToGround;
    }

    public void Lock() => IsLocked = true;

    public void Unlock() => IsLocked = false;

    /// <summary>Keeps the view centred on the element each frame; none lets the camera go again.</summary>
    public void LockOnElement(SceneObject? element) => ElementLockedOn = element;

    /// <summary>Leaves the drag gestures, as a pinch does while it lasts.</summary>
    public void UnsubscribeFromGestures()
    {
        if (!ListeningEvents)
            return;

        Gestures.DragStarted -= onDragStart;
        Gestures.Dragged -= onDrag;
        Gestures.DragEnded -= onDragEnd;
        ListeningEvents = false;
    }

    public void SubscribeToGestures()
    {
        if (ListeningEvents || !activated)
            return;

        Gestures.DragStarted += onDragStart;
        Gestures.Dragged += onDrag;
        Gestures.DragEnded += onDragEnd;
        ListeningEvents = true;
    }

    protected override int LateUpdateOrder => 1000;

    protected override void OnEnabled() => SubscribeToGestures();

    protected override void OnDisabled() => UnsubscribeFromGestures();

    protected override void OnDestroyed() => clampHelper?.Destroy();

    protected override void OnUpdate()
    {
        if (!activated)
            return;

        if (ElementLockedOn is { } element)
        {
            if (element.IsAlive())
                FocusOnWorldPoint(element.Transform.Position);
            return;
        }
        if (IsLocked)
            return;

        switch (status)
        {
            case enumStatus.SWIPE:
                FollowTarget();
                break;
            case enumStatus.AUTOMOVE:
                FollowTarget();
                if (Vector3.Distance(targetPosition, Cam.Transform.Position) < AutomoveArrival)
                    status = enumStatus.INTERTIA;
                break;
            case enumStatus.INTERTIA:
                SetCameraPosition(Cam.Transform.Position + lastMove);
                lastMove *= 1 - Math.Clamp(inertiaFadeSpeed * Time.DeltaTime, 0, 1);
                if (lastMove.Length() < GlideEnd)
                    status = enumStatus.NONE;
                break;
        }
    }

    protected override void OnLateUpdate()
    {
        // The window may have been resized since the last frame.
        aspectRatio = Screen.Aspect;
        if (activated && leftBottomBound is not null && rightTopBound is not null)
            ClampToBounds();
    }

    private void FollowTarget()
    {
        var current = Cam.Transform.Position;
        var t = Math.Clamp(moveSpeed * Time.DeltaTime, 0, 1);
        var next = current + (targetPosition - current) * t;
        lastMove = next - current;
        SetCameraPosition(next);
    }

    private void ClampToBounds()
    {
        var helper = clampHelper!.Transform;
        var centre = MathUtil.GetPointInPlane(Cam, new Vector2(Screen.Width / 2, Screen.Height / 2), plane);
        var point = helper.InverseTransformPoint(centre);
        var halfWidth = Cam.OrthographicSize * aspectRatio;
        var halfDepth = Cam.OrthographicSize * heightFactor;
        var clamped = point;
        clamped.X = Clamp(point.X, halfWidth, leftBottomLocal.X, rightBoundLocal.X);
        clamped.Z = Clamp(point.Z, halfDepth, leftBottomLocal.Z, rightBoundLocal.Z);
        if (Vector3.DistanceSquared(clamped, point) >= ClampTolerance)
            FocusOnWorldPoint(helper.TransformPoint(clamped));
    }

    /// <summary>The far side is checked last, so it wins where the rectangle is narrower than the view.</summary>
    private static float Clamp(float value, float half, float low, float high)
    {
        if (value - half < low)
            value = low + half;
        if (value + half > high)
            value = high - half;
        return value;
    }

    private void OnDragStart(Gesture gesture)
    {
        if (gesture.IsOverUi)
        {
            lastSwipeStartOk = false;
            return;
        }
        lastSwipeStartOk = true;
        targetPosition = Cam.Transform.Position;
        status = enumStatus.SWIPE;
        touch2D[0] = gesture.StartPosition;
        OnDrag(gesture);
    }

    private void OnDrag(Gesture gesture)
    {
        if (!lastSwipeStartOk || Gestures.FingerCount > 1)
            return;

        touch2D[1] = gesture.Position;
        touch3D[0] = MathUtil.GetPointInPlane(Cam, touch2D[0], plane);
        touch3D[1] = MathUtil.GetPointInPlane(Cam, touch2D[1], plane);
        var difference = touch3D[1] - touch3D[0];
        if (Axis == enumAxis.HORIZONTAL)
            difference.Y = 0;
        else if (Axis == enumAxis.VERTICAL)
            difference.X = 0;
        targetPosition -= difference;
        touch2D[0] = touch2D[1];
    }

    private void OnDragEnd(Gesture gesture) => status = enumStatus.INTERTIA;
}
