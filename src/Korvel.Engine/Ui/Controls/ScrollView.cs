namespace Korvel.Engine.Ui;

/// <summary>
/// Moves content behind a viewport by drag, glide and wheel. Disabled, it takes no input and leaves the content where
/// code puts it, even beyond the ends.
/// </summary>
public class ScrollView : UiComponent, IDragHandler, IScrollHandler
{
    /// <summary>Each is the share of a motion that is left after a second.</summary>
    private const float GlideLeft = 0.1f;
    private const float SpringLeft = 1e-6f;
    private const float WheelLeft = 1e-8f;

    private const float SlowestGlide = 10;

    public required RectTransform Content;

    /// <summary>The content's parent; the view's own rectangle when not set. It gets a mask if it has none.</summary>
    public RectTransform? Viewport;

    public bool Horizontal;
    public bool Vertical = true;
    public bool Inertia = true;

    /// <summary>Lets a drag pull the content past its ends, from where it springs back.</summary>
    public bool Elastic = true;

    /// <summary>Units scrolled by one notch of the wheel.</summary>
    public float WheelStep = 220;

    /// <summary>Shows, by its anchors within its parent, which part of the content is in view. Hidden when all is.</summary>
    public RectTransform? Thumb;

    private Vector2 _grabbedAt;
    private Vector2 _contentWhenGrabbed;
    private Vector2 _lastContentPosition;
    private Vector2 _wheelToGo;
    private Vector2? _reportedPosition;

    public RectTransform ViewRect => Viewport ?? RectTransform;

    /// <summary>Units a second.</summary>
    public Vector2 Velocity { get; set; }

    public bool IsDragging { get; private set; }

    /// <summary>From (0, 0) at the bottom left to (1, 1) at the top right. Content that fits reads (0, 1).</summary>
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalPosition, VerticalPosition);
        set => (HorizontalPosition, VerticalPosition) = (value.X, value.Y);
    }

    public float HorizontalPosition
    {
        get => PositionAlong(RectAxis.Horizontal);
        set => SetPositionAlong(RectAxis.Horizontal, value);
    }

    /// <summary>1 is the top.</summary>
    public float VerticalPosition
    {
        get => PositionAlong(RectAxis.Vertical);
        set => SetPositionAlong(RectAxis.Vertical, value);
    }

    /// <summary>Raised at the end of a frame in which the enabled view's normalised position changed.</summary>
    [field: Cloned]
    public AuthoredEvent<Vector2> OnValueChanged { get; private set; } = new();

    private Vector2 Axes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    /// <summary>The position now and after each change, until the view's object is destroyed.</summary>
    public Observable<Vector2> OnValueChangedAsObservable() =>
        OnValueChanged.AsObservable().TakeUntil(DestroyToken).Prepend(() => NormalizedPosition);

    public void StopMovement() => Velocity = _wheelToGo = Vector2.Zero;

    /// <summary>A drag across this view's direction is left to an enclosing view, and a list that fits stays put.</summary>
    bool IDragHandler.WantsDrag(PointerEvent pointer)
    {
        var moved = Vector2.Abs(pointer.Position - pointer.PressPosition);
        var along = moved.X > moved.Y ? RectAxis.Horizontal : RectAxis.Vertical;
        return CanScroll(along)
            || (CanScroll(RectAxis.Horizontal) || CanScroll(RectAxis.Vertical)) && !IsInScrollView();
    }

    void IDragHandler.OnBeginDrag(PointerEvent pointer)
    {
        StopMovement();
        IsDragging = ViewRect.TryScreenToLocal(pointer.PressPosition, out _grabbedAt);
        _contentWhenGrabbed = _lastContentPosition = Content.AnchoredPosition;
    }

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
        if (!IsDragging || !ViewRect.TryScreenToLocal(pointer.Position, out var local))
            return;

        Content.AnchoredPosition = _contentWhenGrabbed + (local - _grabbedAt) * Axes;
        var back = WayBackInside();
        var give = Elastic
            ? new Vector2(Stretch(back.X, ViewRect.Size.X), Stretch(back.Y, ViewRect.Size.Y))
            : Vector2.Zero;
        Content.AnchoredPosition += back - give;
    }

    void IDragHandler.OnEndDrag(PointerEvent pointer) => IsDragging = false;

    bool IScrollHandler.WantsScroll =>
        CanScroll(RectAxis.Vertical) || (CanScroll(RectAxis.Horizontal) && !IsInScrollView());

    void IScrollHandler.OnScroll(PointerEvent pointer)
    {
        Velocity = Vector2.Zero;
        _wheelToGo +=
            (CanScroll(RectAxis.Vertical) ? new Vector2(0, -1) : new Vector2(1, 0)) * (pointer.Scroll * WheelStep);
    }

    protected override void OnCreated()
    {
        if (ViewRect.SceneObject.Get<RectMask>() is null)
            ViewRect.SceneObject.Add(new RectMask());

        // The gaps between the items have to catch drags too.
        if (SceneObject.Get<Graphic>() is null)
            SceneObject.Add(new Image { Alpha = 0 });
    }

    protected override void OnDisabled()
    {
        IsDragging = false;
        StopMovement();
    }

    protected override void OnLateUpdate()
    {
        UiLayout.RebuildAround(RectTransform);
        var seconds = Time.UnscaledDeltaTime;
        if (IsDragging && seconds > 0)
            TrackDragSpeed(seconds);
        else if (!IsDragging)
            Coast(seconds);

        var position = NormalizedPosition;
        ShowThumb(position);
        if (position == _reportedPosition)
            return;

        _reportedPosition = position;
        OnValueChanged.Invoke(position);
    }

    /// <summary>How far a pull past the end moves the content: less and less, and never a whole view.</summary>
    private static float Stretch(float pull, float viewSize) =>
        viewSize <= 0 ? 0 : MathF.CopySign(viewSize * (1 - 1 / (Math.Abs(pull) * 0.5f / viewSize + 1)), pull);

    private void TrackDragSpeed(float seconds)
    {
        var speed = (Content.AnchoredPosition - _lastContentPosition) / seconds;
        Velocity = Inertia ? Vector2.Lerp(Velocity, speed, Math.Min(1, seconds * 15)) : Vector2.Zero;
        _lastContentPosition = Content.AnchoredPosition;
    }

    private void Coast(float seconds)
    {
        var isWheeling = _wheelToGo != Vector2.Zero;
        var wheel = _wheelToGo.Length() < 1 ? _wheelToGo : _wheelToGo * (1 - MathF.Pow(WheelLeft, seconds));
        _wheelToGo -= wheel;
        Content.AnchoredPosition += Velocity * Axes * seconds + wheel;
        Velocity = Velocity.Length() < SlowestGlide ? Vector2.Zero : Velocity * MathF.Pow(GlideLeft, seconds);

        var back = WayBackInside();
        if (back == Vector2.Zero)
            return;

        var left = Elastic && !isWheeling && back.Length() > 0.5f ? MathF.Pow(SpringLeft, seconds) : 0;
        Content.AnchoredPosition += back * (1 - left);
        Velocity *= left * left;
        _wheelToGo = Vector2.Zero;
    }

    private bool IsInScrollView() => Transform.Parent?.SceneObject.GetInParent<ScrollView>() is not null;

    private bool CanScroll(RectAxis axis) => Axes[(int)axis] > 0 && HiddenLength(axis) > 0.5f;

    private Rect ContentInView()
    {
        var scale = new Vector2(Content.LocalScale.X, Content.LocalScale.Y);
        var position = new Vector2(Content.LocalPosition.X, Content.LocalPosition.Y);
        return Rect.FromCorners(position + Content.Rect.Min * scale, position + Content.Rect.Max * scale);
    }

    private float HiddenLength(RectAxis axis) => ContentInView().Size[(int)axis] - ViewRect.Size[(int)axis];

    /// <summary>The move that brings the content back within its ends. Content that fits rests where its pivot says.</summary>
    private Vector2 WayBackInside()
    {
        var (content, view) = (ContentInView(), ViewRect.Rect);
        var spare = Vector2.Max(Vector2.Zero, view.Size - content.Size);
        var min = content.Min - spare * Content.Pivot;
        var max = content.Max + spare * (Vector2.One - Content.Pivot);
        var back = (Vector2.Min(Vector2.Zero, view.Min - min) + Vector2.Max(Vector2.Zero, view.Max - max)) * Axes;
        return back.LengthSquared() < 1e-4f ? Vector2.Zero : back;
    }

    private float PositionAlong(RectAxis axis)
    {
        UiLayout.RebuildAround(RectTransform);
        var hidden = HiddenLength(axis);
        if (hidden <= 0)
            return axis == RectAxis.Vertical ? 1 : 0;
        return (ViewRect.Rect.Min - ContentInView().Min)[(int)axis] / hidden;
    }

    private void SetPositionAlong(RectAxis axis, float position)
    {
        var current = PositionAlong(axis);
        if (!CanScroll(axis) || !float.IsFinite(position))
            return;

        var moved = Content.AnchoredPosition;
        moved[(int)axis] += (current - position) * HiddenLength(axis);
        Content.AnchoredPosition = moved;
        StopMovement();
    }

    private void ShowThumb(Vector2 position)
    {
        if (Thumb is null)
            return;

        var axis = Vertical ? RectAxis.Vertical : RectAxis.Horizontal;
        Thumb.SceneObject.SetActive(CanScroll(axis));
        if (!CanScroll(axis))
            return;

        var index = (int)axis;
        var length = Math.Max(0.08f, ViewRect.Size[index] / ContentInView().Size[index]);
        var (min, max) = (Thumb.AnchorMin, Thumb.AnchorMax);
        min[index] = Math.Clamp(position[index], 0, 1) * (1 - length);
        max[index] = min[index] + length;
        Thumb.SetAnchors(min, max);
    }
}
