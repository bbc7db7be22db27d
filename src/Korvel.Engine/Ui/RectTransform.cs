namespace Korvel.Engine.Ui;

/// <summary>
/// A rectangle placed within its parent's. The anchors span a share of the parent; the size is that span plus
/// <see cref="SizeDelta"/>, and the pivot lies <see cref="AnchoredPosition"/> away from its like point in the span.
/// </summary>
public sealed class RectTransform : SceneTransform
{
    internal LayoutCache LayoutCache;

    [Cloned]
    private Vector2 _anchorMin = new(0.5f);

    [Cloned]
    private Vector2 _anchorMax = new(0.5f);

    [Cloned]
    private Vector2 _anchoredPosition;

    [Cloned]
    private Vector2 _sizeDelta = new(100);

    [Cloned]
    private Vector2 _size = new(100);

    [Cloned]
    private float _depth;

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => SetAnchors(value, _anchorMax);
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => SetAnchors(_anchorMin, value);
    }

    /// <summary>The point that the rectangle turns, scales and grows about, from (0, 0) at its bottom left to (1, 1).</summary>
    [field: Cloned]
    public Vector2 Pivot
    {
        get;
        set
        {
            field = value;
            InvalidatePose();
        }
    } = new(0.5f);

    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set
        {
            if (_anchoredPosition == value)
                return;

            _anchoredPosition = value;
            InvalidatePose();
        }
    }

    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set
        {
            _sizeDelta = value;
            Resize();
        }
    }

    /// <summary>Setting it keeps the anchors.</summary>
    public Vector2 Size
    {
        get => _size;
        set => SizeDelta = value - AnchorSpan;
    }

    /// <summary>The bottom left corner, measured from the lower anchor.</summary>
    public Vector2 OffsetMin
    {
        get => _anchoredPosition - _sizeDelta * Pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>The top right corner, measured from the upper anchor.</summary>
    public Vector2 OffsetMax
    {
        get => _anchoredPosition + _sizeDelta * (Vector2.One - Pivot);
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>In the object's own space, whose origin is the pivot.</summary>
    public Rect Rect => new(-_size * Pivot, _size);

    /// <summary>The upright box that the rectangle covers on the screen, in logical pixels.</summary>
    public Rect ScreenRect => Quads.Enclose(Rect, LocalToScreen);

    public override Vector3 LocalPosition
    {
        get => new(AnchorPoint + _anchoredPosition, _depth);
        set
        {
            if (LocalPosition == value)
                return;

            (_anchoredPosition, _depth) = (new Vector2(value.X, value.Y) - AnchorPoint, value.Z);
            InvalidatePose();
        }
    }

    // The components that every frame's drawing asks about sign in here, which spares it the search.
    internal Canvas? Canvas { get; set; }
    internal CanvasRaycaster? Raycaster { get; set; }

    /// <summary>The group that fades or locks this rect and all below it, if it has one.</summary>
    public CanvasGroup? Group { get; internal set; }
    internal RectMask? Mask { get; set; }
    internal Graphic? Graphic { get; set; }

    private Vector2 AnchorSpan => Parent is RectTransform parent ? parent._size * (_anchorMax - _anchorMin) : default;

    private Vector2 AnchorPoint =>
        Parent is RectTransform parent
            ? parent._size * (_anchorMin + (_anchorMax - _anchorMin) * Pivot - parent.Pivot)
            : default;

    private Matrix3x2 LocalToScreen =>
        Canvas.RootOf(this) is { Space: CanvasSpace.World } root
            ? root.Project(LocalToWorld)
            : Quads.Flatten(LocalToWorld);

    /// <summary>A template object with a rectangle, anchored at its parent's centre.</summary>
    public static SceneObject NewObject(string name, Vector2? size = null) =>
        new(name, new RectTransform { SizeDelta = size ?? new Vector2(100) });

    public void SetAnchors(Vector2 min, Vector2 max)
    {
        if (_anchorMin == min && _anchorMax == max)
            return;

        (_anchorMin, _anchorMax) = (min, max);
        InvalidatePose();
        Resize();
    }

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        AnchoredPosition = min + _sizeDelta * Pivot;
    }

    /// <summary>Sets the width or the height, keeping the anchors.</summary>
    public void SetSize(RectAxis axis, float size) =>
        SizeDelta = _sizeDelta.WithElement((int)axis, size - AnchorSpan[(int)axis]);

    /// <summary>Covers the parent, less a margin.</summary>
    public RectTransform Stretch(Padding margin = default)
    {
        SetAnchors(Vector2.Zero, Vector2.One);
        SetOffsets(new(margin.Left, margin.Bottom), new(-margin.Right, -margin.Top));
        return this;
    }

    /// <summary>Puts a corner, an edge's middle or the centre at an offset from the same point of the parent.</summary>
    public RectTransform Pin(Alignment point, Vector2 offset = default, Vector2? size = null)
    {
        var kept = size ?? _size;
        Pivot = point.ToAnchor();
        SetAnchors(Pivot, Pivot);
        (SizeDelta, AnchoredPosition) = (kept, offset);
        return this;
    }

    /// <summary>Fills in the corners: bottom left, top left, top right, bottom right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        var rect = Rect;
        corners[0] = TransformPoint(new(rect.X, rect.Y, 0));
        corners[1] = TransformPoint(new(rect.X, rect.YMax, 0));
        corners[2] = TransformPoint(new(rect.XMax, rect.YMax, 0));
        corners[3] = TransformPoint(new(rect.XMax, rect.Y, 0));
    }

    /// <summary>False when the rectangle is scaled to nothing or seen edge-on.</summary>
    public bool TryScreenToLocal(Vector2 screenPoint, out Vector2 local)
    {
        var isSeen = Matrix3x2.Invert(LocalToScreen, out var toLocal);
        local = isSeen ? Vector2.Transform(screenPoint, toLocal) : default;
        return isSeen;
    }

    public bool ContainsScreenPoint(Vector2 screenPoint) =>
        TryScreenToLocal(screenPoint, out var local) && Rect.Contains(local);

    /// <summary>
    /// Rises each time this rectangle or anything in it is to be measured again: a graphic below it switched on or off,
    /// a child come or gone, a size changed. What was derived from the rectangles below can be kept till then.
    /// </summary>
    public int LayoutVersion { get; private set; }

    /// <summary>Has this rectangle, and all that contain it, measured and arranged again.</summary>
    public void InvalidateLayout()
    {
        for (var rect = this; rect is not null; rect = rect.Parent as RectTransform)
        {
            rect.LayoutCache = default;
            rect.LayoutVersion++;
            rect.Canvas?.NoticeLayoutChange();
        }
    }

    /// <summary>How a layout group places a child along one axis: anchored to its top left corner.</summary>
    internal void PlaceFromTopLeft(RectAxis axis, float offset, float size)
    {
        var index = (int)axis;
        var isHorizontal = axis == RectAxis.Horizontal;
        _sizeDelta[index] = size;
        _anchorMin[index] = _anchorMax[index] = isHorizontal ? 0 : 1;
        _anchoredPosition[index] = isHorizontal ? offset + size * Pivot.X : -offset - size * (1 - Pivot.Y);
        InvalidatePose();
        Resize();
    }

    protected override void OnLinked()
    {
        Resize();
        InvalidateLayout();
    }

    protected override void OnChildrenChanged() => InvalidateLayout();

    private void Resize()
    {
        var size = AnchorSpan + _sizeDelta;
        if (_size == size)
            return;

        _size = size;
        InvalidatePose();
        InvalidateLayout();
        foreach (var child in ChildSpan)
            (child as RectTransform)?.Resize();
    }
}

public static class RectTransformAccess
{
    extension(SceneObject sceneObject)
    {
        /// <summary>The transform of an object that is known to be UI.</summary>
        public RectTransform RectTransform =>
            sceneObject.Transform as RectTransform
            ?? throw new InvalidOperationException($"{sceneObject.Path} has no RectTransform.");
    }
}
