namespace Korvel.Core.TechGui;

/// <summary>
/// What every tool widget shares: its root rectangle is anchored at its parent's lower left corner and placed at the
/// widget's local position, and it is as big as its size makes it within the parent.
/// </summary>
public abstract class BaseTechController : SceneComponent, ITechController
{
    public event Action<ITechController, ITechController>? ParentSet;
    public event Action<ITechController, ITechController>? ParentRemoved;
    public event Action<ITechController>? Utilized;

    /// <summary>Whether the widget shows its background.</summary>
    public bool IsUseBackground;

    public RectTransform? _rootRect;
    public TechBackgroundController? _background;

    public ITechController? Parent { get; private set; }

    public Vector2 LocalPosition { get; private set; }

    public TechControllerSize Size { get; private set; }

    public RectTransform RootRect => _rootRect ??= (RectTransform)Transform;

    /// <summary>A relative part counts nothing while the widget has no parent.</summary>
    public Vector2 AbsoluteSize
    {
        get
        {
            var parent = Parent?.AbsoluteSize ?? Vector2.Zero;
            return new(
                Size.IsHorizontalRelative ? Size.X * parent.X : Size.X,
                Size.IsVerticalRelative ? Size.Y * parent.Y : Size.Y
            );
        }
    }

    public Vector2 Position => (Parent?.Position ?? Vector2.Zero) + LocalPosition;

    protected override void OnCreated()
    {
        if (_background is not null)
            _background.SceneObject.SetActive(IsUseBackground);
    }

    public virtual void Hide() => SceneObject.SetActive(false);

    public virtual void Show() => SceneObject.SetActive(true);

    public void SetIsBackgroundVisible(bool isVisible)
    {
        IsUseBackground = isVisible;
        _background?.SceneObject.SetActive(isVisible);
    }

    public void SetSize(TechControllerSize size)
    {
        Size = size;
        var rect = RootRect;
        rect.SetAnchors(Vector2.Zero, Vector2.Zero);
        rect.SizeDelta = AbsoluteSize;
        Place();
    }

    public void SetLocalPosition(Vector2 position)
    {
        LocalPosition = position;
        Place();
    }

    public void SetParent(ITechController parent)
    {
        if (Parent is { } old)
            ParentRemoved?.Invoke(this, old);
        Parent = parent;
        SetSize(Size);
        ParentSet?.Invoke(this, parent);
    }

    public void RemoveParent()
    {
        if (Parent is not { } old)
            return;
        ParentRemoved?.Invoke(this, old);
        Parent = null;
    }

    /// <summary>The widget is done with; whoever made it takes it back.</summary>
    public void UtilizeController() => Utilized?.Invoke(this);

    /// <summary>The rectangle's pivot lies the size's share from the widget's corner, within the parent's rectangle.</summary>
    private void Place()
    {
        var rect = RootRect;
        rect.SetAnchors(Vector2.Zero, Vector2.Zero);
        rect.AnchoredPosition = LocalPosition + AbsoluteSize * rect.Pivot;
    }
}
