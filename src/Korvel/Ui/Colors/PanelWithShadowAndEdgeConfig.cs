/*
 * Authored palette, white until edited; Colors builds a new value at each read, so later edits
 * reach only later reads.
 */
namespace Korvel.Ui.Colors;

public sealed class PanelWithShadowAndEdgeConfig : AuthoredAsset
{
    public Color _panel = Color.White;
    public Color _shadow = Color.White;
    public Color _edge = Color.White;

    public PanelWithShadowAndEdgeColors Colors => new(_panel, _shadow, _edge);
}
