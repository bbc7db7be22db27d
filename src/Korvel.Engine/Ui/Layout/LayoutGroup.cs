namespace Korvel.Engine.Ui;

/// <summary>Places its children. Inactive ones and those that ignore the layout take no room.</summary>
public abstract class LayoutGroup : LayoutComponent, ILayoutSource
{
    private readonly List<RectTransform> _items = [];

    [field: Cloned]
    public Padding Padding
    {
        get;
        set => SetLayoutValue(ref field, value);
    }

    [field: Cloned]
    public Alignment ChildAlignment
    {
        get;
        set => SetLayoutValue(ref field, value);
    }

    public float PreferredWidth => UiLayout.PreferredWidth(RectTransform);

    public float PreferredHeight => UiLayout.PreferredHeight(RectTransform);

    int ILayoutSource.LayoutPriority => 0;

    LayoutSize ILayoutSource.Measure(RectAxis axis)
    {
        var content = MeasureItems(CollectItems(), axis);
        _items.Clear();
        var padding = Padding.Total(axis);
        return new(content.Min + padding, content.Preferred + padding, content.Flexible);
    }

    internal static bool TakesRoom(RectTransform child) =>
        child.SceneObject.ActiveSelf && UiLayout.Find<LayoutElement>(child) is not { IgnoreLayout: true };

    internal abstract bool SizesChildren(RectAxis axis);

    internal void Arrange(RectAxis axis)
    {
        ArrangeItems(CollectItems(), axis, Room(axis));
        _items.Clear();
    }

    private protected abstract LayoutSize MeasureItems(List<RectTransform> children, RectAxis axis);

    private protected abstract void ArrangeItems(List<RectTransform> children, RectAxis axis, float room);

    private protected float Room(RectAxis axis) => RectTransform.Size[(int)axis] - Padding.Total(axis);

    /// <summary>Puts a child at an offset from the left or top padding.</summary>
    private protected void Place(RectTransform child, RectAxis axis, float offset, float size) =>
        child.PlaceFromTopLeft(axis, Padding.Before(axis) + offset, size);

    /// <summary>Scratch for one pass, emptied after it, so that a pooled panel keeps no child it has lost.</summary>
    private List<RectTransform> CollectItems()
    {
        _items.Clear();
        var children = Transform.ChildSpan;
        for (var i = 0; i < children.Length; i++)
        {
            if (children[i] is RectTransform child && TakesRoom(child))
                _items.Add(child);
        }
        return _items;
    }
}
