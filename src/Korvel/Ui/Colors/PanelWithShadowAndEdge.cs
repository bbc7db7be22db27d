namespace Korvel.Ui.Colors;

/// <summary>A panel, its shadow and optionally its edge, coloured from one palette.</summary>
public class PanelWithShadowAndEdge : SceneComponent
{
    public Image? _panel;
    public Image? _shadow;
    public bool _hasEdge;
    public Image? _edge;

    public void SetColors(PanelWithShadowAndEdgeColors colors)
    {
        if (_panel is not null)
            _panel.Color = colors.Panel;
        if (_shadow is not null)
            _shadow.Color = colors.Shadow;
        if (_hasEdge && _edge is not null)
            _edge.Color = colors.Edge;
    }
}
