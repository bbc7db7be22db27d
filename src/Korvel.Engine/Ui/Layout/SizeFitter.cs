namespace Korvel.Engine.Ui;

/// <summary>Gives its rectangle the size that the object prefers, growing it around its pivot.</summary>
public sealed class SizeFitter : LayoutComponent
{
    [field: Cloned]
    public bool FitWidth
    {
        get;
        set => SetLayoutValue(ref field, value);
    }

    [field: Cloned]
    public bool FitHeight
    {
        get;
        set => SetLayoutValue(ref field, value);
    }

    /// <summary>Where the growing stops, so that a text wraps instead.</summary>
    [field: Cloned]
    public float MaxWidth
    {
        get;
        set => SetLayoutValue(ref field, value);
    } = float.PositiveInfinity;

    internal bool Fits(RectAxis axis) => axis == RectAxis.Horizontal ? FitWidth : FitHeight;

    internal float SizeAlong(RectAxis axis)
    {
        var preferred = UiLayout.Measure(RectTransform, axis).Preferred;
        return axis == RectAxis.Horizontal ? Math.Min(preferred, MaxWidth) : preferred;
    }
}
