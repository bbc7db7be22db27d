namespace Korvel.Engine.Ui;

/// <summary>Overrules what its object asks of a layout group. A size of -1 is left to the object's other components.</summary>
public sealed class LayoutElement : LayoutComponent, ILayoutSource
{
    [field: Cloned]
    public float MinWidth
    {
        get;
        set => SetLayoutValue(ref field, value);
    } = -1;

    [field: Cloned]
    public float MinHeight
    {
        get;
        set => SetLayoutValue(ref field, value);
    } = -1;

    [field: Cloned]
    public float PreferredWidth
    {
        get;
        set => SetLayoutValue(ref field, value);
    } = -1;

    [field: Cloned]
    public float PreferredHeight
    {
        get;
        set => SetLayoutValue(ref field, value);
    } = -1;

    [field: Cloned]
    public float FlexibleWidth
    {
        get;
        set => SetLayoutValue(ref field, value);
    } = -1;

    [field: Cloned]
    public float FlexibleHeight
    {
        get;
        set => SetLayoutValue(ref field, value);
    } = -1;

    /// <summary>The parent's group passes this object over, so its own anchors place it.</summary>
    [field: Cloned]
    public bool IgnoreLayout
    {
        get;
        set => SetLayoutValue(ref field, value);
    }

    int ILayoutSource.LayoutPriority => 1;

    LayoutSize ILayoutSource.Measure(RectAxis axis) =>
        axis == RectAxis.Horizontal
            ? new(MinWidth, PreferredWidth, FlexibleWidth)
            : new(MinHeight, PreferredHeight, FlexibleHeight);
}
