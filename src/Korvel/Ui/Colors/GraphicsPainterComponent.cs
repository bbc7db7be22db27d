/*
 * Paints its entries in array order, so a later entry wins on a shared graphic.
 */
namespace Korvel.Ui.Colors;

public class GraphicsPainterComponent : GraphicPainter
{
    public GraphicsPainter[] _painters = [];

    public override void Paint()
    {
        foreach (var painter in _painters)
            painter.Paint();
    }
}
