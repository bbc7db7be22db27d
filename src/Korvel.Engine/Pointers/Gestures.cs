namespace Korvel.Engine.Pointers;

/// <summary>A step of a drag or a pinch, in logical pixels. A drag is over UI when it began there.</summary>
public readonly record struct Gesture(Vector2 StartPosition, Vector2 Position, float PinchDelta, bool IsOverUi);

/// <summary>
/// Reports drags and pinches anywhere on the screen, for as long as this component is enabled. The wheel is the pinch:
/// away from the player spreads the fingers.
/// </summary>
public sealed class Gestures : SceneComponent
{
    public const float PinchPerNotch = 75;

    /// <summary>A notch is paid out over a few frames, so that the zoom glides.</summary>
    private const float PinchSharePerFrame = 0.25f;

    private bool _isHeld;
    private bool _isDragging;
    private bool _pressedOverUi;
    private bool _pinchedOverUi;
    private float _pinchToGo;

    public static event Action<Gesture>? DragStarted;
    public static event Action<Gesture>? Dragged;
    public static event Action<Gesture>? DragEnded;

    /// <summary>The fingers close; the delta is positive.</summary>
    public static event Action<Gesture>? PinchedIn;

    /// <summary>The fingers spread; the delta is positive.</summary>
    public static event Action<Gesture>? PinchedOut;
    public static event Action<Gesture>? PinchEnded;

    public static int FingerCount => PointerInput.IsDown || PointerInput.WentUp ? 1 : 0;

    private Gesture Drag => new(PointerInput.PressPosition, PointerInput.Position, 0, _pressedOverUi);

    protected override void OnUpdate()
    {
        FollowDrag();
        FollowWheel();
    }

    protected override void OnDisabled()
    {
        EndDrag();
        EndPinch();
    }

    private void FollowDrag()
    {
        if (PointerInput.WentDown)
        {
            // A press takes the drag at once, even while the last notch is still being paid out.
            EndPinch();
            (_isHeld, _pressedOverUi) = (true, PointerSystem.PressedOverUi);
        }
        else if (_isHeld && PointerInput.Delta != Vector2.Zero)
        {
            if (
                !_isDragging
                && Vector2.Distance(PointerInput.Position, PointerInput.PressPosition) >= PointerSystem.DragThreshold
            )
            {
                _isDragging = true;
                DragStarted?.Invoke(Drag);
            }
            if (_isDragging)
                Dragged?.Invoke(Drag);
        }

        if (!PointerInput.IsDown)
            EndDrag();
    }

    private void FollowWheel()
    {
        if (PointerInput.Wheel != 0 && !_isHeld)
        {
            _pinchedOverUi = PointerSystem.IsOverUi(PointerInput.Position);
            _pinchToGo += PointerInput.Wheel * PinchPerNotch;
        }
        if (_pinchToGo == 0)
            return;

        var isLastStep = Math.Abs(_pinchToGo) < 1;
        var step = isLastStep ? _pinchToGo : _pinchToGo * PinchSharePerFrame;
        (step > 0 ? PinchedOut : PinchedIn)?.Invoke(Pinch(Math.Abs(step)));
        if (isLastStep)
            EndPinch();
        else
            _pinchToGo -= step;
    }

    private Gesture Pinch(float delta) => new(PointerInput.Position, PointerInput.Position, delta, _pinchedOverUi);

    private void EndDrag()
    {
        var wasDragging = _isDragging;
        _isHeld = _isDragging = false;
        if (wasDragging)
            DragEnded?.Invoke(Drag);
    }

    private void EndPinch()
    {
        if (_pinchToGo == 0)
            return;

        _pinchToGo = 0;
        PinchEnded?.Invoke(Pinch(0));
    }

    [OnLaunch]
    private static void Reset() => DragStarted = Dragged = DragEnded = PinchedIn = PinchedOut = PinchEnded = null;
}
