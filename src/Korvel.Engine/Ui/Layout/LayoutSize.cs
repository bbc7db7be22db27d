namespace Korvel.Engine.Ui;

/// <summary>
/// What a rectangle asks for along one axis: the least it can do with, what it would like, and its weight when spare
/// room is shared out. A negative value leaves that answer to the object's other components.
/// </summary>
public readonly record struct LayoutSize(float Min, float Preferred, float Flexible = -1);

/// <summary>A component that has a say in its object's size.</summary>
public interface ILayoutSource
{
    /// <summary>The highest priority that gives an answer wins; among equals, the largest answer.</summary>
    int LayoutPriority { get; }

    /// <summary>Heights are asked after the widths are settled.</summary>
    LayoutSize Measure(RectAxis axis);
}

/// <summary>What the layout remembers of a rectangle until something in its subtree changes.</summary>
internal struct LayoutCache
{
    public bool IsArranged;
    public LayoutSize? Width;
    public LayoutSize? Height;
}
