/*
 * Measures and places children in a line for a layout group, one axis per call. The axis that
 * equals the direction adds children up and shares out room, while the other takes the largest
 * child and fits each one to the room by itself. Measuring and arranging both read each child
 * through the same wish of minimum, preferred size and weight, so what the group asks for matches
 * what it hands out. UiLayout settles widths before heights, so a height may depend on a width
 * already placed.
 */
namespace Korvel.Engine.Ui;

/// <summary>A row of children, left to right.</summary>
public sealed class HorizontalLayout() : StackLayout(RectAxis.Horizontal);

/// <summary>A column of children, top to bottom.</summary>
public sealed class VerticalLayout() : StackLayout(RectAxis.Vertical);

/// <summary>
/// Lines its children up. Short of room they shrink from their preferred size towards their minimum; spare room goes
/// to the flexible ones.
/// </summary>
public abstract class StackLayout(RectAxis direction) : LayoutGroup
{
    [field: Cloned]
    public float Spacing
    {
        get;
        set => SetLayoutValue(ref field, value);
    }

    /// <summary>When false the children keep the width they have.</summary>
    [field: Cloned]
    public bool ControlWidth
    {
        get;
        set => SetLayoutValue(ref field, value);
    } = true;

    [field: Cloned]
    public bool ControlHeight
    {
        get;
        set => SetLayoutValue(ref field, value);
    } = true;

    /// <summary>Treats every child as flexible in width. It does not make the group itself flexible.</summary>
    [field: Cloned]
    public bool ExpandWidth
    {
        get;
        set => SetLayoutValue(ref field, value);
    }

    [field: Cloned]
    public bool ExpandHeight
    {
        get;
        set => SetLayoutValue(ref field, value);
    }

    /// <summary>
    /// While this is true, UiLayout does not apply a child's own SizeFitter on the axis, so group
    /// and fitter never both set the size.
    /// </summary>
    internal override bool SizesChildren(RectAxis axis) => axis == RectAxis.Horizontal ? ControlWidth : ControlHeight;

    private protected override LayoutSize MeasureItems(List<RectTransform> children, RectAxis axis)
    {
        if (axis == direction)
            return Sum(children, axis, expand: false);

        var largest = new LayoutSize(0, 0, 0);
        foreach (var child in children)
        {
            var size = Wish(child, axis, expand: false);
            largest = new(
                Math.Max(largest.Min, size.Min),
                Math.Max(largest.Preferred, size.Preferred),
                Math.Max(largest.Flexible, size.Flexible)
            );
        }
        return largest;
    }

    private protected override void ArrangeItems(List<RectTransform> children, RectAxis axis, float room)
    {
        var expand = axis == RectAxis.Horizontal ? ExpandWidth : ExpandHeight;
        if (axis == direction)
            ArrangeAlong(children, axis, room, expand);
        else
            ArrangeAcross(children, axis, room, expand);
    }

    private void ArrangeAlong(List<RectTransform> children, RectAxis axis, float room, bool expand)
    {
        var total = Sum(children, axis, expand);
        var spare = Math.Max(0, room - total.Preferred);
        var give = total.Preferred - total.Min;
        // Zero gives every child its minimum, one its preferred size. With minimums 20 and 40,
        // preferred sizes 60 and 80 and a spacing of 10, the totals are 70 and 150; a room of 110
        // gives 0.5, so cells of 40 and 60. Below the total minimum it stays at zero and the
        // children run past the room.
        var comfort = give > 0 ? Math.Clamp((room - total.Min) / give, 0, 1) : 1;
        var perWeight = total.Flexible > 0 ? spare / total.Flexible : 0;
        var share = ChildAlignment.Share(axis);
        // Flexible children use up all spare room, so only without them is the whole line shifted
        // by the alignment.
        var offset = total.Flexible > 0 ? 0 : spare * share;

        foreach (var child in children)
        {
            var wish = Wish(child, axis, expand);
            var cell = float.Lerp(wish.Min, wish.Preferred, comfort) + wish.Flexible * perWeight;
            // A child that keeps its own size can still get a larger cell through expanding, and
            // is then aligned within it.
            var size = SizesChildren(axis) ? cell : wish.Preferred;
            Place(child, axis, offset + (cell - size) * share, size);
            offset += cell + Spacing;
        }
    }

    private void ArrangeAcross(List<RectTransform> children, RectAxis axis, float room, bool expand)
    {
        foreach (var child in children)
        {
            var wish = Wish(child, axis, expand);
            var stretches = wish.Flexible > 0 && SizesChildren(axis);
            // The minimum wins over the room: a minimum of 50 in a room of 40 stays 50, and the
            // alignment spreads the excess.
            var size = Math.Max(wish.Min, stretches ? room : Math.Min(room, wish.Preferred));
            Place(child, axis, (room - size) * ChildAlignment.Share(axis), size);
        }
    }

    private LayoutSize Sum(List<RectTransform> children, RectAxis axis, bool expand)
    {
        // Without the lower bound an empty group would ask for minus one gap.
        var gaps = Spacing * Math.Max(0, children.Count - 1);
        var total = new LayoutSize(gaps, gaps, 0);
        foreach (var child in children)
        {
            var size = Wish(child, axis, expand);
            total = new(total.Min + size.Min, total.Preferred + size.Preferred, total.Flexible + size.Flexible);
        }
        return total;
    }

    private LayoutSize Wish(RectTransform child, RectAxis axis, bool expand)
    {
        LayoutSize wish;
        if (SizesChildren(axis))
        {
            wish = UiLayout.Measure(child, axis);
        }
        else
        {
            // Parents are arranged before their children, so a fitter's size is asked for here,
            // before it has been applied to the child.
            var own = UiLayout.OwnSize(child, axis);
            wish = new(own, own, 0);
        }
        // Raises the weight to at least 1, so a child with weight 3 keeps its larger share.
        return expand ? wish with { Flexible = Math.Max(1, wish.Flexible) } : wish;
    }
}
