namespace Korvel.Ui.Colors;

/// <summary>Runs several painters as one.</summary>
public class CompositeGraphicPainterComponent : GraphicPainter
{
    public List<GraphicPainter> _painters = [];

    public override void Paint()
    {
        foreach (var painter in _painters)
            painter.Paint();
    }

    /// <summary>Takes in the other painters of its own object, ahead of those already listed.</summary>
    public void AddFromSceneObject() =>
        _painters = [.. GetAll<GraphicPainter>().Concat(_painters).Distinct().Where(painter => painter != this)];
}
