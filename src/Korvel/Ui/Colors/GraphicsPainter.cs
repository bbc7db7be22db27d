namespace Korvel.Ui.Colors;

/// <summary>One colour for one container of graphics.</summary>
public sealed class GraphicsPainter
{
    public Color _color = new(0.5f, 0.5f, 0.5f, 1);
    public PaintableGraphicsContainer? _graphicsContainer;

    public void Paint() => _graphicsContainer?.Paint(_color);
}
