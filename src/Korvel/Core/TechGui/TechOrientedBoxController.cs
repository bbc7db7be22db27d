namespace Korvel.Core.TechGui;

/// <summary>
/// A box that lays its widgets out in a column or a row, a fixed step apart or, with the automatic offset, sharing its
/// own length evenly.
/// </summary>
public sealed class TechOrientedBoxController : TechBoxController
{
    public bool _isAutoOffset;
    public float _offset;
    public Orientation _orientation;
    public Vector2 _padding;

    protected override void OnElementAdded(ITechController controller) => Layout();

    protected override void OnElementRemoved(ITechController controller) => Layout();

    /// <summary>Child i stands at the padding plus i steps along the box's direction.</summary>
    public void Layout()
    {
        var children = InnerControllers;
        if (children.Count == 0)
            return;
        var direction = _orientation == Orientation.Vertical ? new Vector2(0, 1) : new Vector2(1, 0);
        var step = _isAutoOffset ? (_orientation == Orientation.Vertical ? Size.Y : Size.X) / children.Count : _offset;
        for (var i = 0; i < children.Count; i++)
            children[i].SetLocalPosition(_padding + direction * i * step);
    }
}
