/*
 * Measures and places children from one cell size, one axis at a time, while the base class
 * collects the children and adds the padding. Rows follow from the column count, which depends on
 * the rectangle's current width when Columns is 0, so the width must be settled before heights are
 * measured or arranged.
 */
namespace Korvel.Engine.Ui;

/// <summary>Puts its children in equal cells, row by row.</summary>
public sealed class GridLayout : LayoutGroup
{
    [field: Cloned]
    public Vector2 CellSize
    {
        get;
        set => SetLayoutValue(ref field, value);
    } = new(100, 100);

    [field: Cloned]
    public Vector2 Spacing
    {
        get;
        set => SetLayoutValue(ref field, value);
    }

    /// <summary>Cells in a row; 0 for as many as fit.</summary>
    [field: Cloned]
    public int Columns
    {
        get;
        set => SetLayoutValue(ref field, value);
    }

    /// <summary>A last row shorter than the others sits by the alignment on its own, rather than under the first cells.</summary>
    [field: Cloned]
    public bool AlignsLastRow
    {
        get;
        set => SetLayoutValue(ref field, value);
    }

    internal override bool SizesChildren(RectAxis axis) => true;

    private protected override LayoutSize MeasureItems(List<RectTransform> children, RectAxis axis)
    {
        if (axis == RectAxis.Vertical)
        {
            var height = Extent(RowsFor(children.Count), axis);
            return new(height, height);
        }

        // With a free column count, one cell is the minimum and all children in a single row are
        // preferred.
        return Columns > 0
            ? new(Extent(Columns, axis), Extent(Columns, axis))
            : new(CellSize.X, Extent(children.Count, axis));
    }

    private protected override void ArrangeItems(List<RectTransform> children, RectAxis axis, float room)
    {
        var columns = ColumnCount();
        var isHorizontal = axis == RectAxis.Horizontal;
        var cells = isHorizontal ? Math.Min(columns, children.Count) : RowsFor(children.Count);
        // Fewer children than columns are aligned by the cells they use, not by the full row.
        var start = (room - Extent(cells, axis)) * ChildAlignment.Share(axis);
        var size = CellSize[(int)axis];
        // The index of the last row's first child: with 3 columns, 7 children give 6, and 6 give
        // 3, since a remainder of 0 means a full row.
        var lastRowFrom = children.Count - (children.Count % columns == 0 ? columns : children.Count % columns);
        var lastRowStart = (room - Extent(children.Count - lastRowFrom, axis)) * ChildAlignment.Share(axis);
        for (var i = 0; i < children.Count; i++)
        {
            var cell = isHorizontal ? i % columns : i / columns;
            var from = isHorizontal && AlignsLastRow && i >= lastRowFrom ? lastRowStart : start;
            Place(children[i], axis, from + cell * (size + Spacing[(int)axis]), size);
        }
    }

    private int ColumnCount()
    {
        const float roundingSlack = 0.01f;
        // One spacing is added to the room because the last cell has none after it: 320 wide with
        // cells of 100 and spacing of 10 gives 330 / 110, so 3. The slack keeps a width of 319.999
        // from losing a column.
        return Columns > 0
            ? Columns
            : Math.Max(1, (int)((Room(RectAxis.Horizontal) + Spacing.X + roundingSlack) / (CellSize.X + Spacing.X)));
    }

    private int RowsFor(int count) => count == 0 ? 0 : (count - 1) / ColumnCount() + 1;

    private float Extent(int cells, RectAxis axis) =>
        cells * CellSize[(int)axis] + Math.Max(0, cells - 1) * Spacing[(int)axis];
}
