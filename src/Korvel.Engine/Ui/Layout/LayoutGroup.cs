namespace Korvel.Engine.Ui;

/// <summary>Places its children. Inactive ones and those that ignore the layout take no room.</summary>
public abstract class LayoutGroup : LayoutComponent, ILayoutSource
{
    /// <summary>
    /// The children of the passes under way, a list for each level, as a group's pass measures the groups inside it.
    /// Shared by every group, they grow once to the widest layout, where a list of each group's own grew at its first
    /// pass with children showing, as a world panel's do in a fight.
    /// </summary>
    private static readonly List<List<RectTransform>> Scratch = [];

    private static int _depth;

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
        var items = CollectItems();
        LayoutSize content;
        try
        {
            content = MeasureItems(items, axis);
        }
        finally
        {
            Release(items);
        }
        var padding = Padding.Total(axis);
        return new(content.Min + padding, content.Preferred + padding, content.Flexible);
    }

    internal static bool TakesRoom(RectTransform child) =>
        child.SceneObject.ActiveSelf && UiLayout.Find<LayoutElement>(child) is not { IgnoreLayout: true };

    internal abstract bool SizesChildren(RectAxis axis);

    internal void Arrange(RectAxis axis)
    {
        var items = CollectItems();
        try
        {
            ArrangeItems(items, axis, Room(axis));
        }
        finally
        {
            Release(items);
        }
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
        if (_depth == Scratch.Count)
            Scratch.Add([]);
        var items = Scratch[_depth];
        var children = Transform.ChildSpan;
        try
        {
            for (var i = 0; i < children.Length; i++)
            {
                if (children[i] is RectTransform child && TakesRoom(child))
                    items.Add(child);
            }
        }
        catch
        {
            items.Clear();
            throw;
        }
        _depth++;
        return items;
    }

    private static void Release(List<RectTransform> items)
    {
        items.Clear();
        _depth--;
    }

    [OnLaunch(Order = OnLaunchAttribute.Foundations)]
    private static void Reset()
    {
        Scratch.Clear();
        _depth = 0;
    }
}
