namespace Korvel.Engine.Ui;

/// <summary>Runs layout groups and size fitters: first all widths, then all heights. Unchanged subtrees are skipped.</summary>
public static class UiLayout
{
    /// <summary>Brings every canvas up to date now, instead of at the end of the frame.</summary>
    public static void RebuildAll()
    {
        // Canvases that rest, as most over a crowd do, would be fitted and arranged to no change.
        var canvases = Canvas.ToArrange();
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (canvas.IsRoot)
            {
                canvas.FitToView();
                Rebuild(canvas.RectTransform);
            }
            canvas.RestIfStill();
        }
        Canvas.LetRest();
    }

    /// <summary>Brings one subtree up to date now, active or not. Costs nothing when nothing changed.</summary>
    public static void Rebuild(RectTransform root)
    {
        Arrange(root, RectAxis.Horizontal);
        Arrange(root, RectAxis.Vertical);
    }

    /// <summary>Brings up to date the whole tree that a rectangle is part of, as its size may depend on any of it.</summary>
    public static void RebuildAround(RectTransform rect)
    {
        while (rect.Parent is RectTransform parent && rect.SceneObject.ActiveSelf)
            rect = parent;
        Rebuild(rect);
    }

    public static float PreferredWidth(RectTransform rect) => Measure(rect, RectAxis.Horizontal).Preferred;

    public static float PreferredHeight(RectTransform rect)
    {
        Arrange(rect, RectAxis.Horizontal);
        return Measure(rect, RectAxis.Vertical).Preferred;
    }

    internal static LayoutSize Measure(RectTransform rect, RectAxis axis) =>
        axis == RectAxis.Horizontal
            ? rect.LayoutCache.Width ??= Combine(rect, axis)
            : rect.LayoutCache.Height ??= Combine(rect, axis);

    /// <summary>The size a rectangle has when no group sizes it.</summary>
    internal static float OwnSize(RectTransform rect, RectAxis axis) =>
        Find<SizeFitter>(rect) is { } fitter && fitter.Fits(axis) ? fitter.SizeAlong(axis) : rect.Size[(int)axis];

    internal static T? Find<T>(RectTransform rect)
        where T : SceneComponent
    {
        var components = rect.SceneObject.Components;
        for (var i = 0; i < components.Length; i++)
        {
            if (components[i] is T { Enabled: true } found)
                return found;
        }
        return null;
    }

    private static void Arrange(RectTransform rect, RectAxis axis)
    {
        if (rect.LayoutCache.IsArranged)
            return;

        if (Find<SizeFitter>(rect) is { } fitter && fitter.Fits(axis) && !IsSizedByParent(rect, axis))
            rect.SetSize(axis, fitter.SizeAlong(axis));
        Find<LayoutGroup>(rect)?.Arrange(axis);

        var children = rect.ChildSpan;
        for (var i = 0; i < children.Length; i++)
        {
            if (children[i] is RectTransform { SceneObject.ActiveSelf: true } child)
                Arrange(child, axis);
        }

        if (axis == RectAxis.Vertical)
            rect.LayoutCache.IsArranged = true;
    }

    private static bool IsSizedByParent(RectTransform rect, RectAxis axis) =>
        rect.Parent is RectTransform parent
        && Find<LayoutGroup>(parent) is { } group
        && group.SizesChildren(axis)
        && LayoutGroup.TakesRoom(rect);

    private static LayoutSize Combine(RectTransform rect, RectAxis axis)
    {
        Answer min = default,
            preferred = default,
            flexible = default;
        var components = rect.SceneObject.Components;
        for (var i = 0; i < components.Length; i++)
        {
            if (components[i] is not ILayoutSource source || !components[i].Enabled)
                continue;

            var size = source.Measure(axis);
            min.Offer(size.Min, source.LayoutPriority);
            preferred.Offer(size.Preferred, source.LayoutPriority);
            flexible.Offer(size.Flexible, source.LayoutPriority);
        }

        // An explicit preferred size also overrules a larger minimum that the content would need.
        var least = preferred.Priority > min.Priority ? Math.Min(min.Value, preferred.Value) : min.Value;
        return new(least, Math.Max(least, preferred.Value), flexible.Value);
    }

    private struct Answer
    {
        public float Value { get; private set; }
        public int Priority { get; private set; }

        public void Offer(float value, int priority)
        {
            if (value >= 0 && (priority > Priority || (priority == Priority && value > Value)))
                (Value, Priority) = (value, priority);
        }
    }
}
